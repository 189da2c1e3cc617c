namespace Tideshot.Platform.Raylib.Text;

/// <summary>
/// The codepoints the font atlas must hold: printable ASCII and common punctuation from the start, and
/// every codepoint seen since. Adding reports whether anything new arrived, so the atlas reloads only then.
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

    public CodepointSet()
    {
        for (int c = 32; c < 127; c++) _set.Add(c);
        for (int i = 0; i < CommonExtras.Length; i++) _set.Add(CommonExtras[i]);
    }

    public int Count => _set.Count;

    public bool Contains(int codepoint) => _set.Contains(codepoint);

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
