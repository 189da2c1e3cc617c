/*
 * Measures what the draw-list renderer costs beside direct raylib calls. Run opens a real window,
 * builds one DrawList from four generated textures, and times it first through DrawListRenderer,
 * then through BareFrame, which walks the same commands and vertices itself. Both go through Time,
 * so warm-up and frame count match. They share the list, textures and font, and drawing has to
 * happen between InitWindow and CloseWindow.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tideshot.Content.Fonts;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Raylib.Rendering;
using Tideshot.Platform.Raylib.Text;
using Tideshot.Platform.Rendering;
using Color = Tideshot.Platform.Maths.Color;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Bench;

/// <summary>
/// A battle-sized frame (200 sprites over four textures, 50 flat rects, 20 texts) drawn through the
/// desktop host's draw-list path, beside plain raylib calls drawing the same primitives, unthrottled.
/// </summary>
internal sealed class RenderedFrameBenchmark : IBenchmark
{
    private const int W = 1280, H = 720, WARMUP = 60, FRAMES = 400;

    private static readonly string[] Texts =
    [
        "방어!", "조각 18 / 20", "STAGE 3", "x 1,250", "콤보 12", "버스를 지키세요", "Tideshot", "98%", "골드 +40", "WAVE 2 / 5",
    ];

    public string Name => "rendered-frame";

    public void Run()
    {
        // Either variable is enough to go on; a display that is named but cannot be opened is
        // caught by the IsWindowReady check below.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine(Name + ".skipped: 1 no-display");
            return;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(0);
        RL.InitWindow(W, H, "Tideshot bench");
        if (!RL.IsWindowReady())
        {
            Console.WriteLine(Name + ".skipped: 1 no-display");
            return;
        }
        // Zero turns off raylib's frame limiter; otherwise EndDrawing would wait and the wait
        // would be counted as drawing time.
        RL.SetTargetFPS(0);
        try
        {
            // Declared inside the try so that atlas and renderer are disposed before the finally
            // closes the window and its graphics context goes away.
            using var atlas = new FontAtlas(FontLocator.Find());
            using var renderer = new DrawListRenderer(atlas);
            var sprites = new Texture[4];
            for (int i = 0; i < sprites.Length; i++) sprites[i] = MakeTexture(i);
            var list = new DrawList { Width = W, Height = H };
            // Built once, outside the timed loops, so filling the list is not part of either
            // figure.
            Build(list, sprites);

            double host = Time(() =>
            {
                RL.BeginDrawing();
                renderer.Draw(list, H);
                RL.EndDrawing();
            }, out long hostAlloc);

            // Borrows the renderer's texture cache and the atlas font, so it is usable only until
            // those two are disposed.
            var bare = new BareFrame(list, sprites, renderer.Textures, atlas.Font);
            double plain = Time(bare.Draw, out _);

            Measure.Report(Name + ".host", host, "ms/frame");
            Measure.Report(Name + ".bare", plain, "ms/frame");
            Measure.Report(Name + ".ratio", host / plain, "x");
            // hostAlloc is the total over the timed frames, hence the division; the cast keeps
            // fractions of a byte.
            Measure.Report(Name + ".host.alloc", hostAlloc / (double)FRAMES, "bytes/frame");
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private static double Time(Action frame, out long allocated)
    {
        for (int i = 0; i < WARMUP; i++) frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < FRAMES; i++) frame();
        sw.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return sw.Elapsed.TotalMilliseconds / FRAMES;
    }

    private static Texture MakeTexture(int k)
    {
        const int s = 64;
        var px = new byte[s * s * 4];
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                // Four bytes per pixel, row by row: x = 1, y = 2 gives (2 * 64 + 1) * 4 = 516.
                int i = (y * s + x) * 4;
                // 31.5 is the middle of 0 to 63, so the disc is centred.
                float d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f));
                // Red is 80, 120, 160 or 200 for k 0 to 3. Green falls to 129 and blue rises to
                // 183 at the far edges, so the casts do not overflow.
                px[i] = (byte)(80 + 40 * k);
                px[i + 1] = (byte)(255 - y * 2);
                px[i + 2] = (byte)(120 + x);
                // Opaque within 30 pixels of the centre; a corner, about 44.5 away, is
                // transparent.
                px[i + 3] = (byte)(d < 30f ? 255 : 0);
            }
        return new Texture("bench-" + k, s, s, px);
    }

    /// <summary>Sprites in runs of ten per texture, as a sorted battle layer would give them.</summary>
    private static void Build(DrawList list, Texture[] sprites)
    {
        list.Clear();
        for (int i = 0; i < 200; i++)
        {
            // Scatters without a random source, so each run draws the same frame. The remainders
            // keep sprites on screen: i = 13 gives x = 1261 % 1216 = 45 and y = 689 % 656 = 33.
            float x = (i * 97) % (W - 64), y = (i * 53) % (H - 64);
            // Twenty runs over four textures: sprites 0 to 9 use the first, 10 to 19 the second,
            // and 40 to 49 the first again.
            list.AddRect(new Rect(x, y, 64, 64), Color.White, sprites[(i / 10) % sprites.Length]);
        }
        for (int i = 0; i < 50; i++)
            list.AddRect(new Rect((i * 131) % (W - 120), (i * 71) % (H - 30), 120, 24), new Color(0.1f, 0.2f, 0.4f, 0.7f));
        for (int i = 0; i < 20; i++)
        {
            // Four columns by five rows; the last box, i = 19, starts at (920, 560) and ends at
            // (1200, 620), inside the window.
            var box = new Rect((i % 4) * 300 + 20, (i / 4) * 130 + 40, 280, 60);
            // Ten strings for twenty boxes, so each is drawn twice, at sizes cycling through 24,
            // 36 and 48.
            list.AddText(Texts[i % Texts.Length], box, 24 + (i % 3) * 12, Color.White, TextAlign.Left, false,
                i % 5 == 0 ? 0.5f : -1f, new Color(1f, 0.8f, 0.2f, 1f));
        }
    }

    /// <summary>The same frame with raylib's own calls: no draw list, no layout, no clipping.</summary>
    private sealed class BareFrame
    {
        private readonly DrawList _list;
        private readonly Texture2D[] _gpu;
        private readonly Dictionary<Texture, int> _index = new();
        private readonly Font _font;

        /// <summary>Shares the host's uploads, so both sides sample the very same GPU textures.</summary>
        public BareFrame(DrawList list, Texture[] sprites, TextureCache uploads, Font font)
        {
            _list = list;
            _font = font;
            _gpu = new Texture2D[sprites.Length];
            for (int i = 0; i < sprites.Length; i++)
            {
                // Only describes a texture already on the GPU; nothing is uploaded here, and this
                // class does not own the id or unload it.
                _gpu[i] = new Texture2D
                {
                    Id = uploads.GetId(sprites[i]),
                    Width = sprites[i].Width,
                    Height = sprites[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                _index[sprites[i]] = i;
            }
        }

        public void Draw()
        {
            RL.BeginDrawing();
            RL.ClearBackground(new RColor(20, 40, 70, 255));
            var cmds = _list.Commands;
            var verts = _list.Vertices;
            for (int i = 0; i < cmds.Length; i++)
            {
                ref readonly var c = ref cmds[i];
                if (c.Kind == DrawCommandKind.Text)
                {
                    // The list's y axis points up and raylib's down, so the box's top edge becomes
                    // the start: a top of 100 gives 720 - 100 = 620.
                    var pos = new Vector2(c.Box.X, H - c.Box.YMax);
                    RL.DrawTextEx(_font, c.Text!, pos, c.FontSize, 0f, RColor.White);
                    continue;
                }
                // Each quad is six vertices: corners 0 (bottom-left) and 2 (top-right) give the rect.
                for (int v = c.VertexStart; v < c.VertexStart + c.VertexCount; v += 6)
                {
                    var min = verts[v].Position;
                    var max = verts[v + 2].Position;
                    // The same flip for quads: one from y 0 to 64 starts at 720 - 64 = 656 and
                    // keeps its height of 64.
                    var r = new Rectangle(min.X, H - max.Y, max.X - min.X, max.Y - min.Y);
                    // The source rectangle must match MakeTexture's 64-pixel side. Quads without a
                    // known texture get a fixed colour, Build's 0.1, 0.2, 0.4, 0.7 scaled to
                    // bytes, so change the two together.
                    if (c.Texture is not null && _index.TryGetValue(c.Texture, out int t))
                        RL.DrawTexturePro(_gpu[t], new Rectangle(0, 0, 64, 64), r, Vector2.Zero, 0f, RColor.White);
                    else
                        RL.DrawRectangle((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new RColor(25, 51, 102, 178));
                }
            }
            RL.EndDrawing();
        }
    }
}
