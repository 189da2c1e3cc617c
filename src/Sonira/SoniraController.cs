using System.Collections.ObjectModel;

namespace Quorvex.Sonira;

/// <summary>
/// The registry of every enabled source, the batch operations over it, the settings fan-out and the
/// unique rule. Every batch collects its matches first and only then acts, so sources that unregister
/// or register meanwhile neither change the batch nor make it skip one.
/// </summary>
public static partial class SoniraController
{
    private static readonly List<SoniraSource> _activeSources = new();
    private static readonly ReadOnlyCollection<SoniraSource> _view = _activeSources.AsReadOnly();

    // Batches are lists kept for reuse; one taken while another is being acted on (a stop callback that
    // stops more) is a different list, so each batch stays as it was collected.
    private static readonly Stack<List<SoniraSource>> _freeBatches = new();

    public static IReadOnlyList<SoniraSource> ActiveSources => _view;

    /// <summary>
    /// Empties the registry and (re)subscribes to the sources and the settings. Subscribe it to the
    /// world's earliest start-up hook; running it twice never subscribes twice.
    /// </summary>
    public static void Initialize()
    {
        _activeSources.Clear();
        SoniraSource.OnEnabled -= Register;
        SoniraSource.OnEnabled += Register;
        SoniraSource.OnDisabled -= Unregister;
        SoniraSource.OnDisabled += Unregister;
        SoniraSource.OnPreparing -= HandlePreparing;
        SoniraSource.OnPreparing += HandlePreparing;
        SoniraSettings.OnMasterVolumeChanged -= HandleMasterVolumeChanged;
        SoniraSettings.OnMasterVolumeChanged += HandleMasterVolumeChanged;
        SoniraSettings.OnGlobalMuteChanged -= HandleGlobalMuteChanged;
        SoniraSettings.OnGlobalMuteChanged += HandleGlobalMuteChanged;
        SoniraSettings.OnGroupVolumeChanged -= HandleGroupVolumeChanged;
        SoniraSettings.OnGroupVolumeChanged += HandleGroupVolumeChanged;
    }

    public static void Register(SoniraSource source)
    {
        if (!_activeSources.Contains(source)) _activeSources.Add(source);
        source.SetMasterVolumeScale(SoniraSettings.MasterVolume);
        source.SetGlobalMute(SoniraSettings.IsMuted);
        source.SetGroupVolumeScale(SoniraSettings.GetGroupVolume(source.Group));
    }

    public static void Unregister(SoniraSource source) => _activeSources.Remove(source);

    public static void HandleMasterVolumeChanged(float volume)
    {
        for (int i = 0; i < _activeSources.Count; i++) _activeSources[i].HandleMasterVolumeChanged(volume);
    }

    public static void HandleGlobalMuteChanged(bool isMuted)
    {
        for (int i = 0; i < _activeSources.Count; i++) _activeSources[i].HandleGlobalMuteChanged(isMuted);
    }

    public static void HandleGroupVolumeChanged(string groupName, float volume)
    {
        for (int i = 0; i < _activeSources.Count; i++) _activeSources[i].HandleGroupVolumeChanged(groupName, volume);
    }

    /// <summary>A unique source entering Preparing stops the other sources of its code name at once.</summary>
    public static void HandlePreparing(SoniraSource source)
    {
        if (source.IsUnique) StopAllExcept(source.CodeName, source);
    }

    public static void StopAllExcept(string? codeName, SoniraSource? excludeSource)
    {
        if (string.IsNullOrEmpty(codeName)) return;
        Stop(Collect(Match.Code, null, codeName, States.Sounding, excludeSource), 0f);
    }

    /// <summary>Fading stop of the group's other preparing or playing sources; true when there was one.</summary>
    public static bool StopOtherGroupSources(SoniraSource sourceToPlay, float fadeOutDuration)
    {
        var batch = Collect(Match.Group, sourceToPlay.Group, null, States.Sounding, sourceToPlay);
        bool any = batch.Count > 0;
        Stop(batch, fadeOutDuration);
        return any;
    }

    internal static void ResetState() => _activeSources.Clear();

    [Flags]
    private enum States
    {
        Sounding = 1 << 1 | 1 << 2,
        Pausable = 1 << 1 | 1 << 2 | 1 << 4,
        Paused = 1 << 3,
        Any = 0x1f,
    }

    private enum Match
    {
        All,
        Group,
        Code,
        Both,
    }

    private static List<SoniraSource> Collect(Match match, string? groupName, string? codeName, States states, SoniraSource? exclude = null)
    {
        var batch = _freeBatches.Count > 0 ? _freeBatches.Pop() : new List<SoniraSource>();
        for (int i = 0; i < _activeSources.Count; i++)
        {
            var s = _activeSources[i];
            if (ReferenceEquals(s, exclude)) continue;
            if (((int)states & (1 << (int)s.CurrentState)) == 0) continue;
            if (Matches(s, match, groupName, codeName)) batch.Add(s);
        }
        return batch;
    }

    private static void Release(List<SoniraSource> batch)
    {
        batch.Clear();
        _freeBatches.Push(batch);
    }

    private static bool Matches(SoniraSource s, Match match, string? groupName, string? codeName) => match switch
    {
        Match.Group => string.Equals(s.Group, groupName, StringComparison.Ordinal),
        Match.Code => string.Equals(s.CodeName, codeName, StringComparison.Ordinal),
        Match.Both => string.Equals(s.Group, groupName, StringComparison.Ordinal)
            && string.Equals(s.CodeName, codeName, StringComparison.Ordinal),
        _ => true,
    };

    /// <summary>The first registered source that matches, in any state.</summary>
    private static SoniraSource? FindFirst(Match match, string? groupName, string? codeName)
    {
        for (int i = 0; i < _activeSources.Count; i++)
            if (Matches(_activeSources[i], match, groupName, codeName)) return _activeSources[i];
        return null;
    }
}
