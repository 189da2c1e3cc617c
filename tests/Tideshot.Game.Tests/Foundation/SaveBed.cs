using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Storage;
using Tideshot.Testing;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Foundation;

/// <summary>
/// A lobby-like scene with the save manager and progress manager (and optionally stand-ins for the
/// lobby's chest, stats and wallet managers) over a temporary save folder and a manual UTC clock.
/// Every write and every manager call lands in <see cref="Timeline"/>.
/// </summary>
internal sealed class SaveBed : IDisposable
{
    public static readonly BusStatSO StarterBus = new() { level = 1, maxHP = 120, moveSpeed = 6, healAmount = 12 };
    public static readonly GunUpgradeSO StarterGun = new() { level = 1, starCount = 1, attackPower = 10, lifeStealRatio = 2 };

    public readonly HeadlessHost Host = new();
    public readonly ManualUtcClock Clock = new();
    public readonly List<string> Timeline = new();
    public readonly ChestDatabaseSO Chests = new()
    {
        chests =
        [
            new ChestSO { ChestName = "wood", OpenTime = 3600, GoldPercentageMin = 10, GoldPercentageMax = 10, ChestSprite = "chest_wood_closed", OpenChestSprite = "chest_wood_open" },
            new ChestSO { ChestName = "silver", OpenTime = -5, GoldPercentageMin = 1, GoldPercentageMax = 3, DiaPercentageMin = 2, DiaPercentageMax = 2 },
        ],
    };

    public FakeChestManager? ChestManager;
    public FakeStatsManager? StatsManager;
    public FakeWallet? Wallet;

    /// <summary>Set before the scene loads to add more objects after the managers.</summary>
    public Action? Customize;

    /// <summary>When true, every write fails part-way as a full disk would.</summary>
    public bool FailWrites;

    public int Writes;

    public SaveBed(bool lobbyManagers = true)
    {
        Host.World.Clock = Clock;
        Store.FailWritesFor = (_, _) =>
        {
            Writes++;
            Timeline.Add("write");
            return FailWrites;
        };
        Host.World.Scenes.Register("Lobby", _ => Build(lobbyManagers));
        Host.World.Scenes.Register("Other", _ => new GameObject("SaveManager").AddComponent<SaveManager>());
    }

    public SaveStore Store => Host.World.SaveStore;

    public SaveManager Manager => SaveManager.Instance!;

    public SaveDataV1 Data => Manager.Data!;

    public string SavePath => Path.Combine(Store.Root, SaveManager.SAVE_FILE);

    private void Build(bool lobbyManagers)
    {
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.tutorialStageId = "tutorial";
        save.starterBusStatSO = StarterBus;
        save.starterGunUpgradeSO = StarterGun;
        new GameObject("ProgressManager").AddComponent<ProgressManager>();
        if (lobbyManagers) BuildLobbyManagers();
        Customize?.Invoke();
    }

    private void BuildLobbyManagers()
    {
        ChestManager = new GameObject("ChestManager").AddComponent<FakeChestManager>();
        ChestManager.Database = Chests;
        ChestManager.Calls = Timeline;
        StatsManager = new GameObject("StatsManager").AddComponent<FakeStatsManager>();
        StatsManager.Calls = Timeline;
        Wallet = new GameObject("Wallet").AddComponent<FakeWallet>();
    }

    /// <summary>Builds the scene and runs the first frame, where the start sequence runs.</summary>
    public void Start()
    {
        Host.Boot("Lobby");
        Manager.OnLobbyStatsChanged += () => Timeline.Add("OnLobbyStatsChanged");
        Manager.OnSaveLoaded += () => Timeline.Add("OnSaveLoaded");
        Host.Step();
    }

    /// <summary>Starts on a finished-tutorial save (so the discard rule keeps it), then clears the timeline.</summary>
    public void StartWith(SaveDataV1 data)
    {
        WriteSave(data);
        Start();
        Timeline.Clear();
        Writes = 0;
    }

    public void WriteSave(SaveDataV1 data)
    {
        Store.FailWritesFor = null;
        Assert.True(Store.TrySave(SaveManager.SAVE_KEY, data, SaveManager.SAVE_FILE, out _));
        Store.FailWritesFor = (_, _) =>
        {
            Writes++;
            Timeline.Add("write");
            return FailWrites;
        };
    }

    public SaveDataV1? ReadBack()
    {
        var status = Store.TryLoad<SaveDataV1>(SaveManager.SAVE_KEY, SaveManager.SAVE_FILE, out var data);
        return status == SaveLoadStatus.Ok ? data : null;
    }

    /// <summary>A save past the lobby tutorial, with four chest slots.</summary>
    public static SaveDataV1 ClearedSave()
    {
        var d = new SaveDataV1
        {
            lobbyTutorialCleared = true,
            selectedStageId = "stage_01",
            equippedGunId = "",
            wallet = new WalletData { soft = 1000, hard = 50 },
            busBase = new BusData { level = 1, maxHp = 120, speed = 6, comboRecovery = 12 },
            gunUpgradeBase = new GunUpgradeData { level = 1, starCount = 1, attackPower = 10, lifeStealRatio = 2 },
        };
        for (int i = 0; i < 4; i++) d.chestSlots.Add(new ChestSlotData { slotIndex = i, chestId = "" });
        return d;
    }

    public void Dispose() => Host.Dispose();
}
