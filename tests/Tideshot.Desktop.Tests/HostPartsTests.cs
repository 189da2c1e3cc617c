/*
 * Checks parts of the desktop host that work without a window or sound device: shader folder and
 * font choice, command-line options, draw recordings, help output, silent audio, mip levels,
 * scissor rectangles and colour bytes. Most are plain functions called with literal input, and
 * file lookups are passed in as predicates so results do not depend on the machine. The recording
 * test writes a temporary file, and it and the help test swap process-wide log sinks or console
 * output, which they put back in a finally block.
 */
using Tideshot.Content.Fonts;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Raylib;
using Tideshot.Platform.Raylib.Audio;
using Tideshot.Platform.Raylib.Rendering;
using Tideshot.Platform.Raylib.Text;
using Tideshot.Platform.Rendering;

namespace Tideshot.Desktop.Tests;

public sealed class HostPartsTests
{
    [Fact]
    public void The_driver_is_pointed_at_the_published_shaders_only_when_they_are_there_and_nothing_else_was_asked()
    {
        var published = Path.Combine("/opt/game", ShaderCache.FOLDER);
        // The predicate answers whether a path exists. Null or empty means the user set no folder,
        // so the published one is used; null as a result means the driver is left alone, either
        // because the user chose a folder or because none was published.
        Assert.Equal(published, ShaderCache.Choose(null, "/opt/game", p => p == published));
        Assert.Equal(published, ShaderCache.Choose("", "/opt/game", p => p == published));
        Assert.Null(ShaderCache.Choose("/home/me/shaders", "/opt/game", p => p == published));
        Assert.Null(ShaderCache.Choose(null, "/opt/game", _ => false));
    }

    [Fact]
    public void Options_parse_and_reject_malformed_values()
    {
        Assert.True(HostOptions.TryParse(["--frames", "90", "--screenshot", "/tmp/a.png", "--scene", "Title"], out var o, out _));
        Assert.Equal(90, o.Frames);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal("Title", o.Scene);

        // At least one frame is required, and the error names the option at fault so that the user
        // can find it.
        Assert.False(HostOptions.TryParse(["--frames", "0"], out _, out var e1));
        Assert.Contains("--frames", e1);
        Assert.False(HostOptions.TryParse(["--screenshot", "--frames", "3"], out _, out _));
        // A screenshot needs a frame count as well, so a valid path alone is refused.
        Assert.False(HostOptions.TryParse(["--screenshot", "/tmp/a.png"], out _, out _));
        Assert.False(HostOptions.TryParse(["--bogus"], out _, out var e2));
        Assert.Contains("--bogus", e2);
        // Help wins over what follows it: the unknown option that fails alone is accepted after
        // "--help".
        Assert.True(HostOptions.TryParse(["--help", "--bogus"], out var help, out _));
        Assert.True(help.Help);
        Assert.True(HostOptions.TryParse(["-h"], out help, out _));
        Assert.True(help.Help);

        Assert.True(HostOptions.TryParse(["--replay-draws", "/tmp/battle.draws", "--replay-turns", "--screenshot", "/tmp/b.png"], out var r, out _));
        Assert.Equal("/tmp/battle.draws", r.ReplayPath);
        Assert.True(r.ReplayTurns);
        // Turns only make sense for a replay, so the message names the option that is missing and
        // not the one given.
        Assert.False(HostOptions.TryParse(["--replay-turns"], out _, out var e4));
        Assert.Contains("--replay-draws", e4);
        Assert.False(HostOptions.TryParse(["--replay-draws"], out _, out var e3));
        Assert.Contains("--replay-draws", e3);
    }

