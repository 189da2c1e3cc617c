/*
 * Pins down how text becomes code points, lines and glyph sets. Strings pass through
 * Codepoints.Decode into an array, TextLayout.Build splits that array into lines that refer to it
 * by start and count, and the expected widths follow from a font whose glyphs are all 10 wide. The
 * last two tests cover which code points a set counts as new and which a font atlas loads first.
 */
using Tideshot.Platform.Raylib.Text;

namespace Tideshot.Desktop.Tests;

public sealed class TextLayoutTests
{
    /// <summary>Every glyph 10 px wide at base size 10; spacing 0 unless set.</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Gap { get; init; }

        public float Advance(int codepoint) => 10f;

        public float BaseSize => 10f;

        public float Spacing(float fontSize) => Gap;
    }

    /// <summary>
    /// The buffer starts at four so that longer strings make Decode grow it through the reference;
    /// the slice cuts off the unused end.
    /// </summary>
    private static int[] Cps(string s)
    {
        var buf = new int[4];
        int n = Codepoints.Decode(s, ref buf);
        return buf[..n];
    }

    /// <summary>
    /// Each code point becomes one char, which holds for values up to 0xFFFF, as in the lines
    /// compared here.
    /// </summary>
    private static string LineText(int[] cps, TextLine line)
    {
        var chars = new char[line.Count];
        for (int i = 0; i < line.Count; i++) chars[i] = (char)cps[line.Start + i];
        return new string(chars);
    }

    [Fact]
    public void Wraps_at_the_last_space_that_fits_and_drops_the_space()
    {
        var text = Cps("aaa bbb ccc");
        var layout = new TextLayout();
        // Seven glyphs take 70 of the 75 and an eighth would take 80, so the line ends at the
        // second space. That space belongs to neither line and adds nothing to the width.
        layout.Build(text, new FixedMetrics(), 10f, 75f, wrap: true);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal("aaa bbb", LineText(text, layout.Lines[0]));
        Assert.Equal("ccc", LineText(text, layout.Lines[1]));
        Assert.Equal(70f, layout.Lines[0].Width);
        Assert.Equal(30f, layout.Lines[1].Width);
    }

    [Fact]
    public void Breaks_a_word_wider_than_the_box_between_glyphs()
    {
        var text = Cps("abcdefgh");
        var layout = new TextLayout();
        // Size 20 over base size 10 doubles a glyph to 20. Three take 60 of the 70 and a fourth
        // would need 80, so eight letters split 3, 3 and 2.
        layout.Build(text, new FixedMetrics(), 20f, 70f, wrap: true);

        Assert.Equal(3, layout.LineCount);
        Assert.Equal("abc", LineText(text, layout.Lines[0]));
        Assert.Equal("def", LineText(text, layout.Lines[1]));
        Assert.Equal("gh", LineText(text, layout.Lines[2]));
    }

    [Fact]
    public void Without_wrap_only_newlines_break_and_Hangul_counts_as_one_glyph_each()
    {
        var text = Cps("조각 18 / 20\n방어!");
        var layout = new TextLayout();
        // The box is far narrower than the first line, which shows that the width is ignored
        // without wrapping. Ten glyphs have nine gaps between them, hence 109.
        layout.Build(text, new FixedMetrics { Gap = 1f }, 10f, 30f, wrap: false);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(10, layout.Lines[0].Count);
        Assert.Equal(10 * 10f + 9 * 1f, layout.Lines[0].Width);
        Assert.Equal("방어!", LineText(text, layout.Lines[1]));
        Assert.Equal(layout.Lines[0].Width, layout.WidestLine);
        // The first line counts as the font size and each further line adds the size times
        // LINE_HEIGHT.
        Assert.Equal(10f + 10f * TextLayout.LINE_HEIGHT, layout.BlockHeight(10f));
    }

    [Fact]
    public void Decodes_surrogate_pairs_as_one_codepoint()
    {
        var text = Cps("a\U0001F41Fb");
        Assert.Equal(new[] { 'a', 0x1F41F, 'b' }, text);
    }

    [Fact]
    public void Codepoint_set_reports_only_new_drawable_codepoints()
    {
        var set = new CodepointSet();
        Assert.True(set.Contains('A'));
        // These letters and signs are in the standing set already, and the newline is not
        // drawable, so nothing is new.
        Assert.False(set.AddRange(Cps("Hello, 1/2!\n")));
        Assert.True(set.AddRange(Cps("방어!")));
        Assert.False(set.AddRange(Cps("어방")));
        var all = set.ToArray();
        Assert.Contains((int)'방', all);
        Assert.DoesNotContain((int)'\n', all);
        Assert.True(all.AsSpan().SequenceEqual(all.Order().ToArray()));
    }

    [Fact]
    public void A_first_load_holds_only_the_expected_text_and_the_standing_set_when_nothing_drawable_is_expected()
    {
        var standing = new CodepointSet().ToArray();
        Assert.Equal(standing, FontAtlas.FirstCodepoints([]));
        Assert.Equal(standing, FontAtlas.FirstCodepoints(Cps("\n")));
        // Repeats and the newline go, and the rest comes back in ascending order, with the space
        // first.
        Assert.Equal(Cps(" 게시임작"), FontAtlas.FirstCodepoints(Cps("게임 시작\n게임")));
        var lean = CodepointSet.ForFirstLoad(Cps("게임"));
        Assert.False(lean.Contains('A'));
        lean.AddStanding();
        // The two Hangul syllables are not in the standing set, so they add exactly two to its
        // count.
        Assert.Equal(standing.Length + 2, lean.Count);
    }
}
