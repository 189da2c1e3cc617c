using Quorvex.Sonira;

namespace Tideshot.Testing.Audio;

/// <summary>
/// What the game is sounding now, by cue. The beds register clips that outlast a test's frames, so every
/// cue a step played is still active when the test asserts on it.
/// </summary>
public static class ActiveCues
{
    /// <summary>How many voices of the cue are active.</summary>
    public static int Count(string codeName) => Sonira.FindActiveSources(codeName).Length;
}
