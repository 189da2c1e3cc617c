/*
 * Lays text out on a grid of 4 by 6 units per character with a gap of 2, scaled by height / 6.
 * Measure gives the width of that layout and Draw uses it to centre the text, so both must advance
 * by the same step. Draw gathers the strokes of the whole text into one path and strokes it three
 * times, each time narrower: blurred shadow, outline, then coloured body.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Chunky capital letters and digits drawn as round-capped strokes, for the few words baked into
/// pictures (grades, ribbons, stage numbers). Independent of installed fonts so the art is the same
/// on every machine.
/// </summary>
internal static class StrokeFont
{
    /// <summary>
    /// Grid units, not pixels. The coordinates in Glyphs are written for this cell, so a new size
    /// needs a new table too.
    /// </summary>
    private const float GLYPH_W = 4f;
    private const float GLYPH_H = 6f;
    private const float GAP = 2f;

    /// <summary>
    /// Each glyph is a list of polylines, each a flat run of x, y pairs with (0, 0) at the top left
    /// and y growing downwards. 'T' is a bar from (0, 0) to (4, 0) and a stem from (2, 0) to (2,
    /// 6). J, Q and Z have no entry. A key written twice would silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<char, float[][]> Glyphs = new()
    {
        ['A'] = [[0, 6, 2, 0, 4, 6], [0.8f, 4, 3.2f, 4]],
        ['B'] = [[0, 3, 0, 0, 3, 0, 3.8f, 0.8f, 3.8f, 2.2f, 3, 3, 0, 3, 0, 6, 3, 6, 4, 5, 4, 4, 3, 3]],
        ['C'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5]],
        ['D'] = [[0, 0, 0, 6, 2.5f, 6, 4, 4.5f, 4, 1.5f, 2.5f, 0, 0, 0]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['F'] = [[4, 0, 0, 0, 0, 6], [0, 3, 3, 3]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.5f, 2.2f, 3.5f]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['I'] = [[2, 0, 2, 6], [0.8f, 0, 3.2f, 0], [0.8f, 6, 3.2f, 6]],
        ['K'] = [[0, 0, 0, 6], [4, 0, 0, 3.5f], [1.2f, 2.6f, 4, 6]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['M'] = [[0, 6, 0, 0, 2, 3, 4, 0, 4, 6]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['P'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
        ['U'] = [[0, 0, 0, 5, 1, 6, 3, 6, 4, 5, 4, 0]],
        ['V'] = [[0, 0, 2, 6, 4, 0]],
        ['W'] = [[0, 0, 1, 6, 2, 2.5f, 3, 6, 4, 0]],
        ['X'] = [[0, 0, 4, 6], [4, 0, 0, 6]],
        ['Y'] = [[0, 0, 2, 3, 4, 0], [2, 3, 2, 6]],
        ['!'] = [[2, 0, 2, 4], [2, 5.9f, 2, 6]],
        ['0'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['1'] = [[1, 1, 2, 0, 2, 6], [1, 6, 3, 6]],
        ['2'] = [[0, 1, 1, 0, 3, 0, 4, 1, 4, 2, 0, 6, 4, 6]],
        ['3'] = [[0, 0, 4, 0, 2, 2.5f, 3, 2.5f, 4, 3.5f, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['4'] = [[3, 6, 3, 0, 0, 4, 4, 4]],
        ['5'] = [[4, 0, 0, 0, 0, 2.6f, 3, 2.6f, 4, 3.6f, 4, 5, 3, 6, 0, 6]],
        ['6'] = [[3.5f, 0, 2, 0, 0, 2, 0, 5, 1, 6, 3, 6, 4, 5, 4, 4, 3, 3, 0, 3]],
        ['7'] = [[0, 0, 4, 0, 1.5f, 6]],
        ['8'] = [[1, 3, 0, 2, 0, 1, 1, 0, 3, 0, 4, 1, 4, 2, 3, 3, 1, 3, 0, 4, 0, 5, 1, 6, 3, 6, 4, 5, 4, 4, 3, 3]],
        ['9'] = [[4, 3, 1, 3, 0, 2, 0, 1, 1, 0, 3, 0, 4, 1, 4, 4, 2, 6, 0.5f, 6]],
    };

    /// <summary>
    /// Counts characters, whether or not they have a glyph, with no gap after the last: three at
    /// height 12 give (12 + 4) * 2 = 32. Empty text returns 0, since the formula would give a
    /// negative gap. Stroke thickness is left out, so the ink reaches slightly past this width.
    /// </summary>
    public static float Measure(string text, float height)
    {
        float s = height / GLYPH_H;
        int n = text.Length;
        return n == 0 ? 0 : (n * GLYPH_W + (n - 1) * GAP) * s;
    }

    /// <summary>Draws centred on (cx, cy): a dark outline stroke, the coloured stroke, then a light sheen.</summary>
    public static void Draw(SKCanvas canvas, string text, float cx, float cy, float height, SKColor fill, SKColor outline, float weight = 1.35f)
    {
        float s = height / GLYPH_H;
        float x0 = cx - Measure(text, height) / 2f;
        float y0 = cy - height / 2f;
        using var path = new SKPath();
        for (int i = 0; i < text.Length; i++)
        {
            // A character without a glyph draws nothing but still takes its cell, because the
            // position comes from i; a space works this way and stays in step with Measure.
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var strokes)) continue;
            float gx = x0 + i * (GLYPH_W + GAP) * s;
            foreach (var st in strokes)
            {
                path.MoveTo(gx + st[0] * s, y0 + st[1] * s);
                // The first pair was used by MoveTo, so lines start at index 2.
                for (int k = 2; k + 1 < st.Length; k += 2) path.LineTo(gx + st[k] * s, y0 + st[k + 1] * s);
            }
        }

        // Widths scale with the text. At height 32 and weight 1.6 the body is about 8.5 pixels and
        // the outline 14.9, which leaves a rim of 3.2 on each side.
        float w = weight * s;
        using (var shadow = Art.StrokePaint(new SKColor(10, 20, 50, 90), w + s * 1.4f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.5f);
            // Save and Restore confine the downward shift to the shadow.
            canvas.Save();
            canvas.Translate(0, s * 0.6f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using (var line = Art.StrokePaint(outline, w + s * 1.2f)) canvas.DrawPath(path, line);
        using (var body = Art.StrokePaint(fill, w))
        {
            // The gradient spans the text's full height, so all letters share the same shading
            // from top to bottom.
            body.Shader = Art.Vertical(y0, y0 + height, Art.Shade(fill, 1.15f), Art.Shade(fill, 0.85f));
            canvas.DrawPath(path, body);
        }
    }
}
