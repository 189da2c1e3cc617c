/*
 * Records log calls in arrival order and answers queries over them, taking a lock on the list each
 * time so that threads may log while a test reads.
 */
namespace Tideshot.Platform.Logging;

/// <summary>Keeps every line in memory so tests can assert on exact messages.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _entries = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        // Returns a copy, so a caller can enumerate it while new lines arrive; each read copies
        // the whole list.
        get { lock (_entries) return _entries.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add((level, message));
    }

    /// <summary>
    /// Needs the same level and the entire message, compared ordinally; use ContainsFragment for
    /// part of a line.
    /// </summary>
    public bool Contains(LogLevel level, string message)
    {
        lock (_entries)
        {
            foreach (var e in _entries)
                if (e.Level == level && e.Message == message) return true;
        }
        return false;
    }

    public bool ContainsFragment(LogLevel level, string fragment)
    {
        lock (_entries)
        {
            foreach (var e in _entries)
                if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        lock (_entries)
        {
            foreach (var e in _entries)
                if (e.Level == level) n++;
        }
        return n;
    }

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }
}
