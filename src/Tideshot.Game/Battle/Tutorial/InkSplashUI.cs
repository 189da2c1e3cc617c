using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Pooling;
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

    public static InkSplashUI? Instance => Singletons.Of<InkSplashUI>();

    private bool _warnedMissing;

    protected override void OnCreate() => World.Singletons.Claim(this);

    public void Play(float duration)
    {
        if (!IsAlive(spawnArea) || inkPrefab is null)
        {
            if (!_warnedMissing) Log.Warning("InkSplashUI : spawnArea 또는 inkPrefab 이 설정되지 않았습니다.");
            _warnedMissing = true;
            return;
        }

        if (duration <= 0f) duration = defaultDuration;
        var blot = Pool.Spawn(inkPrefab, spawnArea!, SpawnPlacement.LocalZero);
        if (blot.Transform is not RectTransform rt)
        {
            Pool.Despawn(blot);
            return;
        }

        var area = spawnArea!.Rect;
        float pad = MathF.Max(0f, edgePadding);
        float x = Within(area.XMin, area.XMax, pad);
        float y = Within(area.YMin, area.YMax, pad);
        float s = World.Random.Range(scaleMin, scaleMax);
        float a = World.Random.Range(0f, 360f);
        float r1 = World.Random.Range(rotateAmountMin, rotateAmountMax);
        float r2 = World.Random.Range(rotateAmountMin, rotateAmountMax);

        // Anchored at the area's own pivot, the drawn point in the area's local space is the anchored position.
        rt.AnchorMin = spawnArea.Pivot;
        rt.AnchorMax = spawnArea.Pivot;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.LocalScale = Vector3.Zero;
        rt.LocalRotation = Mathx.Euler(0f, 0f, a);
        Tween.KillTarget(rt, complete: true);

        var grow = rt.TweenScale(s, appearDuration).SetEase(appearEase);
        var turnIn = rt.TweenLocalRotate(new Vector3(0f, 0f, a + r1), appearDuration).SetEase(Ease.OutQuad);
        var shrink = rt.TweenScale(0f, disappearDuration).SetEase(disappearEase);
        var turnOut = rt.TweenLocalRotate(new Vector3(0f, 0f, a + r1 + r2), disappearDuration).SetEase(Ease.InQuad);
        Sequence.Create()
            .Append(grow).Join(turnIn)
            .AppendInterval(MathF.Max(0f, duration - appearDuration - disappearDuration))
            .Append(shrink).Join(turnOut)
            .SetTarget(rt)
            .OnComplete((blot.GetComponent<InkBlot>() ?? blot.AddComponent<InkBlot>()).Finish);
    }

    /// <summary>A point between the edges kept clear of the margin, or anywhere across when the margin leaves no room.</summary>
    private float Within(float min, float max, float pad) =>
        min + pad <= max - pad ? World.Random.Range(min + pad, max - pad) : World.Random.Range(min, max);
}
