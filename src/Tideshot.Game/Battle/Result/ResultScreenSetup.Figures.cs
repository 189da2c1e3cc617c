using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Result;

// The time, score and reward, the bus bar with its metre, and the chest block.
public static partial class ResultScreenSetup
{
    private static void BuildFigures(ClearEffectUI ui, RectTransform panel)
    {
        ui.timeText = Figure(panel, "Time", TIME_CAPTION, -520f);
        ui.scoreText = Figure(panel, "Score", SCORE_CAPTION, -250f);
        ui.rewardText = Figure(panel, "Reward", REWARD_CAPTION, 20f);
    }

    private static Text Figure(RectTransform panel, string name, string caption, float x)
    {
        UIFactory.Label(name + "Caption", panel, caption, new Vector2(x, -120f), new Vector2(250f, 50f), 34f, Palette.LIGHT);
        return UIFactory.Label(name + "Value", panel, "", new Vector2(x, -175f), new Vector2(250f, 60f), 46f, Palette.LIGHT);
    }

    private static void BuildBusBar(ClearEffectUI ui, RectTransform panel)
    {
        var track = UIFactory.Node("BusTrack", panel, new Vector2(-250f, -270f), new Vector2(ui.busMaxWidth, 36f));
        Themed.Picture(track, SpriteNames.PROGRESS_TRACK);
        var fill = UIFactory.Node("BusFill", track, Vector2.Zero, new Vector2(0f, 36f));
        fill.AnchorMin = new Vector2(0f, 0.5f);
        fill.AnchorMax = new Vector2(0f, 0.5f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AnchoredPosition = Vector2.Zero;
        Themed.Picture(fill, SpriteNames.PROGRESS_FILL);
        var bus = UIFactory.Node("BusIcon", fill, Vector2.Zero, new Vector2(80f, 80f));
        bus.AnchorMin = new Vector2(1f, 0.5f);
        bus.AnchorMax = new Vector2(1f, 0.5f);
        bus.AnchoredPosition = new Vector2(0f, 30f);
        Themed.Picture(bus, SpriteNames.ICON_BUS);
        ui.busRectTransform = fill;
        ui.busMeterShowerText = UIFactory.Label("BusMeter", panel, "0 m", new Vector2(120f, -270f), new Vector2(220f, 60f), 40f, Palette.LIGHT);
    }

    private static void BuildChest(ClearEffectUI ui, RectTransform panel)
    {
        var frame = UIFactory.Node("ChestFrame", panel, new Vector2(450f, -200f), new Vector2(300f, 300f));
        ui.chestImage = Themed.Picture(frame, SpriteNames.CHEST_SLOT);
        var icon = UIFactory.Node("ChestIcon", frame, new Vector2(0f, 20f), new Vector2(200f, 200f));
        ui.chestIcon = icon.GameObject.AddComponent<Image>();
        ui.chestIcon.PreserveAspect = true;
        var info = UIFactory.Node("ChestInfo", frame, new Vector2(0f, -115f), new Vector2(280f, 56f));
        ui.chestInfoRoot = info.GameObject;
        ui.chestTextInfo = UIFactory.Label("ChestName", info, "", Vector2.Zero, new Vector2(280f, 56f), 34f, Color.White);
        var full = UIFactory.Label("ChestFull", frame, CHEST_FULL_TEXT, Vector2.Zero, new Vector2(280f, 120f), 32f, Color.White);
        full.Wrap = true;
        ui.chestFullTextGO = full.GameObject;
    }
}
