using System.Globalization;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Testing.Look;

/// <summary>How one drawn text stands out from the pixels it is drawn over.</summary>
/// <param name="Text">The characters drawn.</param>
/// <param name="Rect">Where its glyphs sit, window pixels with y up (cut by its clip and the window).</param>
/// <param name="Ratio">The contrast ratio that nine in ten of the pixels under it reach, where it is not drawn over.</param>
/// <param name="Worst">The lowest ratio of any of those pixels.</param>
/// <param name="Covered">Share of its pixels that something drawn after it changed (a veil, a popup).</param>
/// <param name="Opacity">The alpha it is drawn with, its groups' fades included (the stronger of its two colours when it is filled).</param>
public readonly record struct LabelContrast(string Text, Rect Rect, Color Color, float Ratio, float Worst, float Covered, float Opacity)
{
    /// <summary>Below this opacity a label is on its way in or out (a fade, a blink at its low), not standing to be read.</summary>
    public const float LEAST_READ_OPACITY = 0.5f;

    /// <summary>Drawn over by something later (a veil, a popup) all but a sliver, so nobody is meant to read it now.</summary>
    public bool Hidden => Covered > 0.9f;

    /// <summary>
    /// Drawn at a small share of its opacity, so nobody is meant to read it at this moment; it is read when
    /// it stands at full strength, and its contrast counts there.
    /// </summary>
    public bool Faded => Opacity < LEAST_READ_OPACITY;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"\"{Text.Replace('\n', ' ')}\" {Ratio:0.00}:1 (worst {Worst:0.00}) colour ({Color.R:0.00}, {Color.G:0.00}, {Color.B:0.00}, {Color.A:0.00}) at ({Rect.X:0}, {Rect.Y:0}, {Rect.Width:0}x{Rect.Height:0})");
}

/// <summary>
/// Measures every text of a frame against what it is drawn over: the frame is drawn in software, and
/// when a text is reached the pixels under its glyphs' rectangle are read, before anything drawn later
/// can cover them. The ratio is the usual relative-luminance contrast, (L1 + 0.05) / (L2 + 0.05), of the
/// text's colour (blended by its alpha) against each pixel.
/// </summary>
public static class TextContrast
{
    /// <summary>The usual accessibility threshold for text.</summary>
    public const float MINIMUM = 4.5f;

    /// <summary>The share of a label's pixels allowed to fall short: a thin outline or a sparkle crossing a word does not make it unreadable.</summary>
    private const float TOLERATED_SHARE = 0.1f;

    /// <summary>Glyph widths near the desktop's Hangul font: Hangul about 0.88 em, a space a quarter, the rest about half.</summary>
    private static readonly ApproximateTextMeasurer DesktopWidths = new(static ch => ch >= 0x1100 ? 0.88f : ch == ' ' ? 0.26f : 0.54f);

    /// <summary>Measures with widths near the desktop font's (the headless measurer gives every Hangul glyph a full em).</summary>
    public static List<LabelContrast> Measure(DrawList list) => Measure(list, DesktopWidths);

    public static List<LabelContrast> Measure(DrawList list, ITextMeasurer measurer)
    {
        var frame = new SoftwareFrame(list.Width, list.Height);
        var pending = new List<(DrawCommand Cmd, Rect Rect, float[] Under)>();
        frame.TextReached = (_, cmd) =>
        {
            if (!TryGlyphRect(cmd, measurer, list.Width, list.Height, out var rect)) return;
            pending.Add((cmd, rect, Read(frame, rect)));
        };
        frame.Draw(list);
        if (frame.MissingPixels.Count > 0)
            throw new InvalidOperationException("textures without pixels (painted headless): " + string.Join(", ", frame.MissingPixels));

        var result = new List<LabelContrast>(pending.Count);
        foreach (var (cmd, rect, under) in pending)
        {
            // What was drawn over the text later covers its glyphs too: only the pixels left as they
            // were are where the text shows, and only those are measured.
            var after = Read(frame, rect);
            var shows = new bool[under.Length / 3];
            int covered = 0;
            for (int i = 0, p = 0; i < under.Length; i += 3, p++)
            {
                shows[p] = MathF.Abs(after[i] - under[i]) + MathF.Abs(after[i + 1] - under[i + 1]) + MathF.Abs(after[i + 2] - under[i + 2]) <= 0.03f;
                if (!shows[p]) covered++;
            }

            var (ratio, worst) = Rate(cmd, rect, under, shows);
            float opacity = cmd.FillAmount > 0f ? MathF.Max(cmd.Color.A, cmd.FillColor.A) : cmd.Color.A;
            result.Add(new LabelContrast(cmd.Text ?? "", rect, cmd.Color, ratio, worst, covered / (float)Math.Max(1, shows.Length), opacity));
        }

        return result;
    }

