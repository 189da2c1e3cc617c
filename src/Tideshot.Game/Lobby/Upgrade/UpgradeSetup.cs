/*
 * Assembles the upgrade part of the loadout screen in code and wires the created nodes into the
 * components that later fill them. The bus and gun builders follow one path: Panel makes the
 * frame, the component is added and given its level table, StatRow adds the stat lines, and Offer
 * adds the star gate and buy button and sets the fields shared through UpgradePanel. The totals
 * panel uses StatRow too but has no offer. No save or wallet is read here; the components do that
 * themselves.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>
/// Builds the stats manager and the loadout screen's stat panels: the five totals and the bus and gun
/// upgrade panels (level, stats, price with its currency, the star gate and the buy button).
/// </summary>
public static class UpgradeSetup
{
    public const string BUS_TITLE = "버스 강화";
    public const string GUN_TITLE = "총 강화";
    public const string TOTALS_TITLE = "능력치";
    /// <summary>
    /// The bus and gun buttons both get this node name, so it identifies a button only within its
    /// own panel.
    /// </summary>
    public const string BUY_BUTTON = "UpgradeButton";

    public static readonly Vector2 PANEL_SIZE = new(560f, 400f);
    public static readonly Vector2 TOTALS_SIZE = new(520f, 700f);

    private static readonly Vector2 BUTTON_AT = new(0f, -140f);
    private static readonly Vector2 BUTTON_SIZE = new(340f, 96f);
    private static readonly Vector2 GAUGE_SIZE = new(260f, 34f);
    private static readonly Color OVERLAY_TINT = new(1f, 1f, 1f, 0.9f);

    /// <summary>The totals' calculator, on its own root; the save manager reaches it through the lobby's services.</summary>
    public static StatsManager BuildStatsManager(GunSOListSO? guns)
    {
        var stats = new GameObject("StatsManager").AddComponent<StatsManager>();
        // StatsManager reads the catalog when it looks up the equipped gun, so it has to be set
        // before the first recalculation. With a null catalog no gun is found and the totals equal
        // the bases.
        stats.allGuns = guns;
        return stats;
    }

    public static LobbyTotalStatUI BuildTotals(Transform parent, Vector2 anchored)
    {
        var panel = UIFactory.Node("TotalStats", parent, anchored, TOTALS_SIZE);
        Themed.Picture(panel, SpriteNames.PANEL);
        Themed.Label("Title", panel, TOTALS_TITLE, new Vector2(0f, 280f), new Vector2(440f, 70f), TextStyles.PANEL_TITLE);
        var ui = panel.GameObject.AddComponent<LobbyTotalStatUI>();
        // Rows sit 110 units apart, from 170 down to -270, which leaves room for the 64-unit
        // icons.
        ui.hpText = StatRow(panel, "Hp", "체력", SpriteNames.HEART, 170f);
        ui.speedText = StatRow(panel, "Speed", "속도", SpriteNames.ICON_BUS, 60f);
        ui.healText = StatRow(panel, "Heal", "회복", SpriteNames.ICON_PERFECT, -50f);
        ui.atkText = StatRow(panel, "Atk", "공격력", SpriteNames.ICON_GUN, -160f);
        ui.lifeStealText = StatRow(panel, "LifeSteal", "흡혈", SpriteNames.ICON_UPGRADE, -270f);
        return ui;
    }

    public static BusUpgradeUI BuildBusPanel(Transform parent, Vector2 anchored, BusListSO? table)
    {
        var panel = Panel("BusUpgrade", parent, anchored, BUS_TITLE, SpriteNames.ICON_BUS);
        var ui = panel.GameObject.AddComponent<BusUpgradeUI>();
        // A null table is accepted: Refresh then returns early and the rows keep their
        // placeholder, while a click plays the fail cue.
        ui.busStats = table;
        ui.maxHpText = StatRow(panel, "MaxHp", "최대 체력", null, 95f);
        ui.moveSpeedText = StatRow(panel, "MoveSpeed", "이동 속도", null, 45f);
        // This is the lowest row that fits: it is 56 high and ends at -33, just above the star
        // gate, whose top edge is at -37.
        ui.healAmountText = StatRow(panel, "HealAmount", "회복량", null, -5f);
        Offer(panel, ui);
        return ui;
    }

    public static GunUpgradeUI BuildGunPanel(Transform parent, Vector2 anchored, GunUpgradeSOListSO? table)
    {
        var panel = Panel("GunUpgrade", parent, anchored, GUN_TITLE, SpriteNames.ICON_GUN);
        var ui = panel.GameObject.AddComponent<GunUpgradeUI>();
        // With a null table the rows keep their placeholder as on the bus panel, but a click does
        // nothing and plays no cue.
        ui.gunStats = table;
        ui.attackPowerText = StatRow(panel, "AttackPower", "공격력", null, 95f);
        ui.lifeStealRatioText = StatRow(panel, "LifeStealRatio", "흡혈", null, 45f);
        Offer(panel, ui);
        return ui;
    }

    private static RectTransform Panel(string name, Transform parent, Vector2 anchored, string title, string icon)
    {
        var panel = UIFactory.Node(name, parent, anchored, PANEL_SIZE);
        Themed.Picture(panel, SpriteNames.PANEL);
        Themed.Picture(UIFactory.Node("Icon", panel, new Vector2(-220f, 155f), new Vector2(70f, 70f)), icon).RaycastTarget = false;
        Themed.Label("Title", panel, title, new Vector2(-20f, 155f), new Vector2(300f, 64f), TextStyles.PANEL_TITLE);
        return panel;
    }

    /// <summary>A stat line: an optional icon, its name on the left, its number on the right.</summary>
    private static Text StatRow(RectTransform panel, string name, string label, string? icon, float y)
    {
        // Leaves a margin of 40 on each side. The 520-wide totals panel gives width 440 and left
        // -220.
        float width = panel.SizeDelta.X - 80f;
        float left = -width / 2f;
        if (icon is not null)
        {
            Themed.Picture(UIFactory.Node(name + "Icon", panel, new Vector2(left + 30f, y), new Vector2(64f, 64f)), icon).RaycastTarget = false;
            // Moves the name's start past the icon. On the totals panel left goes from -220 to
            // -140, so the name is centred at -70 and is 140 wide, ending at the middle; the
            // number keeps its half, from 0 to 220.
            left += 80f;
        }
        // The name runs from its start to the middle, the number from the middle to the right edge.
        Themed.Label(name + "Name", panel, label, new Vector2(left / 2f, y), new Vector2(-left, 56f), TextStyles.STAT_NAME);
        // Only the number's label is returned, since the name never changes. It shows the
        // placeholder until a Refresh has data for it.
        return Themed.Label(name + "Value", panel, NumberFormat.NONE, new Vector2(width / 4f, y), new Vector2(width / 2f, 56f), TextStyles.STAT_VALUE);
    }

    /// <summary>The star gate above the buy button, and the button with its currency and price.</summary>
    private static void Offer(RectTransform panel, UpgradePanel ui)
    {
        // Lock, star, gauge and count are all children of this node, so switching it off hides the
        // whole gate at once.
        var gate = UIFactory.Node("StarGate", panel, new Vector2(0f, -65f), new Vector2(480f, 56f));
        var shade = Themed.Picture(gate, SpriteNames.PANEL_DARK);
        shade.Color = OVERLAY_TINT;
        shade.RaycastTarget = false;
        Themed.Picture(UIFactory.Node("Lock", gate, new Vector2(-205f, 0f), new Vector2(46f, 46f)), SpriteNames.ICON_LOCK).RaycastTarget = false;
        Themed.Picture(UIFactory.Node("Star", gate, new Vector2(-155f, 0f), new Vector2(46f, 46f)), SpriteNames.STAR_FILLED).RaycastTarget = false;
        // Track and fill share GAUGE_SIZE, so a full gauge covers its track exactly.
        var track = UIFactory.Node("GaugeBackground", gate, new Vector2(15f, 0f), GAUGE_SIZE);
        Themed.Picture(track, SpriteNames.PROGRESS_TRACK).RaycastTarget = false;
        // Anchored at the track's left edge so a narrower fill shrinks towards the start of the gauge.
        var fill = UIFactory.Node("GaugeFill", track, new Vector2(0f, 0.5f), Vector2.Zero, GAUGE_SIZE, new Vector2(0f, 0.5f));
        Themed.Picture(fill, SpriteNames.PROGRESS_FILL).RaycastTarget = false;
        var gaugeText = Themed.Label("GaugeText", gate, "", new Vector2(195f, 0f), new Vector2(110f, 50f), TextStyles.SMALL);

        var buttonRect = UIFactory.Node(BUY_BUTTON, panel, BUTTON_AT, BUTTON_SIZE);
        var face = Themed.Picture(buttonRect, SpriteNames.BUTTON_GREEN);
        var button = buttonRect.GameObject.AddComponent<Button>();
        // The same picture is the button's target graphic and the image whose sprite the panel
        // swaps, so the affordability look appears on the button's own face.
        button.TargetGraphic = face;
        // The icon is chosen once, at build time. A panel left at the default Soft currency gets
        // the coin, and changing costCurrency afterwards would alter what is charged but not this
        // picture.
        string currencyIcon = ui.costCurrency == CurrencyType.Hard ? SpriteNames.DIAMOND : SpriteNames.COIN;
        Themed.Picture(UIFactory.Node("Currency", buttonRect, new Vector2(-110f, 0f), new Vector2(64f, 64f)), currencyIcon).RaycastTarget = false;
        var cost = Themed.Label("Cost", buttonRect, "", new Vector2(40f, 0f), new Vector2(200f, 80f), TextStyles.PRICE);

        ui.upgradeButton = button;
        ui.upgradeButtonImage = face;
        ui.costText = cost;
        ui.levelText = Themed.Label("Level", panel, "", new Vector2(190f, 155f), new Vector2(140f, 64f), TextStyles.STAT_VALUE);
        ui.starBlockOverlay = gate.GameObject;
        ui.starGaugeText = gaugeText;
        ui.starGaugeFill = fill;
        ui.starGaugeBackground = track;
        ui.affordableSprite = SpriteLibrary.Get(SpriteNames.BUTTON_GREEN);
        // Grey also marks the maximum level and a level without a price. It is only a picture: the
        // panel does not disable the button, so a press still reaches OnClickUpgrade, which runs
        // its own tests.
        ui.notAffordableSprite = SpriteLibrary.Get(SpriteNames.BUTTON_GREY);
        // Replaces the panel's plain red default for a price the wallet cannot cover; the
        // affordable colour stays at its default white.
        ui.notAffordableColor = Palette.SHORTFALL;
    }
}
