/*
 * Supplies the hashing, colour, paint, path and drawing helpers that the sprite painters build
 * their pictures from. The path and paint factories return disposable Skia objects that the caller
 * must dispose, while FillShaded takes over the shader it is given. Toon is the main route: it
 * runs Shadow, FillShaded and Gloss, then strokes the outline, deriving the gradient and outline
 * colours with Shade. There is no mutable state here; methods that clip or move the canvas save
 * and restore it.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Shared brushwork for the cartoon look: every shape gets a soft drop shadow, a vertical gradient
/// fill, a glossy top highlight and a thick dark outline of its own hue.
/// </summary>
internal static class Art
{
    public static readonly SKColor Ink = new(0x1E, 0x2A, 0x48);

    /// <summary>Stable across runs and processes (string.GetHashCode is randomised per process).</summary>
    public static uint Hash(string s)
    {
        // Mixes each UTF-16 code unit in by xor, then multiply, so order matters; the uint product
        // wraps on overflow by design. A null string throws.
        uint h = 2166136261;
        foreach (char c in s)
        {
            h ^= c;
            h *= 16777619;
        }

        // Extra mixing spreads the last characters' influence into the low bits, which callers use
        // through a modulo or a mask.
        h ^= h >> 15;
        h *= 0x2C1B3C6D;
        h ^= h >> 12;
        return h;
    }

    /// <summary>A value in [0, 1) from bits of a hash, so one hash can drive several independent choices.</summary>
    public static float Unit(uint hash, int salt)
    {
        // The product is computed as a long and cut to its low 32 bits, so negative salts work
        // too. Salt 0 leaves the hash as it was before mixing.
        uint h = hash ^ (uint)(salt * 0x9E3779B9);
        h ^= h >> 16;
        h *= 0x7FEB352D;
        h ^= h >> 15;
        // Keeps 24 bits, which a float holds exactly, so the largest result is 16777215 / 16777216
        // and never rounds up to 1.
        return (h & 0xFFFFFF) / 16777216f;
    }

    public static SKColor Hsv(float hueDegrees, float s, float v, byte alpha = 255)
    {
        // The second modulo is needed because % keeps the sign: -30 gives -30, then 330.
        // Saturation and value come in as 0 to 1 but Skia wants 0 to 100.
        float h = ((hueDegrees % 360f) + 360f) % 360f;
        return SKColor.FromHsv(h, Math.Clamp(s, 0f, 1f) * 100f, Math.Clamp(v, 0f, 1f) * 100f, alpha);
    }

    /// <summary>
    /// Darkens below 1 and lightens from 1 up, keeping hue and alpha. With saturation 50 and value
    /// 80, factor 0.5 gives 55 and 40, while 1.25 gives 40 and 100; both are capped at 100 where
    /// they can grow.
    /// </summary>
    public static SKColor Shade(SKColor c, float factor)
    {
        c.ToHsv(out float h, out float s, out float v);
        if (factor < 1f) return SKColor.FromHsv(h, Math.Min(100f, s * (1.1f)), v * factor, c.Alpha);
        return SKColor.FromHsv(h, s / factor, Math.Min(100f, v * factor), c.Alpha);
    }

    public static SKColor WithAlpha(SKColor c, byte a) => c.WithAlpha(a);

    public static SKPaint FillPaint(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint StrokePaint(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Only y matters, since both points share x = 0; Clamp extends the end colours beyond top and
    /// bottom.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, SKColor a, SKColor b) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [a, b], SKShaderTileMode.Clamp);

    public static SKShader Vertical(float top, float bottom, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float r, SKColor inner, SKColor outer) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(0.5f, r), [inner, outer], SKShaderTileMode.Clamp);

    /// <summary>
    /// Must be called before the shape itself is painted, or the blur lands on top of it. The
    /// canvas moves down by dy rather than the path, so the caller's path stays unchanged.
    /// </summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float blur, float dy, byte alpha = 90)
    {
        using var paint = FillPaint(new SKColor(10, 20, 50, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur));
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The house style in one call: shadow, gradient body, gloss, outline.</summary>
    public static void Toon(SKCanvas canvas, SKPath path, SKColor color, float outline = 6f, bool shadow = true, bool gloss = true)
    {
        // The order matters: the outline comes last to cover the edges of the fill and gloss. It
        // is centred on the path, so half its width lies outside; an outline of 6 adds 3 all
        // round, with a shadow blurred by 7.4 and dropped by 6.2.
        var b = path.Bounds;
        if (shadow) Shadow(canvas, path, outline * 0.9f + 2f, outline * 0.7f + 2f);
        FillShaded(canvas, path, color, Vertical(b.Top, b.Bottom, Shade(color, 1.18f), Shade(color, 0.82f)));

        if (gloss) Gloss(canvas, path);
        if (outline > 0)
        {
            using var line = StrokePaint(Shade(color, 0.38f), outline);
            canvas.DrawPath(path, line);
        }
    }

    /// <summary>A soft white sheen over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, byte alpha = 110)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var sheen = FillPaint(SKColors.White);
        // The gradient would reach zero at 55% of the height but the oval stops at 50%, so a faint
        // lower edge remains, about alpha 10 from the default 110.
        sheen.Shader = Vertical(b.Top, b.Top + b.Height * 0.55f, new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0));
        canvas.DrawOval(new SKRect(b.Left + b.Width * 0.08f, b.Top - b.Height * 0.25f, b.Right - b.Width * 0.08f, b.Top + b.Height * 0.5f), sheen);
        canvas.Restore();
    }

    /// <summary>
    /// Fills a shape with a gradient, then frees the gradient. The paint's alpha still scales the
    /// gradient's own, which is why the paint colour is the caller's.
    /// </summary>
    public static void FillShaded(SKCanvas canvas, SKPath path, SKColor paint, SKShader shader)
    {
        // The shader is disposed here, so pass a freshly made one and don't use it again
        // afterwards.
        using (shader)
        using (var p = FillPaint(paint))
        {
            p.Shader = shader;
            canvas.DrawPath(path, p);
        }
    }

    public static void FillShaded(SKCanvas canvas, SKRect rect, SKColor paint, SKShader shader)
    {
        using (shader)
        using (var p = FillPaint(paint))
        {
            p.Shader = shader;
            canvas.DrawRect(rect, p);
        }
    }

    /// <summary>A soft disc of light fading from the centre to nothing at its rim.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        // White paint leaves the gradient's alpha unscaled. The rim fades out fully only if outer
        // has alpha 0.
        using (var shader = Radial(cx, cy, r, inner, outer))
        using (var p = FillPaint(SKColors.White))
        {
            p.Shader = shader;
            canvas.DrawCircle(cx, cy, r, p);
        }
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var line = StrokePaint(color, width);
        canvas.DrawPath(path, line);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var p = FillPaint(color);
        canvas.DrawPath(path, p);
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    /// <summary>
    /// Alternates outer and inner radii over points * 2 corners; five points give a corner every 36
    /// degrees. As y grows downwards, the default -90 puts the first tip at the top.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }

        path.Close();
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>Cartoon eye: white, pupil looking forward (to +x), sparkle.</summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float r, float look = 0.3f, bool closed = false)
    {
        // A closed eye is a single sagging curve; its control point is 0.8 r down, so the curve
        // itself dips only 0.4 r.
        if (closed)
        {
            using var lid = StrokePaint(Ink, r * 0.35f);
            using var arc = new SKPath();
            arc.MoveTo(cx - r, cy);
            arc.QuadTo(cx, cy + r * 0.8f, cx + r, cy);
            canvas.DrawPath(arc, lid);
            return;
        }

        using var white = FillPaint(SKColors.White);
        canvas.DrawCircle(cx, cy, r, white);
        using var pupil = FillPaint(Ink);
        // The pupil stays within the white while look is between -0.42 and 0.42, because its own
        // radius takes 0.58 of r.
        canvas.DrawCircle(cx + r * look, cy, r * 0.58f, pupil);
        using var glint = FillPaint(SKColors.White);
        canvas.DrawCircle(cx + r * look + r * 0.2f, cy - r * 0.22f, r * 0.2f, glint);
        // Drawn last to tidy the edge of the white; the floor of 2 keeps small eyes outlined, such
        // as one of radius 3.5.
        using var rim = StrokePaint(Ink, Math.Max(2f, r * 0.18f));
        canvas.DrawCircle(cx, cy, r, rim);
    }

    /// <summary>Dizzy "X" eyes for the hit and dead poses.</summary>
    public static void CrossEye(SKCanvas canvas, float cx, float cy, float r)
    {
        using var p = StrokePaint(Ink, Math.Max(3f, r * 0.35f));
        canvas.DrawLine(cx - r * 0.7f, cy - r * 0.7f, cx + r * 0.7f, cy + r * 0.7f, p);
        canvas.DrawLine(cx - r * 0.7f, cy + r * 0.7f, cx + r * 0.7f, cy - r * 0.7f, p);
    }
}
