/*
 * Lays out a fixed sample sheet on one panel, from the title down through the heading, body and
 * counter lines to a row of buttons. Everything but the heading is placed by hand-set offsets, so
 * resizing one item means moving its neighbours.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Desktop.UiKit;

/// <summary>The left panel: one line in each text style, and a button in each look.</summary>
internal static class StylesPanelSetup
{
    public const string BODY_SAMPLE = "바다 생물을 조준";
    public const string COUNTER_SAMPLE = "코인 1250  다이아 30";

    public static void Build(Transform parent)
    {
        var panel = UIFactory.Node("Styles", parent, new Vector2(-620f, 40f), new Vector2(600f, 860f));
        Themed.Picture(panel, SpriteNames.PANEL);
        Themed.Label("Title", panel, "Tideshot", new Vector2(0f, 290f), new Vector2(560f, 180f), TextStyles.TITLE);
        var strip = UIFactory.Node("HeadingStrip", panel, new Vector2(0f, 130f), new Vector2(540f, 110f));
        Themed.Picture(strip, SpriteNames.PANEL_DARK);
        // The heading sits in a stretched child of the strip, so it takes its area from the strip
        // instead of a size of its own.
        Themed.Label(UIFactory.Stretch("Heading", strip), "스테이지 1", TextStyles.HEADING);
        Themed.Label("Body", panel, BODY_SAMPLE, new Vector2(0f, 10f), new Vector2(560f, 80f), TextStyles.BODY);
        Themed.Label("Counter", panel, COUNTER_SAMPLE, new Vector2(0f, -90f), new Vector2(560f, 80f), TextStyles.COUNTER);

        // Buttons 170 wide at a spacing of 190 leave gaps of 20 and span 550 of the panel's 600.
        var size = new Vector2(170f, 100f);
        Themed.Button("Primary", panel, "시작", new Vector2(-190f, -250f), size, ButtonLooks.PRIMARY);
        Themed.Button("Secondary", panel, "설정", new Vector2(0f, -250f), size, ButtonLooks.SECONDARY);
        Themed.Button("Danger", panel, "닫기", new Vector2(190f, -250f), size, ButtonLooks.DANGER);
    }
}
