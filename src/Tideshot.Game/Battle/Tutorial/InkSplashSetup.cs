using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Tutorial;

/// <summary>Builds the ink overlay across a screen canvas; blots appear anywhere on it, clear of its edges.</summary>
public static class InkSplashSetup
{
    public static InkSplashUI Build(Transform canvas, Prefab? inkPrefab)
    {
        var area = UIFactory.Stretch("InkSplash", canvas);
        var overlay = area.GameObject.AddComponent<InkSplashUI>();
        overlay.spawnArea = area;
        overlay.inkPrefab = inkPrefab;
        return overlay;
    }
}
