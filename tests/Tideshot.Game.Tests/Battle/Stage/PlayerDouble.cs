using System.Reflection;
using Tideshot.Game.Battle.Player;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Battle.Stage;

/// <summary>
/// The player hub with its health and movement, driven from the outside: the distance, the hit points
/// and the hub's notifications are set directly, whatever the player's own behaviour does.
/// </summary>
internal sealed class PlayerDouble
{
    public readonly PlayerCore Core;
    public readonly PlayerHealth Health;
    public readonly PlayerMovement Movement;

    public PlayerDouble(Transform? parent = null, float maxHp = 100f)
    {
        var go = new GameObject("Player", parent);
        go.SetActive(false);
        Health = go.AddComponent<PlayerHealth>();
        Movement = go.AddComponent<PlayerMovement>();
        Movement._playerHealth = Health;
        Core = go.AddComponent<PlayerCore>();
        Core._playerHealth = Health;
        Core._playerMovement = Movement;
        SetHp(maxHp, maxHp);
        go.SetActive(true);
    }

    /// <summary>Makes the hub the instance when its own creation did not claim it.</summary>
    public PlayerDouble Claim()
    {
        if (!ReferenceEquals(PlayerCore.Instance, Core)) SetProperty(null, typeof(PlayerCore), "Instance", Core);
        return this;
    }

    public float Distance
    {
        get => Movement.CurrentDistance;
        set => SetProperty(Movement, typeof(PlayerMovement), nameof(PlayerMovement.CurrentDistance), value);
    }

    public void SetHp(float current, float max)
    {
        SetProperty(Health, typeof(PlayerHealth), nameof(PlayerHealth.MaxHp), max);
        SetProperty(Health, typeof(PlayerHealth), nameof(PlayerHealth.CurrentHp), current);
    }

    /// <summary>The health's hit notification, as a landed enemy attack raises it.</summary>
    public void RaiseHit(int damage) => Invoke(Health, "RaiseHit", damage);

    /// <summary>The movement's death notification.</summary>
    public void RaiseStageFailed() => Invoke(Movement, "RaiseStageFailed");

    private static void SetProperty(object? target, Type type, string name, object value) =>
        type.GetProperty(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)!
            .GetSetMethod(nonPublic: true)!.Invoke(target, [value]);

    private static void Invoke(object target, string method, params object[] args) =>
        target.GetType().GetMethod(method, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(target, args);
}
