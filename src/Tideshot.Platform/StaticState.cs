namespace Tideshot.Platform;

/// <summary>
/// Libraries that keep process-wide state register how to reset it, so that each test (and each
/// fresh world) starts clean.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets)
        {
            if (!Resets.Contains(reset)) Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var r in all) r();
    }
}
