/*
 * Changes gun records, the equipped gun, bus and gun-upgrade bases, stage results and settings
 * inside Data, the save record held in memory. The changing methods check their input and Data
 * first, and do nothing or return false while Data is null. Gun, stage and settings changes end in
 * Save, while equipment and base changes go through RecalculateTotalsFromBaseAndEquipped, which
 * refreshes the totals when the lobby's stats service is alive, saves, and raises
 * OnLobbyStatsChanged. The base or equipped id must therefore be set before that call.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Save;

// Gun records, upgrades, stage results and settings.
public sealed partial class SaveManager
{
    /// <summary>
    /// A key stored with a null value counts as missing. True thus guarantees both a record and a
    /// non-null Data, which the callers' null-forgiving operators depend on.
    /// </summary>
    public bool TryGetGun(string? gunId, out GunData? g)
    {
        g = null;
        if (Data?.gunMap is null || string.IsNullOrEmpty(gunId)) return false;
        return Data.gunMap.TryGetValue(gunId, out g) && g is not null;
    }

    /// <summary>The gun's record, created locked with no fragments when missing. Does not save.</summary>
    public GunData? GetOrCreateGun(string? gunId)
    {
        if (string.IsNullOrEmpty(gunId) || Data is null) return null;
        var map = Data.gunMap ??= new Dictionary<string, GunData>();
        if (map.TryGetValue(gunId, out var g) && g is not null) return g;
        g = new GunData { gunId = gunId, unlocked = false, fragments = 0 };
        // Assigning by key also replaces a null entry, where Add would throw on the existing key.
        map[gunId] = g;
        return g;
    }

    public int GetGunFragments(string? gunId) => TryGetGun(gunId, out var g) ? g!.fragments : 0;

    public bool IsGunUnlocked(string? gunId) => TryGetGun(gunId, out var g) && g!.unlocked;

    /// <summary>Adds fragments; a locked gun that reaches the unlock count unlocks and keeps them.</summary>
    public bool AddGunFragments(string? gunName, int amount, bool save = true)
    {
        if (amount <= 0 || string.IsNullOrEmpty(gunName)) return false;
        var g = GetOrCreateGun(gunName);
        if (g is null) return false;
        g.fragments += amount;
        // With 15 fragments held, adding 5 reaches 20 and unlocks the gun; adding 4 leaves it
        // locked at 19.
        if (!g.unlocked && g.fragments >= GUN_UNLOCK_NEED_FRAGMENTS) g.unlocked = true;
        // With save false the change lives only in memory until some later Save writes the record.
        if (save) Save();
        return true;
    }

    /// <summary>
    /// True means the gun is unlocked after the call, not that this call unlocked it. Fragments are
    /// only compared with the threshold, not spent, and an already unlocked gun causes no write.
    /// </summary>
    public bool TryUnlockGun(string? gunId)
    {
        if (!TryGetGun(gunId, out var g)) return false;
        if (g!.unlocked) return true;
        if (g.fragments < GUN_UNLOCK_NEED_FRAGMENTS) return false;
        g.unlocked = true;
        Save();
        return true;
    }

    public bool EquipGun(string? gunId)
    {
        if (!TryGetGun(gunId, out var g) || !g!.unlocked) return false;
        Data!.equippedGunId = gunId;
        RecalculateTotalsFromBaseAndEquipped(save: true);
        return true;
    }

    public bool UnequipGun(string? gunId)
    {
        // Only the gun currently equipped can be taken off; naming another owned gun returns false
        // and leaves the equipment alone.
        if (!TryGetGun(gunId, out _) || !string.Equals(Data!.equippedGunId, gunId, StringComparison.Ordinal)) return false;
        Data.equippedGunId = "";
        RecalculateTotalsFromBaseAndEquipped(save: true);
        return true;
    }

    public void ApplyBusStat(BusStatSO? stat)
    {
        if (stat is null || Data is null) return;
        var b = Data.busBase ??= new BusData();
        // The level is copied here because TakeBusStats leaves it alone, which EnsureStarterBus
        // relies on.
        b.level = stat.level;
        TakeBusStats(b, stat);
        RecalculateTotalsFromBaseAndEquipped(save: true);
    }

    public void ApplyGunUpgrade(GunUpgradeSO? stat)
    {
        if (stat is null)
        {
            Log.Warning("SaveManager.ApplyGunUpgrade : stat is null");
            return;
        }
        if (Data is null) return;
        TakeGunUpgrade(Data.gunUpgradeBase ??= new GunUpgradeData(), stat);
        RecalculateTotalsFromBaseAndEquipped(save: true);
    }

    /// <summary>The bus base takes a level's stats; the level itself is the caller's choice.</summary>
    private static void TakeBusStats(BusData b, BusStatSO stat)
    {
        b.maxHp = stat.maxHP;
        b.speed = stat.moveSpeed;
        b.comboRecovery = stat.healAmount;
    }

    /// <summary>The gun-upgrade base becomes the upgrade level, its level and star count included.</summary>
    private static void TakeGunUpgrade(GunUpgradeData g, GunUpgradeSO stat)
    {
        g.level = stat.level;
        g.starCount = stat.starCount;
        g.attackPower = stat.attackPower;
        g.lifeStealRatio = stat.lifeStealRatio;
    }

    public void SetSelectedStage(StageSO? stage)
    {
        if (stage is null || string.IsNullOrEmpty(stage.stageId))
        {
            Log.Warning("SaveManager.SetSelectedStage : invalid stage.");
            return;
        }
        if (Data is null) return;
        Data.selectedStageId = stage.stageId;
        Save();
    }

    public string? GetSelectedStageId() => Data?.selectedStageId;

    public void MarkStageCleared(string? stageId)
    {
        var progress = ProgressManager.Instance;
        if (!IsAlive(progress) || Data is null) return;
        var p = progress!.GetOrCreateStageProgress(stageId);
        if (p is not null) p.cleared = true;
        // This stands outside the null check on the progress record, so the tutorial flag is set
        // even when no record comes back.
        if (string.Equals(stageId, tutorialStageId, StringComparison.Ordinal)) Data.tutorialCleared = true;
        Save();
    }

    /// <summary>Sets one mission flag and earns its star; the progress record is created even when the index is refused.</summary>
    public bool TryGrantMissionStar(string? stageId, int missionIndex)
    {
        var progress = ProgressManager.Instance;
        if (!IsAlive(progress) || Data is null) return false;
        var p = progress!.GetOrCreateStageProgress(stageId);
        if (p is null || missionIndex < 0 || missionIndex >= StageProgressData.MISSION_COUNT) return false;
        // The array's length is checked apart from MISSION_COUNT: with two flags stored, index 2
        // passes the range test but is refused here.
        if (p.missionStars is null || p.missionStars.Length <= missionIndex) return false;
        // A flag already set returns false, so replaying a mission pays no second star.
        if (p.missionStars[missionIndex]) return false;
        p.missionStars[missionIndex] = true;
        var wallet = Data.wallet ??= new WalletData();
        // The flag and the balance move together because RecalculateTotalStars later rebuilds the
        // balance from the flags.
        wallet.stars = WalletLedger.AddSaturating(wallet.stars, 1);
        Save();
        return true;
    }

    public void SetVibration(bool on)
    {
        // Without a record GetSettings returns a detached default object, and the change would be
        // lost.
        if (Data is null) return;
        GetSettings().vibration = on;
        Log.Info($"SetVibration{on}");
        Save();
    }

    public void SetCameraShake(bool on)
    {
        if (Data is null) return;
        GetSettings().cameraShake = on;
        Log.Info($"SetCameraShake{on}");
        Save();
    }

    public void SetMasterVolume(float v01) => SetVolume(v01, static (s, v) => s.masterVolume = v);

    public void SetBgmVolume(float v01) => SetVolume(v01, static (s, v) => s.bgmVolume = v);

    public void SetSfxVolume(float v01) => SetVolume(v01, static (s, v) => s.sfxVolume = v);

    /// <summary>
    /// Clamp01 runs before the setter, so 1.5 is stored as 1, and -0.2 or NaN as 0.
    /// </summary>
    private void SetVolume(float v01, Action<SettingsData, float> set)
    {
        if (Data is null) return;
        set(GetSettings(), Clamp01(v01));
        Save();
    }
}
