using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Player;

/// <summary>The only way battle components reach the player: the run's stats, its health and its movement.</summary>
public sealed class PlayerCore : Component, IInGameInjectable
{
    internal PlayerHealth? _playerHealth;

    internal PlayerMovement? _playerMovement;

    public static PlayerCore? Instance => Singletons.Of<PlayerCore>();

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

    // The context usually arrives before this hook, so it claims the hub and touches no stat.
    protected override void OnCreate() => World.Singletons.Claim(this);

    public void Inject(InGameContext ctx)
    {
        var bus = ctx.BusData;
        MaxHp = bus?.maxHp ?? 0f;
        MoveSpeed = bus?.speed ?? 0f;
        HealAmount = bus is null ? 0 : (int)MathF.Round(bus.comboRecovery, MidpointRounding.ToEven);

        var gun = ctx.GunUpgradeData;
        AttackPower = gun?.attackPower ?? 0;
        LifeStealRatio = gun?.lifeStealRatio ?? 0;

        _playerHealth?.SetMaxHp(MaxHp, fillToMax: true);
        _playerMovement?.SetMoveSpeed(MoveSpeed);
    }
}
