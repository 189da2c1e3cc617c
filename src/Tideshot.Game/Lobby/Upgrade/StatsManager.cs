using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>
/// Computes the stat totals the battle reads: the bought bases raised by the equipped gun's percent
/// bonuses. It never saves: the save manager calls it inside its own operations, then saves and tells
/// the lobby. A later instance simply takes over.
/// </summary>
public sealed class StatsManager : Component, IStatTotalsService
{
    /// <summary>The gun catalog the equipped gun is looked up in.</summary>
    internal GunSOListSO? allGuns;

    /// <summary>The last equipped name warned about, so a missing gun is reported once, not at every recalculation.</summary>
    private string? _warnedGunId;

    /// <summary>Test it with <see cref="EngineObject.IsAlive"/>.</summary>
    public static StatsManager? Instance => Singletons.Of<StatsManager>();

    /// <summary>The save manager's record, read afresh at every use.</summary>
    public SaveDataV1? Data => IsAlive(SaveManager.Instance) ? SaveManager.Instance!.Data : null;

    protected override void OnCreate()
    {
        World.Singletons.Replace(this);
        World.Singletons.Replace<IStatTotalsService>(this);
    }

    public void RecalculateTotalsFromBaseAndEquipped_NoSave()
    {
        var d = Data;
        if (d is null) return;
        EnsureRecords(d);
        var gun = EquippedGunOrWarn(d.equippedGunId);
        int hpUp = gun?.hpUp ?? 0, speedUp = gun?.speedUp ?? 0, healUp = gun?.healAmount ?? 0;
        int attackUp = gun?.attackPower ?? 0, lifeStealUp = gun?.lifeStealRatio ?? 0;

        var b = d.busBase;
        d.bus.level = b.level;
        d.bus.maxHp = ApplyPercent(b.maxHp, hpUp);
        d.bus.speed = ApplyPercent(b.speed, speedUp);
        d.bus.comboRecovery = ApplyPercent(b.comboRecovery, healUp);

        var g = d.gunUpgradeBase;
        d.gunUpgrade.level = g.level;
        d.gunUpgrade.starCount = g.starCount;
        d.gunUpgrade.attackPower = ApplyPercentRounded(g.attackPower, attackUp);
        d.gunUpgrade.lifeStealRatio = ApplyPercentRounded(g.lifeStealRatio, lifeStealUp);
    }

    public void EnsureBaseInitializedFromCurrentIfEmpty_NoSave()
    {
        var d = Data;
        if (d is null) return;
        EnsureRecords(d);
        var bb = d.busBase;
        if (bb.maxHp <= 0f)
        {
            bb.level = d.bus.level;
            bb.maxHp = d.bus.maxHp;
            bb.speed = d.bus.speed;
            bb.comboRecovery = d.bus.comboRecovery;
        }
        var gb = d.gunUpgradeBase;
        if (gb.level <= 0) gb.level = Math.Max(1, d.gunUpgrade.level);
        if (gb.attackPower == 0 && gb.lifeStealRatio == 0)
        {
            gb.level = d.gunUpgrade.level;
            gb.starCount = d.gunUpgrade.starCount;
            gb.attackPower = d.gunUpgrade.attackPower;
            gb.lifeStealRatio = d.gunUpgrade.lifeStealRatio;
        }
    }

    /// <summary>The first catalog gun with exactly this name; null for an empty name or no catalog.</summary>
    public GunSO? FindGunSO(string? gunName) => GunCatalogLookup.Find(allGuns, gunName);

    /// <summary>The gun-total rule: the bonus share in single precision, rounded half to even, added to the base.</summary>
    public static int ApplyPercentRounded(int baseValue, int percent)
    {
        float p = percent / 100f;
        float x = p * baseValue;
        return baseValue + (int)MathF.Round(x, MidpointRounding.ToEven);
    }

    /// <summary>The bus-total rule, unrounded: base + base x percent / 100 in single precision.</summary>
    public static float ApplyPercent(float baseValue, int percent)
    {
        float share = baseValue * percent;
        share /= 100f;
        return baseValue + share;
    }

    private static void EnsureRecords(SaveDataV1 d)
    {
        d.bus ??= new BusData();
        d.gunUpgrade ??= new GunUpgradeData();
        d.busBase ??= new BusData();
        d.gunUpgradeBase ??= new GunUpgradeData();
    }

    /// <summary>
    /// The equipped gun, or null. A name the catalog does not hold leaves the totals at the bases and
    /// is reported once, rather than silently or at every purchase.
    /// </summary>
    private GunSO? EquippedGunOrWarn(string? equippedGunId)
    {
        if (string.IsNullOrEmpty(equippedGunId)) return null;
        var gun = FindGunSO(equippedGunId);
        if (gun is not null || string.Equals(_warnedGunId, equippedGunId, StringComparison.Ordinal)) return gun;
        _warnedGunId = equippedGunId;
        Log.Warning("StatsManager.RecalculateTotalsFromBaseAndEquipped_NoSave : equipped gun \"" + equippedGunId
            + "\" is not in the gun catalog; the totals are the bases.");
        return null;
    }
}
