using Tideshot.Platform.Logging;

namespace Tideshot.Bench;

/// <summary>Counts log lines and keeps only the first few errors, so a long run's memory figures are the game's, not its log's.</summary>
internal sealed class CountingLogSink : ILogSink
{
    private const int KEPT_ERRORS = 5;

    private readonly List<string> _errors = new();

    public int Lines { get; private set; }

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public IReadOnlyList<string> FirstErrors => _errors;

    public void Write(LogLevel level, string message)
    {
        Lines++;
        if (level == LogLevel.Warning) Warnings++;
        if (level != LogLevel.Error) return;
        Errors++;
        if (_errors.Count < KEPT_ERRORS) _errors.Add(message);
    }
}
