namespace Quorvex.Sonira.Attribute;

/// <summary>
/// Marks a static class as a source library: its public static properties of type
/// <see cref="SoniraSource"/> are entries, found by the class's simple name and the property's name.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SoniraSourceLibraryAttribute : System.Attribute
{
}
