/*
 * Tests how a texture's alpha is measured into rectangular pieces and how quads and radial fills
 * are cut to them. The main subject is a generated ring, whose clear corners and hole should be
 * dropped while its visible texels stay. Drawing tests collect the draw list's vertices as
 * triangles, then check area, winding, coverage and seams with the geometry helpers at the end of
 * the class. Cross underlies those checks: its sign gives the winding and its size is twice a
 * triangle's area.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

/// <summary>Textures that know where they show, and quads that draw only there without losing a visible texel.</summary>
public class TextureShapeTests
{
    /// <summary>A ring: opaque between two radii, soft for a texel either side, clear elsewhere (the hole included).</summary>
    private static byte[] Ring(int size, float inner, float outer)
    {
        // Four bytes per texel, row by row, with alpha last.
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                // Alpha rises over one texel around each radius. With inner 40 and outer 56, a
                // distance of 48 gives min(8, 8) + 0.5, clamped to 1; 40 gives 0.5, stored as 127;
                // 39.5 and below give 0.
                float a = Math.Clamp(MathF.Min(d - inner, outer - d) + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                px[i] = 200;
                px[i + 1] = 100;
                px[i + 2] = 50;
                px[i + 3] = (byte)(a * 255f);
            }
        return px;
    }

    private static byte[] Filled(int size, byte alpha)
    {
        var px = new byte[size * size * 4];
        // Starts at 3 and steps by 4 to touch the alpha bytes alone; the colour bytes stay 0.
        for (int i = 3; i < px.Length; i += 4) px[i] = alpha;
        return px;
    }

    [Theory]
    [InlineData(16, 255, false, false)]
    [InlineData(64, 255, true, true)]
    [InlineData(64, 128, false, false)]
    public void Uniform_textures_are_opaque_or_drawn_whole(int size, byte alpha, bool hasShape, bool opaque)
    {
        var shape = TextureShape.Measure(Filled(size, alpha), size, size);
        // A null shape means the texture is drawn whole. That is expected both for the small
        // opaque texture and for the evenly half-transparent one, where cutting would remove
        // nothing.
        Assert.Equal(hasShape, shape is not null);
        if (shape is null) return;
        Assert.Equal(opaque, shape.IsOpaque);
        Assert.Equal(1, shape.PieceCount);
    }

    [Fact]
    public void A_ring_leaves_out_its_corners_and_its_hole_but_keeps_every_visible_texel_and_its_neighbours()
    {
        const int size = 128;
        var px = Ring(size, 40f, 56f);
        var shape = TextureShape.Measure(px, size, size)!;
        Assert.False(shape.IsOpaque);
        double kept = 0;
        for (int i = 0; i < shape.PieceCount; i++)
        {
            shape.Bounds(i, out float l, out float t, out float r, out float b);
            // Bounds are in texture coordinates from 0 to 1, so this sum is the share of the
            // texture kept, provided the pieces do not overlap.
            kept += (r - l) * (b - t);
        }
        // The ring itself fills about pi * (56² - 40²) / 128² = 0.29 of the texture, so less than
        // 0.2 would have lost visible texels. Its bounding square is about (112 / 128)² = 0.77, so
        // trimming the outside to a plain box would exceed 0.75.
        Assert.InRange(kept, 0.2, 0.75);
        Assert.False(Covered(shape, new Vector2(0.5f, 0.5f)), "the hole is left out");
        Assert.False(Covered(shape, new Vector2(0.02f, 0.02f)), "the corners are left out");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (px[(y * size + x) * 4 + 3] == 0) continue;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        // Neighbours matter because filtered sampling at the edge of a visible
                        // texel reads the texels beside it. Clamping keeps the probe on the
                        // texture at its borders, and adding 0.5 aims at the texel's centre.
                        var uv = new Vector2((Math.Clamp(x + dx, 0, size - 1) + 0.5f) / size, (Math.Clamp(y + dy, 0, size - 1) + 0.5f) / size);
                        Assert.True(Covered(shape, uv), $"texel ({x + dx}, {y + dy}) beside a visible one is kept");
                    }
            }
    }

    private static bool Covered(TextureShape shape, Vector2 uv)
    {
        for (int i = 0; i < shape.PieceCount; i++)
        {
            shape.Bounds(i, out float l, out float t, out float r, out float b);
            // Bounds are inclusive, so a point on the seam between two pieces counts as covered.
            if (uv.X >= l && uv.X <= r && uv.Y >= t && uv.Y <= b) return true;
        }
        return false;
    }

    /// <summary>A turned, mirrored and scaled quad: a parallelogram, as a billboard is.</summary>
    private static (Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3) Turned(float degrees, Vector2 centre, float w, float h)
    {
        // The two sides are perpendicular, and the cross product of x and y is w * h, so positive
        // sizes give a positive winding at any angle. The third test relies on that sign.
        float a = degrees * MathF.PI / 180f;
        var x = new Vector2(MathF.Cos(a), MathF.Sin(a)) * w;
        var y = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * h;
        var o = centre - x * 0.5f - y * 0.5f;
        return (o, o + x, o + x + y, o + y);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(17f, false)]
    [InlineData(-33f, true)]
    public void A_shaped_quad_covers_every_visible_texel_keeps_its_winding_and_its_seams_meet_at_vertices(float degrees, bool mirrored)
    {
        // The same ring as in the measuring test, so the area limits below carry over.
        const int size = 128;
        var px = Ring(size, 40f, 56f);
        var texture = new Texture("ring", size, size, px);
        var (p0, p1, p2, p3) = Turned(degrees, new Vector2(400, 300), 300, 200);
        var list = new DrawList { Width = 800, Height = 600 };
        // Mirroring swaps the horizontal texture coordinates and leaves the corners alone, so the
        // winding must not change. In both calls v runs from 1 at P0 to 0 at P3.
        if (mirrored) list.AddQuad(texture, p0, p1, p2, p3, 1f, 1f, 0f, 0f, Color.White);
        else list.AddQuad(texture, p0, p1, p2, p3, 0f, 1f, 1f, 0f, Color.White);

        var tris = Triangles(list);
        Assert.True(tris.Count > 2, "the quad was cut");
        double area = 0;
        foreach (var (a, b, c) in tris)
        {
            float turn = Cross(a.Position, b.Position, c.Position);
            Assert.True(turn > 0f, "each piece winds as the quad's corners do");
            area += turn * 0.5;
        }
        // Divides by the full quad's 300 x 200 pixels. The quad is not clipped by the 800 x 600
        // list, so the drawn share matches the share of the texture kept.
        Assert.InRange(area / (300.0 * 200.0), 0.2, 0.75);

        // Every visible texel's centre, placed where the whole quad puts it, is inside some triangle.
        for (int y = 0; y < size; y += 3)
            for (int x = 0; x < size; x += 3)
            {
                if (px[(y * size + x) * 4 + 3] == 0) continue;
                // Inverts the quad's texture mapping: v is 1 at P0, so the top row, y = 0, lands
                // at t = 0.996, close to the P3 side. Mirroring flips s in the same way.
                float s = (x + 0.5f) / size, t = 1f - (y + 0.5f) / size;
                if (mirrored) s = 1f - s;
                var at = p0 + (p1 - p0) * s + (p3 - p0) * t;
                Assert.True(Inside(tris, at), $"texel ({x}, {y}) is drawn");
            }
        AssertNoTJunctions(tris);
    }

    [Fact]
    public void Quads_that_cannot_show_add_nothing_and_opaque_ones_draw_unblended()
    {
        var ring = new Texture("ring", 128, 128, Ring(128, 40f, 56f));
        var solid = new Texture("solid", 64, 64, Filled(64, 255));
        var list = new DrawList { Width = 800, Height = 600 };
        // Four reasons to draw nothing: a clear colour, a place left of the screen, a place below
        // its 600 pixel height, and a clip that starts at x = 500 while the rect ends at 110.
        list.AddRect(new Rect(10, 10, 100, 100), Color.Clear, ring);
        list.AddRect(new Rect(-300, 10, 100, 100), Color.White, ring);
        list.AddRect(new Rect(10, 700, 100, 100), Color.White, ring);
        list.Clip = new Rect(500, 0, 100, 100);
        list.AddRect(new Rect(10, 10, 100, 100), Color.White, ring);
        list.Clip = null;
        Assert.Equal(0, list.VertexCount);

        list.AddRect(new Rect(10, 10, 100, 100), Color.White, solid);
        // The texture is opaque but the tint is not, so this quad has to blend.
        list.AddRect(new Rect(200, 10, 100, 100), new Color(1f, 1f, 1f, 0.5f), solid);
        // Not a parallelogram (a perspective view of a tilted rect): drawn whole, as before.
        list.AddQuad(ring, new Vector2(400, 10), new Vector2(500, 10), new Vector2(480, 100), new Vector2(420, 100), new Rect(0, 0, 1, 1), Color.White);
        var commands = list.Commands;
        Assert.Equal(3, commands.Length);
        Assert.True(commands[0].Opaque);
        Assert.False(commands[1].Opaque);
        // Six vertices are two triangles, which is the uncut quad.
        Assert.Equal(6, commands[2].VertexCount);
    }

    [Theory]
    [InlineData(FillMethod.Radial90, 3, 0.4f)]
    [InlineData(FillMethod.Radial180, 0, 0.7f)]
    [InlineData(FillMethod.Radial360, 2, 0.85f)]
    public void A_radial_fill_of_a_shaped_image_draws_its_wedge_of_the_texture_and_no_more(FillMethod method, int origin, float amount)
    {
        const int size = 128;
        var texture = new Texture("ring", size, size, Ring(size, 40f, 56f));
        using var shaped = new HeadlessHost();
        shaped.SetScreen(1920, 1080);
        var image = ImageRect("fill", Canvas(), Vector2.Zero, new Vector2(256, 256));
        image.Sprite = new Sprite("ring", texture);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        shaped.Step();
        // Collected before the next Step, which draws the other sprite.
        var cut = Triangles(shaped.World.Renderer.DrawList);
        double cutArea = Area(cut);

        // The same fill of a texture drawn whole (too few pixels known to cut it) covers the whole wedge.
        image.Sprite = new Sprite("plain", new Texture("plain", size, size));
        shaped.Step();
        var whole = Triangles(shaped.World.Renderer.DrawList);
        // Both fills span the same wedge, so a smaller area shows that the ring's clear parts were
        // left out of it.
        Assert.True(cutArea < 0.8 * Area(whole), "the cut fill is smaller");
        // Tests each piece's centroid, which lies away from the piece's own edges, so edges
        // running along the wedge's border do not decide the result.
        foreach (var (a, b, c) in cut)
            Assert.True(Inside(whole, (a.Position + b.Position + c.Position) / 3f), "nothing outside the wedge");
        AssertNoTJunctions(cut);
    }

    private static List<(DrawVertex A, DrawVertex B, DrawVertex C)> Triangles(DrawList list)
    {
        var v = list.Vertices;
        var tris = new List<(DrawVertex, DrawVertex, DrawVertex)>();
        // Takes the vertices in threes with no index list, across all commands in the list.
        for (int i = 0; i + 2 < v.Length; i += 3) tris.Add((v[i], v[i + 1], v[i + 2]));
        return tris;
    }

    private static double Area(List<(DrawVertex A, DrawVertex B, DrawVertex C)> tris)
    {
        // Absolute values let triangles of either winding add up instead of cancelling out.
        double area = 0;
        foreach (var (a, b, c) in tris) area += MathF.Abs(Cross(a.Position, b.Position, c.Position)) * 0.5;
        return area;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Inside(List<(DrawVertex A, DrawVertex B, DrawVertex C)> tris, Vector2 p)
    {
        foreach (var (a, b, c) in tris)
        {
            float d0 = Cross(a.Position, b.Position, p), d1 = Cross(b.Position, c.Position, p), d2 = Cross(c.Position, a.Position, p);
            const float EPS = 1e-2f;
            // A point is inside when it lies on the same side of all three edges, whichever way
            // the triangle winds. The slack is a cross product, not a distance: on an edge 100
            // pixels long, 0.01 allows a point 0.0001 pixels outside.
            if ((d0 >= -EPS && d1 >= -EPS && d2 >= -EPS) || (d0 <= EPS && d1 <= EPS && d2 <= EPS)) return true;
        }
        return false;
    }

    /// <summary>No vertex lies inside another triangle's edge: triangles that meet share both ends of the seam, so no pixel on it is lost.</summary>
    private static void AssertNoTJunctions(List<(DrawVertex A, DrawVertex B, DrawVertex C)> tris)
    {
        var points = new List<Vector2>();
        foreach (var (a, b, c) in tris)
        {
            points.Add(a.Position);
            points.Add(b.Position);
            points.Add(c.Position);
        }
        foreach (var (a, b, c) in tris)
            foreach (var (s, e) in new[] { (a.Position, b.Position), (b.Position, c.Position), (c.Position, a.Position) })
            {
                float length = Vector2.Distance(s, e);
                foreach (var p in points)
                {
                    if (p == s || p == e) continue;
                    // Position along the edge as a fraction, 0 at s and 1 at e; points at or next
                    // to an end are skipped as shared corners. An edge of no length gives NaN here
                    // and in off, and so passes.
                    float along = Vector2.Dot(p - s, e - s) / (length * length);
                    if (along <= 1e-4f || along >= 1f - 1e-4f) continue;
                    // The cross product over the edge length is the distance from the edge's line.
                    // For the edge (0,0)-(10,0), a vertex at (5,0) has along 0.5 and off 0, and
                    // fails the test.
                    float off = MathF.Abs(Cross(s, e, p)) / length;
                    Assert.False(off < 1e-3f, $"vertex {p} lies inside the edge {s}-{e}");
                }
            }
    }
}
