using Tideshot.Platform.Logging;

namespace Tideshot.Platform.UI;

/// <summary>
/// Listeners taking one value, added in code, run in the order they were added. Listeners may add or remove listeners
/// while it runs; the change applies from the next invocation. A listener that throws is logged and
/// the rest still run.
/// </summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = new Action<T>[4];
    private int _depth;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        for (int i = _listeners.Count - 1; i >= 0; i--)
            if (_listeners[i].Equals(listener)) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int n = _listeners.Count;
        if (n == 0) return;
        // The shared snapshot is reused except when a listener re-enters this very event.
        var buf = _depth == 0 ? EnsureSnapshot(n) : new Action<T>[n];
        _listeners.CopyTo(buf);
        _depth++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { buf[i](value); }
                catch (Exception e) { Log.Exception(e, "UIEvent listener"); }
            }
        }
        finally
        {
            _depth--;
            if (_depth == 0) Array.Clear(buf, 0, n);
        }
    }

    private Action<T>[] EnsureSnapshot(int n)
    {
        if (_snapshot.Length < n) _snapshot = new Action<T>[Math.Max(n, _snapshot.Length * 2)];
        return _snapshot;
    }
}
