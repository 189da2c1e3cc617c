using Tideshot.Platform;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Tutorial;

/// <summary>The battle's ink overlay: each call shows one more blot for a while; blots overlap freely.</summary>
public sealed class InkSplashUI : Component
{
    /// <summary>The area blots appear in; blots are its children.</summary>
    internal RectTransform? spawnArea;

    /// <summary>One blot; must carry a UI rectangle.</summary>
    internal Prefab? inkPrefab;

    /// <summary>Used when a call asks for 0 or less.</summary>
    internal float defaultDuration = 1.2f;

    internal float appearDuration = 0.25f;

    internal Ease appearEase = Ease.OutBack;

    internal float disappearDuration = 0.25f;

    internal Ease disappearEase = Ease.InBack;

    /// <summary>Margin kept from the area's edges, UI units.</summary>
    internal float edgePadding = 50f;

    internal float scaleMin = 0.85f;

    internal float scaleMax = 1.15f;

    /// <summary>Range of each of a blot's two turns, degrees.</summary>
    internal float rotateAmountMin = -40f;

    internal float rotateAmountMax = 40f;

    static InkSplashUI()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static InkSplashUI? Instance { get; private set; }

    public void Play(float duration)
    {
    }
}
