using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Routines;

namespace Tideshot.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the hooks; the engine calls them in the
/// frame order and catches anything they throw.
/// </summary>
// The frame loop looks up which hooks a component's own type overrides (HookMasks), so a trimmed
// build keeps the methods of every component type.
[DynamicallyAccessedMembers(HookMasks.LOOKED_UP)]
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private bool _destroyed;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    public override bool IsDestroyed => _destroyed || (_gameObject?.IsDestroyed ?? false);

    /// <summary>OnCreate has run.</summary>
    internal bool Created { get; set; }

    /// <summary>OnEnable has run without a matching OnDisable.</summary>
    internal bool EnableHookActive { get; set; }

    /// <summary>OnStart has run, or is not due.</summary>
    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal long CreationSerial { get; set; }

    /// <summary>The frames whose update and late update this component has had.</summary>
    internal long UpdatedFrame { get; set; }

    internal long LateUpdatedFrame { get; set; }

    internal HookMask Hooks { get; private set; }

    internal List<Routine>? Routines { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_destroyed || _gameObject is null || !_gameObject.Live || !_gameObject.ActiveInHierarchy) return;
            if (value) Lifecycle.ActivateComponent(this);
            else Lifecycle.DisableComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && EnableHookActive;

    internal void Bind(GameObject go)
    {
        _gameObject = go;
        Hooks = HookMasks.For(GetType());
        CreationSerial = go.World.NextSerial();
    }

    internal void DestroySelf()
    {
        if (_destroyed) return;
        Lifecycle.DestroyComponent(this);
        _destroyed = true;
        _gameObject?.World.Scenes.QueueComponentRemoval(this);
    }

    internal void MarkDestroyed() => _destroyed = true;

    // ---- hooks -------------------------------------------------------------------------------

    /// <summary>Once, when the object first becomes active in the hierarchy.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update and before the object is first drawn: at the next start pass after the first enable.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }


    // The engine reaches the protected hooks through these.
    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    // ---- lookups -----------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    // ---- routines ----------------------------------------------------------------------------

    /// <summary>Starts a routine; its first step runs before this returns.</summary>
    public Routine? StartRoutine(IEnumerator routine) => BeginRoutine(routine, null);

    /// <summary>
    /// Starts a routine on <paramref name="routine"/>, a routine of this component that has ended, instead of
    /// on a new one, so a component that runs the same work again and again allocates none; its first step
    /// runs before this returns. A routine that cannot be restarted (still running, inside its own step,
    /// or another's) leaves the start to a new routine.
    /// </summary>
    public Routine? RestartRoutine(Routine? routine, IEnumerator body) => BeginRoutine(body, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    private Routine? BeginRoutine(IEnumerator body, Routine? reuse)
    {
        if (IsDestroyed || _gameObject is null || !_gameObject.ActiveInHierarchy || !_gameObject.Live)
        {
            Log.Warning($"StartRoutine : \"{Name}\" is inactive; the routine was not started.");
            return null;
        }
        return World.Routines.Start(this, body, reuse);
    }

    public void StopAllRoutines() => _gameObject?.World.Routines.StopAll(this);

    // ---- convenience -------------------------------------------------------------------------

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
