using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// Owns the one save record in memory: loads or creates it on its first frame, keeps it consistent
/// with the lobby's chest slots and stat totals, and writes it whole after every change (the file itself,
/// its reading, keeping aside and held writes, is <see cref="SaveFile"/>'s). One per world: a later
/// instance destroys its own object.
/// </summary>
public sealed partial class SaveManager : Component
{
    public const string SAVE_KEY = "SAVE_DATA";
    public const string SAVE_FILE = "save.kvs";
    public const int GUN_UNLOCK_NEED_FRAGMENTS = 20;

    private const int NEW_SAVE_HARD = 5;

    /// <summary>The stage a new save selects, and the stage whose clear sets <c>tutorialCleared</c>.</summary>
    internal string? tutorialStageId;

    /// <summary>The level-1 bus stats.</summary>
    internal BusStatSO? starterBusStatSO;

    /// <summary>The first gun-upgrade level.</summary>
    internal GunUpgradeSO? starterGunUpgradeSO;

    internal int defaultChestSlotCount = 4;

    private const string DISCARDED_TAG = "discarded";

    private readonly SaveFile _file = new();

    /// <summary>Set by the start sequence, so a scene that ran it early is not loaded twice.</summary>
    private bool _started;

    /// <summary>Stat totals or chest contents may have changed.</summary>
    public event Action? OnLobbyStatsChanged;

    /// <summary>The start sequence has finished.</summary>
    public event Action? OnSaveLoaded;

    /// <summary>The live save manager; test it with <see cref="EngineObject.IsAlive"/>.</summary>
    public static SaveManager? Instance => Singletons.Of<SaveManager>();

    /// <summary>The live record; null until the start sequence has run.</summary>
    public SaveDataV1? Data { get; internal set; }

    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnStart()
    {
        if (!_started) LoadOrCreate();
    }

    /// <summary>The start sequence; runs once, on the manager's first frame.</summary>
    public void LoadOrCreate()
    {
        _started = true;
        Data = _file.TryLoad(World, tutorialStageId);
        bool loaded = Data is not null;
        if (Data is null)
        {
            Data = CreateNewSave();
            Save();
        }

        // Until the lobby tutorial is finished once, every start begins afresh; the player's old file
        // is kept beside the new one rather than deleted.
        if (Data is not null && !Data.lobbyTutorialCleared)
        {
            if (loaded) _file.MoveAside(World.SaveStore, DISCARDED_TAG, "the lobby tutorial was not finished");
            Data = CreateNewSave();
            Save();
        }

        if (IsAlive(LobbyServices.Chests)) LobbyServices.Chests!.EnsureChestSlots(defaultChestSlotCount);
        RecalculateTotalStars();
        EnsureStarterBus();
        EnsureStarterGunUpgrade();
        EnsureStarterTotals();
        if (IsAlive(LobbyServices.Chests)) LobbyServices.Chests!.RefreshChestUnlockStates();
        var stats = LobbyServices.Stats;
        if (IsAlive(stats))
        {
            stats!.EnsureBaseInitializedFromCurrentIfEmpty_NoSave();
            stats.RecalculateTotalsFromBaseAndEquipped_NoSave();
        }
        Save();
        OnLobbyStatsChanged?.Invoke();
        OnSaveLoaded?.Invoke();
    }

    /// <summary>Writes the whole record. A failed write is logged; the record in memory stays the truth.</summary>
    public void Save()
    {
        if (Data is null)
        {
            Log.Warning("SaveManager.Save : no save data to write.");
            return;
        }
        _file.Write(World, Data);
    }

    /// <summary>
    /// Holds every write until the returned scope ends, then writes the record once if anything asked to: for a
    /// run of changes that belong together, such as everything a cleared stage grants.
    /// </summary>
    public SaveBatch DeferSaves()
    {
        _file.HoldWrites();
        return new SaveBatch(this);
    }

    internal void EndDeferredSaves()
    {
        if (_file.EndHold()) Save();
    }

    public void ResetSave()
    {
        Data = CreateNewSave();
        Save();
    }

