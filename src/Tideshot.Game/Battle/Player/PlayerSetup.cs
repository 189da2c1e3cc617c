using Tideshot.Platform;

namespace Tideshot.Game.Battle.Player;

/// <summary>Makes the player hub with its health and movement wired together.</summary>
public static class PlayerSetup
{
    public static PlayerCore Build(Transform parent)
    {
        var go = new GameObject("Player", parent);
        var health = go.AddComponent<PlayerHealth>();
        var movement = go.AddComponent<PlayerMovement>();
        movement._playerHealth = health;
        var core = go.AddComponent<PlayerCore>();
        core._playerHealth = health;
        core._playerMovement = movement;
        return core;
    }
}
