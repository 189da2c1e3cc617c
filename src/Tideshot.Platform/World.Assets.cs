/*
 * Holds the world's asset store, created on first read unless already set.
 */
using Tideshot.Platform.Assets;

namespace Tideshot.Platform;

public sealed partial class World
{
    private AssetStore? _assets;

    public AssetStore Assets
    {
        get => _assets ??= new AssetStore();
        set => _assets = value;
    }
}
