using Tideshot.Platform.Logging;

namespace Tideshot.Platform;

/// <summary>Raises an engine event listener by listener, so one that throws neither stops the others nor the frame.</summary>
internal static class Listeners
{
    public static void Raise(Action? handlers, string where)
    {
        if (handlers is null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(); }
            catch (Exception e) { Log.Exception(e, where); }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T arg, string where)
    {
        if (handlers is null) return;
        foreach (var h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(arg); }
            catch (Exception e) { Log.Exception(e, where); }
        }
    }
}
