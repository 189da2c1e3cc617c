using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation;

/// <summary>
/// Whether a neighbour a step needs is there: live, since a destroyed one counts as absent. A scene that
/// lacks a part it should hold (a cue table, the player hub, the clock, the save) is broken, not a game
/// state, so the step is skipped rather than thrown from, and the miss is logged as "caller : message":
/// every time, or, for steps that run every frame or every enemy, only the world's first time.
/// </summary>
internal static class Presence
{
    /// <summary>The live instance, or none; for a neighbour whose absence is a normal state.</summary>
    public static T? Live<T>(T? instance) where T : class => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>True when <paramref name="instance"/> is live; else logs the error "caller : name missing.".</summary>
    public static bool Check(object? instance, string caller, string name)
    {
        if (EngineObject.IsAlive(instance)) return true;
        Log.Error(caller + " : " + name + " missing.");
        return false;
    }

    /// <summary>The live instance; else none, after logging the error "caller : message".</summary>
    public static T? Require<T>(T? instance, string caller, string message) where T : class
    {
        if (EngineObject.IsAlive(instance)) return instance;
        Log.Error(caller + " : " + message);
        return null;
    }

    /// <summary>
    /// The live instance; else none, logging "caller : message" only for the current world's first miss
    /// with that message (whichever caller meets it), so a broken scene reports once instead of flooding.
    /// </summary>
    public static T? RequireOnce<T>(T? instance, string caller, string message, LogLevel level = LogLevel.Error)
        where T : class
    {
        if (EngineObject.IsAlive(instance)) return instance;
        if (FirstTime(message)) Log.Write(level, caller + " : " + message);
        return null;
    }

    /// <summary>
    /// True the first time the current world asks with <paramref name="key"/>, false after; for a
    /// log line that other steps of a broken scene would repeat.
    /// </summary>
    public static bool FirstTime(string key)
    {
        if (!World.HasCurrent) return true;
        var singletons = World.Current.Singletons;
        var logged = singletons.Get<LoggedKeys>();
        if (logged is null) singletons.Replace(logged = new LoggedKeys());
        return logged.Keys.Add(key);
    }

    private sealed class LoggedKeys
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }
}
