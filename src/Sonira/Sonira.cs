/*
 * Forwards calls to three places and keeps no state itself. Lookups that start a sound go to
 * SoniraDatabase and turn the entry found into a source; batch operations and searches over live
 * sources go to SoniraController; volume and mute go to SoniraSettings.
 * SoniraController.Initialize must have run first, because it subscribes the registry to the
 * source and settings events on which the batch calls and volume changes depend.
 */
namespace Quorvex.Sonira;

/// <summary>The facade through which code outside the library plays and controls sounds by code name.</summary>
public static class Sonira
{
    public static float MasterVolume
    {
        get => SoniraSettings.MasterVolume;
        set => SoniraSettings.MasterVolume = value;
    }

    public static bool IsMuted
    {
        get => SoniraSettings.IsMuted;
        set => SoniraSettings.IsMuted = value;
    }

    /// <summary>
    /// A live view of the registry, not a copy: a source that registers or unregisters during a
    /// foreach makes the enumeration throw.
    /// </summary>
    public static IReadOnlyList<SoniraSource> ActiveSources => SoniraController.ActiveSources;

    /// <summary>A pooled source configured from the entry, not yet playing; none (and no source used) when the catalog lacks it.</summary>
    public static SoniraSource? GetSource(string? dataCodeName)
    {
        var data = SoniraDatabase.GetData(dataCodeName);
        return data is null ? null : data.AsSource();
    }

    /// <summary>
    /// Looks the entry up by group and code name together, and returns null when there is no such
    /// entry.
    /// </summary>
    public static SoniraSource? GetSource(string? groupCodeName, string? dataCodeName)
    {
        var data = SoniraDatabase.GetData(groupCodeName, dataCodeName);
        return data is null ? null : data.AsSource();
    }

    /// <summary>
    /// An unknown code name is silently ignored, since GetSource gives null and the call is
    /// skipped. Use GetSource instead when the source must be adjusted before it starts or kept for
    /// later control.
    /// </summary>
    public static void Play(string? dataCodeName) => GetSource(dataCodeName)?.Play();

    public static void Play(string? groupCodeName, string? dataCodeName) => GetSource(groupCodeName, dataCodeName)?.Play();

    public static SoniraSource? FindActiveSource(string? codeName) => SoniraController.FindActiveSource(codeName);

    public static SoniraSource? FindActiveSource(string? groupName, string? codeName) => SoniraController.FindActiveSource(groupName, codeName);

    public static SoniraSource[] FindActiveSources(string? codeName) => SoniraController.FindActiveSources(codeName);

    public static SoniraSource[] FindActiveSources(string? groupName, string? codeName) => SoniraController.FindActiveSources(groupName, codeName);

    /// <summary>
    /// The group name is compared as it stands, so null selects the sources that have no group.
    /// </summary>
    public static void StopGroup(string? groupName, float fadeOutDuration = 0f) => SoniraController.StopGroup(groupName, fadeOutDuration);

    public static void StopAll(float fadeOutDuration = 0f) => SoniraController.StopAll(fadeOutDuration);

    /// <summary>
    /// A null or empty code name does nothing here; it does not widen the call to every source as
    /// the overload without a name does.
    /// </summary>
    public static void StopAll(string? codeName, float fadeOutDuration = 0f) => SoniraController.StopAll(codeName, fadeOutDuration);

    public static void StopAll(string? groupName, string? codeName, float fadeOutDuration = 0f) =>
        SoniraController.StopAll(groupName, codeName, fadeOutDuration);

    public static void PauseGroup(string? groupName) => SoniraController.PauseGroup(groupName);

    public static void PauseAll() => SoniraController.PauseAll();

    public static void PauseAll(string? codeName) => SoniraController.PauseAll(codeName);

    public static void PauseAll(string? groupName, string? codeName) => SoniraController.PauseAll(groupName, codeName);

    /// <summary>
    /// Reaches paused sources alone, so resuming a group does not start those that have stopped.
    /// </summary>
    public static void ResumeGroup(string? groupName) => SoniraController.ResumeGroup(groupName);

    public static void ResumeAll() => SoniraController.ResumeAll();

    public static void ResumeAll(string? codeName) => SoniraController.ResumeAll(codeName);

    public static void ResumeAll(string? groupName, string? codeName) => SoniraController.ResumeAll(groupName, codeName);

    /// <summary>
    /// Unlike stopping, killing takes no fade and also reaches paused and stopped sources that are
    /// still registered.
    /// </summary>
    public static void KillGroup(string? groupName) => SoniraController.KillGroup(groupName);

    public static void KillAll() => SoniraController.KillAll();

    public static void KillAll(string? codeName) => SoniraController.KillAll(codeName);

    public static void KillAll(string? groupName, string? codeName) => SoniraController.KillAll(groupName, codeName);

    /// <summary>
    /// Sources already registered get the new volume through the settings' change event; one that
    /// registers later reads the stored value in Register.
    /// </summary>
    public static void SetGroupVolume(string? groupName, float volume) => SoniraSettings.SetGroupVolume(groupName, volume);

    public static float GetGroupVolume(string? groupName) => SoniraSettings.GetGroupVolume(groupName);
}
