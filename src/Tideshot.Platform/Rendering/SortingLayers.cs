namespace Tideshot.Platform.Rendering;

/// <summary>
/// The one authored, ordered list of sorting layer names: earlier layers draw first (behind). Names
/// the list does not hold fall back to "Default", which the list always contains.
/// </summary>
public static class SortingLayers
{
    public const string DEFAULT = "Default";

    private static readonly string[] Initial =
    [
        "Background", "Midground", DEFAULT, "EnemyDead", "EnemyFar", "EnemyMid", "EnemyNear", "Enemy", "Player", "Effect", "UI",
    ];

    private static readonly Dictionary<string, int> Index = new(StringComparer.Ordinal);
    private static string[] _names = [];

    static SortingLayers()
    {
        Apply(Initial);
        StaticState.Register(Reset);
    }

    public static IReadOnlyList<string> Names => _names;

    public static int Count => _names.Length;

    /// <summary>Position of "Default" in the list.</summary>
    public static int DefaultIndex { get; private set; }

    /// <summary>Bumped whenever the list changes, so holders of a cached index know to look it up again.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// Replaces the list, back to front. Empty and repeated names are dropped; "Default" is put first
    /// when the list lacks it.
    /// </summary>
    public static void Set(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        Apply(names);
    }

    /// <summary>Back to the engine's initial list.</summary>
    public static void Reset() => Apply(Initial);

    public static bool Contains(string? name) => name is not null && Index.ContainsKey(name);

    /// <summary>The layer's position in the list; unknown or empty names give <see cref="DefaultIndex"/>.</summary>
    public static int IndexOf(string? name) =>
        name is not null && Index.TryGetValue(name, out int i) ? i : DefaultIndex;

    /// <summary>The name at a position; out of range gives "Default".</summary>
    public static string NameOf(int index) => (uint)index < (uint)_names.Length ? _names[index] : DEFAULT;

    private static void Apply(IReadOnlyList<string> names)
    {
        var list = new List<string>(names.Count + 1);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++)
        {
            var n = names[i];
            if (string.IsNullOrEmpty(n) || !seen.Add(n)) continue;
            list.Add(n);
        }
        if (!seen.Contains(DEFAULT)) list.Insert(0, DEFAULT);
        _names = list.ToArray();
        Index.Clear();
        for (int i = 0; i < _names.Length; i++) Index[_names[i]] = i;
        DefaultIndex = Index[DEFAULT];
        Version++;
    }
}
