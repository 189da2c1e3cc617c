using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Result;

/// <summary>
/// Makes the result screen on its own canvas above the HUD. Its shade covers the whole screen and takes
/// every press, so nothing beneath it (the aim pad above all) is touched once a stage has ended.
/// The panel reads top down, every row centred: the title stars, the title and the stage's name, the
/// three missions, a summary row (the figures over the bus bar, and the chest when one was rolled) and
/// the two buttons. The summary row lines up only what shows, so a failure, which rolls no chest,
/// centres the figures alone.
/// </summary>
public static partial class ResultScreenSetup
{
    public const int SORTING_ORDER = 100;
    public const string CONFIRM_TEXT = "로비로";
    public const string RESTART_TEXT = "다시 하기";
    public const string CHEST_FULL_TEXT = "상자 슬롯이 가득 찼습니다";
    public const string TIME_CAPTION = "시간";
    public const string SCORE_CAPTION = "점수";
    public const string REWARD_CAPTION = "보상";

    private static readonly Color Shade = new(0f, 0f, 0f, 0.65f);
    private static readonly Color RowColor = new(1f, 1f, 1f, 0.12f);
    private static readonly Color RowClearColor = new(0.85f, 0.6f, 0.1f, 0.45f);
    private static readonly Color StarBackColor = new(0.2f, 0.25f, 0.35f, 1f);
    private static readonly Color StarBackClearColor = new(1f, 0.75f, 0.2f, 1f);

    private static readonly Vector2 PanelSize = new(1400f, 1000f);
    private static readonly Vector2 MissionSize = new(1100f, 76f);
    private const float MISSION_TOP_Y = 134f;
    private const float MISSION_STEP = 84f;
    private static readonly Vector2 SummaryAt = new(0f, -215f);
    private static readonly Vector2 SummarySize = new(1300f, 250f);
    private const float SUMMARY_SPACING = 60f;
    private static readonly Vector2 ButtonSize = new(400f, 120f);
    private const float BUTTON_Y = -415f;

    public static ClearEffectUI Build(Transform? parent)
    {
        var canvas = UIFactory.Canvas("ResultCanvas", SORTING_ORDER, parent);
        canvas.GameObject.SetActive(false);
        var shade = UIFactory.Stretch("ResultRoot", canvas);
        var shadeImage = Themed.Picture(shade, SpriteNames.WHITE);
        shadeImage.Color = Shade;
        shadeImage.RaycastTarget = true;
        var panel = UIFactory.Node("Panel", shade, Vector2.Zero, PanelSize);
        // The failure's title and reward are pure red, which stands out only from a nearly black panel.
        Themed.Picture(panel, SpriteNames.PANEL_NIGHT);

        var ui = canvas.GameObject.AddComponent<ClearEffectUI>();
        ui.root = shade.GameObject;
        ui.starSprites = SpriteLibrary.Get(SpriteNames.STAR_FILLED);
        ui.backgroundClearColor = RowClearColor;
        ui.starBackClearColor = StarBackClearColor;
        BuildHeader(ui, panel);
        BuildMissions(ui, panel);
        var summary = UIFactory.Node("Summary", panel, SummaryAt, SummarySize);
        var row = summary.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Tideshot.Platform.Rendering.TextAlign.Center;
        row.Spacing = SUMMARY_SPACING;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var stats = UIFactory.Node("Stats", summary, Vector2.Zero, StatsSize);
        BuildFigures(ui, stats);
        BuildBusBar(ui, stats);
        BuildChest(ui, summary);
        ui.confirmButton = Themed.Button("ConfirmButton", panel, CONFIRM_TEXT, new Vector2(-230f, BUTTON_Y), ButtonSize);
        ui.restartButton = Themed.Button("RestartButton", panel, RESTART_TEXT, new Vector2(230f, BUTTON_Y), ButtonSize, ButtonLooks.SECONDARY);
        canvas.GameObject.SetActive(true);
        return ui;
    }

    private static void BuildHeader(ClearEffectUI ui, RectTransform panel)
    {
        for (int i = 0; i < ClearEffectUI.MISSION_SLOTS; i++)
        {
            var star = UIFactory.Node("TitleStar" + i, panel, new Vector2((i - 1) * 130f, 420f + (i == 1 ? 20f : 0f)), new Vector2(120f, 120f));
            ui.titleStarImage[i] = Themed.Picture(star, SpriteNames.STAR_EMPTY);
        }
        ui.titleText = UIFactory.Label("Title", panel, "", new Vector2(0f, 300f), new Vector2(1200f, 110f), 88f, Color.White);
        ui.stageNameText = UIFactory.Label("StageName", panel, "", new Vector2(0f, 212f), new Vector2(1200f, 60f), 44f, Color.White);
    }

    private static void BuildMissions(ClearEffectUI ui, RectTransform panel)
    {
        ui.missionTexts = new Text?[ClearEffectUI.MISSION_SLOTS];
        for (int i = 0; i < ClearEffectUI.MISSION_SLOTS; i++)
        {
            var row = UIFactory.Node("Mission" + i, panel, new Vector2(0f, MISSION_TOP_Y - i * MISSION_STEP), MissionSize);
            var rowImage = Themed.Picture(row, SpriteNames.WHITE);
            rowImage.Color = RowColor;
            ui.missionBackground[i] = rowImage;
            var starBack = UIFactory.Node("StarBack", row, new Vector2(-MissionSize.X * 0.5f + 50f, 0f), new Vector2(64f, 64f));
            var starBackImage = Themed.Picture(starBack, SpriteNames.WHITE);
            starBackImage.Color = StarBackColor;
            ui.starBackground[i] = starBackImage;
            var star = UIFactory.Node("Star", starBack, Vector2.Zero, new Vector2(56f, 56f));
            ui.starImage[i] = Themed.Picture(star, SpriteNames.STAR_EMPTY);
            var text = UIFactory.Label("Text", row, "", new Vector2(50f, 0f), new Vector2(MissionSize.X - 200f, 70f), 36f, Color.White);
            text.Alignment = Tideshot.Platform.Rendering.TextAlign.Left;
            ui.missionTexts[i] = text;
        }
    }
}
