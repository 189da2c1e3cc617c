using System.Collections.Concurrent;
using Tideshot.Platform.Logging;

namespace Tideshot.Platform;

/// <summary>Work posted from anywhere, run on the frame thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void Drain()
    {
        // Only what was queued before this frame runs now; later posts wait a frame.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e, "MainThreadQueue"); }
        }
    }
}
