namespace Tideshot.Platform.Animation;

/// <summary>A named input of a controller with the value each animator starts from.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int defaultValue)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>The int value, or 1 for true.</summary>
    public int DefaultValue { get; }
}
