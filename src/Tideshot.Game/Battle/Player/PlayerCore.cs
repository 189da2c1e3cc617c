using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Player;

/// <summary>The only way battle components reach the player: the run's stats, its health and its movement.</summary>
public sealed class PlayerCore : Component, IInGameInjectable
{
    internal PlayerHealth? _playerHealth;

    internal PlayerMovement? _playerMovement;

    static PlayerCore()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static PlayerCore? Instance { get; private set; }

    public PlayerHealth? Health => _playerHealth;

    public PlayerMovement? Movement => _playerMovement;

    /// <summary>The shot's base damage for this run.</summary>
    public int AttackPower { get; private set; }

    /// <summary>Percent of shot damage healed by life steal.</summary>
    public int LifeStealRatio { get; private set; }

    /// <summary>Hit points healed at each combo milestone.</summary>
    public int HealAmount { get; private set; }

    public float MaxHp { get; private set; }

    /// <summary>Base bus speed, distance units per second.</summary>
    public float MoveSpeed { get; private set; }

    public void Inject(InGameContext ctx)
    {
    }
}
