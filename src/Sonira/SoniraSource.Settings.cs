/*
 * Keeps a source's settings and turns them into the state of its engine voice. Some setters write
 * straight to the voice or the playlist, and others wait in properties until the play sequence or
 * a late update reads them. Volume and mute are computed instead: three factors multiply into the
 * voice's volume, two flags combine into its mute, and the setters of those inputs recompute at
 * once. PlayInternal recomputes both again just before the voice sounds. Disabling the source
 * resets these fields and drops its components, so a pooled source must be configured anew for
 * each use.
 */
using System.Numerics;
using Quorvex.Sonira.Component;
using Quorvex.Sonira.FadeAction;
using Tideshot.Platform;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

// Settings, the fluent builder and the volume and mute rules.
public sealed partial class SoniraSource
{
    private float _baseVolume = 1f;
    private float _masterVolumeScale = 1f;
    private float _groupVolumeScale = 1f;
    private bool _isGlobalMuted;
    private bool _isLocalMuted;
    private readonly List<SoniraComponent> _components = new();

    /// <summary>Group name: selects the group volume and group-wide control.</summary>
    public string? Group { get; private set; }

    public string? CodeName { get; private set; }

    /// <summary>A key the caller may attach; components may keep state per key.</summary>
    public object? ID { get; private set; }

    public bool IsUnique { get; private set; }

    public Transform? TraceTarget { get; set; }

    /// <summary>Position in seconds at which the first clip of a play starts.</summary>
    public float StartTime { get; set; }

    /// <summary>Scaled seconds before the start action runs.</summary>
    public float Delay { get; set; }

    /// <summary>The voice's current volume; writing it bypasses the volume rule until the next recomputation.</summary>
    public float Volume
    {
        get => AudioSource.Volume;
        set => AudioSource.Volume = value;
    }

    public float BaseVolume
    {
        get => _baseVolume;
        set
        {
            // float.Epsilon is the smallest positive float, so in practice only an equal value is
            // skipped; going from 0.5 to 0.5001 still recomputes. A skipped write also leaves in
            // place any volume written directly through Volume.
            if (MathF.Abs(value - _baseVolume) <= float.Epsilon) return;
            _baseVolume = value;
            UpdateVolume();
        }
    }

    /// <summary>
    /// Reads and writes the local flag only: a source silenced by the global mute still returns
    /// false here.
    /// </summary>
    public bool Mute
    {
        get => _isLocalMuted;
        set
        {
            if (_isLocalMuted == value) return;
            _isLocalMuted = value;
            UpdateMuteState();
        }
    }

    public float Pitch
    {
        get => AudioSource.Pitch;
        set => AudioSource.Pitch = value;
    }

    /// <summary>
    /// Writes the voice and leaves the playlist alone, whereas SetClip changes both. Play gives up
    /// only when this and the playlist's current clip are both null.
    /// </summary>
    public AudioClip? Clip
    {
        get => AudioSource.Clip;
        set => AudioSource.Clip = value;
    }

    /// <summary>
    /// PlayInternal overwrites this with StartTime, so a position meant for the start of a play
    /// belongs there.
    /// </summary>
    public float Time
    {
        get => AudioSource.Time;
        set => AudioSource.Time = value;
    }

    public float SpatialBlend
    {
        get => AudioSource.SpatialBlend;
        set => AudioSource.SpatialBlend = value;
    }

    public bool IgnoreListenerPause
    {
        get => AudioSource.IgnoreListenerPause;
        set => AudioSource.IgnoreListenerPause = value;
    }

    public AudioMixerGroup? MixerGroup
    {
        get => AudioSource.OutputAudioMixerGroup;
        set => AudioSource.OutputAudioMixerGroup = value;
    }

    /// <summary>
    /// A live view of the list, not a copy: later additions and removals show through it.
    /// </summary>
    public IReadOnlyList<SoniraComponent> Components => _components;

    public IReadOnlyList<AudioClip?> Playlist => _playlist.Clips;

    public int LoopCount
    {
        get => _playlist.LoopCount;
        set => _playlist.LoopCount = value;
    }

    public PlaybackOrder PlaybackOrder
    {
        get => _playlist.Order;
        set => _playlist.Order = value;
    }

