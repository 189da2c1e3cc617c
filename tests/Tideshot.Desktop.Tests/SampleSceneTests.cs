/*
 * Runs the installed game and the sample scene in a headless host and judges them by the draw
 * list, the scene registry and the log. Each test makes its own host, registers scenes on its
 * world, boots one by name and then steps frames, since the draw list is filled by stepping. The
 * last test adds a text layout to the frame and counts the bytes allocated, with HalfEm standing
 * in for a real font's widths.
 */
using Tideshot.Desktop.Sample;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Raylib.Text;
using Tideshot.Platform.Rendering;
using Tideshot.Testing;

namespace Tideshot.Desktop.Tests;

public sealed class SampleSceneTests
{
    [Fact]
    public void Installer_boots_a_registered_scene()
    {
        using var host = new HeadlessHost();
        string first = GameInstaller.Install(host.World);
        Assert.True(host.World.Scenes.IsRegistered(first));
        Assert.True(host.World.Scenes.IsRegistered(SampleScene.NAME));
    }

    [Fact]
    public void The_title_draws_only_text_its_glyphs_were_made_ahead_for()
    {
        using var host = new HeadlessHost();
        string first = GameInstaller.Install(host.World);
        host.Boot(first);
        // FirstCodepoints gives the set a font atlas starts with, so a rune outside it is one the
        // title would have to add while running.
        var ahead = new HashSet<int>(Tideshot.Platform.Raylib.Text.FontAtlas.FirstCodepoints(
            GameInstaller.ExpectedText(null).EnumerateRunes().Select(r => r.Value).ToArray()));
        var missing = new SortedSet<string>();
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            // The list is read after each step, because text shown for a few frames would be
            // missed by a look at the last one. Values below 32 are control characters such as the
            // newline and need no glyph.
            foreach (var cmd in host.World.Renderer.DrawList.Commands)
                foreach (var rune in (cmd.Text ?? "").EnumerateRunes())
                    if (rune.Value >= 32 && !ahead.Contains(rune.Value)) missing.Add(rune + " in \"" + cmd.Text + "\"");
        }
        Assert.Empty(missing);
        Assert.Equal("", GameInstaller.ExpectedText(Tideshot.Game.Scenes.SceneNames.LOBBY));
    }

    [Fact]
    public void Sample_draws_textured_shapes_and_Hangul_text_without_errors()
    {
        using var host = new HeadlessHost();
        SampleScene.Register(host.World);
        host.Boot(SampleScene.NAME);
        host.RunFrames(90);
        var list = host.World.Renderer.DrawList;

        int textured = 0;
        bool alert = false, pieces = false;
        foreach (var cmd in list.Commands)
        {
            if (cmd.Kind == DrawCommandKind.Triangles && cmd.Texture is { Pixels: not null } t && !ReferenceEquals(t, Texture.White)) textured++;
            // The flag is assigned rather than or-ed, so with several alert commands the last one
            // decides.
            if (cmd.Kind == DrawCommandKind.Text && cmd.Text == SampleHud.ALERT) alert = cmd.FillAmount >= 0f;
            if (cmd.Kind == DrawCommandKind.Text && cmd.Text == SampleHud.PIECES) pieces = true;
        }
        Assert.True(textured >= 3, "textured runs: " + textured);
        Assert.True(alert && pieces);
        Assert.True(host.World.Scenes.ActiveScene.RootCount > 0);
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Sample_frames_and_text_layout_allocate_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        SampleScene.Register(host.World);
        host.Boot(SampleScene.NAME);
        var layout = new TextLayout();
        var metrics = new HalfEm();
        // Decode takes the buffer by reference and may replace it with a larger one. The sentence
        // has 21 code points, so 64 slots never need to grow during the measurement.
        var buffer = new int[64];
        void Frame()
        {
            host.Step();
            int n = Codepoints.Decode("바다 생물이 다가오면 조준하고 쏘세요.", ref buffer);
            layout.Build(new ReadOnlySpan<int>(buffer, 0, n), metrics, 22f, 120f, wrap: true);
        }
        // The warm-up lets buffers and caches reach their final size first. The counter read
        // afterwards covers this thread alone.
        for (int i = 0; i < 200; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class HalfEm : IGlyphMetrics
    {
        /// <summary>
        /// Hangul lies above 0x1100 and gets twice the width of Latin letters and spaces. At size
        /// 22 over base 10 a syllable is 22 wide, so five fit in the 120 box and the sentence has
        /// to wrap.
        /// </summary>
        public float Advance(int codepoint) => codepoint >= 0x1100 ? 10f : 5f;

        public float BaseSize => 10f;

        public float Spacing(float fontSize) => 0f;
    }
}
