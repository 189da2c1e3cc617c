namespace Tideshot.Platform.Animation;

public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If = 0,

    /// <summary>A bool is false.</summary>
    IfNot = 1,

    Equals = 2,
    NotEqual = 3,
    Greater = 4,
    Less = 5,
}
