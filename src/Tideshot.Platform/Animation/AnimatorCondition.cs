/*
 * Holds compares a value passed in by the caller, since the condition keeps only the parameter's
 * name; the animator stores bools and triggers as 0 or 1.
 */
namespace Tideshot.Platform.Animation;

/// <summary>One test of a transition on a parameter's value.</summary>
internal readonly struct AnimatorCondition
{
    public AnimatorCondition(string parameter, AnimatorConditionMode mode, int threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public AnimatorConditionMode Mode { get; }

    public int Threshold { get; }

    /// <summary>
    /// If and IfNot ignore Threshold. Greater and Less are strict: Greater with threshold 3 fails
    /// at 3 and holds at 4.
    /// </summary>
    public bool Holds(int value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        _ => false,
    };
}
