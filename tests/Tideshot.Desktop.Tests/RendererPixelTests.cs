/*
 * Checks the renderer, its texture store and the font atlas by what reaches the screen. Each test
 * opens a raylib window, fills one or more draw lists, passes them to Frame, which draws and
 * copies the screen into managed memory, and then probes the copy by point or by region. Draw
 * lists and probes count y upwards while the copied rows run from the top, so the probes flip y.
 * Atlases and renderers are disposed inside each try, before the finally closes the window whose
 * graphics context they use. Without a display the tests are skipped.
 */
using System.Numerics;
using Raylib_cs;
using Tideshot.Content.Fonts;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Raylib.Rendering;
using Tideshot.Platform.Raylib.Text;
using Tideshot.Platform.Rendering;
using Color = Tideshot.Platform.Maths.Color;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Desktop.Tests;

/// <summary>Draws small draw lists in a real window and reads the pixels back.</summary>
public sealed unsafe class RendererPixelTests
{
    /// <summary>
    /// The size of every window here, and also what At and Where use to flip y, so a captured frame
    /// must be H rows high.
    /// </summary>
    private const int W = 320, H = 180;

    /// <summary>
    /// A set variable does not prove that a display server answers, so OpenWindow checks again once
    /// it has tried to open the window.
    /// </summary>
    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [SkippableFact]
    public void Geometry_lands_Y_up_with_textures_clips_and_reuploads()
    {
        OpenWindow("pixel test");
        try
        {
            using var atlas = new FontAtlas(FontLocator.Find());
            using var renderer = new DrawListRenderer(atlas);
            // Two rows: green over blue, so a flipped v would swap them.
            var tex = new Texture("rows", 2, 2, [0, 255, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 255, 255]);
            var list = new DrawList { Width = W, Height = H, ClearColor = Color.Black };
            list.AddRect(new Rect(0, 0, 100, 50), Color.Red);
            list.AddRect(new Rect(200, 100, 100, 80), Color.White, tex);
            list.Clip = new Rect(150, 0, 10, 10);
            // Covers the whole window, yet may only colour x 150 to 159 and y 0 to 9, because the
            // clip set above is still in force.
            list.AddRect(new Rect(0, 0, W, H), Color.White);
            list.Clip = null;

            var px = Frame(renderer, list);
            Assert.Equal((255, 0, 0), At(px, 50, 25));
            // With y flipped, the red rectangle would cover y 130 to 179 and this point would be
            // red.
            Assert.Equal((0, 0, 0), At(px, 50, 150));
            // The texture's first row is its top, so green fills y 140 to 179 and blue y 100 to
            // 139.
            Assert.Equal((0, 255, 0), At(px, 250, 165));
            Assert.Equal((0, 0, 255), At(px, 250, 115));
            Assert.Equal((255, 255, 255), At(px, 155, 5));
            // One probe lies to the right of the clip and the next above it, so both of its
            // dimensions are tested.
            Assert.Equal((0, 0, 0), At(px, 170, 5));
            Assert.Equal((0, 0, 0), At(px, 155, 20));

            // The draw list is left alone and only the texture changes, so yellow at a point that
            // was blue shows that the new bytes were uploaded.
            tex.SetPixels([255, 255, 0, 255, 255, 255, 0, 255, 255, 255, 0, 255, 255, 255, 0, 255]);
            px = Frame(renderer, list);
            Assert.Equal((255, 255, 0), At(px, 250, 115));
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    [SkippableFact]
    public void Made_pixels_are_dropped_once_uploaded_and_made_again_only_for_a_new_window_or_a_returning_picture()
    {
        OpenWindow("texture memory test");
        try
        {
            // This test draws no text, so it runs without a font on the machine.
            using var atlas = new FontAtlas(null);
            int made = 0;
            byte[] Blue()
            {
                Interlocked.Increment(ref made);
                return [0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255];
            }
            // One picture comes with a function that can make its bytes again and the other with
            // bytes alone, which decides whether they may be dropped after upload.
            var painted = new Texture("painted", 2, 2, Blue);
            var given = new Texture("given", 2, 2, [255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255]);
            var list = new DrawList { Width = W, Height = H, ClearColor = Color.Black };
            list.AddRect(new Rect(0, 0, 100, 100), Color.White, painted);
            list.AddRect(new Rect(200, 0, 100, 100), Color.White, given);

            using (var renderer = new DrawListRenderer(atlas))
            {
                // Repeated frames must reuse the first upload, so the counts below stay at one
                // making and one upload per picture.
                for (int frame = 0; frame < 3; frame++)
                {
                    var px = Frame(renderer, list);
                    Assert.Equal((0, 0, 255), At(px, 50, 50));
                    Assert.Equal((255, 0, 0), At(px, 250, 50));
                }
                Assert.Equal(1, made);
                Assert.Equal(2, renderer.Textures.Uploads);
                Assert.False(painted.HasPixelsReady, "the painted bytes are still held after the upload");
                Assert.True(given.HasPixelsReady, "bytes that cannot be made again were dropped");
                // Dropping the 16 bytes of the small picture does not count as a release; the 1024
                // by 1024 picture further down does.
                Assert.Equal(0, renderer.Textures.Releases);

                // A scene that no longer draws a picture lets its copy go; if it comes back it is made again.
                var givenOnly = new DrawList { Width = W, Height = H, ClearColor = Color.Black };
                givenOnly.AddRect(new Rect(200, 0, 100, 100), Color.White, given);
                // The number the next frame will get. Forget then drops what was last drawn before
                // it: the painted picture goes, while the given one, drawn in that frame, stays.
                int sceneStart = renderer.Textures.Frame + 1;
                Frame(renderer, givenOnly);
                Assert.Equal(1, renderer.Textures.Forget(sceneStart));
                Assert.Equal(1, renderer.Textures.Count);
                Assert.Equal((0, 0, 255), At(Frame(renderer, list), 50, 50));
                Assert.Equal(2, made);

                // A frame that drops screen-sized pictures hands their bytes back at once, and only that frame.
                var large = new Texture("large", 1024, 1024, () => new byte[1024 * 1024 * 4]);
                list.AddRect(new Rect(100, 100, 50, 50), Color.White, large);
                Frame(renderer, list);
                Frame(renderer, list);
                Assert.Equal(1, renderer.Textures.Releases);
            }

            // A second window has no copy of its own yet, so the pixels are made once more for it.
            using (var second = new DrawListRenderer(atlas))
            {
                Assert.Equal((0, 0, 255), At(Frame(second, list), 50, 50));
            }
            // Asserted before Pixels is read below, since that read may call Blue again. The three
            // makings are the first upload, the return after Forget and the second renderer.
            Assert.Equal(3, made);
            Assert.Equal(255, painted.Pixels![2]);
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    [SkippableFact]
    public void Hangul_grows_the_atlas_and_draws_inside_its_box()
    {
        string? font = FontLocator.Find();
        Skip.If(font is null, "No Hangul-capable font on this machine.");
        OpenWindow("text test");
        try
        {
            using var atlas = new FontAtlas(font);
            using var renderer = new DrawListRenderer(atlas);
            var measurer = new RaylibTextMeasurer(atlas);
            Assert.True(atlas.IsTrueType);
            // Taken before any text is drawn, so the later checks count only the reloads that the
            // text causes.
            int reloads = atlas.Reloads;

            var list = new DrawList { Width = W, Height = H, ClearColor = Color.Black };
            list.AddText("방어!", new Rect(0, 90, 160, 90), 40, Color.White, TextAlign.Center);
            // The 0.5 and the red fill the left half of the text. It is centred in a box from x
            // 160 to 320, so the colours meet near x 240.
            list.AddText("조각 18 / 20", new Rect(160, 0, 160, 90), 24, Color.White, TextAlign.Center, false, 0.5f, Color.Red);
            var px = Frame(renderer, list);

            // Both texts bring glyphs the atlas lacked, and together they may cost just one
            // rebuild in the frame.
            Assert.Equal(reloads + 1, atlas.Reloads);
            Assert.True(atlas.Advance('방') > atlas.BaseSize * 0.8f, "Hangul glyph missing from the atlas");
            Assert.True(Lit(px, 0, 90, 160, 90) > 150, "the Hangul headline drew almost nothing");
            // The headline's box is the upper left quarter, so any light in the lower left means
            // text spilled out or y was flipped.
            Assert.Equal(0, Lit(px, 0, 0, 160, 90));
            // The left half of the counter is filled red, the right half stays white.
            Assert.True(Reddish(px, 160, 0, 80, 90) > 20);
            // Starts at 245 instead of 240 to leave a small margin at the colour change.
            Assert.Equal(0, Reddish(px, 245, 0, 75, 90));

            // Hangul is near a full em wide and widths add up glyph by glyph, as they are drawn.
            float bang = measurer.Measure("방", 40).X;
            // At size 40 this allows 0.7 to 1.1 em.
            Assert.InRange(bang, 28f, 44f);
            float sum = bang + measurer.Measure("어", 40).X + measurer.Measure("!", 40).X;
            Assert.Equal(sum, measurer.Measure("방어!", 40).X, 0.01f);
            Assert.Equal(2 * 40 * TextLayout.LINE_HEIGHT, measurer.Measure("방\n어", 40).Y, 0.01f);
            // Measuring glyphs the atlas already holds must not rebuild it.
            Assert.Equal(reloads + 1, atlas.Reloads);
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    [SkippableFact]
    public void A_font_rasterised_ahead_draws_as_one_loaded_in_the_frame_and_is_let_go_when_the_frame_asks_for_more()
    {
        string? font = FontLocator.Find();
        Skip.If(font is null, "No Hangul-capable font on this machine.");
        OpenWindow("font ahead test");
        try
        {
            // Over blue, a glyph quad drawn opaque instead of with its coverage as alpha shows black corners.
            var list = new DrawList { Width = W, Height = H, ClearColor = new Color(0.1f, 0.2f, 0.7f, 1f) };
            list.AddText("방어!", new Rect(0, 90, 160, 90), 40, Color.White, TextAlign.Center);
            list.AddText("조각 18", new Rect(160, 0, 160, 90), 24, Color.White, TextAlign.Center);

            // Disposes its renderer but leaves the atlas to the caller, which still reads the held
            // glyphs. It also asserts that the frame needed one load and whether that load was the
            // one made ahead.
            RColorArray Draw(FontAtlas atlas, bool ahead)
            {
                using var renderer = new DrawListRenderer(atlas);
                var px = Frame(renderer, list);
                Assert.Equal(1, atlas.Reloads);
                Assert.Equal(ahead, atlas.LoadedAhead);
                return px;
            }

            RColorArray plain;
            int[] plainHeld;
            // The reference case: no text is announced, so the atlas loads in the frame.
            using (var atlas = new FontAtlas(font))
            {
                plain = Draw(atlas, ahead: false);
                plainHeld = Held(atlas);
            }
            Assert.True(Where(plain, 0, 0, W, H, c => c.R > 200 && c.G > 200 && c.B > 200) > 150, "the text drew almost nothing");
            // The blue background sums to about 255 over its channels, so a sum below 60 can only
            // come from a dark glyph quad.
            Assert.Equal(0, Where(plain, 0, 0, W, H, c => c.R + c.G + c.B < 60));
            // Only the first case names every character drawn. The second lacks those of the
            // counter and the third names none, so both must give up the early load and end up
            // like the reference.
            foreach (var (expected, ahead) in new[] { ("방어!조각 18", true), ("방어!", false), ("", false) })
            {
                // Runes instead of chars, so that a character stored as a surrogate pair would
                // still give one codepoint.
                int[] cps = expected.EnumerateRunes().Select(r => r.Value).ToArray();
                // The expected text alone packs a smaller atlas, whose mip levels blend glyph edges a shade
                // differently, so a load of it made ahead is held to the same load made in the frame.
                var inFrame = plain;
                // A task that yields null stands for no early result, so the same expected text is
                // loaded in the frame and gives a fair reference.
                if (ahead)
                    using (var atlas = new FontAtlas(font, cps, Task.FromResult<FontAtlas.Rasterised?>(null))) inFrame = Draw(atlas, ahead: false);
                // Runs on a pool thread and may still be working when the atlas receives the task.
                var made = Task.Run(() => FontAtlas.RasteriseAhead(font, FontAtlas.FirstCodepoints(cps)));
                using (var atlas = new FontAtlas(font, cps, made))
                {
                    Assert.Equal(inFrame.Pixels, Draw(atlas, ahead).Pixels);
                    // An accepted early load holds the expected codepoints and nothing else, while
                    // a rejected one holds the same set as the reference.
                    Assert.Equal(ahead ? cps.Distinct().Order().ToArray() : plainHeld, Held(atlas));
                }
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    [SkippableFact]
    public void A_first_load_of_the_expected_text_alone_takes_in_the_standing_set_at_the_next_ask_even_in_the_frame_it_loaded()
    {
        string? font = FontLocator.Find();
        Skip.If(font is null, "No Hangul-capable font on this machine.");
        OpenWindow("lean font test");
        try
        {
            const string expected = "게임 시작", more = "Stage 3 로비";
            var title = new DrawList { Width = W, Height = H, ClearColor = Color.Black };
            title.AddText(expected, new Rect(0, 90, W, 90), 40, Color.White, TextAlign.Center);
            // Repeats the title's line and adds text with characters the title lacks, which forces
            // the small first atlas to grow.
            var next = new DrawList { Width = W, Height = H, ClearColor = Color.Black };
            next.AddText(expected, new Rect(0, 90, W, 90), 40, Color.White, TextAlign.Center);
            next.AddText(more, new Rect(0, 0, W, 90), 32, Color.White, TextAlign.Center);

            // What an atlas without any early load gives for the second list: its pixels, its
            // glyph set and the width of the added line. The early-loaded atlas must match all
            // three.
            RColorArray plain;
            int[] plainHeld;
            float plainWidth;
            using (var atlas = new FontAtlas(font))
            {
                using var renderer = new DrawListRenderer(atlas);
                plain = Frame(renderer, next);
                plainHeld = Held(atlas);
                plainWidth = new RaylibTextMeasurer(atlas).Measure(more, 32).X;
            }

            int[] cps = expected.EnumerateRunes().Select(r => r.Value).ToArray();
            var made = Task.Run(() => FontAtlas.RasteriseAhead(font, FontAtlas.FirstCodepoints(cps)));
            using (var atlas = new FontAtlas(font, cps, made))
            {
                using var renderer = new DrawListRenderer(atlas);
                Frame(renderer, title);
                Assert.True(atlas.LoadedAhead);
                // Measured before the next frame begins, so the frame's one rebuild is already spent on the first load.
                Assert.Equal(plainWidth, new RaylibTextMeasurer(atlas).Measure(more, 32).X, 0.01f);
                // The early load was the first and the measurement above caused the second. The
                // next frame finds all its glyphs held, so the count stays at 2 after it.
                Assert.Equal(2, atlas.Reloads);
                var px = Frame(renderer, next);
                Assert.Equal(2, atlas.Reloads);
                Assert.Equal(plainHeld, Held(atlas));
                Assert.Equal(plain.Pixels, px.Pixels);
            }
            // Two empty frames would also be equal, so this makes sure that the reference really
            // shows text.
            Assert.True(Lit(plain, 0, 0, W, 90) > 150, "the second line drew almost nothing");
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    [SkippableFact]
    public void Quads_cut_to_their_textures_shape_and_opaque_ones_unblended_draw_the_pixels_the_whole_quads_drew()
    {
        OpenWindow("shape test");
        try
        {
            using var atlas = new FontAtlas(null);
            using var renderer = new DrawListRenderer(atlas);
            var disc = new Texture("disc", 96, 96, Disc(96));
            var solid = new Texture("solid", 64, 64, Solid(64));
            // The comparison needs both kinds: a texture with a shape to cut its quad to, and one
            // known to be opaque so it can skip blending.
            Assert.NotNull(disc.Shape);
            Assert.True(solid.Shape is { IsOpaque: true });

            var cut = new DrawList { Width = W, Height = H, ClearColor = new Color(0.2f, 0.3f, 0.4f, 1f) };
            var whole = new DrawList { Width = W, Height = H, ClearColor = cut.ClearColor };
            // The four corners are reused for both quads, so each pair of draws must come before
            // the next Corners call.
            Span<Vector2> c = stackalloc Vector2[4];
            Corners(c, new Vector2(90, 90), 150, 120, 23f);
            cut.AddQuad(solid, c[0], c[1], c[2], c[3], new Rect(0, 0, 1, 1), Color.White);
            Whole(whole, solid, c, Color.White);
            Corners(c, new Vector2(200, 95), 160, 140, -31f);
            cut.AddQuad(disc, c[0], c[1], c[2], c[3], new Rect(0, 0, 1, 1), new Color(1f, 0.9f, 0.8f, 0.9f));
            // Both lists add the disc after the solid square, as it blends over what is already
            // there and the order changes the result.
            Whole(whole, disc, c, new Color(1f, 0.9f, 0.8f, 0.9f));
            // Without these two checks the pixels could match simply because neither shortcut was
            // taken.
            Assert.True(cut.Commands[0].Opaque);
            Assert.True(cut.VertexCount > whole.VertexCount, "the disc's quad was cut");

            var a = Frame(renderer, cut);
            var b = Frame(renderer, whole);
            int differ = 0, lit = 0;
            for (int i = 0; i < a.Pixels.Length; i++)
            {
                var p = a.Pixels[i];
                var q = b.Pixels[i];
                int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                // A difference of up to 8 in a channel is accepted as rounding between the two
                // ways of drawing.
                if (d > 8) differ++;
                // Counted in the plainly drawn frame. The background's red is about 51, so a value
                // above 150 comes from a quad.
                if (q.R > 150) lit++;
            }
            Assert.True(lit > 5000, "the quads drew");
            // Only a pixel centred right on an outer edge may fall the other way.
            Assert.True(differ <= 4, differ + " pixels differ");
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    /// <summary>A soft-edged disc on a clear square.</summary>
    private static byte[] Disc(int size)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, hence the added half.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size * 0.5f));
                int i = (y * size + x) * 4;
                // Red rises with x and green falls with y, so a wrong texture coordinate shows as
                // a wrong colour. At size 96 they stay within 120 to 215 and 105 to 200; a much
                // larger size would wrap the byte.
                px[i] = (byte)(120 + x);
                px[i + 1] = (byte)(200 - y);
                px[i + 2] = 90;
                // The radius is 0.3 of the size, 28.8 at 96, and alpha fades over the last pixel:
                // 255 up to distance 27.8, 127 at 28.3 and 0 from 28.8 on.
                px[i + 3] = (byte)(Math.Clamp(size * 0.3f - d, 0f, 1f) * 255f);
            }
        return px;
    }

    private static byte[] Solid(int size)
    {
        var px = new byte[size * size * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = 250;
            // Green changes from pixel to pixel so a shifted texture would show, while alpha stays
            // 255 throughout, which the IsOpaque check relies on.
            px[i + 1] = (byte)(i % 251);
            px[i + 2] = 40;
            px[i + 3] = 255;
        }
        return px;
    }

    /// <summary>
    /// Fills the first four entries with the corners of a rectangle turned about its centre,
    /// counter-clockwise from the bottom left with y up. Centre (90, 90), 150 by 120 at 0 degrees
    /// gives (15, 30), (165, 30), (165, 150) and (15, 150).
    /// </summary>
    private static void Corners(Span<Vector2> into, Vector2 centre, float w, float h, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var x = new Vector2(MathF.Cos(a), MathF.Sin(a)) * w;
        var y = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * h;
        into[0] = centre - (x + y) * 0.5f;
        into[1] = into[0] + x;
        into[2] = into[1] + y;
        into[3] = into[0] + y;
    }

    /// <summary>The quad as two plain triangles, blended, as quads were drawn before they knew their textures.</summary>
    private static void Whole(DrawList list, Texture texture, ReadOnlySpan<Vector2> c, Color color)
    {
        // The bottom corners get v = 1 because the texture's first row is its top. This has to
        // match what AddQuad does with the full unit rectangle, or the comparison would see a
        // flipped picture.
        var v0 = new DrawVertex(c[0], new Vector2(0, 1), color);
        var v1 = new DrawVertex(c[1], new Vector2(1, 1), color);
        var v2 = new DrawVertex(c[2], new Vector2(1, 0), color);
        var v3 = new DrawVertex(c[3], new Vector2(0, 0), color);
        list.AddTriangle(texture, v0, v1, v2);
        list.AddTriangle(texture, v0, v2, v3);
    }

    /// <summary>A small plain window for one test; the test closes it.</summary>
    private static void OpenWindow(string title)
    {
        // Tests call this before their try, so a skip here never reaches their CloseWindow.
        Skip.IfNot(HasDisplay, "No display in this process (./test runs this project under xvfb-run).");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(0);
        RL.InitWindow(W, H, title);
        Skip.IfNot(RL.IsWindowReady(), "The window could not be opened.");
    }

    /// <summary>
    /// Draws one frame and returns its pixels without alpha. Each call is a new frame to the
    /// renderer, which the tests that count uploads, releases and reloads depend on.
    /// </summary>
    private static RColorArray Frame(DrawListRenderer renderer, DrawList list)
    {
        RL.BeginDrawing();
        renderer.Draw(list, H);
        // raylib gathers geometry in a batch, so what is still pending must be flushed or the
        // screen read below would miss it. The read also comes before EndDrawing, which swaps the
        // buffers.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        var colours = RL.LoadImageColors(image);
        // Copied into a managed array so that both native buffers can be freed here and callers
        // have nothing to release.
        var copy = new (byte R, byte G, byte B)[image.Width * image.Height];
        for (int i = 0; i < copy.Length; i++) copy[i] = (colours[i].R, colours[i].G, colours[i].B);
        RL.UnloadImageColors(colours);
        int w = image.Width;
        RL.UnloadImage(image);
        return new RColorArray(copy, w);
    }

    /// <summary>The codepoints of the glyphs the atlas holds now, in order.</summary>
    private static int[] Held(FontAtlas atlas)
    {
        // Reads the atlas's glyph table directly, so it must run while the atlas is alive. Sorting
        // lets two atlases be compared whatever order they packed their glyphs in.
        var font = atlas.Font;
        var held = new int[font.GlyphCount];
        for (int i = 0; i < held.Length; i++) held[i] = font.Glyphs[i].Value;
        Array.Sort(held);
        return held;
    }

    /// <summary>The pixel at a window point given y-up, as the draw list sees it.</summary>
    private static (int, int, int) At(RColorArray px, int x, int yUp)
    {
        // With H at 180, y 0 is the last row, 179, and y 25 is row 154.
        var c = px.Pixels[(H - 1 - yUp) * px.Width + x];
        return (c.R, c.G, c.B);
    }

    /// <summary>
    /// The limit suits a black background only; pure red counts as lit too, with a sum of 255.
    /// </summary>
    private static int Lit(RColorArray px, int x0, int y0, int w, int h) => Where(px, x0, y0, w, h, c => c.R + c.G + c.B > 200);

    /// <summary>
    /// Low green and blue are required as well, so white text is not counted.
    /// </summary>
    private static int Reddish(RColorArray px, int x0, int y0, int w, int h) => Where(px, x0, y0, w, h, c => c.R > 120 && c.G < 60 && c.B < 60);

    /// <summary>
    /// Counts the pixels that pass the test, with x0 and y0 included and x0 + w and y0 + h left
    /// out. The region must lie inside the frame, as nothing is clamped.
    /// </summary>
    private static int Where(RColorArray px, int x0, int y0, int w, int h, Func<(byte R, byte G, byte B), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (test(px.Pixels[(H - 1 - y) * px.Width + x])) n++;
        return n;
    }

    /// <summary>
    /// Rows run from the top. Its own equality would compare the arrays by reference, so the tests
    /// compare Pixels, which xUnit checks element by element.
    /// </summary>
    private readonly record struct RColorArray((byte R, byte G, byte B)[] Pixels, int Width);
}
