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

    public static ClearEffectUI Build(Transform? parent)
    {
        var canvas = UIFactory.Canvas("ResultCanvas", SORTING_ORDER, parent);
        canvas.GameObject.SetActive(false);
        var shade = UIFactory.Stretch("ResultRoot", canvas);
        var shadeImage = Themed.Picture(shade, SpriteNames.WHITE);
        shadeImage.Color = Shade;
        shadeImage.RaycastTarget = true;
        var panel = UIFactory.Node("Panel", shade, Vector2.Zero, new Vector2(1400f, 1000f));
        // The failure's title and reward are pure red, which stands out only from a nearly black panel.
        Themed.Picture(panel, SpriteNames.PANEL_NIGHT);

        var ui = canvas.GameObject.AddComponent<ClearEffectUI>();
        ui.root = shade.GameObject;
        ui.starSprites = SpriteLibrary.Get(SpriteNames.STAR_FILLED);
        ui.backgroundClearColor = RowClearColor;
        ui.starBackClearColor = StarBackClearColor;
        BuildHeader(ui, panel);
        BuildMissions(ui, panel);
        BuildFigures(ui, panel);
        BuildBusBar(ui, panel);
        BuildChest(ui, panel);
        ui.confirmButton = Themed.Button("ConfirmButton", panel, CONFIRM_TEXT, new Vector2(-230f, -410f), new Vector2(400f, 120f));
        ui.restartButton = Themed.Button("RestartButton", panel, RESTART_TEXT, new Vector2(230f, -410f), new Vector2(400f, 120f), ButtonLooks.SECONDARY);
        canvas.GameObject.SetActive(true);
        return ui;
    }

    private static void BuildHeader(ClearEffectUI ui, RectTransform panel)
    {
        for (int i = 0; i < ClearEffectUI.MISSION_SLOTS; i++)
        {
            var star = UIFactory.Node("TitleStar" + i, panel, new Vector2((i - 1) * 130f, 430f + (i == 1 ? 20f : 0f)), new Vector2(120f, 120f));
            ui.titleStarImage[i] = Themed.Picture(star, SpriteNames.STAR_EMPTY);
        }
        ui.titleText = UIFactory.Label("Title", panel, "", new Vector2(0f, 320f), new Vector2(1200f, 110f), 88f, Color.White);
        ui.stageNameText = UIFactory.Label("StageName", panel, "", new Vector2(0f, 240f), new Vector2(1200f, 60f), 44f, Color.White);
    }

    private static void BuildMissions(ClearEffectUI ui, RectTransform panel)
    {
        ui.missionTexts = new Text?[ClearEffectUI.MISSION_SLOTS];
        for (int i = 0; i < ClearEffectUI.MISSION_SLOTS; i++)
        {
            var row = UIFactory.Node("Mission" + i, panel, new Vector2(-150f, 150f - i * 95f), new Vector2(1000f, 80f));
            var rowImage = Themed.Picture(row, SpriteNames.WHITE);
            rowImage.Color = RowColor;
            ui.missionBackground[i] = rowImage;
            var starBack = UIFactory.Node("StarBack", row, new Vector2(-450f, 0f), new Vector2(70f, 70f));
            var starBackImage = Themed.Picture(starBack, SpriteNames.WHITE);
            starBackImage.Color = StarBackColor;
            ui.starBackground[i] = starBackImage;
            var star = UIFactory.Node("Star", starBack, Vector2.Zero, new Vector2(60f, 60f));
            ui.starImage[i] = Themed.Picture(star, SpriteNames.STAR_EMPTY);
            var text = UIFactory.Label("Text", row, "", new Vector2(50f, 0f), new Vector2(860f, 70f), 36f, Color.White);
            text.Alignment = Tideshot.Platform.Rendering.TextAlign.Left;
            ui.missionTexts[i] = text;
        }
    }
}
