using System.Numerics;
using Tideshot.Content;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.Loadout;

/// <summary>
/// One lobby-like scene ("LoadoutBare") holding what the loadout needs, in the lobby's order: the save and
/// progress managers, the cue table, the wallet, a canvas with a stand-in main screen (its loadout
/// button and two objects that leave) and the loadout screen over small catalogs. The save manager's
/// start sequence runs on the first frame with the real stats manager present. The window is 1920 x 1080.
/// </summary>
internal sealed class LoadoutBed : IDisposable
{
    public const string SCENE = "LoadoutBare";
    public const string LOADOUT_BUTTON = "LoadoutButton";

    public readonly SaveBed Save = new(lobbyManagers: false);

    public LoadoutBed(LoadoutCatalogs? catalogs = null, bool wallet = true)
    {
        Catalogs = catalogs ?? SmallCatalogs();
        ContentMode.Headless = true;
        SoundTestKit.RegisterCatalog(Host, clipSeconds: 60f);
        Host.SetScreen(1920, 1080);
        Host.World.Scenes.Register(SCENE, _ => Build(wallet));
    }

    public LoadoutCatalogs Catalogs { get; }

    public HeadlessHost Host => Save.Host;

    public SaveManager Manager => SaveManager.Instance!;

    public SaveDataV1 Data => Save.Data;

    public List<string> Timeline => Save.Timeline;

    public WalletManager? Wallet { get; private set; }

    public LoadoutUITransition Swap { get; private set; } = null!;

    public RectTransform MainTop { get; private set; } = null!;

    public RectTransform MainBottom { get; private set; } = null!;

    public Button LoadoutButton { get; private set; } = null!;

    public static GunSO Gun(string name, ItemRarity grade = ItemRarity.Normal, int attack = 0, int lifeSteal = 0, int hp = 0, int speed = 0, int heal = 0) =>
        new() { gunName = name, grade = grade, totalPower = 100, attackPower = attack, lifeStealRatio = lifeSteal, hpUp = hp, speedUp = speed, healAmount = heal, gunSprite = "gun_" + name };

    /// <summary>Four guns (one entry empty), and bus and gun tables of levels 1 to 4.</summary>
    public static LoadoutCatalogs SmallCatalogs() => new(
        new GunSOListSO { gunList = [Gun("harpoon", attack: 25), Gun("coral", ItemRarity.Rare, lifeSteal: 5, hp: 10, speed: 3), null!, Gun("plain", ItemRarity.Epic), Gun("storm", ItemRarity.Legendary, attack: 50, hp: 15, speed: 10, heal: 20)] },
        BusTable(1, 2, 3, 4),
        GunTable(1, 2, 3, 4));

    public static BusListSO BusTable(params int[] levels)
    {
        var t = new BusListSO();
        foreach (int l in levels)
            t.busList.Add(new BusStatSO { level = l, starCount = l * 2, nextLevelCost = l * 100, maxHP = 100 + 50 * l, moveSpeed = 5f + 0.25f * (l - 1), healAmount = 10 + 2 * (l - 1) });
        return t;
    }

    public static GunUpgradeSOListSO GunTable(params int[] levels)
    {
        var t = new GunUpgradeSOListSO();
        foreach (int l in levels)
            t.list.Add(new GunUpgradeSO { level = l, starCount = l * 2, nextLevelCost = l * 100, attackPower = 8 + 2 * l, lifeStealRatio = l - 1 });
        return t;
    }

    /// <summary>A finished-tutorial save whose mission flags earn <paramref name="stars"/> stars (at most 3 per stage).</summary>
    public static SaveDataV1 SaveWith(long soft, int stars, string equipped = "")
    {
        var d = SaveBed.ClearedSave();
        d.wallet.soft = soft;
        d.equippedGunId = equipped;
        for (int i = 0; stars > 0; i++)
        {
            var flags = new bool[3];
            for (int f = 0; f < 3 && stars > 0; f++, stars--) flags[f] = true;
            d.stageProgressMap["s" + i] = new StageProgressData { stageId = "s" + i, cleared = true, missionStars = flags };
        }
        return d;
    }

    private void Build(bool wallet)
    {
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.tutorialStageId = "tutorial";
        save.starterBusStatSO = SaveBed.StarterBus;
        save.starterGunUpgradeSO = SaveBed.StarterGun;
        new GameObject("ProgressManager").AddComponent<ProgressManager>();
        new GameObject("LobbySound").AddComponent<LobbySound>();
        if (wallet)
        {
            // The lobby's real wallet; every notification it raises lands in the timeline as "wallet Soft" and so on.
            Wallet = WalletSetup.BuildManager();
            Wallet.OnBalanceChanged += (type, _) => Timeline.Add("wallet " + type);
        }
        var canvas = UIFactory.Canvas("LobbyCanvas");
        MainTop = UIFactory.Node("MainTop", canvas, new Vector2(0f, 400f), new Vector2(600f, 100f));
        MainBottom = UIFactory.Node("MainBottom", canvas, new Vector2(0f, -400f), new Vector2(600f, 100f));
        MainBottom.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        LoadoutButton = UIFactory.Node(LOADOUT_BUTTON, canvas, new Vector2(700f, -400f), new Vector2(200f, 120f)).GameObject.AddComponent<Button>();
        UIFactory.Fill((RectTransform)LoadoutButton.Transform, Tideshot.Platform.Maths.Color.White);
        Swap = LoadoutSetup.Build(canvas, LoadoutButton,
            [new UIAnimItem(MainTop, UIAnimType.FromRight), new UIAnimItem(null, UIAnimType.FromLeft), new UIAnimItem(MainBottom, UIAnimType.Scale)], Catalogs);
    }

    /// <summary>Writes the save, builds the scene and runs its first frame (the start sequence and the panels' first draw).</summary>
    public void Start(SaveDataV1 save)
    {
        Save.WriteSave(save);
        StartFresh();
    }

    /// <summary>Starts without writing a save first.</summary>
    public void StartFresh()
    {
        Host.Boot(SCENE);
        Manager.OnLobbyStatsChanged += () => Timeline.Add("OnLobbyStatsChanged");
        Host.Step();
        Timeline.Clear();
        Save.Writes = 0;
    }

    /// <summary>Enters the loadout and runs until the swap has settled.</summary>
    public void EnterLoadout()
    {
        Swap.EnterLoadout();
        Host.RunUntil(() => !Swap.IsBusy, 240, "swap settles");
        Host.Step();
    }

    public T Find<T>() where T : class => EngineObject.FindObjectOfType<T>(includeInactive: true)!;

    public WeaponSlotListUI GunList => Find<WeaponSlotListUI>();

    public BusUpgradeUI BusPanel => Find<BusUpgradeUI>();

    public GunUpgradeUI GunPanel => Find<GunUpgradeUI>();

    public LobbyTotalStatUI Totals => Find<LobbyTotalStatUI>();

    public WeaponSlot Row(string gun)
    {
        foreach (var s in GunList.Slots)
            if (s.GunName == gun) return s;
        throw new InvalidOperationException("no row " + gun);
    }

    public void Click(Component c) => new ScreenFinger(Host).Press(c);

    public void Dispose() => Save.Dispose();
}