    /// <summary>Recounts the earned stars from the first three flags of every progress record, then saves.</summary>
    public int RecalculateTotalStars()
    {
        if (Data?.stageProgressMap is null) return 0;
        int sum = 0;
        foreach (var p in Data.stageProgressMap.Values)
        {
            var flags = p?.missionStars;
            if (flags is null) continue;
            int n = Math.Min(StageProgressData.MISSION_COUNT, flags.Length);
            for (int i = 0; i < n; i++)
                if (flags[i]) sum++;
        }
        Data.wallet ??= new WalletData();
        Data.wallet.stars = sum;
        Save();
        return sum;
    }

    /// <summary>The bought bus base takes the starter stats while at level 1; the level stays.</summary>
    public void EnsureStarterBus()
    {
        if (Data is null) return;
        Data.busBase ??= new BusData();
        var b = Data.busBase;
        if (b.level <= 0) b.level = 1;
        if (starterBusStatSO is null || b.level != 1) return;
        TakeBusStats(b, starterBusStatSO);
    }

    /// <summary>A gun-upgrade base with no stats takes the whole starter level, its level included.</summary>
    public void EnsureStarterGunUpgrade()
    {
        if (Data is null) return;
        Data.gunUpgradeBase ??= new GunUpgradeData();
        var g = Data.gunUpgradeBase;
        if (g.level <= 0) g.level = 1;
        if (g.attackPower != 0 || g.lifeStealRatio != 0 || starterGunUpgradeSO is null) return;
        TakeGunUpgrade(g, starterGunUpgradeSO);
    }

    /// <summary>
    /// Gun-upgrade totals with no stats take the base's. A new save's totals start empty and only the
    /// lobby's stats manager would fill them; without one the battle's shots would deal no damage.
    /// </summary>
    public void EnsureStarterTotals()
    {
        if (Data?.gunUpgradeBase is not { } b) return;
        var t = Data.gunUpgrade ??= new GunUpgradeData();
        if (t.attackPower != 0 || t.lifeStealRatio != 0) return;
        t.level = b.level;
        t.starCount = b.starCount;
        t.attackPower = b.attackPower;
        t.lifeStealRatio = b.lifeStealRatio;
    }

    public void RecalculateTotalsFromBaseAndEquipped(bool save = true)
    {
        if (Data is null) return;
        var stats = LobbyServices.Stats;
        if (IsAlive(stats)) stats!.RecalculateTotalsFromBaseAndEquipped_NoSave();
        if (save) Save();
        OnLobbyStatsChanged?.Invoke();
    }

    /// <summary>The live settings; defaults (not stored) without a record.</summary>
    public SettingsData GetSettings()
    {
        if (Data is null) return new SettingsData();
        return Data.settings ??= new SettingsData();
    }

    /// <summary>
    /// The settings a start will keep, read from the file before any save manager has loaded it (the
    /// title's music starts first): none without a readable record, or when its unfinished lobby
    /// tutorial means the start replaces it. Reports nothing and changes nothing; the start does both.
    /// </summary>
    public static SettingsData? PeekSettings(Platform.Storage.SaveStore store)
    {
        if (!store.TryPeek<SaveDataV1>(SAVE_KEY, SAVE_FILE, out var record) || !record!.lobbyTutorialCleared) return null;
        return record.settings;
    }

    public void EnsureSettings()
    {
        if (Data is null) return;
        var s = Data.settings ??= new SettingsData();
        s.masterVolume = Clamp01(s.masterVolume);
        s.bgmVolume = Clamp01(s.bgmVolume);
        s.sfxVolume = Clamp01(s.sfxVolume);
    }

    private SaveDataV1 CreateNewSave() => new()
    {
        version = 1,
        wallet = new WalletData { soft = 0, hard = NEW_SAVE_HARD, stars = 0 },
        stageProgressMap = new Dictionary<string, StageProgressData>(),
        chestSlots = new List<ChestSlotData>(),
        gunMap = new Dictionary<string, GunData>(),
        equippedGunId = "",
        tutorialCleared = false,
        selectedStageId = tutorialStageId,
        bus = new BusData { level = 1, maxHp = 100f, speed = 5f, comboRecovery = 50f },
        gunUpgrade = new GunUpgradeData { level = 1, attackPower = 0, lifeStealRatio = 0 },
    };

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
