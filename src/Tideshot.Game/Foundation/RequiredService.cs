using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation;

/// <summary>
/// The scene parts the battle and the lobby require (cue tables, player hub, clock) are called without a
/// test in the design; a scene that lacks one must still not throw, so the step that needs it logs and is
/// skipped.
/// </summary>
internal static class RequiredService
{
    /// <summary>True when <paramref name="instance"/> is live; else logs "<paramref name="caller"/> : <paramref name="name"/> missing.".</summary>
    public static bool Check(object? instance, string caller, string name)
    {
        if (EngineObject.IsAlive(instance)) return true;
        Log.Error(caller + " : " + name + " missing.");
        return false;
    }
}
