/*
 * Applies one operation to a chosen set of registered sources. Public methods check their names,
 * then call Collect with a match kind and a state mask to take a snapshot of the registry. A
 * private helper acts on that snapshot and gives the list back through Release. Collect and
 * Release must stay paired, and a batch must not be used after its release.
 */
namespace Quorvex.Sonira;

// Stop, pause, resume and kill by group, by code name, by both or all, and the lookups by code name.
public static partial class SoniraController
{
    /// <summary>
    /// The sounding mask leaves out paused sources, so a stop passes over them. A null group name
    /// is not rejected: it matches the sources without a group.
    /// </summary>
    public static void StopGroup(string? groupName, float fadeOutDuration = 0f) =>
        Stop(Collect(Match.Group, groupName, null, States.Sounding), fadeOutDuration);

    public static void StopAll(float fadeOutDuration = 0f) =>
        Stop(Collect(Match.All, null, null, States.Sounding), fadeOutDuration);

    public static void StopAll(string? codeName, float fadeOutDuration = 0f)
    {
        // Without this check a null name would equal the null code name of unnamed sources and
        // stop them.
        if (string.IsNullOrEmpty(codeName)) return;
        Stop(Collect(Match.Code, null, codeName, States.Sounding), fadeOutDuration);
    }

    public static void StopAll(string? groupName, string? codeName, float fadeOutDuration = 0f)
    {
        // Both names are required; a missing one ends the call instead of falling back to a match
        // on the other.
        if (string.IsNullOrEmpty(groupName) || string.IsNullOrEmpty(codeName)) return;
        Stop(Collect(Match.Both, groupName, codeName, States.Sounding), fadeOutDuration);
    }

    /// <summary>
    /// The pausable mask adds state 4 to the two sounding states, so a pause reaches sources that a
    /// stop would skip.
    /// </summary>
    public static void PauseGroup(string? groupName) => Pause(Collect(Match.Group, groupName, null, States.Pausable));

    public static void PauseAll() => Pause(Collect(Match.All, null, null, States.Pausable));

    public static void PauseAll(string? codeName)
    {
        if (string.IsNullOrEmpty(codeName)) return;
        Pause(Collect(Match.Code, null, codeName, States.Pausable));
    }

    public static void PauseAll(string? groupName, string? codeName)
    {
        if (string.IsNullOrEmpty(groupName) || string.IsNullOrEmpty(codeName)) return;
        Pause(Collect(Match.Both, groupName, codeName, States.Pausable));
    }

    /// <summary>
    /// The mask admits paused sources alone, which matters because Resume calls Play and would
    /// otherwise start stopped ones.
    /// </summary>
    public static void ResumeGroup(string? groupName) => Resume(Collect(Match.Group, groupName, null, States.Paused));

    public static void ResumeAll() => Resume(Collect(Match.All, null, null, States.Paused));

    public static void ResumeAll(string? codeName)
    {
        if (string.IsNullOrEmpty(codeName)) return;
        Resume(Collect(Match.Code, null, codeName, States.Paused));
    }

    public static void ResumeAll(string? groupName, string? codeName)
    {
        if (string.IsNullOrEmpty(groupName) || string.IsNullOrEmpty(codeName)) return;
        Resume(Collect(Match.Both, groupName, codeName, States.Paused));
    }

    /// <summary>
    /// The mask 0x1f has bits 0 to 4 set, so sources in states 0 through 4 are taken, stopped and
    /// paused ones included.
    /// </summary>
    public static void KillGroup(string? groupName) => Kill(Collect(Match.Group, groupName, null, States.Any));

    /// <summary>Kills every registered source whose object is active; the registry ends empty.</summary>
    public static void KillAll() => Kill(Collect(Match.All, null, null, States.Any));

    public static void KillAll(string? codeName)
    {
        if (string.IsNullOrEmpty(codeName)) return;
        Kill(Collect(Match.Code, null, codeName, States.Any));
    }

    public static void KillAll(string? groupName, string? codeName)
    {
        if (string.IsNullOrEmpty(groupName) || string.IsNullOrEmpty(codeName)) return;
        Kill(Collect(Match.Both, groupName, codeName, States.Any));
    }

    /// <summary>The first registered source of this code name, in any state (a stopped one included).</summary>
    public static SoniraSource? FindActiveSource(string? codeName) => FindFirst(Match.Code, null, codeName);

    public static SoniraSource? FindActiveSource(string? groupName, string? codeName)
    {
        if (string.IsNullOrEmpty(groupName) || string.IsNullOrEmpty(codeName)) return null;
        return FindFirst(Match.Both, groupName, codeName);
    }

    /// <summary>
    /// The name is not checked here, so null finds the sources whose own code name is null. No
    /// match gives an empty array, never null.
    /// </summary>
    public static SoniraSource[] FindActiveSources(string? codeName) => ToArray(Collect(Match.Code, null, codeName, States.Any));

    public static SoniraSource[] FindActiveSources(string? groupName, string? codeName)
    {
        if (string.IsNullOrEmpty(groupName) || string.IsNullOrEmpty(codeName)) return Array.Empty<SoniraSource>();
        return ToArray(Collect(Match.Both, groupName, codeName, States.Any));
    }

    private static SoniraSource[] ToArray(List<SoniraSource> batch)
    {
        // Copied before the release, which clears the list and lets a later batch refill it; the
        // caller owns the array.
        var found = batch.ToArray();
        Release(batch);
        return found;
    }

    private static void Stop(List<SoniraSource> batch, float fadeOutDuration)
    {
        try
        {
            for (int i = 0; i < batch.Count; i++) batch[i].Stop(fadeOutDuration);
        }
        finally
        {
            // Runs even when a source's Stop throws, so the list returns to the pool; the
            // exception still reaches the caller and the rest of the batch is not stopped.
            Release(batch);
        }
    }

    private static void Pause(List<SoniraSource> batch)
    {
        try
        {
            for (int i = 0; i < batch.Count; i++) batch[i].Pause();
        }
        finally
        {
            Release(batch);
        }
    }

    private static void Resume(List<SoniraSource> batch)
    {
        try
        {
            // Play doubles as resume for a source that is paused.
            for (int i = 0; i < batch.Count; i++) batch[i].Play();
        }
        finally
        {
            Release(batch);
        }
    }

    private static void Kill(List<SoniraSource> batch)
    {
        try
        {
            // A source that unregisters while being killed shrinks the registry, not this batch,
            // so the index neither skips nor overruns.
            for (int i = 0; i < batch.Count; i++) batch[i].Kill();
        }
        finally
        {
            Release(batch);
        }
    }
}