    /// <summary>The contrast of one colour over one pixel.</summary>
    public static float Ratio(Color text, float r, float g, float b)
    {
        float a = Math.Clamp(text.A, 0f, 1f);
        float lt = Luminance(text.R * a + r * (1f - a), text.G * a + g * (1f - a), text.B * a + b * (1f - a));
        float lb = Luminance(r, g, b);
        return (MathF.Max(lt, lb) + 0.05f) / (MathF.Min(lt, lb) + 0.05f);
    }

    public static float Luminance(float r, float g, float b) => 0.2126f * Linear(r) + 0.7152f * Linear(g) + 0.0722f * Linear(b);

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The box the glyphs fill, as the host lays them: the measured block placed in the command's box by
    /// its alignment, a line's ink being about one font size tall.
    /// </summary>
    private static bool TryGlyphRect(in DrawCommand cmd, ITextMeasurer measurer, int width, int height, out Rect rect)
    {
        rect = default;
        var text = cmd.Text;
        bool fillShows = cmd.FillAmount > 0f && cmd.FillColor.A > 0f;
        if (string.IsNullOrWhiteSpace(text) || cmd.FontSize <= 0f || (cmd.Color.A <= 0.05f && !fillShows)) return false;
        var size = measurer.Measure(text, cmd.FontSize);
        float w = size.X;
        int lines = Math.Max(1, (int)MathF.Round(size.Y / (cmd.FontSize * 1.2f)));
        if (cmd.Wrap && w > cmd.Box.Width && cmd.Box.Width > 0f)
        {
            lines += (int)MathF.Ceiling(w / cmd.Box.Width) - 1;
            w = cmd.Box.Width;
        }

        float block = lines * cmd.FontSize * 1.2f;
        var box = cmd.Box;
        float left = cmd.Align.Horizontal() switch
        {
            0 => box.XMin,
            1 => box.XMin + (box.Width - w) * 0.5f,
            _ => box.XMax - w,
        };
        float top = cmd.Align.Vertical() switch
        {
            0 => box.YMax,
            1 => box.YMax - (box.Height - block) * 0.5f,
            _ => box.YMin + block,
        };
        // Each line's ink is centred in its line, about a font size tall.
        float inset = cmd.FontSize * 0.1f;
        float x0 = left, x1 = left + w, y0 = top - block + inset, y1 = top - inset;
        if (cmd.HasClip)
        {
            x0 = MathF.Max(x0, cmd.Clip.XMin);
            x1 = MathF.Min(x1, cmd.Clip.XMax);
            y0 = MathF.Max(y0, cmd.Clip.YMin);
            y1 = MathF.Min(y1, cmd.Clip.YMax);
        }

        int ix0 = Math.Max(0, (int)MathF.Round(x0)), ix1 = Math.Min(width, (int)MathF.Round(x1));
        int iy0 = Math.Max(0, (int)MathF.Round(y0)), iy1 = Math.Min(height, (int)MathF.Round(y1));
        if (ix1 - ix0 < 2 || iy1 - iy0 < 2) return false;
        rect = new Rect(ix0, iy0, ix1 - ix0, iy1 - iy0);
        return true;
    }

    private static float[] Read(SoftwareFrame frame, Rect rect)
    {
        int x0 = (int)rect.X, y0 = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        var under = new float[w * h * 3];
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                var c = frame.At(x, y);
                under[n++] = c.X;
                under[n++] = c.Y;
                under[n++] = c.Z;
            }
        }

        return under;
    }

    /// <summary>A filled text is two colours side by side: its filled share from the left, the rest after it.</summary>
    private static (float Ratio, float Worst) Rate(in DrawCommand cmd, Rect rect, float[] under, bool[] shows)
    {
        int w = (int)rect.Width;
        int split = cmd.FillAmount > 0f ? (int)MathF.Round(w * MathF.Min(1f, cmd.FillAmount)) : 0;
        var ratios = new List<float>(under.Length / 3);
        for (int i = 0, p = 0; i < under.Length; i += 3, p++)
        {
            if (!shows[p]) continue;
            var color = p % w < split ? cmd.FillColor : cmd.Color;
            if (color.A <= 0.05f) continue;
            ratios.Add(Ratio(color, under[i], under[i + 1], under[i + 2]));
        }

        if (ratios.Count == 0) return (21f, 21f);
        ratios.Sort();
        return (ratios[(int)(ratios.Count * TOLERATED_SHARE)], ratios[0]);
    }
}
