using System.Numerics;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Platform;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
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
    public bool AimAt(Vector3 worldPoint) => Aim(worldPoint, null);

    /// <summary>
    /// Drags until the aim ray rests on <paramref name="target"/>, at the part of it the scope can reach:
    /// its centre when the scope's box allows, else the point of it nearest the centre inside the box (a
    /// creature pacing at a row's end can carry its centre past the box while its edge stays hittable).
    /// The point is worked out again at each new drag, so a moving target is followed. False if it never rests on it.
    /// </summary>
    public bool AimAt(Collider target) => Aim(default, target);

    private bool Aim(Vector3 worldPoint, Collider? target)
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
            var point = target is null ? worldPoint : ReachablePoint(camera, target);
            var want = camera.WorldToScreenPoint(point);
            var have = camera.WorldToScreenPoint(scope.Position);
            float sensitivity = _sniper._aimSensitivity == 0f ? 1f : _sniper._aimSensitivity;
            var move = new Vector2(want.X - have.X, want.Y - have.Y) / sensitivity;
            if (move.Length() > MIN_MOVE_PIXELS) _host.PointerMove(_host.World.Input.Position + move);
            for (int i = 0; i < SETTLE_FRAMES; i++)
            {
                _host.Step();
                if (OnTarget(target) && Near(camera, scope.Position, point)) return true;
            }
        }
        return OnTarget(target);
    }

    private bool OnTarget(Collider? target)
    {
        var current = _sniper.CurrentTarget;
        if (current is null) return false;
        return target is null || ReferenceEquals(current.GameObject, target.GameObject);
    }

    /// <summary>
    /// The scope position whose aim ray meets the target nearest its centre while staying inside the box
    /// the drag is clamped to. The target's bounds, seen from the camera on the scope's plane, are taken a
    /// quarter in from their edges, so a ray there still meets the shape as it moves a little.
    /// </summary>
    private Vector3 ReachablePoint(Camera camera, Collider target)
    {
        var rest = _sniper.ScopeRestPosition;
        float limitX = MathF.Abs(_sniper._scopeLimitX);
        float limitY = MathF.Abs(_sniper._scopeLimitY);
        var centre = OnScopePlane(camera, target.Transform.TransformPoint(target.Center), rest.Z);
        Bounds(camera, target, rest.Z, centre, out var min, out var max);

        float x = Reach(centre.X, min.X, max.X, rest.X - limitX, rest.X + limitX);
        float y = Reach(centre.Y, min.Y, max.Y, rest.Y - limitY, rest.Y + limitY);
        return new Vector3(x, y, rest.Z);
    }

    /// <summary>On one axis: the centre if the box holds it, else the reachable part of the inset bounds nearest it.</summary>
    private static float Reach(float centre, float min, float max, float boxMin, float boxMax)
    {
        const float INSET = 0.25f;
        float lo = MathF.Max(boxMin, min + (centre - min) * INSET);
        float hi = MathF.Min(boxMax, max - (max - centre) * INSET);
        if (lo > hi)
        {
            // Only a sliver is left: aim at it whole rather than give up.
            lo = MathF.Max(boxMin, min);
            hi = MathF.Min(boxMax, max);
        }
        // Nothing of the target is in reach: the box edge nearest it is all there is.
        if (lo > hi) return Math.Clamp(centre, boxMin, boxMax);
        return Math.Clamp(centre, lo, hi);
    }

    /// <summary>The target's bounding corners seen on the scope's plane, as an axis-aligned rectangle there.</summary>
    private static void Bounds(Camera camera, Collider target, float planeZ, Vector3 centre, out Vector3 min, out Vector3 max)
    {
        min = max = centre;
        var t = target.Transform;
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 world;
            switch (target)
            {
                case BoxCollider box:
                    world = t.TransformPoint(target.Center + Corner(corner) * Vector3.Abs(box.Size) * 0.5f);
                    break;
                case SphereCollider sphere:
                    var s = Vector3.Abs(t.LossyScale);
                    world = t.TransformPoint(target.Center) + Corner(corner) * MathF.Abs(sphere.Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
                    break;
                default:
                    return;
            }
            var p = OnScopePlane(camera, world, planeZ);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    private static Vector3 Corner(int i) => new((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);

    /// <summary>Where the camera's ray through a world point crosses the scope's plane: the scope position that aims at it.</summary>
    private static Vector3 OnScopePlane(Camera camera, Vector3 world, float planeZ)
    {
        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return new Vector3(world.X, world.Y, planeZ);
        return ray.GetPoint((planeZ - ray.Origin.Z) / ray.Direction.Z);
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

    private static bool Near(Camera camera, Vector3 a, Vector3 b)
    {
        var sa = camera.WorldToScreenPoint(a);
        var sb = camera.WorldToScreenPoint(b);
        return MathF.Abs(sa.X - sb.X) < 2f && MathF.Abs(sa.Y - sb.Y) < 2f;
    }
}
