/*
 * Checks gun fragments, unlocking, equipping and the bought bus and gun levels. The tests start
 * from a cleared save without gun records, call the manager, and compare the live record with what
 * ReadBack finds on disk. Writes tells a change that was saved from one made only in memory, and a
 * handler on OnLobbyStatsChanged counts how often new stats were announced.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SaveGunAndUpgradeTests : IDisposable
{
    private readonly SaveBed _bed = new();

    public SaveGunAndUpgradeTests() => _bed.StartWith(SaveBed.ClearedSave());

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(new[] { 19, 1 }, true, 20)]
    [InlineData(new[] { 25 }, true, 25)]
    [InlineData(new[] { 19 }, false, 19)]
    public void Fragments_unlock_a_gun_at_twenty_and_are_kept(int[] adds, bool unlocked, int fragments)
    {
        // The call returns true when fragments were added, not when the gun unlocks: 19 alone
        // gives true and leaves the gun locked. Unlocking uses none up, so 25 stays 25.
        foreach (var n in adds) Assert.True(_bed.Manager.AddGunFragments("g", n));

        Assert.Equal((unlocked, fragments), (_bed.Manager.IsGunUnlocked("g"), _bed.Manager.GetGunFragments("g")));
        Assert.Equal(fragments, _bed.ReadBack()!.gunMap["g"].fragments);
    }

    [Fact]
    public void Fragment_edge_cases_and_the_no_save_variant()
    {
        Assert.False(_bed.Manager.AddGunFragments("g", 0));
        Assert.False(_bed.Manager.AddGunFragments("g", -3));
        Assert.False(_bed.Manager.AddGunFragments("", 5));
        // The refused calls above must not leave an empty record behind.
        Assert.False(_bed.Manager.TryGetGun("g", out _));
        Assert.Equal(0, _bed.Writes);

        // With save: false the fragment is counted in memory only; the write counter stays at 0
        // even after GetOrCreateGun adds a second record.
        Assert.True(_bed.Manager.AddGunFragments("g", 1, save: false));
        Assert.NotNull(_bed.Manager.GetOrCreateGun("h"));
        Assert.Null(_bed.Manager.GetOrCreateGun(""));
        Assert.Equal(0, _bed.Writes);
        Assert.Equal(("h", false, 0), (_bed.Data.gunMap["h"].gunId, _bed.Data.gunMap["h"].unlocked, _bed.Data.gunMap["h"].fragments));
    }

    [Fact]
    public void Try_unlock_gun_needs_twenty_fragments()
    {
        // No record exists yet, which is refused just like too few fragments.
        Assert.False(_bed.Manager.TryUnlockGun("g"));
        _bed.Manager.GetOrCreateGun("g")!.fragments = 19;
        Assert.False(_bed.Manager.TryUnlockGun("g"));
        // Set directly on the record, because AddGunFragments would unlock the gun by itself on
        // reaching 20.
        _bed.Data.gunMap["g"].fragments = 20;
        Assert.True(_bed.Manager.TryUnlockGun("g"));
        Assert.True(_bed.ReadBack()!.gunMap["g"].unlocked);
        // A gun that is already unlocked still answers true, so the result means "is unlocked
        // now".
        Assert.True(_bed.Manager.TryUnlockGun("g"));
    }

    [Fact]
    public void Equip_and_unequip_recalculate_save_and_announce()
    {
        int changed = 0;
        _bed.Manager.OnLobbyStatsChanged += () => changed++;
        _bed.Manager.GetOrCreateGun("locked");
        // 20 fragments unlock the gun but do not announce new stats; the counter is still 0 at the
        // check below.
        _bed.Manager.AddGunFragments("open", 20);

        Assert.False(_bed.Manager.EquipGun("locked"));
        Assert.False(_bed.Manager.EquipGun("missing"));
        Assert.Equal((0, ""), (changed, _bed.Data.equippedGunId));

        Assert.True(_bed.Manager.EquipGun("open"));
        Assert.Equal("open", _bed.ReadBack()!.equippedGunId);
        Assert.Equal(1, changed);
        Assert.Contains("Recalculate", _bed.Timeline);

        // Only the gun that is equipped can be taken off; naming another one changes nothing and
        // raises no event.
        Assert.False(_bed.Manager.UnequipGun("locked"));
        Assert.True(_bed.Manager.UnequipGun("open"));
        Assert.Equal(("", 2), (_bed.ReadBack()!.equippedGunId, changed));
    }

    [Fact]
    public void Bought_levels_replace_the_bases()
    {
        int changed = 0;
        _bed.Manager.OnLobbyStatsChanged += () => changed++;

        _bed.Manager.ApplyBusStat(new BusStatSO { level = 4, maxHP = 180, moveSpeed = 7, healAmount = 20 });
        _bed.Manager.ApplyGunUpgrade(new GunUpgradeSO { level = 3, starCount = 4, attackPower = 14, lifeStealRatio = 1 });

        var d = _bed.ReadBack()!;
        Assert.Equal((4, 180f, 7f, 20f), (d.busBase.level, d.busBase.maxHp, d.busBase.speed, d.busBase.comboRecovery));
        Assert.Equal((3, 4, 14, 1), (d.gunUpgradeBase.level, d.gunUpgradeBase.starCount, d.gunUpgradeBase.attackPower, d.gunUpgradeBase.lifeStealRatio));
        // The totals follow the new bases at once: 100 HP would mean that Recalculate did not run
        // after ApplyBusStat.
        Assert.Equal((180f, 14), (d.bus.maxHp, d.gunUpgrade.attackPower));
        Assert.Equal(2, changed);

        _bed.Manager.ApplyBusStat(null);
        _bed.Manager.ApplyGunUpgrade(null);
        Assert.True(_bed.Host.Logs.Contains(LogLevel.Warning, "SaveManager.ApplyGunUpgrade : stat is null"));
        // The two null calls are ignored, so the count stays at the two real purchases.
        Assert.Equal(2, changed);
    }
}