    public int CurrentLoopCount => _playlist.CurrentLoopCount;

    public float MasterVolumeScale => _masterVolumeScale;

    public float GroupVolumeScale => _groupVolumeScale;

    public bool IsGlobalMuted => _isGlobalMuted;

    /// <summary>The start action this source will use.</summary>
    public PlayAction PlayAction => _playAction;

    /// <summary>
    /// When true, the end of playback, or a Play without a clip, kills the source; when false, an
    /// ended source stays enabled in Stopping.
    /// </summary>
    public bool AutoKill => _autoKill;

    /// <summary>Takes all of an entry's settings.</summary>
    public SoniraSource Apply(SoniraData data)
    {
        if (data is null) return this;
        Group = data.Group;
        _groupVolumeScale = SoniraSettings.GetGroupVolume(data.Group);
        CodeName = data.CodeName;
        IsUnique = data.IsUnique;
        MixerGroup = data.MixerGroup;
        // Written to the field, not through BaseVolume, so the volume is computed once, at the
        // end, with the new group scale already in place.
        _baseVolume = data.Volume;
        Pitch = data.Pitch;
        SpatialBlend = data.SpatialBlend;
        StartTime = data.StartTime;
        Delay = data.Delay;
        IgnoreListenerPause = data.IgnoreListenerPause;
        _playlist.Order = data.PlaybackOrder;
        _playlist.LoopCount = data.LoopCount;
        _playlist.SetClips(data.Clips);
        AudioSource.Clip = _playlist.CurrentClip;
        // Appends to the components already there. Registration comes after the settings, so
        // OnRegister sees them, and before the two updates below, which pick up any volume or mute
        // change it makes.
        AddComponents(data.Components);
        UpdateVolume();
        UpdateMuteState();
        return this;
    }

    /// <summary>
    /// Changes the name that HandleGroupVolumeChanged matches; unlike Apply, it does not look up
    /// the group's volume, so the scale stays as it was.
    /// </summary>
    public SoniraSource SetGroup(string? group) { Group = group; return this; }

    public SoniraSource SetBaseVolume(float volume) { BaseVolume = volume; return this; }

    public SoniraSource SetPitch(float pitch) { Pitch = pitch; return this; }

    public SoniraSource SetMixerGroup(AudioMixerGroup? group) { MixerGroup = group; return this; }

    public SoniraSource SetSpatialBlend(float blend) { SpatialBlend = blend; return this; }

    public SoniraSource SetIgnoreListenerPause(bool ignore) { IgnoreListenerPause = ignore; return this; }

    public SoniraSource SetLoopCount(int loopCount) { _playlist.LoopCount = loopCount; return this; }

    public SoniraSource SetPlaybackOrder(PlaybackOrder order) { _playlist.Order = order; return this; }

    public SoniraSource SetStartTime(float startTime) { StartTime = startTime; return this; }

    public SoniraSource SetDelay(float delay) { Delay = delay; return this; }

    /// <summary>
    /// Replaces the start action only; a fade at the end comes from the duration passed to Stop.
    /// </summary>
    public SoniraSource SetFade(FadeMode mode, float duration)
    {
        _playAction = PlayActionFactory.Create(mode, duration);
        return this;
    }

    public SoniraSource SetClip(AudioClip? clip)
    {
        _playlist.SetClip(clip);
        AudioSource.Clip = clip;
        // The clip's name is only a fallback: a name from Apply or an earlier clip is kept.
        if (string.IsNullOrEmpty(CodeName)) CodeName = clip?.Name;
        return this;
    }

    public SoniraSource SetClips(IEnumerable<AudioClip?>? clips)
    {
        _playlist.SetClips(clips);
        var current = _playlist.CurrentClip;
        AudioSource.Clip = current;
        if (string.IsNullOrEmpty(CodeName) && current is not null) CodeName = current.Name;
        return this;
    }

    public SoniraSource SetMute(bool mute) { Mute = mute; return this; }

    public SoniraSource SetAutoKill(bool autoKill) { _autoKill = autoKill; return this; }

    public SoniraSource SetPosition(Vector3 position) { Transform.Position = position; return this; }

