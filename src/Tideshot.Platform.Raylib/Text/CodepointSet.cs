namespace Tideshot.Platform.Raylib.Text;

/// <summary>
/// The codepoints the font atlas must hold: a standing set (printable ASCII and common punctuation) and
/// every codepoint seen since. The standing set is there from the start, except in a set made for a first
/// load that holds only the first scene's text (<see cref="ForFirstLoad"/>), where the atlas adds it when
/// the first codepoint beyond that text arrives. Adding reports whether anything new arrived, so the atlas
/// reloads only then.
/// </summary>
internal sealed class CodepointSet
{
    private static readonly int[] CommonExtras =
    [
        0x00B7, 0x00D7, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x00A0,
        0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x25B6, 0x25C0, 0x00B0, 0x0025, 0xFFFD,
        0x3001, 0x3002, 0xFF01, 0xFF1F, 0xFF0C, 0x301C,
    ];

    private readonly HashSet<int> _set = new();
    private int[] _array = Array.Empty<int>();
    private bool _arrayStale = true;

    public CodepointSet() => AddStanding();

    private CodepointSet(ReadOnlySpan<int> expected)
    {
        AddRange(expected);
        // An empty set would make raylib load its own default range instead of nothing.
        if (_set.Count == 0) AddStanding();
    }

    /// <summary>
    /// The set a first load holds when the first frames' text is known: only that text's codepoints. The
    /// first scene draws nothing else, and a smaller atlas (with its mip chain) is a smaller peak while it
    /// shows; the next scene's new glyphs rebuild the atlas anyway, and the standing set joins then.
    /// Without any drawable expected text it is the standing set, as a set made without one.
    /// </summary>
    public static CodepointSet ForFirstLoad(ReadOnlySpan<int> expected) => new(expected);

    public int Count => _set.Count;

    /// <summary>True once the standing set is in; false only in a lean first-load set.</summary>
    public bool HasStanding { get; private set; }

    public bool Contains(int codepoint) => _set.Contains(codepoint);

    /// <summary>Adds printable ASCII and the common punctuation, if they are not in yet.</summary>
    public void AddStanding()
    {
        if (HasStanding) return;
        HasStanding = true;
        for (int c = 32; c < 127; c++) _set.Add(c);
        for (int i = 0; i < CommonExtras.Length; i++) _set.Add(CommonExtras[i]);
        _arrayStale = true;
    }

    /// <summary>Adds the drawable codepoints of a run; true when at least one was new.</summary>
    public bool AddRange(ReadOnlySpan<int> codepoints)
    {
        bool added = false;
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (cp < 32 || _set.Contains(cp)) continue;
            _set.Add(cp);
            added = true;
        }
        if (added) _arrayStale = true;
        return added;
    }

    /// <summary>The set as a sorted array for loading; rebuilt only after additions.</summary>
    public int[] ToArray()
    {
        if (_arrayStale)
        {
            _array = new int[_set.Count];
            _set.CopyTo(_array);
            Array.Sort(_array);
            _arrayStale = false;
        }
        return _array;
    }
}
