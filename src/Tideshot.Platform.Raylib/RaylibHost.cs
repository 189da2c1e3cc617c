using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Raylib.Audio;
using Tideshot.Platform.Raylib.Rendering;
using Tideshot.Platform.Raylib.Text;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Scenes;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Platform.Raylib;

/// <summary>
/// The desktop host: a raylib window that feeds the mouse to the world as pointer 0, steps the world
/// once a frame and draws its draw list. Closing the window (or reaching --frames) ends the loop.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const int DEFAULT_FPS = 60;

    /// <summary>
    /// Frames a newly loaded scene draws before the pictures only the scene before it drew are let go:
    /// long enough for what the new scene shows as it fades in.
    /// </summary>
    public const int SCENE_SETTLE_FRAMES = 30;

    /// <summary>Logged once the first frame is on screen; the start-up benchmark times the process by it.</summary>
    public const string FIRST_FRAME_LOG = "RaylibHost: first frame drawn";

    /// <summary>The names of the replay's figures, as the executable prints them and the benchmarks read them.</summary>
    public const string REPLAY_TIME = "replay.time";

    public const string REPLAY_MEDIAN = "replay.median";

    public const string REPLAY_ALLOC = "replay.alloc";

    /// <summary>The lines of a replay that takes turns: asked for a frame, each frame's time, and the end.</summary>
    public const string REPLAY_GO = "go";

    public const string REPLAY_FRAME = "replay.frame";

    public const string REPLAY_DONE = "replay.done";

    /// <summary>Mesa's switch to software rendering; when it is on, the window is made without multisampling.</summary>
    public const string SOFTWARE_GL_VARIABLE = "LIBGL_ALWAYS_SOFTWARE";

    private readonly World _world;
    private readonly HostOptions _options;
    private readonly Func<string?> _findFont;
    private FontAtlas? _atlas;
    private DrawListRenderer? _renderer;
    private bool _windowOpen;
    private bool _minimised;
    private int _appliedFps = -2;
    private int _sceneFirstFrame;
    private int _forgetAtFrame = -1;

    public RaylibHost(World world, HostOptions options, string? fontPath)
        : this(world, options, () => fontPath)
    {
    }

    /// <summary>
    /// Takes the font search itself, which runs on a worker thread while the window and its GL context
    /// are made.
    /// </summary>
    public RaylibHost(World world, HostOptions options, Func<string?> findFont)
    {
        _world = world;
        _options = options;
        _findFont = findFont;
    }

    /// <summary>The sound card mirror; silent when no device could be opened.</summary>
    public RaylibAudioOutput Audio { get; } = new();

    /// <summary>
    /// Told on a worker thread, while the window is still opening, whether a sound device opened, so
    /// sound can be made ahead only where it will be heard.
    /// </summary>
    public Action<bool>? SoundOpened { get; set; }

    public long FramesDrawn { get; private set; }

    /// <summary>
    /// Text the first frames will draw (the first scene's labels). Its glyphs alone are rasterised on a
    /// worker thread while the window opens, so the first frame only uploads a small atlas; text it leaves
    /// out still draws, at the cost of a rasterisation in that frame.
    /// </summary>
    public string ExpectedText { get; set; } = "";

    /// <summary>Pictures the window holds on the GPU now.</summary>
    internal int GpuPictures => _renderer?.Textures.Count ?? 0;

    /// <summary>Opens the window, boots the scene and runs until closed; returns the process exit code.</summary>
    public int Run(string scene)
    {
        try
        {
            if (!OpenWindow()) return 3;
            _world.MakeCurrent();
            _world.Boot(scene);
            while (!RL.WindowShouldClose())
            {
                Frame();
                if (_options.Frames > 0 && FramesDrawn >= _options.Frames) break;
            }
            return 0;
        }
        catch (Exception e)
        {
            Log.Exception(e, "RaylibHost.Run");
            return 1;
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>
    /// Multisampling smooths only polygon edges, and every sprite and glyph here brings its own smoothed
    /// edge, so on a GPU it is nearly free insurance. A software renderer (which this variable asks Mesa
    /// for, and which ./play sets on its virtual screen) pays for it with four samples of colour and depth
    /// per pixel, for a picture that does not visibly change: measured there, half again the time of a
    /// crowded battle frame, 30 to 36 MiB more peak memory and a first frame 180 ms later.
    /// </summary>
    internal static bool WantsMultisampling(string? softwareGl) =>
        softwareGl is null || softwareGl is "0" || softwareGl.Equals("false", StringComparison.OrdinalIgnoreCase)
        || softwareGl.Equals("no", StringComparison.OrdinalIgnoreCase);

    /// <summary>Opens the window, font and sound device without booting anything (benchmarks, tests).</summary>
    /// <param name="worldBusy">Work on the world running on another thread meanwhile; the host waits for it before it touches the world.</param>
    public bool OpenWindow(Task? worldBusy = null)
    {
        if (_windowOpen) return true;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The sound device and the font's glyphs are made beside the window, the longest wait before the first frame.
        var sound = Task.Run(OpenSound);
        int[] expected = new int[ExpectedText.Length];
        expected = expected[..Codepoints.Decode(ExpectedText, ref expected)];
        var firstCodepoints = FontAtlas.FirstCodepoints(expected);
        var fontSearch = Task.Run(_findFont);
        var glyphs = fontSearch.ContinueWith(found => RasteriseAhead(found, firstCodepoints),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (WantsMultisampling(Environment.GetEnvironmentVariable(SOFTWARE_GL_VARIABLE))) flags |= ConfigFlags.Msaa4xHint;
        else Log.Info("RaylibHost: software GL (" + SOFTWARE_GL_VARIABLE + "); drawing without multisampling.");
        RL.SetConfigFlags(flags);
        ShaderCache.UsePublished();
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            // Some virtual screens offer no multisampled visual; a plain one is better than none.
            RL.SetConfigFlags(ConfigFlags.ResizableWindow);
            RL.InitWindow(_options.Width, _options.Height, _options.Title);
        }
        if (!RL.IsWindowReady())
        {
            Log.Error("RaylibHost: the window could not be opened (is there a display?).");
            return false;
        }
        _windowOpen = true;
        RL.SetWindowMinSize(320, 180);
        RL.SetExitKey(KeyboardKey.Null);
        ApplyFrameRate();

        var fontPath = fontSearch.GetAwaiter().GetResult();
        if (fontPath is null) Log.Warning("Font: no Hangul-capable font was found; using the built-in font.");
        else Log.Info("Font: " + fontPath);
        _atlas = new FontAtlas(fontPath, expected, glyphs);
        _renderer = new DrawListRenderer(_atlas);
        worldBusy?.GetAwaiter().GetResult();
        _world.Scenes.SceneLoaded += OnSceneLoaded;
        _world.TextMeasurer = new RaylibTextMeasurer(_atlas);
        if (sound.GetAwaiter().GetResult()) _world.AudioOutput = Audio;
        return true;
    }

    /// <summary>A failed search or rasterisation only means the first load happens in the first frame.</summary>
    private static FontAtlas.Rasterised? RasteriseAhead(Task<string?> found, int[] codepoints)
    {
        try
        {
            return found.IsCompletedSuccessfully ? FontAtlas.RasteriseAhead(found.Result, codepoints) : null;
        }
        catch (Exception e)
        {
            Log.Exception(e, "RaylibHost.RasteriseAhead");
            return null;
        }
    }

    private bool OpenSound()
    {
        bool ready = Audio.Open();
        try
        {
            SoundOpened?.Invoke(ready);
        }
        catch (Exception e)
        {
            Log.Exception(e, "RaylibHost.SoundOpened");
        }
        return ready;
    }

    /// <summary>One frame: input, pause state, world step, drawing, and the screenshot on the last frame.</summary>
    public void Frame()
    {
        ApplyFrameRate();
        bool minimised = RL.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _world.SetApplicationPaused(minimised);
        }
        WriteInput();
        _world.Step(RL.GetFrameTime());
        // The frame's sound goes to the card before the wait for the screen, not a frame later.
        Audio.Commit();
        bool last = _options.Frames > 0 && FramesDrawn + 1 == _options.Frames;
        Present(last ? _options.ScreenshotPath : null);
    }

    /// <summary>
    /// Draws the world's last built draw list to the window, and saves it as a PNG when a path is given.
    /// <see cref="Frame"/> calls it after each step; a caller that steps the world itself (a test driving
    /// the game with a scripted pointer) calls it after the steps it wants on screen.
    /// </summary>
    public void Present(string? screenshotPath = null) => Present(_world.Renderer.DrawList, screenshotPath);

    private void Present(DrawList list, string? screenshotPath)
    {
        if (_renderer is null) return;
        RL.BeginDrawing();
        _renderer.Draw(list, RL.GetRenderHeight());
        ForgetLastScene();
        FramesDrawn++;
        if (screenshotPath is not null) SaveScreenshot(screenshotPath);
        RL.EndDrawing();
        if (FramesDrawn == 1) Log.Info(FIRST_FRAME_LOG);
    }

    /// <summary>A scene's swap happens in the step before its first frame is drawn.</summary>
    private void OnSceneLoaded(Scene scene)
    {
        if (_renderer is null) return;
        _sceneFirstFrame = _renderer.Textures.Frame + 1;
        _forgetAtFrame = _sceneFirstFrame + SCENE_SETTLE_FRAMES;
    }

    /// <summary>
    /// Once a new scene has settled, the pictures that only the scenes before it drew leave the GPU (which,
    /// on a software renderer, is this process's memory); any that come back are painted and uploaded again.
    /// </summary>
    private void ForgetLastScene()
    {
        if (_forgetAtFrame < 0 || _renderer!.Textures.Frame < _forgetAtFrame) return;
        _forgetAtFrame = -1;
        int forgotten = _renderer.Textures.Forget(_sceneFirstFrame);
        if (forgotten > 0) Log.Info("RaylibHost: " + forgotten + " picture(s) the previous scene drew left the GPU.");
    }

    /// <summary>
    /// Draws a recording's frames through this host's renderer as fast as the window takes them: every
    /// frame once to upload the textures and grow the font atlas, then <paramref name="passes"/> times
    /// timed: the time (mean and median) and the managed allocation per timed frame. Given
    /// <paramref name="awaitTurn"/>, each timed frame first waits for it (false ends the replay) and
    /// then tells <paramref name="drawn"/> its milliseconds. It fails (logged) when the recording cannot
    /// be read or the window cannot be opened. The screenshot, if asked for, is of the last frame.
    /// </summary>
    public ReplayFigures Replay(string path, int passes, Func<bool>? awaitTurn = null, Action<double>? drawn = null)
    {
        if (!DrawRecording.TryRead(path, out var recording, out var error))
        {
            Log.Error("RaylibHost: cannot replay " + error);
            return ReplayFigures.Failed;
        }
        if (recording.Frames.Count == 0)
        {
            Log.Error("RaylibHost: cannot replay " + path + ": it holds no frames");
            return ReplayFigures.Failed;
        }
        _options.Width = recording.Width;
        _options.Height = recording.Height;
        if (!OpenWindow()) return ReplayFigures.Failed;
        var lists = DrawReplay.ToDrawLists(recording);
        RL.SetTargetFPS(0);
        foreach (var list in lists) Present(list, null);
        var ticks = new long[passes * lists.Length];
        int timed = 0;
        long bytes = 0;
        for (; timed < ticks.Length; timed++)
        {
            if (awaitTurn is not null)
            {
                if (!awaitTurn()) break;
                // The other program's window lies on the same screen; the one on top pays for showing
                // its frame, so each takes the top for its own turn.
                RL.SetWindowFocused();
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Present(lists[timed % lists.Length], timed == ticks.Length - 1 ? _options.ScreenshotPath : null);
            ticks[timed] = Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            drawn?.Invoke(ticks[timed] * 1000.0 / Stopwatch.Frequency);
        }
        return timed == 0 ? ReplayFigures.Failed : ReplayFigures.Of(ticks[..timed], bytes);
    }

    private void WriteInput()
    {
        int rw = RL.GetRenderWidth();
        int rh = RL.GetRenderHeight();
        int sw = Math.Max(1, RL.GetScreenWidth());
        int sh = Math.Max(1, RL.GetScreenHeight());
        var mouse = RL.GetMousePosition();
        var input = _world.Input;
        input.ScreenWidth = rw;
        input.ScreenHeight = rh;
        input.Position = new Vector2(mouse.X * rw / sw, rh - mouse.Y * rh / sh);
        input.IsDown = RL.IsMouseButtonDown(MouseButton.Left);
    }

    private void ApplyFrameRate()
    {
        int wanted = _world.Time.TargetFrameRate > 0 ? _world.Time.TargetFrameRate : DEFAULT_FPS;
        if (wanted == _appliedFps) return;
        _appliedFps = wanted;
        RL.SetTargetFPS(wanted);
    }

    private static void SaveScreenshot(string path)
    {
        // Read back before the swap: after it the back buffer's contents are undefined.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (RL.ExportImage(image, path)) Log.Info("RaylibHost: screenshot saved to " + path);
            else Log.Error("RaylibHost: could not save the screenshot to " + path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_windowOpen) return;
        _windowOpen = false;
        _world.Scenes.SceneLoaded -= OnSceneLoaded;
        _renderer?.Dispose();
        _renderer = null;
        _atlas?.Dispose();
        _atlas = null;
        if (ReferenceEquals(_world.AudioOutput, Audio)) _world.AudioOutput = null;
        Audio.Dispose();
        RL.CloseWindow();
    }
}