    /// <summary>
    /// Moves the source at once instead of waiting for the next late update; null ends the
    /// following and leaves the position as it is.
    /// </summary>
    public SoniraSource SetTraceTarget(Transform? target)
    {
        TraceTarget = target;
        if (target is not null) Transform.Position = target.Position;
        return this;
    }

    public SoniraSource SetUnique(bool unique) { IsUnique = unique; return this; }

    public SoniraSource SetID(object? id) { ID = id; return this; }

    public SoniraSource AddComponent(SoniraComponent? component)
    {
        // An empty authored slot has nothing to run.
        if (component is null) return this;
        // Added before OnRegister, so the component already finds itself in Components. Duplicates
        // are not filtered: one added twice gets each callback twice.
        _components.Add(component);
        component.OnRegister(this);
        return this;
    }

    public SoniraSource AddComponents(IEnumerable<SoniraComponent?>? components)
    {
        if (components is null) return this;
        // An entry's components are an array: walked by index, they need no enumerator.
        if (components is SoniraComponent?[] array)
        {
            for (int i = 0; i < array.Length; i++) AddComponent(array[i]);
            return this;
        }
        foreach (var c in components) AddComponent(c);
        return this;
    }

    public SoniraSource RemoveComponent(SoniraComponent? component)
    {
        if (component is not null) _components.Remove(component);
        return this;
    }

    /// <summary>
    /// Don't pass this source's own Components: removing from a list while enumerating it throws.
    /// Use ClearComponents for that.
    /// </summary>
    public SoniraSource RemoveComponents(IEnumerable<SoniraComponent?>? components)
    {
        if (components is null) return this;
        foreach (var c in components) RemoveComponent(c);
        return this;
    }

    public SoniraSource ClearComponents() { _components.Clear(); return this; }

    public SoniraSource SetMasterVolumeScale(float scale) { _masterVolumeScale = scale; UpdateVolume(); return this; }

    public SoniraSource SetGlobalMute(bool muted) { _isGlobalMuted = muted; UpdateMuteState(); return this; }

    public SoniraSource SetGroupVolumeScale(float scale) { _groupVolumeScale = scale; UpdateVolume(); return this; }

    /// <summary>
    /// Each of these callback setters replaces the previous callback instead of adding to it; null
    /// removes it.
    /// </summary>
    public SoniraSource OnUpdate(Action<SoniraSource>? callback) { _onUpdateCallback = callback; return this; }

    public SoniraSource OnPlay(Action<SoniraSource>? callback) { _onPlayCallback = callback; return this; }

    public SoniraSource OnPause(Action<SoniraSource>? callback) { _onPauseCallback = callback; return this; }

    public SoniraSource OnResume(Action<SoniraSource>? callback) { _onResumeCallback = callback; return this; }

    public SoniraSource OnStop(Action<SoniraSource>? callback) { _onStopCallback = callback; return this; }

    /// <summary>
    /// Kill copies this callback before the reset clears it, so it runs on a source already back at
    /// its defaults.
    /// </summary>
    public SoniraSource OnKill(Action<SoniraSource>? callback) { _onKillCallback = callback; return this; }

    public SoniraSource OnLoop(Action<SoniraSource, int>? callback) { _onLoopCallback = callback; return this; }

    public void HandleMasterVolumeChanged(float volume) => SetMasterVolumeScale(volume);

    public void HandleGlobalMuteChanged(bool isMuted) => SetGlobalMute(isMuted);

    public void HandleGroupVolumeChanged(string? groupName, float volume)
    {
        if (!string.Equals(Group, groupName, StringComparison.Ordinal)) return;
        SetGroupVolumeScale(volume);
    }

    /// <summary>
    /// A plain product without clamping: base 0.8, master 0.5 and group 0.5 give 0.2, and a single
    /// 0 silences the source.
    /// </summary>
    public float CalculateFinalVolume() => _baseVolume * _masterVolumeScale * _groupVolumeScale;

    public void UpdateVolume() => AudioSource.Volume = CalculateFinalVolume();

    /// <summary>
    /// Either flag is enough, so lifting the global mute leaves a locally muted source silent.
    /// </summary>
    public void UpdateMuteState() => AudioSource.Mute = _isGlobalMuted || _isLocalMuted;
}
