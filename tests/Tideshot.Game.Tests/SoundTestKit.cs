/*
 * Registers the content folder's sound catalog for tests, with clips that carry only a name and a
 * length.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Sound;
using Tideshot.Platform.Audio;
using Tideshot.Testing;

namespace Tideshot.Game.Tests;

internal static class SoundTestKit
{
    /// <summary>Registers the authored catalog with length-only clips of the given length.</summary>
    public static void RegisterCatalog(HeadlessHost host, float clipSeconds = 2f)
    {
        var root = ContentLocator.FindContentRoot() ?? throw new InvalidOperationException("no content folder");
        bool ok = SoundCatalogLoader.TryRegister(host.World, root, name => new AudioClip(name, clipSeconds), out var error);
        // The loader's error text becomes the failure message, so a broken catalog shows up here
        // and not later as missing music.
        Assert.True(ok, error);
    }
}
