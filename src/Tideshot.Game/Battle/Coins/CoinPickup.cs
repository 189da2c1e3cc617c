using System.Numerics;
using Tideshot.Game.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Coins;

/// <summary>One pooled world coin; it hands a flying twin to the HUD and counts on arrival.</summary>
public sealed class CoinPickup : Component
{
    internal float flyTime = 0.6f;

    internal Ease flyEase = Ease.InOutQuad;

    /// <summary>The flying coin's UI template.</summary>
    internal Prefab? uiCoinPrefab;

    private int _value;

    private Tween? _flyTween;

    private GameObject? _flying;

    private Action? _onArrived;

    internal int Value => _value;

    protected override void OnCreate() => _onArrived = Arrive;

    protected override void OnDisable()
    {
        _flyTween?.Kill();
        _flyTween = null;
    }

    public void Init(int value) => _value = value;

    public void FlyToUI(RectTransform? target, Canvas? canvas, Camera? worldCam, float delay)
    {
        var canvasRect = canvas?.RectTransform;
        if (target is null || canvasRect is null || worldCam is null || uiCoinPrefab is null)
        {
            // Without a way to the counter the coin is counted where it lies rather than lost.
            Log.Warning("CoinPickup.FlyToUI : 날아갈 대상, 캔버스, 카메라 또는 uiCoinPrefab 가 설정되지 않았습니다.");
            CountAndRelease();
            return;
        }
        var screen = worldCam.WorldToScreenPoint(Transform.Position);
        var uiCamera = canvas!.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
        RectUtility.ScreenPointToLocalPointInRectangle(canvasRect, new Vector2(screen.X, screen.Y), uiCamera, out var local);

        _flying = Pool.Spawn(uiCoinPrefab, canvasRect, SpawnPlacement.KeepLocal);
        var flyingRect = _flying.Transform as RectTransform;
        GameObject.SetActive(false);
        if (flyingRect is null)
        {
            Log.Error("CoinPickup.FlyToUI : uiCoinPrefab has no RectTransform.");
            CountAndRelease();
            return;
        }
        flyingRect.AnchoredPosition = local;
        // Scaled time: slow motion slows the flight, the pause stops it. The flying coin is the target,
        // so a flight still under way when the scene unloads dies with it and is never counted.
        _flyTween = flyingRect.TweenAnchorPos(target.AnchoredPosition, flyTime)
            .SetEase(flyEase)
            .SetDelay(delay)
            .OnComplete(_onArrived);
    }

    private void Arrive()
    {
        _flyTween = null;
        CountAndRelease();
    }

    private void CountAndRelease()
    {
        Presence.Require(RewardManager.Instance, "CoinPickup", "RewardManager is missing; coin not counted.")?.AddStageCoins(_value);
        if (_flying is not null) Pool.Despawn(_flying);
        _flying = null;
        Pool.Despawn(GameObject);
    }
}
