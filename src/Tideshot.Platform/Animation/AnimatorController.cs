/*
 * Describes an animation state machine as data; the current state and live parameter values are
 * not kept here. The parameter methods return the controller so calls can be chained, while
 * AddState and AddAnyStateTransition return the new object so it can be set up further. Conditions
 * name their parameters, and AnimatorTransition turns each name into a position through
 * ParameterIndex to read an int array of values.
 */
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Animation;

/// <summary>
/// What an animator plays, authored in code: parameters, states with their clips, transitions between
/// them and from any state. The first state added is the entry state unless another is chosen.
/// One controller can serve many animators; each keeps its own parameter values and state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    /// <summary>
    /// Maps a name to its position in _parameters. Parameters are only appended, so a position once
    /// given stays valid.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Tried before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState? EntryState { get; set; }

    /// <summary>
    /// Values of every type are stored as ints, so true becomes 1 and false 0.
    /// </summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddInt(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    /// <summary>
    /// Throws on a duplicate name before anything is stored, so a failed call leaves the controller
    /// as it was. With the default rate, 6 frames last 6 / 12 = 0.5 seconds.
    /// </summary>
    public AnimatorState AddState(string name, IReadOnlyList<Sprite>? frames = null, float frameRate = 12f, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"State \"{name}\" already exists in \"{Name}\".", nameof(name));
        var s = new AnimatorState(this, name, frames, frameRate, loop);
        _states.Add(s);
        _stateByName[name] = s;
        // Fills only an empty entry, so a state chosen earlier is kept.
        EntryState ??= s;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(this, destination);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string? name) =>
        name is not null && _stateByName.TryGetValue(name, out var s) ? s : null;

    /// <summary>Index into <see cref="Parameters"/>, or -1.</summary>
    public int ParameterIndex(string? name) =>
        name is not null && _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, int defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // A repeated name keeps the first type and default; the call only warns, and the chain
        // goes on.
        if (_parameterIndex.ContainsKey(name))
        {
            Log.Warning($"AnimatorController.AddParameter : \"{name}\" already exists in \"{Name}\".");
            return this;
        }
        // Count must be read before the Add below: the third parameter gets index 2.
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }
}
