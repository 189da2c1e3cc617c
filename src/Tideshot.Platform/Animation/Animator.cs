using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values, moves between
/// states, shows the current frame on the object's sprite target and fires clip events. Each enable
/// restarts at the entry state; parameter values are kept. The world steps enabled animators after
/// tweens, on game time or real time as <see cref="UpdateMode"/> says.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private int[] _values = [];
    private AnimatorState? _state;
    private float _time;
    private float _eventsDoneTo;
    private int _entries;
    private ISpriteTarget? _target;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            ResetParameters();
            _state = null;
            if (IsActiveAndEnabled) Restart();
        }
    }

    public bool HasController => _controller is not null;

    /// <summary>Multiplies the time the animator advances by; 0 holds it, negative counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public AnimatorState? CurrentState => _state;

    public string CurrentStateName => _state?.Name ?? string.Empty;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => _time;

    /// <summary>Plays of the current clip so far (1.5 = halfway through the second); 1 for a clip of no length.</summary>
    public float NormalizedTime
    {
        get
        {
            float length = _state?.Length ?? 0f;
            return length > 0f ? _time / length : 1f;
        }
    }

    public bool IsInState(string name) => _state is not null && _state.Name == name;

    // ---- parameters ---------------------------------------------------------------------------

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0, nameof(SetBool));

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool, nameof(GetBool)) != 0;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value, nameof(SetInteger));

    public int GetInteger(string name) => Get(name, AnimatorParameterType.Int, nameof(GetInteger));

    /// <summary>Sets the trigger until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1, nameof(SetTrigger));

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0, nameof(ResetTrigger));

    // ---- playback -----------------------------------------------------------------------------

    /// <summary>Jumps to a state and plays it from its start.</summary>
    public void Play(string stateName)
    {
        if (_controller is null) return;
        var s = _controller.FindState(stateName);
        if (s is null)
        {
            Log.Warning($"Animator.Play : state \"{stateName}\" does not exist in \"{_controller.Name}\".");
            return;
        }
        Enter(s);
        ApplyFrame();
    }

    /// <summary>
    /// Takes a due transition, advances by deltaTime times <see cref="Speed"/>, fires the clip events
    /// passed and shows the frame. Zero applies the parameters without moving time.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (_controller is null) return;
        if (_state is null) Restart();
        if (_state is null) return;
        TakeTransition();
        float dt = deltaTime * Speed;
        if (dt > 0f) _time += dt;
        FireEvents();
        if (!IsDestroyed) ApplyFrame();
    }

    internal void StepFrame(float scaledDelta, float unscaledDelta) =>
        Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta);

    protected override void OnEnable()
    {
        World.Animators.Add(this);
        Restart();
    }

    protected override void OnDisable() => World.Animators.Remove(this);

    private void Restart()
    {
        var entry = _controller?.EntryState;
        if (entry is null)
        {
            _state = null;
            return;
        }
        Enter(entry);
        ApplyFrame();
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _time = 0f;
        _eventsDoneTo = -1f;
        _entries++;
    }

    private void TakeTransition()
    {
        var controller = _controller!;
        float normalized = NormalizedTime;
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && ReferenceEquals(t.Destination, _state)) continue;
            if (!t.CanTake(_values, normalized)) continue;
            t.ConsumeTriggers(_values);
            Enter(t.Destination);
            return;
        }
        var own = _state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!t.CanTake(_values, normalized)) continue;
            t.ConsumeTriggers(_values);
            Enter(t.Destination);
            return;
        }
    }

    /// <summary>
    /// Fires every event whose time lies after the last time handled and at or before now, once per
    /// pass over it: each loop of a looping clip passes its events again.
    /// </summary>
    private void FireEvents()
    {
        var state = _state!;
        var events = state.Events;
        float length = state.Length;
        float now = state.Loop || length <= 0f ? _time : MathF.Min(_time, length);
        float from = _eventsDoneTo;
        if (events.Count == 0 || now <= from)
        {
            _eventsDoneTo = MathF.Max(from, now);
            return;
        }
        int entry = _entries;
        bool loops = state.Loop && length > 0f;
        int firstCycle = loops ? Math.Max(0, (int)MathF.Floor(from / length)) : 0;
        int lastCycle = loops ? (int)MathF.Floor(now / length) : 0;
        for (int k = firstCycle; k <= lastCycle; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                float at = e.Time + k * (loops ? length : 0f);
                if (at <= from || at > now) continue;
                Fire(e);
                // A handler that switched state, restarted or switched off the animator ends this pass.
                if (_entries != entry || !IsActiveAndEnabled) return;
            }
        }
        _eventsDoneTo = now;
    }

    private void Fire(AnimationClipEvent e)
    {
        if (e.Callback is not null)
        {
            try { e.Callback(GameObject); }
            catch (Exception ex) { Log.Exception(ex, "Animator event " + e.FunctionName); }
            return;
        }
        var comps = GameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || c is not IAnimationEventReceiver receiver) continue;
            try { receiver.OnAnimationEvent(e.FunctionName); }
            catch (Exception ex) { Log.Exception(ex, c.GetType().Name + "." + e.FunctionName); }
        }
    }

    private void ApplyFrame()
    {
        var frame = _state?.FrameAt(_time);
        if (frame is null) return;
        var target = FindTarget();
        if (target is not null && !ReferenceEquals(target.Sprite, frame)) target.Sprite = frame;
    }

    private ISpriteTarget? FindTarget()
    {
        if (_target is not null && EngineObject.IsAlive(_target)) return _target;
        // Templates often keep the animator on the root and the drawn sprite on a child ("Visual"):
        // the object's own target wins, else the first one below it.
        _target = GameObject.GetComponentInChildren<ISpriteTarget>(includeInactive: true);
        return _target;
    }

    private void ResetParameters()
    {
        var ps = _controller?.Parameters;
        int n = ps?.Count ?? 0;
        if (_values.Length != n) _values = new int[n];
        for (int i = 0; i < n; i++) _values[i] = ps![i].DefaultValue;
    }

    private void Set(string name, AnimatorParameterType type, int value, string op)
    {
        int i = Resolve(name, type, op);
        if (i >= 0) _values[i] = value;
    }

    private int Get(string name, AnimatorParameterType type, string op)
    {
        int i = Resolve(name, type, op);
        return i >= 0 ? _values[i] : 0;
    }

    private int Resolve(string name, AnimatorParameterType type, string op)
    {
        if (_controller is null) return -1;
        int i = _controller.ParameterIndex(name);
        if (i < 0 || _controller.Parameters[i].Type != type)
        {
            Log.Warning($"Animator.{op} : parameter \"{name}\" of type {type} does not exist in \"{_controller.Name}\".");
            return -1;
        }
        // Parameters added to the controller after this animator took it start at their defaults.
        if (i >= _values.Length) GrowValues();
        return i;
    }

    private void GrowValues()
    {
        var ps = _controller!.Parameters;
        int old = _values.Length;
        Array.Resize(ref _values, ps.Count);
        for (int i = old; i < ps.Count; i++) _values[i] = ps[i].DefaultValue;
    }
}
