using Tideshot.Platform;

namespace Tideshot.Game.Foundation;

/// <summary>The one-per-process rule of the game's managers and cue tables.</summary>
internal static class SingleInstance
{
    /// <summary>
    /// True when <paramref name="self"/> may become the instance; a second live one destroys its own
    /// object instead, so scene copies of a kept manager vanish on load.
    /// </summary>
    public static bool Claim<T>(T? current, T self) where T : Component
    {
        if (EngineObject.IsAlive(current) && !ReferenceEquals(current, self))
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        return true;
    }
}
