using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Storage;

namespace Tideshot.Testing;

/// <summary>
/// Runs a world with a manual clock, no window and no sound card. Each test makes its own host;
/// disposing it puts the process-wide state back.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int seed = 1234, float frameSeconds = 1f / 60f)
    {
        StaticState.ResetAll();
        Culture.UseInvariant();
        Log.SetSinks(Logs);
        FrameSeconds = frameSeconds;
        World = new World(seed).MakeCurrent();
        // Tests must never read or write the player's real save files.
        World.SaveStore = new SaveStore(SaveRoot.Path);
    }

    /// <summary>The temporary folder behind <see cref="World"/>'s save store; deleted on dispose.</summary>
    public TempSaveRoot SaveRoot { get; } = new();

    public World World { get; }

    public CaptureLogSink Logs { get; } = new();

    /// <summary>Length of one frame of the manual clock.</summary>
    public float FrameSeconds { get; set; }

    public long Frame => World.Time.FrameCount;

    /// <summary>Called after every frame the host steps, for a caller that shows or records them.</summary>
    public Action? Stepped { get; set; }

    /// <summary>Called around every frame stepped, however it is stepped.</summary>
    public IFrameProbe? Probe { get; set; }

    public void Step()
    {
        var probe = Probe;
        probe?.BeforeFrame();
        World.Step(FrameSeconds);
        probe?.AfterFrame();
        Stepped?.Invoke();
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames of real (unscaled) seconds.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>Steps until the condition holds; fails with the message after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met after {maxFrames} frames: {what ?? "(unnamed)"}");
    }

    public void Boot(string scene) => World.Boot(scene);

    /// <summary>A host booted into a scene with nothing in it, for tests that make their own objects.</summary>
    public static HeadlessHost InEmptyScene()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
        return host;
    }

    public void LoadScene(string name)
    {
        World.Scenes.LoadScene(name);
        Step();
    }

    // ---- scripted pointer (window pixels, y up) ---------------------------------------------

    public void SetScreen(int width, int height)
    {
        World.Input.ScreenWidth = width;
        World.Input.ScreenHeight = height;
    }

    public void PointerDown(Vector2 at)
    {
        World.Input.Position = at;
        World.Input.IsDown = true;
        Step();
    }

    public void PointerMove(Vector2 to)
    {
        World.Input.Position = to;
        Step();
    }

    /// <summary>Moves the held pointer to a point over several frames.</summary>
    public void Drag(Vector2 to, int frames = 5)
    {
        var from = World.Input.Position;
        for (int i = 1; i <= frames; i++) PointerMove(Vector2.Lerp(from, to, i / (float)frames));
    }

    public void PointerUp()
    {
        World.Input.IsDown = false;
        Step();
    }

    public void PointerUp(Vector2 at)
    {
        World.Input.Position = at;
        World.Input.IsDown = false;
        Step();
    }

    public void Click(Vector2 at)
    {
        PointerDown(at);
        PointerUp(at);
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        Log.SetSinks(new ConsoleLogSink());
        SaveRoot.Dispose();
    }
}
