using Tideshot.Platform;

namespace Tideshot.Game.Battle.Player;

/// <summary>Moves the bus forward; its speed falls with the player's health share down to a floor.</summary>
public sealed class PlayerMovement : Component
{
    internal PlayerHealth? _playerHealth;

    /// <summary>Full-health speed; set by the injection.</summary>
    internal float _baseSpeed;

    /// <summary>The speed floor as a share of the base speed.</summary>
    internal float _minSpeedRatio = 0.2f;

    /// <summary>The health whose death this listens to, so the handler leaves the one it joined.</summary>
    private PlayerHealth? _subscribed;

    /// <summary>Raised when the player dies.</summary>
    public event Action? OnStageFailed;

    public float CurrentSpeed { get; private set; }

    /// <summary>Distance travelled in this stage, in the unit of the stage's length.</summary>
    public float CurrentDistance { get; private set; }

    public void SetMoveSpeed(float moveSpeed) => _baseSpeed = MathF.Max(0f, moveSpeed);

    public void ResetDistance() => CurrentDistance = 0f;

    protected override void OnEnable()
    {
        if (_playerHealth is null) return;
        _subscribed = _playerHealth;
        _subscribed.OnDead += HandleDead;
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnDead -= HandleDead;
        _subscribed = null;
    }

    protected override void OnUpdate()
    {
        var health = _playerHealth;
        if (health is null) return;
        float max = health.MaxHp, current = health.CurrentHp;
        if (current <= 0f || max <= 0f)
        {
            CurrentSpeed = 0f;
            return;
        }
        float share = Math.Clamp(current / max, 0f, 1f);
        CurrentSpeed = MathF.Max(share * _baseSpeed, _baseSpeed * _minSpeedRatio);
        CurrentDistance += CurrentSpeed * World.Time.DeltaTime;
    }

    private void HandleDead()
    {
        CurrentSpeed = 0f;
        RaiseStageFailed();
    }

    private void RaiseStageFailed() => OnStageFailed?.Invoke();
}
