using System.Numerics;
using Tideshot.Content;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Lobby.Chests;

/// <summary>
/// The lobby's chest economy over the save bed's host: a scene ("ChestLobby") with the real save
/// manager, wallet, chest manager, cue table, main screen, slot bar, popup and opening presenter, over a
/// small chest catalog, a manual UTC clock, the seeded random source and a recording vibrator. The window
/// is 1920 x 1080, so a window pixel is a canvas unit.
/// </summary>
internal sealed class ChestBed : IDisposable
{
    public const string SCENE = "ChestLobby";
    public const string WOOD = "wood";
    public const string SILVER = "silver";
    public const string HOUR = "hour";
    public const int RETURN_NORMAL = 7;
    public const int RETURN_EPIC = 30;

    public readonly SaveBed Save = new(lobbyManagers: false);
    public readonly RecordingVibratorBridge Vibrator = new();
    public readonly ChestDatabaseSO Catalog;

    public ChestBed(bool wallet = true, bool lobbySound = true)
    {
        Catalog = MakeCatalog();
        ContentMode.Headless = true;
        SoundTestKit.RegisterCatalog(Host, clipSeconds: 60f);
        Host.SetScreen(1920, 1080);
        Host.World.Vibrator = Vibrator;
        ChestPrefabs.Register(Host.World.Prefabs);
        Host.World.Scenes.Register(SCENE, _ =>
        {
            var save = new GameObject("SaveManager").AddComponent<SaveManager>();
            save.tutorialStageId = "tutorial";
            if (lobbySound) new GameObject("LobbySound").AddComponent<LobbySound>();
            if (wallet) WalletSetup.BuildManager();
            Manager = ChestsSetup.BuildManager(Catalog);
            Manager.normalReturnCoinValue = RETURN_NORMAL;
            Manager.epicReturnCoinValue = RETURN_EPIC;
            var main = LobbyMainSetup.Build(UIFactory.Canvas("LobbyCanvas"));
            if (wallet) Counters = WalletSetup.Build(main.TopBar);
            Bar = ChestsSetup.BuildSlotBar(main.BottomBar, Catalog);
            Popup = ChestsSetup.BuildOverlay(main.Overlay);
        });
    }

    public HeadlessHost Host => Save.Host;

    public ManualUtcClock Clock => Save.Clock;

    public SaveDataV1 Data => Save.Data;

    public SaveManager SaveManager => Save.Manager;

    public ChestManager Manager { get; private set; } = null!;

    public ChestSlotShower Bar { get; private set; } = null!;

    public ChestPreviewPopupPresenter Popup { get; private set; } = null!;

    public WalletUI? Counters { get; private set; }

    public ChestOpenView? Opening => ChestOpenPresenter.Instance!.Current;

    public long Now => Clock.UtcNowTicks;

    /// <summary>wood: one hour, 10 coins, no diamonds, two Normal rolls; silver: 5 minutes, 12 diamonds, one Epic roll; hour: 3600 s.</summary>
    public static ChestDatabaseSO MakeCatalog()
    {
        var db = new ChestDatabaseSO
        {
            chests =
        [
            new ChestSO { ChestName = WOOD, ChestSprite = "chest_wood_closed", OpenChestSprite = "chest_wood_open", OpenTime = 3600, GoldPercentageMin = 10, GoldPercentageMax = 10, NormalItemCount = 2, PerfectItemPercentage = 0 },
            new ChestSO { ChestName = SILVER, ChestSprite = "chest_silver_closed", OpenTime = 300, DiaPercentageMin = 12, DiaPercentageMax = 12, EpicItemCount = 1, PerfectItemPercentage = 0 },
            new ChestSO { ChestName = HOUR, OpenTime = 3600 },
        ],
            gunListSO = new GunSOListSO
            {
                gunList =
            [
                new GunSO { gunName = "harpoon", grade = ItemRarity.Normal, gunSprite = "gun_harpoon" },
                new GunSO { gunName = "trident", grade = ItemRarity.Epic, gunSprite = "gun_trident" },
                new GunSO { gunName = "harpoon", grade = ItemRarity.Normal, gunSprite = "gun_harpoon" },
            ],
            },
        };
        // As the catalog loader does when the asset loads.
        db.Build();
        return db;
    }

    /// <summary>A finished-tutorial save whose four slots hold the given chests ("" for none), all locked.</summary>
    public static SaveDataV1 SaveWith(params string[] chests)
    {
        var d = SaveBed.ClearedSave();
        for (int i = 0; i < chests.Length && i < d.chestSlots.Count; i++) d.chestSlots[i].chestId = chests[i];
        return d;
    }

    /// <summary>Writes the save, builds the scene and runs its first frame, where the start sequence runs.</summary>
    public void Start(SaveDataV1 save)
    {
        Save.WriteSave(save);
        Host.Boot(SCENE);
        Host.Step();
        Host.Step();
        Save.Timeline.Clear();
        Save.Writes = 0;
    }

    public ChestSlotData Slot(int i) => Data.chestSlots[i];

    public ChestSlotView View(int i) => Bar.slotViews[i]!;

    public ChestPreviewPopupView PopupView => Popup.view!;

    public Popup PopupFrame => Popup.viewRoot!.GetComponent<Popup>()!;

    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Makes slot i count down with its end the given seconds away (as a started unlock would).</summary>
    public void SetUnlocking(int i, double secondsLeft)
    {
        Slot(i).state = ChestState.Unlocking;
        Slot(i).unlockEndUtcTicks = Now + (long)(secondsLeft * TimeSpan.TicksPerSecond);
    }

    public Button Button(string name) => ScreenFinger.ButtonNamed(name, includeInactive: true);

    public void Click(string buttonName) => new ScreenFinger(Host).Press(Button(buttonName));

    /// <summary>A tap in the middle of the screen (the opening screen's tap button covers it).</summary>
    public void Tap() => Host.Click(new Vector2(960f, 700f));

    public void Dispose() => Save.Dispose();
}
