using System.Numerics;
using Tideshot.Platform.Rendering;

namespace Tideshot.Testing.Look;

/// <summary>
/// Draws a frame's draw list in software the way the desktop host blends it (straight alpha, bilinear
/// textures tinted by the vertex colours, clip rectangles), so a test can read what lies under a
/// rectangle. Text commands draw nothing here; <see cref="TextReached"/> is called as each one is met,
/// so the pixels it is given are exactly what the text is drawn over.
/// </summary>
public sealed class SoftwareFrame
{
    private readonly float[] _rgb;

    private readonly Func<Texture, byte[]?> _pixelsOf;

    /// <param name="pixelsOf">A texture's pixels; <see cref="PaintedArt.PixelsOf"/> paints the game's sprites that a headless run only sized.</param>
    public SoftwareFrame(int width, int height, Func<Texture, byte[]?>? pixelsOf = null)
    {
        Width = width;
        Height = height;
        _rgb = new float[width * height * 3];
        _pixelsOf = pixelsOf ?? PaintedArt.PixelsOf;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Called with the index and the command of each text, before anything after it is drawn.</summary>
    public Action<int, DrawCommand>? TextReached { get; set; }

    /// <summary>Textures met without pixels: what they cover is unknown.</summary>
    public List<string> MissingPixels { get; } = new();

    /// <summary>The colour of the pixel whose lower-left corner is (x, y), window pixels with y up.</summary>
    public Vector3 At(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return new Vector3(_rgb[i], _rgb[i + 1], _rgb[i + 2]);
    }

    public void Draw(DrawList list)
    {
        var clear = list.ClearColor;
        for (int i = 0; i < _rgb.Length; i += 3)
        {
            _rgb[i] = clear.R;
            _rgb[i + 1] = clear.G;
            _rgb[i + 2] = clear.B;
        }

        var commands = list.Commands;
        var vertices = list.Vertices;
        for (int c = 0; c < commands.Length; c++)
        {
            var cmd = commands[c];
            if (cmd.Kind == DrawCommandKind.Text)
            {
                TextReached?.Invoke(c, cmd);
                continue;
            }

            var texture = cmd.Texture ?? Texture.White;
            var pixels = _pixelsOf(texture);
            if (pixels is null)
            {
                if (!MissingPixels.Contains(texture.Name)) MissingPixels.Add(texture.Name);
                continue;
            }

            var clip = Bounds(cmd);
            for (int v = cmd.VertexStart; v + 2 < cmd.VertexStart + cmd.VertexCount; v += 3)
                Triangle(vertices[v], vertices[v + 1], vertices[v + 2], texture, pixels, clip);
        }
    }

    /// <summary>The pixel range a command may touch: the window, cut by its clip.</summary>
    private (int X0, int Y0, int X1, int Y1) Bounds(in DrawCommand cmd)
    {
        if (!cmd.HasClip) return (0, 0, Width, Height);
        var r = cmd.Clip;
        return (Math.Max(0, (int)MathF.Round(r.XMin)), Math.Max(0, (int)MathF.Round(r.YMin)),
            Math.Min(Width, (int)MathF.Round(r.XMax)), Math.Min(Height, (int)MathF.Round(r.YMax)));
    }

    private void Triangle(in DrawVertex a, in DrawVertex b, in DrawVertex c, Texture texture, byte[] pixels, (int X0, int Y0, int X1, int Y1) clip)
    {
        var pa = a.Position;
        var pb = b.Position;
        var pc = c.Position;
        float area = Edge(pa, pb, pc);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(clip.X0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(clip.X1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(clip.Y0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(clip.Y1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        float inv = 1f / area;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Edge(pb, pc, p) * inv;
                float wb = Edge(pc, pa, p) * inv;
                float wc = 1f - wa - wb;
                // Shared edges of a quad's two triangles must not be drawn twice: the strict side loses.
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                if ((wa == 0f && !Owns(pb, pc)) || (wb == 0f && !Owns(pc, pa)) || (wc == 0f && !Owns(pa, pb))) continue;
                var uv = a.Uv * wa + b.Uv * wb + c.Uv * wc;
                var tint = new Vector4(
                    a.Color.R * wa + b.Color.R * wb + c.Color.R * wc,
                    a.Color.G * wa + b.Color.G * wb + c.Color.G * wc,
                    a.Color.B * wa + b.Color.B * wb + c.Color.B * wc,
                    a.Color.A * wa + b.Color.A * wb + c.Color.A * wc);
                var texel = Sample(texture, pixels, uv) * tint;
                float alpha = Math.Clamp(texel.W, 0f, 1f);
                if (alpha <= 0f) continue;
                int i = (y * Width + x) * 3;
                _rgb[i] += (Math.Clamp(texel.X, 0f, 1f) - _rgb[i]) * alpha;
                _rgb[i + 1] += (Math.Clamp(texel.Y, 0f, 1f) - _rgb[i + 1]) * alpha;
                _rgb[i + 2] += (Math.Clamp(texel.Z, 0f, 1f) - _rgb[i + 2]) * alpha;
            }
        }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>A top-left style rule: a pixel centre exactly on an edge belongs to one side only.</summary>
    private static bool Owns(Vector2 a, Vector2 b) => a.Y == b.Y ? b.X > a.X : b.Y < a.Y;

    /// <summary>Bilinear, clamped to the edge, as the host's texture filter samples.</summary>
    private static Vector4 Sample(Texture texture, byte[] pixels, Vector2 uv)
    {
        int w = texture.Width, h = texture.Height;
        float fx = uv.X * w - 0.5f, fy = uv.Y * h - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        var top = Vector4.Lerp(Texel(pixels, w, h, ix, iy), Texel(pixels, w, h, ix + 1, iy), tx);
        var bottom = Vector4.Lerp(Texel(pixels, w, h, ix, iy + 1), Texel(pixels, w, h, ix + 1, iy + 1), tx);
        return Vector4.Lerp(top, bottom, ty);
    }

    private static Vector4 Texel(byte[] pixels, int w, int h, int x, int y)
    {
        int i = (Math.Clamp(y, 0, h - 1) * w + Math.Clamp(x, 0, w - 1)) * 4;
        return new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) * (1f / 255f);
    }
}
