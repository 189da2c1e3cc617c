using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Animation;

/// <summary>A state of a controller: its clip (sprite frames at a frame rate), clip events and transitions out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimationClipEvent> _events = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private float _length;

    internal AnimatorState(AnimatorController controller, string name, IReadOnlyList<Sprite>? frames, float frameRate, bool loop)
    {
        Controller = controller;
        Name = name;
        FrameRate = frameRate;
        Loop = loop;
        if (frames is not null)
            for (int i = 0; i < frames.Count; i++) Frames.Add(frames[i]);
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public List<Sprite> Frames { get; } = new();

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; set; }

    public bool Loop { get; set; }

    /// <summary>Seconds of one play: as set, else the frames' count over the frame rate.</summary>
    public float Length
    {
        get
        {
            if (_length > 0f) return _length;
            return FrameRate > 0f ? Frames.Count / FrameRate : 0f;
        }
        set => _length = value;
    }

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationClipEvent> Events => _events;

    /// <summary>Tried in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>At that time the receivers on the animator's object get the function name.</summary>
    public AnimatorState AddEvent(float time, string functionName) => Insert(new AnimationClipEvent(time, functionName, null));

    /// <summary>At that time the callback runs with the animator's object.</summary>
    public AnimatorState AddEvent(float time, Action<GameObject> callback, string functionName = "")
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Insert(new AnimationClipEvent(time, functionName, callback));
    }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(Controller, destination);
        _transitions.Add(t);
        return t;
    }

    /// <summary>The frame shown at a time into the state, or null for a state without frames.</summary>
    public Sprite? FrameAt(float time)
    {
        int count = Frames.Count;
        if (count == 0) return null;
        int index = FrameRate > 0f && time > 0f ? (int)(time * FrameRate) : 0;
        index = Loop ? index % count : Math.Min(index, count - 1);
        return Frames[index];
    }

    private AnimatorState Insert(AnimationClipEvent e)
    {
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time) at--;
        _events.Insert(at, e);
        return this;
    }

    public override string ToString() => Name;
}
