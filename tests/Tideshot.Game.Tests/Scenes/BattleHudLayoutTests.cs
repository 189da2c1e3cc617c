using Tideshot.Game.Battle;
using Tideshot.Game.Battle.Combo;
using Tideshot.Game.Battle.Pause;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;
using Tideshot.Testing.Battle;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>
/// The battle's screen, watched frame by frame while the tutorial stage is played through (the guides,
/// Perfect shots with their combo, Good and Bad shots, coins, hits on the bus): of all that is
/// drawn at one moment, no HUD element, panel, grade picture or damage number overlaps another, and
/// each stays on the screen.
/// </summary>
public sealed class BattleHudLayoutTests : IDisposable
{
    /// <summary>Drawn pieces by the name of their root; a piece's own parts (a bar in its frame, a banner's icon) may overlap each other.</summary>
    private static readonly string[][] Pieces =
    [
        ["Bus"], ["HpBar"], ["Cat"], ["Score"], ["StageTime"], ["BusMoveSlider"], [PauseSetup.OPEN_BUTTON], ["Sniper"], ["BuddySlot"],
        ["ComboPanel"], ["CoinPanel"], ["AttackGuide", "AttackGuideIcon"], ["ComboGuide", "ComboGuideIcon"], ["WinCondGuide", "WinCondGuideIcon"],
        ["PerfectResult"], ["GoodResult"], ["BadResult"],
    ];

    /// <summary>Below this the player no longer sees a fading piece.</summary>
    private const float SEEN_ALPHA = 0.05f;

    private readonly GameBed _bed = new();
    private readonly Dictionary<string, string> _pieceOf = new();
    private readonly Dictionary<string, Rect> _frame = new();
    private readonly SortedSet<string> _seen = new();
    private readonly SortedSet<string> _faults = new();
    private Canvas? _canvas;

    public BattleHudLayoutTests()
    {
        foreach (var piece in Pieces)
            foreach (var root in piece) _pieceOf[root] = piece[0];
        _bed.Host.SetScreen(1920, 1080);
        _bed.EnterBattle();
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Nothing_drawn_on_the_battle_screen_covers_anything_else()
    {
        _canvas = EngineObject.FindObjectsOfType<Canvas>().Find(c => c.Name == "BattleCanvas");
        Assert.NotNull(_canvas);
        _bed.Host.Stepped = Watch;
        var shooter = ScriptedPlayer.Find(_bed.Host)!;
        // Perfect play first, through the guides; then mostly good play lets the creatures bite.
        new StagePlayer(_bed.Host, shooter, PlaySkill.AlwaysPerfect).Play(60 * 25);
        Assert.True(new StagePlayer(_bed.Host, shooter, PlaySkill.MostlyGood).Play(), "the stage did not end");
        _bed.Host.Stepped = null;

        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
        string[] expected = ["AttackGuide", "ComboGuide", "WinCondGuide", "PerfectResult", "GoodResult", "BadResult", "ComboPanel", "CoinPanel", "player number", "enemy number"];
        Assert.All(expected, name => Assert.Contains(name, _seen));
    }

    private void Watch()
    {
        _frame.Clear();
        foreach (var graphic in EngineObject.FindObjectsOfType<Graphic>())
        {
            if (!ScreenRects.Seen(graphic, SEEN_ALPHA)) continue;
            if (PieceOf(graphic) is not { } piece) continue;
            var rect = piece.Kind == "ComboPanel" ? ComboEnvelope() : ScreenRects.In(_canvas!, graphic.RectTransform!);
            _frame[piece.Key] = _frame.TryGetValue(piece.Key, out var was) ? ScreenRects.Union(was, rect) : rect;
            _seen.Add(piece.Kind);
        }

        var screen = _canvas!.RectTransform!.Rect;
        var keys = new List<string>(_frame.Keys);
        for (int i = 0; i < keys.Count; i++)
        {
            var a = _frame[keys[i]];
            // A creature may swim off the edge with its number; the screen's own pieces may not.
            bool own = !keys[i].StartsWith("enemy", StringComparison.Ordinal);
            if (own && !ScreenRects.Inside(a, screen)) _faults.Add(Kind(keys[i]) + " leaves the screen");
            for (int j = i + 1; j < keys.Count; j++)
            {
                var b = _frame[keys[j]];
                if (RisesBehindGuide(keys[i], keys[j]) || RisesBehindGuide(keys[j], keys[i])) continue;
                if (ScreenRects.Overlap(a, b))
                {
                    _faults.Add(string.CompareOrdinal(Kind(keys[i]), Kind(keys[j])) < 0 ? Kind(keys[i]) + " overlaps " + Kind(keys[j]) : Kind(keys[j]) + " overlaps " + Kind(keys[i]));
                }
            }
        }
    }

    /// <summary>
    /// The tutorial's banners stand over the sea, where a creature's number rises while the view is zoomed in;
    /// they show for the first seconds of the first stage only, and anywhere lower they would hide the creatures.
    /// </summary>
    private static bool RisesBehindGuide(string a, string b) => a.EndsWith("Guide", StringComparison.Ordinal) && b.StartsWith("enemy", StringComparison.Ordinal);

    private static string Kind(string key) => key.Split('#')[0];

    /// <summary>The piece a graphic belongs to: a named root above it, or the damage number it is part of (each number a piece of its own).</summary>
    private (string Key, string Kind)? PieceOf(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<DamageText>() is { } number)
            {
                string kind = number.GameObject.GetComponentInParent<Canvas>()!.RenderMode == CanvasRenderMode.WorldSpace ? "enemy number" : "player number";
                return (kind + "#" + number.GameObject.GetHashCode(), kind);
            }

            if (_pieceOf.TryGetValue(t.GameObject.Name, out var piece) && IsScreenPiece(graphic)) return (piece, piece);
        }

        return null;
    }

    /// <summary>On the battle canvas, or a grade picture wherever the scope keeps it (other canvases reuse the pieces' names).</summary>
    private bool IsScreenPiece(Graphic graphic)
    {
        var canvas = graphic.GameObject.GetComponentInParent<Canvas>();
        if (ReferenceEquals(canvas, _canvas)) return true;
        var scope = EngineObject.FindObjectOfType<ScopeManager>()!;
        return ReferenceEquals(graphic, scope.perfectResultImage) || ReferenceEquals(graphic, scope.goodResultImage) || ReferenceEquals(graphic, scope.badResultImage);
    }

    /// <summary>
    /// The combo panel at its largest: a heal is ten Perfect shots in a row, more than one stage's creatures
    /// allow, so its pulse, punches and shake are taken at their full size instead of waited for.
    /// </summary>
    private Rect ComboEnvelope()
    {
        var ui = EngineObject.FindObjectOfType<ComboUI>()!;
        var rt = (RectTransform)ui._scaleRoot!;
        var centre = _canvas!.Transform.InverseTransformPoint(rt.Position);
        float scale = MathF.Max(ui._pulseMaxScale, 1f + MathF.Max(ui._healPunchScale, ui._punchScale));
        float turn = ui._healShakeStrength * MathF.PI / 180f, w = rt.Rect.Width * 0.5f, h = rt.Rect.Height * 0.5f;
        float halfX = scale * (w * MathF.Cos(turn) + h * MathF.Sin(turn)), halfY = scale * (w * MathF.Sin(turn) + h * MathF.Cos(turn));
        return new Rect(centre.X - halfX, centre.Y - halfY, 2f * halfX, 2f * halfY);
    }
}
