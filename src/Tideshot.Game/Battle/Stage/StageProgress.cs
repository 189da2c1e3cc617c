/*
 * Polls the player's distance each frame and raises the progress, clear and fail events. Inject
 * supplies the stage, while OnCreate, or OnUpdate on a later frame, finds the player's movement. A
 * clear comes from the distance reaching the stage's length, a failure from the movement's own
 * event. The first of the two sets its flag and blocks the other, so a run raises at most one
 * ending.
 */
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Maths;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Compares the bus's distance with the stage's length and decides the end: cleared or failed, once.</summary>
public sealed class StageProgress : Component, IInGameInjectable
{
    private StageSO? _stage;

    private PlayerMovement? _playerMovement;

    private bool _isCleared;

    private bool _isFailed;

    /// <summary>
    /// The last progress raised; it starts at 0, so no event is sent while the player has not
    /// moved.
    /// </summary>
    private float _lastNormalized;

    /// <summary>Raised with the new progress, 0 to 1.</summary>
    public event Action<float>? OnProgressChanged;

    public event Action? OnStageCleared;

    public event Action? OnStageFailed;

    public float CurrentDistance => _playerMovement is null ? 0f : _playerMovement.CurrentDistance;

    public float StageDistance => _stage is null ? 0f : _stage.DistanceOfStage;

    public bool IsCleared => _isCleared;

    public bool IsFailed => _isFailed;

    public float NormalizedProgress
    {
        get
        {
            float stageDistance = StageDistance;
            // A length of 0 or less counts as no progress, which also avoids the division. With a
            // length of 600, a distance of 150 gives 0.25 and 700 gives 1.
            return stageDistance <= 0f ? 0f : Mathx.Clamp01(CurrentDistance / stageDistance);
        }
    }

    public void Inject(InGameContext ctx) => _stage = ctx.Stage;

    protected override void OnCreate() => TryFindMovement();

    protected override void OnDestroy()
    {
        if (_playerMovement is not null) _playerMovement.OnStageFailed -= HandleFailed;
    }

    protected override void OnUpdate()
    {
        // The player hub may be created after this component; without its movement the stage could
        // never end, so keep looking until it turns up.
        if (_playerMovement is null && !TryFindMovement()) return;
        if (_stage is null || _isCleared || _isFailed) return;

        float p = NormalizedProgress;
        // The stored value changes only when an event is raised, so steps too small to count add
        // up until they do.
        if (!Mathx.Approximately(p, _lastNormalized))
        {
            _lastNormalized = p;
            RaiseProgressChanged(p);
        }
        float stageDistance = StageDistance;
        // Without the test for a positive length, a stage of length 0 would clear at distance 0.
        if (stageDistance > 0f && CurrentDistance >= stageDistance)
        {
            // Set before the event, so a failure reported by a listener during the clear is
            // ignored.
            _isCleared = true;
            RaiseStageCleared();
        }
    }

    /// <summary>The player's movement reported death.</summary>
    public void HandleFailed()
    {
        if (_isCleared || _isFailed) return;
        _isFailed = true;
        RaiseStageFailed();
    }

    /// <summary>
    /// Callers run this only while no movement is held, so HandleFailed is subscribed once.
    /// </summary>
    private bool TryFindMovement()
    {
        var core = PlayerCore.Instance;
        var movement = IsAlive(core) ? core!.Movement : null;
        if (movement is null) return false;
        _playerMovement = movement;
        movement.OnStageFailed += HandleFailed;
        return true;
    }

    private void RaiseProgressChanged(float p) => OnProgressChanged?.Invoke(p);

    private void RaiseStageCleared() => OnStageCleared?.Invoke();

    private void RaiseStageFailed() => OnStageFailed?.Invoke();
}
