using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Wallet;

/// <summary>The wallet manager (a root kept across loads) and the main screen's three counters with their icons.</summary>
public static class WalletSetup
{
    public const string SOFT_COUNTER = "SoftCounter";
    public const string HARD_COUNTER = "HardCounter";
    public const string STAR_COUNTER = "StarCounter";

    private static readonly Vector2 COUNTER_SIZE = new(320f, 100f);
    private static readonly Vector2 ICON_SIZE = new(84f, 84f);
    private const float COUNTER_STEP = 350f;
    private const float FIRST_COUNTER_X = -740f;

    /// <summary>Built before any counter, so the counters find it when they are enabled.</summary>
    public static WalletManager BuildManager() => new GameObject("WalletManager").AddComponent<WalletManager>();

    /// <summary>The counters in a row from the left of <paramref name="topBar"/>: coins, diamonds, stars.</summary>
    public static WalletUI Build(Transform topBar)
    {
        var root = UIFactory.Stretch("Wallet", topBar);
        var soft = Counter(root, SOFT_COUNTER, SpriteNames.COIN, 0);
        var hard = Counter(root, HARD_COUNTER, SpriteNames.DIAMOND, 1);
        var star = Counter(root, STAR_COUNTER, SpriteNames.STAR_FILLED, 2);
        var ui = root.GameObject.AddComponent<WalletUI>();
        ui.softText = soft;
        ui.hardText = hard;
        ui.starText = star;
        return ui;
    }

    private static Text Counter(Transform parent, string name, string icon, int index)
    {
        var pill = UIFactory.Node(name, parent, new Vector2(FIRST_COUNTER_X + index * COUNTER_STEP, 0f), COUNTER_SIZE);
        Themed.Picture(pill, SpriteNames.PANEL_DARK);
        var iconRect = UIFactory.Node("Icon", pill, new Vector2(-COUNTER_SIZE.X / 2f + 58f, 0f), ICON_SIZE);
        Themed.Picture(iconRect, icon).PreserveAspect = true;
        return Themed.Label("Value", pill, "0", new Vector2(50f, 0f), new Vector2(200f, 80f), TextStyles.COUNTER_LIGHT);
    }
}
