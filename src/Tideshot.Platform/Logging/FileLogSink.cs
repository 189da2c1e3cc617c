using System.Text;

namespace Tideshot.Platform.Logging;

/// <summary>
/// Appends each message to a UTF-8 log file as one line with a level prefix, flushed at once so a
/// crash keeps everything logged before it. A file that cannot be opened or written turns the sink
/// into a silent one: logging must never be what stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DEFAULT_FILE_NAME = "tideshot.log";

    private readonly object _gate = new();
    private StreamWriter? _writer;

    /// <summary>tideshot.log in the data folder, started afresh.</summary>
    public FileLogSink()
        : this(System.IO.Path.Combine(DataFolder.GetOrCreate(), DEFAULT_FILE_NAME))
    {
    }

    public FileLogSink(string path, bool append = false)
    {
        FilePath = path;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var stream = new FileStream(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
        }
        catch (Exception e)
        {
            _writer = null;
            ReportOnce("cannot open " + path + " (" + e.Message + ")");
        }
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened or a write failed; the sink then drops lines.</summary>
    public bool IsOpen
    {
        get { lock (_gate) return _writer is not null; }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(ConsoleLogSink.Prefix(level) + message);
            }
            catch (Exception e)
            {
                CloseQuietly();
                ReportOnce("write to " + FilePath + " failed (" + e.Message + ")");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseQuietly();
    }

    private void CloseQuietly()
    {
        try { _writer?.Dispose(); }
        catch (Exception) { }
        _writer = null;
    }

    private static void ReportOnce(string what)
    {
        // Not through Log: this sink may be one of its sinks, and the console is the one place left.
#pragma warning disable RS0030
        try { Console.Error.WriteLine("[error] FileLogSink : " + what); }
#pragma warning restore RS0030
        catch (Exception) { }
    }
}
