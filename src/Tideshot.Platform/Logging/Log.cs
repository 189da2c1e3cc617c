namespace Tideshot.Platform.Logging;

/// <summary>
/// Process-wide logger. Sinks are swapped by hosts and tests; messages are passed through verbatim
/// because the game's log lines are part of its observable behaviour.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string where) =>
        Write(LogLevel.Error, where + " : " + ex.GetType().Name + ": " + ex.Message + "\n" + ex.StackTrace);

    public static void Write(LogLevel level, string message)
    {
        var sinks = _sinks;
        for (int i = 0; i < sinks.Length; i++)
        {
            try
            {
                sinks[i].Write(level, message);
            }
            catch
            {
                // A broken sink must never take the game down with it.
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            var next = new ILogSink[_sinks.Length + 1];
            Array.Copy(_sinks, next, _sinks.Length);
            next[^1] = sink;
            _sinks = next;
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
        }
    }

    public static void SetSinks(params ILogSink[] sinks)
    {
        lock (Gate)
        {
            _sinks = (ILogSink[])sinks.Clone();
        }
    }
}
