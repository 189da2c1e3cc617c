using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>
/// Builds the loadout screen over the lobby's canvas: the stats manager (its own root), the back button
/// and heading, the five totals, the gun card that opens the gun list, the bus and gun upgrade panels,
/// the gun list popup, the swap's input blocker and the swap itself. The main screen is built first:
/// its loadout button and its objects, in stagger order, are handed in, since the swap stores every
/// object's resting pose when it is created.
/// </summary>
public static class LoadoutSetup
{
    public const string SCREEN = "LoadoutScreen";
    public const string BACK_BUTTON = "LoadoutBackButton";
    public const string BACK_TEXT = "뒤로";
    public const string HEADING_TEXT = "장비";
    public const string BLOCKER = "LoadoutInputBlocker";

    private const float COLUMN_X = 640f;
    private const float SLIDE = 700f;
    private const float DROP = 300f;

    public static LoadoutUITransition Build(Transform parent, Button? loadoutButton, IReadOnlyList<UIAnimItem> exitObjects)
    {
        var catalogs = LoadoutCatalogs.FromWorld();
        if (catalogs.Guns is null) Log.Error("LoadoutSetup.Build : no gun catalog at \"" + CatalogAddresses.GUNS + "\"; the gun list is empty.");
        if (catalogs.Buses is null) Log.Error("LoadoutSetup.Build : no bus catalog at \"" + CatalogAddresses.BUSES + "\"; the bus upgrade shows nothing.");
        if (catalogs.GunUpgrades is null)
            Log.Error("LoadoutSetup.Build : no gun-upgrade catalog at \"" + CatalogAddresses.GUN_UPGRADES + "\"; the gun upgrade shows nothing.");
        return Build(parent, loadoutButton, exitObjects, catalogs);
    }

    public static LoadoutUITransition Build(Transform parent, Button? loadoutButton, IReadOnlyList<UIAnimItem> exitObjects, LoadoutCatalogs catalogs)
    {
        UpgradeSetup.BuildStatsManager(catalogs.Guns);

        var screen = UIFactory.Stretch(SCREEN, parent);
        // Everything is wired before any creation hook runs, also when built outside a scene's construction.
        bool wasActive = screen.GameObject.ActiveSelf;
        screen.GameObject.SetActive(false);

        var header = UIFactory.Node("Header", screen, new Vector2(0f, 470f), new Vector2(1860f, 120f));
        var back = Themed.Button(BACK_BUTTON, header, BACK_TEXT, new Vector2(-800f, 0f), new Vector2(240f, 100f), ButtonLooks.SECONDARY);
        Themed.Label("Heading", header, HEADING_TEXT, Vector2.Zero, new Vector2(600f, 100f), TextStyles.SKY_HEADING);

        var totals = UpgradeSetup.BuildTotals(screen, new Vector2(-COLUMN_X, -60f));
        var guns = GunListSetup.Build(screen, new Vector2(0f, -60f), screen, catalogs.Guns);
        var bus = UpgradeSetup.BuildBusPanel(screen, new Vector2(COLUMN_X, 150f), catalogs.Buses);
        var gun = UpgradeSetup.BuildGunPanel(screen, new Vector2(COLUMN_X, -270f), catalogs.GunUpgrades);
        // The list's popup lies over the screen; the swap's blocker over everything.
        guns.popupRoot?.Transform.SetAsLastSibling();

        var blocker = UIFactory.Stretch(BLOCKER, screen);
        UIFactory.Fill(blocker, Color.Clear);

        var swap = screen.GameObject.AddComponent<LoadoutUITransition>();
        swap.loadoutButton = loadoutButton;
        swap.backButton = back;
        swap.inputBlocker = blocker.GameObject;
        for (int i = 0; i < exitObjects.Count; i++) swap.exitObjects.Add(exitObjects[i]);
        swap.enterObjects.Add(new UIAnimItem(header, UIAnimType.FromUp, DROP));
        swap.enterObjects.Add(new UIAnimItem(Rect(totals), UIAnimType.FromLeft, SLIDE));
        swap.enterObjects.Add(new UIAnimItem(Rect(guns), UIAnimType.Scale));
        swap.enterObjects.Add(new UIAnimItem(Rect(bus), UIAnimType.FromRight, SLIDE));
        swap.enterObjects.Add(new UIAnimItem(Rect(gun), UIAnimType.FromRight, SLIDE));
        // Authored hidden: the swap would hide them only at its first frame, after the frame in which the
        // lobby is loaded has been drawn (and could be tapped) with the loadout over the main screen.
        for (int i = 0; i < swap.enterObjects.Count; i++) swap.enterObjects[i].target?.GameObject.SetActive(false);

        screen.GameObject.SetActive(wasActive);
        return swap;
    }

    private static RectTransform Rect(Component c) => (RectTransform)c.Transform;
}
