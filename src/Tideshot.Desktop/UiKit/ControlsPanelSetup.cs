/*
 * Builds two framed blocks under the given parent: a pair of toggles and a scrolling list. The
 * list calls back into MakeRow for its rows, and the offset is applied only after they have been
 * requested. The row styles are shared, so a change to RowName also alters the toggle labels.
 */
using System.Globalization;
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Desktop.UiKit;

/// <summary>The middle column: two labelled toggles, and a scroll list of gun-like rows scrolled so its mask shows.</summary>
internal static class ControlsPanelSetup
{
    /// <summary>
    /// Enough rows to overflow: twelve of 110 with eleven gaps of 12 come to 1452 before padding,
    /// against a list height of 560.
    /// </summary>
    public const int ROWS = 12;
    /// <summary>
    /// Less than the row height of 110, so the first row is cut by the mask instead of scrolling
    /// fully out of view.
    /// </summary>
    public const float START_OFFSET = 70f;

    /// <summary>
    /// The with expression copies the style, leaving the shared one unchanged.
    /// </summary>
    private static readonly TextStyle RowName = TextStyles.BODY with { Alignment = TextAlign.Left };
    private static readonly TextStyle RowCount = TextStyles.COUNTER with { Alignment = TextAlign.Right };

    public static void Build(Transform parent)
    {
        var toggles = UIFactory.Node("Toggles", parent, new Vector2(0f, 330f), new Vector2(560f, 280f));
        Themed.Picture(toggles, SpriteNames.PANEL);
        ToggleRow(toggles, "Vibration", "진동", 60f, true);
        ToggleRow(toggles, "Shake", "흔들림", -60f, false);

        var frame = UIFactory.Node("ListFrame", parent, new Vector2(0f, -180f), new Vector2(560f, 620f));
        Themed.Picture(frame, SpriteNames.PANEL_DARK);
        var list = UIFactory.ScrollList("GunList", frame, Vector2.Zero, new Vector2(500f, 560f));
        list.Spacing = 12f;
        list.Padding = 12f;
        list.TryBuildRows(ROWS, MakeRow);
        list.ScrollOffset = START_OFFSET;
    }

    private static void ToggleRow(RectTransform panel, string name, string label, float y, bool on)
    {
        Themed.Label(name + "Label", panel, label, new Vector2(-100f, y), new Vector2(300f, 80f), RowName);
        // Sets the starting state without raising the toggle's change notification.
        Themed.Toggle(name, panel, new Vector2(170f, y), new Vector2(160f, 80f)).SetIsOnWithoutNotify(on);
    }

    /// <summary>
    /// Row factory for the list. The index counts from 0 and the labels from 1, so index 0 reads
    /// "조각 1 / 20".
    /// </summary>
    private static RectTransform MakeRow(int index, RectTransform parent)
    {
        var row = UIFactory.Node("Row" + index, parent, Vector2.Zero, new Vector2(480f, 110f));
        Themed.Picture(row, SpriteNames.PANEL);
        row.GameObject.AddComponent<Button>();
        string number = (index + 1).ToString(CultureInfo.InvariantCulture);
        Themed.Label("Name", row, "총 " + number, new Vector2(-110f, 0f), new Vector2(220f, 90f), RowName);
        Themed.Label("Count", row, "조각 " + number + " / 20", new Vector2(90f, 0f), new Vector2(260f, 90f), RowCount);
        return row;
    }
}
