/*
 * Follows the number of pictures a real window holds on the GPU while one scene replaces another.
 * Two scenes draw one picture of their own and one shared picture, so the count tells which
 * textures were kept. The test needs a display and is skipped without one.
 */
using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Raylib;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Desktop.Tests;

/// <summary>What the window keeps on the GPU as scenes follow one another.</summary>
public sealed class SceneTextureTests
{
    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [SkippableFact]
    public void Once_a_new_scene_has_settled_the_pictures_only_the_scene_before_drew_leave_the_GPU()
    {
        Skip.IfNot(HasDisplay, "No display in this process (./test runs this project under xvfb-run).");
        var world = new World(1).MakeCurrent();
        var first = Made("first");
        var second = Made("second");
        var shared = Made("shared");
        world.Scenes.Register("First", _ => Show(first, shared));
        world.Scenes.Register("Second", _ => Show(second, shared));
        using var host = new RaylibHost(world, new HostOptions { Width = 320, Height = 180 }, (string?)null);
        Skip.IfNot(host.OpenWindow(), "The window could not be opened.");
        world.Boot("First");
        for (int i = 0; i < 3; i++) host.Frame();
        Assert.Equal(2, host.GpuPictures);

        world.Scenes.LoadScene("Second");
        // While the new scene settles, the old picture stays beside the new one and the shared
        // one, which makes three.
        for (int i = 0; i < RaylibHost.SCENE_SETTLE_FRAMES; i++) host.Frame();
        Assert.Equal(3, host.GpuPictures);
        // Past the settling time the picture that is no longer drawn goes, leaving the second and
        // the shared one.
        host.Frame();
        host.Frame();
        Assert.Equal(2, host.GpuPictures);
        // This check must come before Pixels is read, because reading can bring the dropped pixels
        // back through the texture's factory.
        Assert.False(first.HasPixelsReady);
        Assert.NotNull(first.Pixels);
    }

    /// <summary>
    /// Two by two pixels at four bytes each make 16 bytes; the factory can be run again whenever
    /// the pixels are wanted.
    /// </summary>
    private static Texture Made(string name) => new(name, 2, 2, () => new byte[2 * 2 * 4]);

    private static void Show(Texture a, Texture b)
    {
        var canvas = UIFactory.Canvas("Canvas");
        UIFactory.Picture(UIFactory.Node("A", canvas, new Vector2(-100f, 0f), new Vector2(100f, 100f)), new Sprite(a.Name, a));
        UIFactory.Picture(UIFactory.Node("B", canvas, new Vector2(100f, 0f), new Vector2(100f, 100f)), new Sprite(b.Name, b));
    }
}