    [Fact]
    public void A_recording_replays_the_very_commands_vertices_and_pixels_it_was_made_from()
    {
        // Two pixels of four bytes each; the second is half transparent, so alpha has to survive
        // the file too.
        var texture = new Texture("tile", 2, 1, [10, 20, 30, 255, 40, 50, 60, 128]);
        // The list mixes the cases a recording must keep apart: a textured rectangle, an opaque
        // triangle without a texture, and then, under a clip, text with all its options and a
        // plain rectangle. The clip is set midway, so earlier commands must come back without one.
        var list = new DrawList { Width = 320, Height = 180, ClearColor = new Color(0.2f, 0.4f, 0.6f, 1f) };
        list.AddRect(new Rect(0, 0, 50, 40), new Color(1f, 0.5f, 0.25f, 0.75f), texture);
        list.AddTriangle(null, new DrawVertex(new(1, 2), new(0, 0), Color.White), new DrawVertex(new(3, 4), new(1, 0), Color.White),
            new DrawVertex(new(5, 6), new(1, 1), Color.White), opaque: true);
        list.Clip = new Rect(10, 10, 100, 50);
        list.AddText("조각 18 / 20", new Rect(5, 6, 70, 80), 24, Color.Red, TextAlign.BottomRight, true, 0.5f, Color.Green);
        list.AddRect(new Rect(20, 20, 30, 30), Color.White);
        var capture = new DrawCapture(320, 180, "/fonts/x.ttf");
        capture.Add(list);
        // The same list is captured twice, which should give two lists but a single stored copy of
        // the texture.
        capture.Add(list);
        var path = Path.Combine(Path.GetTempPath(), "tideshot-replay-" + Guid.NewGuid().ToString("N") + ".draws");
        try
        {
            capture.Recording.Write(path);
            Assert.True(DrawRecording.TryRead(path, out var read, out _));
            Assert.Equal("/fonts/x.ttf", read.FontPath);
            Assert.Single(read.Textures);
            Assert.Equal(texture.Pixels, read.Textures[0].Pixels);
            var lists = DrawReplay.ToDrawLists(read);
            Assert.Equal(2, lists.Length);
            // Comparing the second list shows that reading stays aligned past the first one.
            var again = lists[1];
            // Colours travel as the bytes the renderer makes of them.
            Assert.Equal(RaylibColors.ToRaylib(list.ClearColor), RaylibColors.ToRaylib(again.ClearColor));
            Assert.Equal(list.VertexCount, again.VertexCount);
            for (int i = 0; i < list.VertexCount; i++)
            {
                var a = list.Vertices[i];
                var b = again.Vertices[i];
                Assert.Equal((a.Position, a.Uv, RaylibColors.ToRaylib(a.Color)), (b.Position, b.Uv, RaylibColors.ToRaylib(b.Color)));
            }
            Assert.Equal(list.CommandCount, again.CommandCount);
            for (int i = 0; i < list.CommandCount; i++)
            {
                var a = list.Commands[i];
                var b = again.Commands[i];
                Assert.Equal((a.Kind, a.VertexStart, a.VertexCount, a.Opaque, a.HasClip, a.Clip), (b.Kind, b.VertexStart, b.VertexCount, b.Opaque, b.HasClip, b.Clip));
                Assert.Equal((a.Text, a.Box, a.FontSize, a.Color, a.Align, a.Wrap, a.FillAmount, a.FillColor), (b.Text, b.Box, b.FontSize, b.Color, b.Align, b.Wrap, b.FillAmount, b.FillColor));
                // Only whether the texture is the shared white one is compared here; the pixels of
                // the tile were checked above.
                Assert.Equal(a.Texture == Texture.White, b.Texture == Texture.White);
            }

            // A file cut short is refused with a reason, and the replay says so without opening a window.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
            Assert.False(DrawRecording.TryRead(path, out _, out var error));
            Assert.Contains(path, error);
            var logs = new Tideshot.Platform.Logging.CaptureLogSink();
            // Log sinks are global, so the capturing sink has to be removed in the finally block
            // or later tests would log into it.
            Tideshot.Platform.Logging.Log.SetSinks(logs);
            using var host = new RaylibHost(new Tideshot.Platform.World(1), new HostOptions(), (string?)null);
            // A refused recording is reported through Ran and an error entry, not through an
            // exception.
            Assert.False(host.Replay(path, 1).Ran);
            Assert.Contains(logs.Entries, e => e.Level == Tideshot.Platform.Logging.LogLevel.Error && e.Message.Contains("cannot replay", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(path);
            Tideshot.Platform.Logging.Log.SetSinks();
        }
    }

    // The test reads what the executable prints, so it swaps the console's writer.
#pragma warning disable RS0030
    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        // Console.Out is shared by the whole process, so the old writer goes back even when Main
        // throws.
        var before = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        int code;
        try
        {
            code = Program.Main(["--help"]);
        }
        finally
        {
            Console.SetOut(before);
        }
        Assert.Equal(0, code);
        Assert.StartsWith("usage: Tideshot", output.ToString(), StringComparison.Ordinal);
        foreach (var option in (string[])["--scene", "--frames", "--screenshot", "--list-scenes", "--help"])
            Assert.Contains(option, output.ToString(), StringComparison.Ordinal);
    }
#pragma warning restore RS0030

    [Fact]
    public void Audio_output_without_a_device_ignores_every_call()
    {
        // No device is opened, so the calls must neither throw nor leave a voice behind: progress
        // is unknown for voice 1 and the active count stays at zero, even after Play.
        using var output = new RaylibAudioOutput();
        var clip = new Tideshot.Platform.Audio.AudioClip("beep", new float[441], 44100, 1);
        output.Play(1, clip, 0f, 1f, 1f);
        output.Pause(1);
        output.Resume(1);
        output.SetParameters(1, 0.5f, 2f);
        output.BeginFrame(1f / 60f);
        output.Commit();
        Assert.False(output.TryGetProgress(1, out _, out _));
        output.Stop(1);
        Assert.False(output.IsReady);
        Assert.Equal(0, output.ActiveVoices);
    }

    /// <summary>
    /// Unset, "0", "false" and "No" all count as software GL being off, and the capital in "No"
    /// shows that case does not matter.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("0", true)]
    [InlineData("false", true)]
    [InlineData("No", true)]
    [InlineData("1", false)]
    [InlineData("true", false)]
    public void Multisampling_is_skipped_only_when_software_GL_is_switched_on(string? softwareGl, bool wanted) =>
        Assert.Equal(wanted, RaylibHost.WantsMultisampling(softwareGl));

    [Fact]
    public void Mip_chain_halves_down_to_one_pixel_averaging_two_by_two_blocks()
    {
        // 4x2, two channels a pixel: the first channel counts up, the second is full or empty.
        byte[] image = [0, 255, 10, 255, 20, 0, 31, 0, 40, 255, 50, 255, 60, 0, 70, 0];
        // The levels are 4x2, 2x1 and 1x1; a side that has reached one pixel stays there while the
        // other still halves.
        Assert.Equal(3, MipChain.Levels(4, 2));
        int total = MipChain.TotalBytes(4, 2, 2);
        // With two bytes a pixel, the 8, 2 and 1 pixels take 16, 4 and 2 bytes.
        Assert.Equal(16 + 4 + 2, total);
        var chain = new byte[total];
        // Levels are written one after another, largest first, so the slices below start at 0, 16
        // and 20. In the last level the second channel averages 255 and 0 to 127.5, which rounds
        // up to 128.
        MipChain.Build(image, 4, 2, 2, chain);

        Assert.Equal(image, chain[..16]);
        // (0+10+40+50)/4 = 25; (20+31+60+70)/4 = 45.25, rounded; alpha blocks are full and empty.
        Assert.Equal(new byte[] { 25, 255, 45, 0 }, chain[16..20]);
        // The last level averages a 2x1 level: its missing row repeats the edge, (25+45+25+45)/4 = 35.
        Assert.Equal(new byte[] { 35, 128 }, chain[20..22]);

        // Odd sizes halve by integer division and never reach zero.
        Assert.Equal(2, MipChain.Levels(3, 1));
        // A 3x1 image is followed by 1x1, since 3 / 2 is 1; at one byte a pixel that makes 3 + 1.
        Assert.Equal(3 + 1, MipChain.TotalBytes(3, 1, 1));
    }

    [Fact]
    public void Scissor_intersection_is_empty_when_rects_do_not_meet()
    {
        // The overlap runs from x 60 to 100 and from y 20 to 50, hence 40 by 30.
        var overlap = ScissorStack.Intersect(new Rect(0, 0, 100, 50), new Rect(60, 20, 100, 100));
        Assert.Equal(new Rect(60, 20, 40, 30), overlap);
        // Right edge 10 minus left edge 20 would give a width of -10, so the size has to be
        // clamped to zero.
        var none = ScissorStack.Intersect(new Rect(0, 0, 10, 10), new Rect(20, 20, 5, 5));
        Assert.Equal(0f, none.Width);
        Assert.Equal(0f, none.Height);
    }

    [Fact]
    public void Colour_bytes_round_and_clamp()
    {
        // NaN fails every comparison and would slip through a plain clamp, so it has a defined
        // result of 0. In range, 0.5 * 255 = 127.5 rounds up to 128.
        Assert.Equal(0, RaylibColors.ToByte(float.NaN));
        Assert.Equal(0, RaylibColors.ToByte(-0.5f));
        Assert.Equal(128, RaylibColors.ToByte(0.5f));
        Assert.Equal(255, RaylibColors.ToByte(3f));
    }

    [Fact]
    public void Font_choice_trusts_fontconfig_only_for_Korean_capable_files()
    {
        // The arguments are the font that was matched, the files listed as covering Korean, and a
        // check that a file exists.
        var ko = new List<string> { "/f/NanumSquareR.ttf", "/f/NanumGothic.ttf", "/f/NotoSansCJK-Regular.ttc" };
        bool All(string _) => true;

        // DejaVuSans is not in the Korean list, so a listed font replaces it; NanumGothic is taken
        // although NanumSquareR comes earlier. A match that is itself in the list is kept, as the
        // next check shows.
        Assert.Equal("/f/NanumGothic.ttf", FontLocator.Choose("/f/DejaVuSans.ttf", ko, All));
        Assert.Equal("/f/NanumSquareR.ttf", FontLocator.Choose("/f/NanumSquareR.ttf", ko, All));
        Assert.Equal("/x/NotoSansCJKkr-Regular.otf",
            FontLocator.Choose("/x/NotoSansCJKkr-Regular.otf", new List<string>(), All));
        // A collection cannot be loaded; with nothing else the known paths are tried.
        Assert.Equal(FontLocator.KnownPaths[3],
            FontLocator.Choose("/f/NotoSansCJK-Regular.ttc", ["/f/NotoSansCJK-Regular.ttc"], p => p == FontLocator.KnownPaths[3]));
        // With no match, no list and no known path on disk, the answer is null and not an
        // exception.
        Assert.Null(FontLocator.Choose(null, new List<string>(), _ => false));
        // Entries end in a colon and a line break; colons, spaces and blank lines are dropped, and
        // the result comes back ordered, with /a.ttf before /b.otf.
        Assert.Equal(["/a.ttf", "/b.otf"], FontLocator.SplitList("/b.otf: \n/a.ttf:\n\n"));
    }
}
