using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Quorvex.Sonira.Attribute;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>Where a scene player's source comes from: a catalog entry, a bare clip or a source library.</summary>
public sealed class SoniraSourceSelector
{
    public enum SelectorType
    {
        Data = 0,
        Clip = 1,
        Library = 2,
    }

    // Library name -> entry name -> provider; built once, at the first library selection.
#pragma warning disable IDE1006 // the shared registry keeps the name the library has always given it
    private static Dictionary<string, Dictionary<string, Func<SoniraSource?>>>? propertyInfosByClass;
#pragma warning restore IDE1006

    /// <summary>
    /// Libraries are found by walking the loaded assemblies' types, which a trimmed build does not
    /// keep; every trimmed build of this repository turns the switch off (Directory.Build.props), so
    /// there a library selection finds nothing and the walk is compiled out.
    /// </summary>
    [FeatureSwitchDefinition(kLibrariesSwitch)]
    [FeatureGuard(typeof(RequiresUnreferencedCodeAttribute))]
#pragma warning disable IL4000 // only the switch, set where the build trims, can stand for "not trimmed"
    public static bool LibrariesSupported => !AppContext.TryGetSwitch(kLibrariesSwitch, out bool on) || on;
#pragma warning restore IL4000

    private const string kLibrariesSwitch = "Quorvex.Sonira.SoniraSourceSelector.LibrariesSupported";

    public SelectorType Kind { get; set; } = SelectorType.Data;

    public AudioClip? Clip { get; set; }

    public SoniraData? Data { get; set; }

    public string? ClassName { get; set; }

    public string? PropertyName { get; set; }

    public SoniraSource? Select()
    {
        switch (Kind)
        {
            case SelectorType.Data:
                return Data is null ? null : Data.AsSource();
            case SelectorType.Clip:
                return Clip is null ? null : Clip.AsSource();
            case SelectorType.Library:
                if (!LibrariesSupported) return null;
                var registry = propertyInfosByClass ??= BuildRegistry();
                if (registry is null || string.IsNullOrEmpty(ClassName) || string.IsNullOrEmpty(PropertyName)) return null;
                if (!registry.TryGetValue(ClassName, out var entries) || !entries.TryGetValue(PropertyName, out var provider)) return null;
                return provider();
            default:
                throw new ArgumentOutOfRangeException();
        }
    }

    internal static void ResetState() => propertyInfosByClass = null;

    /// <summary>Every marked class of the loaded assemblies; none (retried next time) when two share a name.</summary>
    [RequiresUnreferencedCode("Finds source libraries among the loaded assemblies' types.")]
    private static Dictionary<string, Dictionary<string, Func<SoniraSource?>>>? BuildRegistry()
    {
        var registry = new Dictionary<string, Dictionary<string, Func<SoniraSource?>>>(StringComparer.Ordinal);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (!type.IsClass || type.GetCustomAttribute<SoniraSourceLibraryAttribute>() is null) continue;
                var entries = new Dictionary<string, Func<SoniraSource?>>(StringComparer.Ordinal);
                foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static))
                {
                    if (property.PropertyType != typeof(SoniraSource) || property.GetMethod is null) continue;
                    var getter = property.GetMethod;
                    entries[property.Name] = () => getter.Invoke(null, null) as SoniraSource;
                }
                if (!registry.TryAdd(type.Name, entries)) return null;
            }
        }
        return registry;
    }

    [RequiresUnreferencedCode("Lists an assembly's types.")]
    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            var list = new List<Type>();
            foreach (var t in e.Types)
                if (t is not null) list.Add(t);
            return list.ToArray();
        }
        catch (Exception)
        {
            return Type.EmptyTypes;
        }
    }
}
