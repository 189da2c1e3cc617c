using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Battle.Sniper;

/// <summary>The player's weapon: press zooms and slows time, drag aims, release fires a graded shot.</summary>
public sealed class SniperController : Component
{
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

    internal float _fovKickPerfect = 2.2f;

    internal float _fovKickGood = 1.6f;

    internal float _fovKickBad = 1f;

    internal float _fovKickMiss = 0.6f;

    /// <summary>Invoked by every shot whose aim ray hits; a plain field that others add to and remove from.</summary>
    public Action? OnTargetHit;

    public void OnAimStart(Vector2 screenPosition)
    {
    }

    public void OnAimDrag(Vector2 screenPosition)
    {
    }

    public void OnAimEnd(Vector2 screenPosition)
    {
    }

    public bool IsInputBlocked() => false;

    public void OnScopeTimeout()
    {
    }

    public void ApplyInstantFovKick(ShotGrade grade)
    {
    }
}
