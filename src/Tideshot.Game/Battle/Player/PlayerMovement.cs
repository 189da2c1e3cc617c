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

    /// <summary>Raised when the player dies.</summary>
    public event Action? OnStageFailed;

    public float CurrentSpeed { get; private set; }

    /// <summary>Distance travelled in this stage, in the unit of the stage's length.</summary>
    public float CurrentDistance { get; private set; }

    public void SetMoveSpeed(float moveSpeed)
    {
    }

    public void ResetDistance()
    {
    }

    private void RaiseStageFailed() => OnStageFailed?.Invoke();
}
