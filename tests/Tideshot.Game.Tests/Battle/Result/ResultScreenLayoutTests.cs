using Tideshot.Game.Battle.Result;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Battle.Result;

/// <summary>
/// The result panel as each outcome draws it: no two of its pieces overlap, all stay on the panel, and
/// every row of pieces is centred on it (a failure has no chest, so its summary row holds the figures alone).
/// </summary>
public sealed class ResultScreenLayoutTests
{
    /// <summary>How far a row's middle may sit from the panel's.</summary>
    private const float CENTRE_TOLERANCE = 20f;

    public enum Outcome
    {
        ClearWithChest,
        ClearWithSlotsFull,
        ClearWithoutChest,
        Failure,
    }

    [Theory]
    [InlineData(Outcome.ClearWithChest)]
    [InlineData(Outcome.ClearWithSlotsFull)]
    [InlineData(Outcome.ClearWithoutChest)]
    [InlineData(Outcome.Failure)]
    public void Pieces_do_not_overlap_and_every_row_is_centred(Outcome outcome)
    {
        using var bed = new BattleBed(BattleParts.Stage).Start();
        var ui = bed.Result!;
        var result = new StageClearResult
        {
            stage = bed.BattleStage,
            missionCompleted = [true, outcome != Outcome.Failure, false],
            elapsedTime = 3599f,
            score = 1234567,
            reward = 12345,
            moveAmount = 812.9f,
            rewardedChest = outcome is Outcome.ClearWithChest or Outcome.ClearWithSlotsFull ? bed.Save.Chests.chests[0] : null,
            chestGranted = outcome == Outcome.ClearWithChest,
            chestSlotFull = outcome == Outcome.ClearWithSlotsFull,
        };
        ui.Show(result, outcome != Outcome.Failure, 1f, null, null);
        bed.Host.RunSeconds(0.5f);

        var canvas = ui.GetComponent<Canvas>()!;
        var panel = ui.root!.Transform.Find("Panel") as RectTransform;
        Assert.NotNull(panel);
        var pieces = Pieces(canvas, panel!);
        Assert.Equal(outcome is Outcome.ClearWithChest or Outcome.ClearWithSlotsFull, pieces.ContainsKey("ChestFrame"));

        var faults = new List<string>();
        var bounds = ScreenRects.In(canvas, panel!);
        var names = new List<string>(pieces.Keys);
        for (int i = 0; i < names.Count; i++)
        {
            if (!ScreenRects.Inside(pieces[names[i]], bounds)) faults.Add(names[i] + " leaves the panel");
            for (int j = i + 1; j < names.Count; j++)
            {
                if (ScreenRects.Overlap(pieces[names[i]], pieces[names[j]])) faults.Add(names[i] + " overlaps " + names[j]);
            }
        }

        foreach (var row in Rows(pieces))
        {
            float middle = (row.Span.XMin + row.Span.XMax) * 0.5f - (bounds.XMin + bounds.XMax) * 0.5f;
            if (MathF.Abs(middle) > CENTRE_TOLERANCE) faults.Add($"the row of {row.Names} sits {middle:0} off the panel's middle");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// What the panel draws, by piece: the topmost object below the panel that draws something itself, with
    /// all it holds (a mission row with its star and text, the bar with its bus); objects that only hold
    /// pieces (the summary row, the figures block) are looked through.
    /// </summary>
    private static Dictionary<string, Rect> Pieces(Canvas canvas, RectTransform panel)
    {
        var pieces = new Dictionary<string, Rect>();
        foreach (var graphic in panel.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (ReferenceEquals(graphic.Transform, panel) || !ScreenRects.Seen(graphic)) continue;
            var piece = graphic.Transform;
            for (var t = graphic.Transform.Parent; t is not null && !ReferenceEquals(t, panel); t = t.Parent)
            {
                if (t.GameObject.GetComponent<Graphic>() is not null) piece = t;
            }

            var rect = ScreenRects.In(canvas, graphic.RectTransform!);
            pieces[piece.GameObject.Name] = pieces.TryGetValue(piece.GameObject.Name, out var was) ? ScreenRects.Union(was, rect) : rect;
        }

        return pieces;
    }

    /// <summary>Pieces grouped into rows: those whose heights overlap, one chain at a time from the top.</summary>
    private static List<(string Names, Rect Span)> Rows(Dictionary<string, Rect> pieces)
    {
        var order = new List<KeyValuePair<string, Rect>>(pieces);
        order.Sort((a, b) => b.Value.YMax.CompareTo(a.Value.YMax));
        var rows = new List<(string Names, Rect Span)>();
        foreach (var piece in order)
        {
            int last = rows.Count - 1;
            if (last >= 0 && piece.Value.YMax > rows[last].Span.YMin)
                rows[last] = (rows[last].Names + ", " + piece.Key, ScreenRects.Union(rows[last].Span, piece.Value));
            else rows.Add((piece.Key, piece.Value));
        }

        return rows;
    }
}
