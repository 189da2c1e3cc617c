/*
 * Turns pointer input into an aimed shot and owns the zoom, the scope's movement and the slowed
 * clock meanwhile. OnAimStart opens an aim, OnAimDrag only moves a target position, and OnUpdate
 * eases lens and scope toward their targets and looks for the enemy under the aim. OnAimEnd or
 * OnScopeTimeout closes the aim: both lock input, shoot, hide the scope and start the zoom back,
 * which later unlocks. The flags _isAiming, _isLocked, _isZoomingBack and _isReloading decide
 * which of these may act, and the clock values read in OnCreate are what slow motion returns to.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.Tweening;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>The player's weapon: press zooms and slows time, drag aims, release fires a graded shot.</summary>
public sealed partial class SniperController : Component
{
    /// <summary>
    /// In degrees: with a target of 20, slow motion starts once the lens is inside 19.5 to 20.5.
    /// </summary>
    private const float SLOW_MOTION_FOV_TOLERANCE = 0.5f;

    internal Camera? _camera;

    /// <summary>The scope object that follows the drag.</summary>
    internal Transform? _scope;

    /// <summary>The layers the aim ray can hit; 0 is no layer.</summary>
    internal int _hitMask;

    internal ScopeManager? _scopeManager;

    internal float _zoomedFov = 20f;

    internal float _zoomSpeed = 10f;

    internal float _zoomOutDelay = 0.2f;

    internal float _returnDuration = 0.2f;

    internal float _scopeLimitX = 5f;

    internal float _scopeLimitY = 3f;

    internal float _scopeMoveSpeed = 20f;

    internal float _aimSensitivity = 1f;

    /// <summary>Base damage; replaced on the first frame by the run's attack power.</summary>
    internal int _damage = 10;

    /// <summary>Life-steal percent; replaced on the first frame by the run's ratio.</summary>
    internal float _healingRatio;

    internal float _zoomTimeScale = 0.3f;

    internal float _reloadDelay = 0.6f;

    /// <summary>The bullet marker template.</summary>
    internal Prefab? _hitPrefab;

    /// <summary>
    /// The four kicks are whole fields of view that replace the current one, not offsets;
    /// SniperSetup.Build overwrites these defaults.
    /// </summary>
    internal float _fovKickPerfect = 2.2f;

    internal float _fovKickGood = 1.6f;

    internal float _fovKickBad = 1f;

    internal float _fovKickMiss = 0.6f;

    private Vector3 _scopeDefaultPosition;
    private Vector3 _scopeTargetPos;
    /// <summary>
    /// Starts each aim at _zoomedFov and is replaced by a zone kick, so the easing in OnUpdate
    /// holds the kicked view instead of undoing it.
    /// </summary>
    private float _currentAimTargetFov = 20f;
    private float _defaultFov;
    private float _defaultTimeScale = 1f;
    private float _defaultFixedDeltaTime;
    private bool _isTimeScaled;
    private bool _isAiming;
    /// <summary>
    /// Set by the shot and held through zoom back and reload; it also covers the delay before the
    /// zoom, when neither of the other two flags is set.
    /// </summary>
    private bool _isLocked;
    private bool _isZoomingBack;
    private bool _isReloading;
    private Vector2 _lastPointerPosition;
    private EnemyAngleConfig? _currentTarget;
    private ZoomBack? _zoomBack;
    private Tween? _fovTween;
    private Tween? _scopeTween;
    /// <summary>
    /// The manager actually subscribed to, kept apart from _scopeManager so that OnDestroy detaches
    /// from the same object even if that field is reassigned.
    /// </summary>
    private ScopeManager? _subscribedScope;
    private Scene? _ownScene;

    /// <summary>Invoked by every shot whose aim ray hits; a plain field that others add to and remove from.</summary>
    public Action? OnTargetHit;

    /// <summary>A press is held and accepted.</summary>
    internal bool IsAiming => _isAiming;

    /// <summary>Where the scope glides to.</summary>
    internal Vector3 ScopeTargetPosition => _scopeTargetPos;

    /// <summary>The centre of the box the scope is dragged in.</summary>
    internal Vector3 ScopeRestPosition => _scopeDefaultPosition;

    internal EnemyAngleConfig? CurrentTarget => _currentTarget;

    protected override void OnCreate()
    {
        if (_camera is null) Log.Warning("SniperController : _camera 가 설정되지 않았습니다.");
        if (_scope is null) Log.Warning("SniperController : _scope 가 설정되지 않았습니다.");
        if (_scopeManager is null) Log.Warning("SniperController : _scopeManager 가 설정되지 않았습니다.");

        if (_scope is not null) _scopeDefaultPosition = _scopeTargetPos = _scope.Position;
        if (_camera is not null) _defaultFov = _camera.FieldOfView;
        if (_scopeManager is not null)
        {
            _subscribedScope = _scopeManager;
            _subscribedScope.OnScopeTimeout += OnScopeTimeout;
            _subscribedScope.OnZoneChanged += ApplyInstantFovKick;
        }
        // Read before this controller slows anything; restoring writes these values back rather
        // than dividing the scale out.
        _defaultTimeScale = World.Time.TimeScale;
        _defaultFixedDeltaTime = World.Time.FixedDeltaTime;
        _currentAimTargetFov = _zoomedFov;

        // Leaving the battle mid-aim (restart, lobby, pause menu) must not hand the slowed clock to the
        // next scene, whose sniper would take it as its default and slow it again.
        _ownScene = GameObject.Scene;
        // OnDestroy leaves this subscription in place; the handler removes itself when this scene
        // unloads.
        World.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnStart()
    {
        var player = Player.PlayerCore.Instance;
        // Without a player the field defaults for damage and healing stay in force.
        if (!Presence.Check(player, "SniperController", nameof(Player.PlayerCore))) return;
        _damage = player!.AttackPower;
        _healingRatio = player.LifeStealRatio;
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps zoom and scope at full speed while the game clock is slowed.
        float dt = World.Time.UnscaledDeltaTime;
        if (_camera is not null && _isAiming && !_isZoomingBack)
        {
            float fov = _camera.FieldOfView;
            // Covers a share of the remaining distance each frame: from 60 to 20 at speed 10 and
            // 0.016 s the share is 0.16, giving 53.6. The clamp stops a long frame from
            // overshooting the target.
            fov += (_currentAimTargetFov - fov) * Mathx.Clamp01(dt * _zoomSpeed);
            _camera.FieldOfView = fov;
            // A zone kick puts the lens exactly on its target, so it also brings slow motion on at
            // the next update.
            if (!_isTimeScaled && MathF.Abs(fov - _currentAimTargetFov) < SLOW_MOTION_FOV_TOLERANCE) SlowMotionOn();
        }

        if (_scope is not null && !_isZoomingBack)
        {
            // A speed of 0 or less snaps the scope to its target in one frame.
            float k = _scopeMoveSpeed <= 0f ? 1f : Mathx.Clamp01(dt * _scopeMoveSpeed);
            _scope.Position = Vector3.Lerp(_scope.Position, _scopeTargetPos, k);
        }

        if (_isAiming && !_isZoomingBack && !_isLocked && _scope is not null && _camera is not null && _scopeManager is not null)
            UpdateAimTarget();
    }

    // At destruction the clock is left alone: the pause panel and the scene unload own it from here.
    protected override void OnDestroy()
    {
        if (_subscribedScope is not null)
        {
            _subscribedScope.OnScopeTimeout -= OnScopeTimeout;
            _subscribedScope.OnZoneChanged -= ApplyInstantFovKick;
            _subscribedScope = null;
        }
        KillZoomBackTweens();
    }

    public void OnAimStart(Vector2 screenPosition)
    {
        if (IsInputBlocked()) return;
        _currentAimTargetFov = _zoomedFov;
        KillZoomBackTweens();
        _lastPointerPosition = screenPosition;
        _isAiming = true;
        ClearTarget();
        if (_scopeManager is null) return;
        // The private ClearTarget returns early when no target is held, so the manager is cleared
        // here in either case before it shows.
        _scopeManager.ClearTarget();
        _scopeManager.ShowScope();
    }

    public void OnAimDrag(Vector2 screenPosition)
    {
        if (IsInputBlocked() || !_isAiming) return;
        if (_scope is null || _camera is null) return;
        var scopePos = _scope.Position;
        // Both pointer positions are projected at the scope's distance from the camera, so their
        // difference is the world distance the finger covered at that depth.
        float depth = MathF.Abs(scopePos.Z - _camera.Transform.Position.Z);
        var last = _camera.ScreenToWorldPoint(new Vector3(_lastPointerPosition, depth));
        var now = _camera.ScreenToWorldPoint(new Vector3(screenPosition, depth));
        // From where the scope is now, not from its last target: it lags behind the finger.
        float x = scopePos.X + (now.X - last.X) * _aimSensitivity - _scopeDefaultPosition.X;
        float y = scopePos.Y + (now.Y - last.Y) * _aimSensitivity - _scopeDefaultPosition.Y;
        // The offset is measured from the rest position: with a limit of 5, a scope at +4 dragged
        // by 2 gives 6 and is held at 5.
        x = Math.Clamp(x, -_scopeLimitX, _scopeLimitX);
        y = Math.Clamp(y, -_scopeLimitY, _scopeLimitY);
        _scopeTargetPos = new Vector3(_scopeDefaultPosition.X + x, _scopeDefaultPosition.Y + y, _scopeDefaultPosition.Z);
        _lastPointerPosition = screenPosition;
    }

    public void OnAimEnd(Vector2 screenPosition)
    {
        // After a timeout the finger may still be down; its release during the recovery ends here,
        // without a second shot or the warning below.
        if (IsInputBlocked()) return;
        if (!_isAiming)
        {
            Log.Warning("SniperController : 조준 중이 아닌 상태에서 OnAimEnd 가 호출되었습니다.");
            return;
        }
        _isAiming = false;
        // Locked before Shoot and HideScope, so a timeout raised during either one is turned away
        // and the press gives a single shot.
        _isLocked = true;
        Shoot(null);
        _scopeManager?.HideScope();
        RestartZoomBack();
    }

    public bool IsInputBlocked() => _isZoomingBack || _isLocked || _isReloading;

    public void OnScopeTimeout()
    {
        // _isReloading needs no check, because _isLocked stays set until the reload is over.
        if (_isZoomingBack || _isLocked) return;
        _isAiming = false;
        _isLocked = true;
        _scopeManager?.ShowForcedResult(ShotGrade.Bad);
        // The grade is forced to Bad here, whereas a release passes null.
        Shoot(ShotGrade.Bad);
        _scopeManager?.HideScope();
        RestartZoomBack();
    }

    public void ApplyInstantFovKick(ShotGrade grade)
    {
        // During the zoom back the tween owns the lens, and a kick would break into it.
        if (_camera is null || _isZoomingBack) return;
        float fov = grade switch
        {
            ShotGrade.Good => _fovKickGood,
            ShotGrade.Perfect => _fovKickPerfect,
            ShotGrade.Miss => _fovKickMiss,
            _ => _fovKickBad,
        };
        // Target and lens change together; with the lens alone, OnUpdate would ease it back to the
        // old target.
        _currentAimTargetFov = fov;
        _camera.FieldOfView = fov;
    }

    private void UpdateAimTarget()
    {
        // A hit on an object without an EnemyAngleConfig counts as no target, the same as a missed
        // ray.
        if (TryCastAimRay(out var hit) && hit.GameObject!.GetComponent<EnemyAngleConfig>() is { } config)
        {
            // The angles are sent once per change of target, not on every frame the ray stays on
            // it.
            if (ReferenceEquals(config, _currentTarget)) return;
            _currentTarget = config;
            var angles = config.GetAngleConfig();
            _scopeManager!.SetAngleConfig(angles.allAngle, angles.goodAngle, angles.perfectAngle, angles.dimmedAngleSpeed);
            return;
        }
        ClearTarget();
    }

    private void ClearTarget()
    {
        if (_currentTarget is null) return;
        _currentTarget = null;
        _scopeManager?.ClearTarget();
    }

    private void SlowMotionOn()
    {
        if (_isTimeScaled) return;
        _isTimeScaled = true;
        World.Time.TimeScale = _zoomTimeScale;
        // The physics step shrinks with the scale, so the number of steps per real second stays
        // the same: 0.02 at scale 0.3 becomes 0.006.
        World.Time.FixedDeltaTime = _defaultFixedDeltaTime * _zoomTimeScale;
    }

    private void SlowMotionOff()
    {
        if (!_isTimeScaled) return;
        _isTimeScaled = false;
        RestoreClock();
    }

    private void RestoreClock()
    {
        World.Time.TimeScale = _defaultTimeScale;
        World.Time.FixedDeltaTime = _defaultFixedDeltaTime;
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (!ReferenceEquals(scene, _ownScene)) return;
        World.Scenes.SceneUnloaded -= OnSceneUnloaded;
        _isTimeScaled = false;
        // Runs even if slow motion was off, so other changes made to the clock during the scene
        // are undone too.
        RestoreClock();
    }

    private void KillZoomBackTweens()
    {
        _fovTween?.Kill();
        _scopeTween?.Kill();
        _fovTween = null;
        _scopeTween = null;
    }
}
