namespace Tideshot.Platform.Animation;

/// <summary>
/// A move to another state, taken when every condition holds and, with an exit time, once the source
/// state's normalized time has reached it. Triggers it tests are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        Controller = controller;
        Destination = destination;
    }

    public AnimatorController Controller { get; }

    public AnimatorState Destination { get; }

    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source state (1 = one play of its clip).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public int ConditionCount => _conditions.Count;

    /// <summary>A bool parameter is true, or a trigger is set.</summary>
    public AnimatorTransition If(string parameter) => When(parameter, AnimatorConditionMode.If, 0);

    public AnimatorTransition IfNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot, 0);

    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);

    public AnimatorTransition WhenNotEqual(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition WhenGreater(string parameter, int value) => When(parameter, AnimatorConditionMode.Greater, value);

    public AnimatorTransition WhenLess(string parameter, int value) => When(parameter, AnimatorConditionMode.Less, value);

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, int threshold)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>A condition on a parameter the controller lacks never holds.</summary>
    internal bool CanTake(int[] values, float normalizedTime)
    {
        if (HasExitTime && normalizedTime < ExitTime) return false;
        for (int i = 0; i < _conditions.Count; i++)
        {
            var c = _conditions[i];
            int index = Controller.ParameterIndex(c.Parameter);
            if (index < 0 || index >= values.Length || !c.Holds(values[index])) return false;
        }
        return true;
    }

    internal void ConsumeTriggers(int[] values)
    {
        for (int i = 0; i < _conditions.Count; i++)
        {
            int index = Controller.ParameterIndex(_conditions[i].Parameter);
            if (index >= 0 && index < values.Length && Controller.Parameters[index].Type == AnimatorParameterType.Trigger)
                values[index] = 0;
        }
    }
}
