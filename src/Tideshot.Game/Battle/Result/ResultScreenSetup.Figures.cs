/*
 * Builds the two cells of the result screen's summary row and stores the parts that change later
 * in the ClearEffectUI. Build first makes the stats cell, which BuildFigures and BuildBusBar both
 * fill, then calls BuildChest, so the chest becomes the row's second child. The value labels start
 * empty and the metre at 0 m. BuildBusBar reads ui.busMaxWidth once, so that width must be set
 * before it runs.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Result;

// The summary row: the time, score and reward over the bus bar with its metre, and the chest block beside them.
public static partial class ResultScreenSetup
{
    private static readonly Vector2 StatsSize = new(820f, 250f);
    /// <summary>
    /// Columns stand at x -280, 0 and 280; boxes 250 wide leave 30 between them and reach 405
    /// either side, inside the 410 that StatsSize allows.
    /// </summary>
    private const float FIGURE_STEP = 280f;
    private const float CAPTION_Y = 95f;
    private const float VALUE_Y = 40f;
    private static readonly Vector2 FigureSize = new(250f, 60f);

    // The bus icon rides 30 above the bar's end, so the bar sits low enough for it to clear the values.
    private static readonly Vector2 BusTrackAt = new(-120f, -80f);
    private static readonly Vector2 BusMeterAt = new(250f, -80f);

    private static readonly Vector2 ChestSize = new(250f, 250f);

    private static void BuildFigures(ClearEffectUI ui, RectTransform stats)
    {
        ui.timeText = Figure(stats, "Time", TIME_CAPTION, -FIGURE_STEP);
        ui.scoreText = Figure(stats, "Score", SCORE_CAPTION, 0f);
        ui.rewardText = Figure(stats, "Reward", REWARD_CAPTION, FIGURE_STEP);
    }

    private static Text Figure(RectTransform stats, string name, string caption, float x)
    {
        UIFactory.Label(name + "Caption", stats, caption, new Vector2(x, CAPTION_Y), new Vector2(FigureSize.X, 50f), 34f, Palette.LIGHT);
        return UIFactory.Label(name + "Value", stats, "", new Vector2(x, VALUE_Y), FigureSize, 46f, Palette.LIGHT);
    }

    private static void BuildBusBar(ClearEffectUI ui, RectTransform stats)
    {
        var track = UIFactory.Node("BusTrack", stats, BusTrackAt, new Vector2(ui.busMaxWidth, 36f));
        Themed.Picture(track, SpriteNames.PROGRESS_TRACK);
        var fill = UIFactory.Node("BusFill", track, Vector2.Zero, new Vector2(0f, 36f));
        // Anchored and pivoted on the track's left end, the fill grows only rightwards when its
        // width is raised from 0.
        fill.AnchorMin = new Vector2(0f, 0.5f);
        fill.AnchorMax = new Vector2(0f, 0.5f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AnchoredPosition = Vector2.Zero;
        Themed.Picture(fill, SpriteNames.PROGRESS_FILL);
        var bus = UIFactory.Node("BusIcon", fill, Vector2.Zero, new Vector2(80f, 80f));
        // Anchored to the fill's right end, the icon moves along as the fill widens. Its top lies
        // at -80 + 30 + 40 = -10, 20 below the value boxes, which end at 40 - 30 = 10.
        bus.AnchorMin = new Vector2(1f, 0.5f);
        bus.AnchorMax = new Vector2(1f, 0.5f);
        bus.AnchoredPosition = new Vector2(0f, 30f);
        Themed.Picture(bus, SpriteNames.ICON_BUS);
        ui.busRectTransform = fill;
        // The metre's box starts at 250 - 110 = 140, so a track centred on -120 stays clear of it
        // up to a width of 520.
        ui.busMeterShowerText = UIFactory.Label("BusMeter", stats, "0 m", BusMeterAt, new Vector2(220f, 60f), 40f, Palette.LIGHT);
    }

    /// <summary>The chest block, a cell of the summary row: hidden, it leaves the row and the figures centre.</summary>
    private static void BuildChest(ClearEffectUI ui, RectTransform summary)
    {
        // The row's layout group places this frame, so its own position stays zero.
        var frame = UIFactory.Node("ChestFrame", summary, Vector2.Zero, ChestSize);
        ui.chestImage = Themed.Picture(frame, SpriteNames.CHEST_SLOT);
        var icon = UIFactory.Node("ChestIcon", frame, new Vector2(0f, 18f), new Vector2(160f, 160f));
        ui.chestIcon = icon.GameObject.AddComponent<Image>();
        ui.chestIcon.PreserveAspect = true;
        var info = UIFactory.Node("ChestInfo", frame, new Vector2(0f, -95f), new Vector2(230f, 48f));
        ui.chestInfoRoot = info.GameObject;
        ui.chestTextInfo = UIFactory.Label("ChestName", info, "", Vector2.Zero, new Vector2(230f, 48f), 30f, Color.White);
        var full = UIFactory.Label("ChestFull", frame, CHEST_FULL_TEXT, Vector2.Zero, new Vector2(230f, 110f), 30f, Color.White);
        full.Wrap = true;
        ui.chestFullTextGO = full.GameObject;
    }
}
