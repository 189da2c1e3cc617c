using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// A sprite, or a plain colour without one, over the rect. The fill settings take effect only with
/// <see cref="ImageType.Filled"/>; sliced drawing needs a sprite with borders (else it draws simple).
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for what each value means per method.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathx.Clamp01(value);
    }

    /// <summary>Draws the sprite at its own aspect ratio, as large as fits, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    internal override float PreferredWidth => Sprite?.Width ?? 0f;

    internal override float PreferredHeight => Sprite?.Height ?? 0f;

    internal override void Populate(UIMeshBuilder mesh, Color tint)
    {
        var color = Color * tint;
        if (color.A <= 0f) return;
        if (RectTransform is not { } rt) return;
        var r = rt.Rect;
        var sprite = Sprite;
        var texture = sprite?.Texture;
        var uv = sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        if (PreserveAspect && sprite is not null && Type != ImageType.Sliced) r = FitAspect(r, sprite.Width, sprite.Height);
        switch (Type)
        {
            case ImageType.Filled:
                ImageFill.Build(mesh, texture, r, uv, FillMethod, FillOrigin, FillClockwise, _fillAmount, color);
                break;
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                Sliced(mesh, sprite, r, uv, color);
                break;
            default:
                mesh.Quad(texture, r, uv, color);
                break;
        }
    }

    private static Rect FitAspect(Rect r, float w, float h)
    {
        if (w <= 0f || h <= 0f || r.Width <= 0f || r.Height <= 0f) return r;
        float scale = MathF.Min(r.Width / w, r.Height / h);
        float fw = w * scale, fh = h * scale;
        return new Rect(r.Center.X - fw * 0.5f, r.Center.Y - fh * 0.5f, fw, fh);
    }

    private static void Sliced(UIMeshBuilder mesh, Sprite sprite, Rect r, Rect uv, Color color)
    {
        var b = sprite.Border; // left, bottom, right, top, in sprite pixels = canvas units
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        // Borders wider than the rect shrink together so the corners still meet.
        if (left + right > r.Width && left + right > 0f)
        {
            float k = r.Width / (left + right);
            left *= k; right *= k;
        }
        if (bottom + top > r.Height && bottom + top > 0f)
        {
            float k = r.Height / (bottom + top);
            bottom *= k; top *= k;
        }
        float texW = sprite.Texture.Width, texH = sprite.Texture.Height;
        Span<float> xs = [r.XMin, r.XMin + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + bottom, r.YMax - top, r.YMax];
        Span<float> us = [uv.XMin, uv.XMin + b.X / texW, uv.XMax - b.Z / texW, uv.XMax];
        // Rows run bottom to top; v runs down, so the bottom row starts at uv's YMax.
        Span<float> vs = [uv.YMax, uv.YMax - b.Y / texH, uv.YMin + b.W / texH, uv.YMin];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                mesh.Quad(sprite.Texture, Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), Rect.MinMax(us[i], vs[j + 1], us[i + 1], vs[j]), color);
    }
}
