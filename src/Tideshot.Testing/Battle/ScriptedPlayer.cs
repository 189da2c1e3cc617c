using System.Numerics;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Testing.Battle;

/// <summary>
/// Plays shots only through the scripted pointer, as a finger would: presses the aim pad, drags the
/// scope until its aim ray rests on a chosen point, waits for a gauge zone and lets go. The drag is
/// worked out from the camera's world-to-screen view of the scope and the target, and corrected
/// while the scope glides, so moving targets and a zooming lens are followed.
/// </summary>
public sealed class ScriptedPlayer
{
    private const int SETTLE_FRAMES = 24;
    private const int AIM_ATTEMPTS = 6;
    private const float MIN_MOVE_PIXELS = 0.25f;

    private readonly HeadlessHost _host;
    private readonly SniperController _sniper;
    private readonly SniperAimPad _pad;
    private bool _dragging;

    public ScriptedPlayer(HeadlessHost host, SniperController sniper, SniperAimPad pad)
    {
        _host = host;
        _sniper = sniper;
        _pad = pad;
    }

    /// <summary>The player of the loaded scene's sniper and aim pad; null when the scene has none.</summary>
    public static ScriptedPlayer? Find(HeadlessHost host)
    {
        var sniper = EngineObject.FindObjectOfType<SniperController>();
        var pad = EngineObject.FindObjectOfType<SniperAimPad>();
        return sniper is null || pad is null ? null : new ScriptedPlayer(host, sniper, pad);
    }

    /// <summary>Frames any single wait may take before it gives up.</summary>
    public int MaxFrames { get; set; } = 900;

    public SniperController Sniper => _sniper;

    private ScopeManager Scope => _sniper._scopeManager ?? throw new InvalidOperationException("the sniper has no scope manager");

    /// <summary>The centre of the aim pad, in window pixels.</summary>
    public Vector2 PadPoint
    {
        get
        {
            var rt = _pad.Transform as RectTransform ?? throw new InvalidOperationException("the aim pad has no rect");
            var canvas = _pad.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("the aim pad is on no canvas");
            var local = canvas.Transform.InverseTransformPoint(rt.TransformPoint(new Vector3(rt.Rect.Center, 0f)));
            return canvas.CanvasToScreenPoint(new Vector2(local.X, local.Y));
        }
    }

    /// <summary>The shot: press, aim at <paramref name="target"/> (none: leave the scope where it is), let go as asked, wait for the reload.</summary>
    public void Shoot(Vector3? target, ReleaseAt release)
    {
        Press();
        if (release == ReleaseAt.Miss)
        {
            Release();
            WaitUntilUnlocked();
            return;
        }
        if (target is { } point && !AimAt(point)) throw new InvalidOperationException("the aim ray never rested on " + point);
        if (release == ReleaseAt.Timeout)
        {
            WaitForTimeout();
            Release();
        }
        else
        {
            if (!WaitForZone((ShotGrade)(int)release)) throw new InvalidOperationException("the gauge never reached " + release);
            Release();
        }
        WaitUntilUnlocked();
    }

    public void Press()
    {
        _dragging = false;
        _host.PointerDown(PadPoint);
    }

    public void Release() => _host.PointerUp();

    /// <summary>Drags until the sniper has a target and the scope rests over <paramref name="worldPoint"/>; false if it never does.</summary>
    public bool AimAt(Vector3 worldPoint)
    {
        var camera = _sniper._camera ?? throw new InvalidOperationException("the sniper has no camera");
        var scope = _sniper._scope ?? throw new InvalidOperationException("the sniper has no scope");
        if (!_dragging)
        {
            // The first move must pass the drag threshold before any drag reaches the pad.
            _host.PointerMove(_host.World.Input.Position + new Vector2(_host.World.Events.DragThreshold + 4f, 0f));
            _dragging = true;
        }
        for (int attempt = 0; attempt < AIM_ATTEMPTS; attempt++)
        {
            var want = camera.WorldToScreenPoint(worldPoint);
            var have = camera.WorldToScreenPoint(scope.Position);
            float sensitivity = _sniper._aimSensitivity == 0f ? 1f : _sniper._aimSensitivity;
            var move = new Vector2(want.X - have.X, want.Y - have.Y) / sensitivity;
            if (move.Length() > MIN_MOVE_PIXELS) _host.PointerMove(_host.World.Input.Position + move);
            for (int i = 0; i < SETTLE_FRAMES; i++)
            {
                _host.Step();
                if (_sniper.CurrentTarget is not null && Near(camera, scope.Position, worldPoint)) return true;
            }
        }
        return _sniper.CurrentTarget is not null;
    }

    /// <summary>Runs until the needle stands in <paramref name="zone"/>; false if the gauge stops first.</summary>
    public bool WaitForZone(ShotGrade zone)
    {
        for (int i = 0; i < MaxFrames; i++)
        {
            if (!Scope.IsGaugeRunning) return false;
            if (Scope.CurrentZone == zone) return true;
            _host.Step();
        }
        return false;
    }

    /// <summary>Runs until the gauge has run full and locked the sniper.</summary>
    public void WaitForTimeout() =>
        _host.RunUntil(() => !Scope.IsGaugeRunning && _sniper.IsInputBlocked(), MaxFrames, "the gauge's timeout");

    /// <summary>Runs until the sniper takes input again; returns the frames it took.</summary>
    public int WaitUntilUnlocked() => _host.RunUntil(() => !_sniper.IsInputBlocked(), MaxFrames, "the end of the reload");

    private static bool Near(Tideshot.Platform.Rendering.Camera camera, Vector3 a, Vector3 b)
    {
        var sa = camera.WorldToScreenPoint(a);
        var sb = camera.WorldToScreenPoint(b);
        return MathF.Abs(sa.X - sb.X) < 2f && MathF.Abs(sa.Y - sb.Y) < 2f;
    }
}
