using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>One pooled world coin; it hands a flying twin to the HUD and counts on arrival.</summary>
public sealed class CoinPickup : Component
{
    internal float flyTime = 0.6f;

    internal Ease flyEase = Ease.InOutQuad;

    /// <summary>The flying coin's UI template.</summary>
    internal Prefab? uiCoinPrefab;

    public void FlyToUI(RectTransform? target, Canvas? canvas, Camera? worldCam, float delay)
    {
    }

    public void Init(int value)
    {
    }
}
