/*
 * Writes prefixed log lines to the console, errors to the error stream and the rest to standard
 * output, under one lock shared by all instances.
 */
using System.Text;

namespace Tideshot.Platform.Logging;

// The log's console sink is where console output belongs.
#pragma warning disable RS0030
public sealed class ConsoleLogSink : ILogSink
{
    private static readonly object Gate = new();
    private static bool _utf8Set;

    public void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (!_utf8Set)
            {
                // Set before the attempt, so a console that refuses the encoding is not asked
                // again on each line.
                _utf8Set = true;
                try { Console.OutputEncoding = Encoding.UTF8; } catch (IOException) { }
            }

            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(Prefix(level) + message);
        }
    }

    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };
}
