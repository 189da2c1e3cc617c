using Tideshot.Platform.Audio;
using Tideshot.Platform.Input;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Routines;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Platform;

/// <summary>
/// Everything one running game owns: clock, scenes, routines, tweens, input, audio, drawing and the
/// device stand-ins. Hosts make one, make it current and step it once a frame; tests make a fresh one each.
/// </summary>
public sealed partial class World
{
    private static World? _current;

    private readonly List<Component> _startQueue = new();
    private long _serial;
    private bool _paused;

    public World(int seed = 0)
    {
        Seed = seed;
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Prefabs = new PrefabRegistry();
        MainThread = new MainThreadQueue();
        Input = new PointerInput();
        Events = new EventSystem(this);
        Audio = new AudioSystem(this);
        Tweens = new TweenEngine(this);
        Animators = new AnimatorSystem(this);
        Renderer = new RenderSystem(this);
        Random = new GameRandom(seed);
        var previous = _current;
        _current = this;
        try
        {
            InitSubsystems();
        }
        finally
        {
            _current = previous;
        }
    }

    /// <summary>The world that game code running now belongs to.</summary>
    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("No world is current.");
        set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    internal static World? CurrentOrNull => _current;

    /// <summary>Makes this world the current one; game code runs on one thread, so one slot is enough.</summary>
    public World MakeCurrent()
    {
        _current = this;
        return this;
    }

    public int Seed { get; }

    public GameTime Time { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public PrefabRegistry Prefabs { get; }

    public MainThreadQueue MainThread { get; }

    public PointerInput Input { get; }

    public EventSystem Events { get; }

    public AudioSystem Audio { get; }

    public TweenEngine Tweens { get; }

    public AnimatorSystem Animators { get; }

    public RenderSystem Renderer { get; }

    public GameRandom Random { get; }

    /// <summary>The world's one-of-a-kind managers and services; a fresh world starts with none.</summary>
    public Singletons Singletons { get; } = new();

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    public bool IsApplicationPaused => _paused;

    /// <summary>Callbacks run once before the first scene is built (the engine's earliest start-up hook).</summary>
    public event Action? BeforeFirstSceneLoad;

    /// <summary>Callbacks run once right after the first scene has been built and enabled.</summary>
    public event Action? AfterFirstSceneLoad;

    internal int ConstructionDepth { get; set; }

    internal long NextSerial() => ++_serial;

    /// <summary>Hook for subsystems that keep their own per-world state.</summary>
    partial void InitSubsystems();

    /// <summary>Runs the start-up hooks around building the first scene, at once.</summary>
    public void Boot(string firstScene)
    {
        MakeCurrent();
        Listeners.Raise(BeforeFirstSceneLoad, "World.BeforeFirstSceneLoad");
        Scenes.LoadSceneNow(firstScene);
        Listeners.Raise(AfterFirstSceneLoad, "World.AfterFirstSceneLoad");
    }

    internal void QueueStart(Component c) => _startQueue.Add(c);

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void Step(float rawDelta)
    {
        MakeCurrent();
        Time.Advance(rawDelta);
        MainThread.Drain();
        Events.Dispatch();
        Audio.Step(Time.UnscaledDeltaTime);
        RunStarts();
        RunUpdates(late: false);
        Routines.Step();
        Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        Animators.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunUpdates(late: true);
        Scenes.ProcessPendingSwap();
        // What came alive after the start pass (a swapped-in scene, an object switched on by an update,
        // a routine or a tween) starts now, so no frame draws it in the state it had before its start.
        RunStarts();
        Scenes.FlushRemovals();
        Renderer.Build();
    }

    public void SetApplicationPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        MakeCurrent();
        PauseRoots(Scenes.ActiveScene.Roots, paused);
        PauseRoots(Scenes.Persistent.Roots, paused);
    }

    private static void PauseRoots(List<GameObject> roots, bool paused)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            PauseTree(r, paused);
            i = Lifecycle.Resume(roots, i, r);
        }
    }

    private static void PauseTree(GameObject go, bool paused)
    {
        if (go.IsDestroyed || !go.Live || !go.ActiveSelf) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.Hooks & HookMask.Pause) == 0 || !c.IsActiveAndEnabled) continue;
            try { c.RunApplicationPause(paused); }
            catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnApplicationPause"); }
        }
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            PauseTree(child.GameObject, paused);
            i = Lifecycle.Resume(kids, i, child);
        }
    }

    private void RunStarts()
    {
        // Starts queued by other starts run in this same pass, before any update.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            try { c.RunStart(); }
            catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnStart"); }
        }
        _startQueue.Clear();
    }

    private void RunUpdates(bool late)
    {
        var mask = late ? HookMask.LateUpdate : HookMask.Update;
        long frame = Time.FrameCount;
        UpdateRoots(Scenes.ActiveScene.Roots, mask, frame);
        UpdateRoots(Scenes.Persistent.Roots, mask, frame);
    }

    private static void UpdateRoots(List<GameObject> roots, HookMask mask, long frame)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            UpdateTree(r, mask, frame);
            i = Lifecycle.Resume(roots, i, r);
        }
    }

    private static void UpdateTree(GameObject go, HookMask mask, long frame)
    {
        if (go.IsDestroyed || !go.Live || !go.ActiveSelf) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.Hooks & mask) == 0 || !c.Started || !c.IsActiveAndEnabled) continue;
            // An object moved further along the walk (detached to the roots, kept across loads) is met again.
            if (mask == HookMask.Update)
            {
                if (c.UpdatedFrame == frame) continue;
                c.UpdatedFrame = frame;
                try { c.RunUpdate(); }
                catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnUpdate"); }
            }
            else
            {
                if (c.LateUpdatedFrame == frame) continue;
                c.LateUpdatedFrame = frame;
                try { c.RunLateUpdate(); }
                catch (Exception e) { Log.Exception(e, c.GetType().Name + ".OnLateUpdate"); }
            }
            if (go.IsDestroyed || !go.ActiveSelf) return;
        }
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            UpdateTree(child.GameObject, mask, frame);
            i = Lifecycle.Resume(kids, i, child);
        }
    }
}
