/*
 * Builds the coin panel and the reward manager and wires them together. The panel comes first
 * because it yields the target the manager's coins fly to. Both objects are filled in while
 * inactive, then the manager is switched on before the panel, so the singleton is claimed by the
 * time CoinUI looks for it.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Coins;

/// <summary>Makes the reward manager and the HUD's sliding coin panel that the coins fly to.</summary>
public static class RewardSetup
{
    private static readonly Vector2 PanelSize = new(300f, 100f);
    private static readonly Vector2 IconOffset = new(-90f, 0f);
    private static readonly Vector2 IconSize = new(72f, 72f);

    /// <param name="coinPrefab">The world coin, from <see cref="CoinPrefabs.Register"/>.</param>
    public static RewardManager Build(Transform parent, RectTransform hudCanvas, Camera? worldCam, Prefab? coinPrefab)
    {
        var panel = BuildPanel(hudCanvas, out var target);
        var go = SetupKit.Inactive("RewardManager", parent);
        var manager = go.AddComponent<RewardManager>();
        manager.coinPrefab = coinPrefab;
        manager.worldCam = worldCam;
        // Null if the HUD root carries no Canvas; coins are then counted where they lie instead of
        // flying.
        manager.uiCanvas = hudCanvas.GameObject.GetComponent<Canvas>();
        manager.coinUITarget = target;
        go.SetActive(true);
        panel.SetActive(true);
        return manager;
    }

    private static GameObject BuildPanel(RectTransform hudCanvas, out RectTransform target)
    {
        // Created ahead of its object so that shownPos can place the target. A panel shown at
        // (-240, 400) would put the target at (-330, 400).
        var counter = new CoinUI { shownPos = BattleScreen.CoinPanelAt };
        // The coins fly to a point on the canvas itself, where the icon sits once the panel is shown.
        target = UIFactory.Node("CoinTarget", hudCanvas, counter.shownPos + IconOffset, IconSize);
        // Placed at the hidden spot because CoinUI.OnCreate records this position as the one to
        // slide back to.
        var root = UIFactory.Node("CoinPanel", hudCanvas, BattleScreen.CoinPanelHiddenAt, PanelSize);
        root.GameObject.SetActive(false);
        Themed.Picture(root, SpriteNames.PANEL_DARK).RaycastTarget = false;
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var icon = UIFactory.Node("CoinIcon", root, IconOffset, IconSize);
        Themed.Picture(icon, SpriteNames.COIN).RaycastTarget = false;
        var text = UIFactory.Label("CoinText", root, "0", new Vector2(40f, 0f), new Vector2(180f, 80f), 48f, Color.White);
        root.GameObject.AddComponent(counter);
        // Assigned while the root is still inactive: CoinUI.OnCreate reads these to capture rest
        // values and to make the group transparent.
        counter.backgroundGroup = group;
        counter.backgroundRoot = root;
        counter.coinIcon = icon;
        counter.coinText = text;
        return root.GameObject;
    }
}
