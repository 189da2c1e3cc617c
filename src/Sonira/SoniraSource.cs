using Quorvex.Sonira.FadeAction;
using Tideshot.Platform;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>
/// Plays one sound on a pooled object beside its engine voice: optional delay, playlist start, start
/// action, loop reporting and playback watching, until the sound ends, is stopped or is killed.
/// </summary>
public sealed partial class SoniraSource : Tideshot.Platform.Component
{
    private AudioSource? _audioSource;
    private bool _autoKill = true;
    private SourceState _stateBeforePause = SourceState.Idle;
    private readonly SoniraPlaylist _playlist = new();
    private PlayAction _playAction = new ImmediatePlayAction();
    private readonly Action _stopInternal;

    private Action<SoniraSource>? _onUpdateCallback;
    private Action<SoniraSource>? _onPlayCallback;
    private Action<SoniraSource>? _onPauseCallback;
    private Action<SoniraSource>? _onResumeCallback;
    private Action<SoniraSource>? _onStopCallback;
    private Action<SoniraSource>? _onKillCallback;
    private Action<SoniraSource, int>? _onLoopCallback;

    public SoniraSource()
    {
        _stopInternal = StopInternal;
        _sequence = new SequenceSteps(this);
        _watch = new WatchSteps(this);
    }

    /// <summary>Raised when any source is enabled.</summary>
    public static event Action<SoniraSource>? OnEnabled;

    /// <summary>Raised when any source is disabled, after it has reset itself.</summary>
    public static event Action<SoniraSource>? OnDisabled;

    /// <summary>Raised when a play from idle begins, before the play sequence starts.</summary>
    public static event Action<SoniraSource>? OnPreparing;

    public SourceState CurrentState { get; private set; } = SourceState.Idle;

    public bool IsPlaying => CurrentState is SourceState.Preparing or SourceState.Playing or SourceState.Stopping;

    public bool IsPaused => CurrentState == SourceState.Paused;

    public bool IsStopping => CurrentState == SourceState.Stopping;

    public bool IsKilled => !GameObject.ActiveInHierarchy;

    /// <summary>The engine voice on the same object, fetched again when it has gone missing.</summary>
    public AudioSource AudioSource
    {
        get
        {
            if (_audioSource is null || _audioSource.IsDestroyed)
            {
                var found = GameObject.GetComponent<AudioSource>();
                if (found is not null) _audioSource = found;
                else if (_audioSource is null || !GameObject.IsDestroyed) _audioSource = AddVoice(GameObject);
            }
            return _audioSource;
        }
    }

    /// <summary>From paused it resumes; from idle it starts preparing; otherwise nothing.</summary>
    public void Play()
    {
        if (CurrentState == SourceState.Paused)
        {
            Resume();
            return;
        }
        if (CurrentState != SourceState.Idle) return;
        if (AudioSource.Clip is null && _playlist.CurrentClip is null)
        {
            if (_autoKill) Kill();
            return;
        }
        CurrentState = SourceState.Preparing;
        OnPreparing?.Invoke(this);
        StopAllRoutines();
        StartSequence();
    }

    /// <summary>Stops now, or after fading the base volume to 0. The source then stays in Stopping until killed.</summary>
    public void Stop(float fadeDuration = 0f)
    {
        if (CurrentState is SourceState.Idle or SourceState.Stopping) return;
        CurrentState = SourceState.Stopping;
        StopAllRoutines();
        if (fadeDuration > 0f && GameObject.ActiveInHierarchy)
            StartFade(BaseVolume, 0f, fadeDuration, _stopInternal);
        else
            StopInternal();
    }

    public void Pause()
    {
        if (CurrentState is not (SourceState.Preparing or SourceState.Playing or SourceState.Stopping)) return;
        _stateBeforePause = CurrentState;
        CurrentState = SourceState.Paused;
        AudioSource.Pause();
        for (int i = 0; i < _components.Count; i++) _components[i].OnPause(this);
        _onPauseCallback?.Invoke(this);
    }

    public void Resume()
    {
        if (CurrentState != SourceState.Paused) return;
        CurrentState = _stateBeforePause;
        AudioSource.UnPause();
        for (int i = 0; i < _components.Count; i++) _components[i].OnResume(this);
        _onResumeCallback?.Invoke(this);
    }

    /// <summary>Stops at once and hands the object back to the pool; the kill callback fires after the reset.</summary>
    public void Kill()
    {
        if (!GameObject.ActiveInHierarchy) return;
        Stop(0f);
        var onKill = _onKillCallback;
        GameObject.SetActive(false);
        onKill?.Invoke(this);
    }

    /// <summary>Makes the voice sound; the start actions call it at their chosen moment.</summary>
    public void PlayInternal()
    {
        CurrentState = SourceState.Playing;
        var audio = AudioSource;
        audio.Time = StartTime;
        UpdateVolume();
        UpdateMuteState();
        audio.Play();
        for (int i = 0; i < _components.Count; i++) _components[i].OnPlay(this);
        _onPlayCallback?.Invoke(this);
    }

    /// <summary>The last step of every stop: the voice stops, the source stays enabled in Stopping.</summary>
    public void StopInternal()
    {
        CurrentState = SourceState.Stopping;
        AudioSource.Stop();
        for (int i = 0; i < _components.Count; i++) _components[i].OnStop(this);
        _onStopCallback?.Invoke(this);
    }

    protected override void OnCreate()
    {
        _audioSource = GameObject.GetComponent<AudioSource>() ?? AddVoice(GameObject);
    }

    protected override void OnEnable() => OnEnabled?.Invoke(this);

    protected override void OnDisable()
    {
        ResetSource();
        OnDisabled?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        for (int i = 0; i < _components.Count; i++) _components[i].OnUpdate(this);
        _onUpdateCallback?.Invoke(this);
    }

    protected override void OnLateUpdate()
    {
        var target = TraceTarget;
        if (target is not null && !target.GameObject.IsDestroyed) Transform.Position = target.Position;
    }

    private void EndPlayback()
    {
        if (_autoKill) Kill();
        else StopInternal();
    }

    /// <summary>Back to the pooled defaults, as a fresh source from the pool expects.</summary>
    private void ResetSource()
    {
        StopAllRoutines();
        CurrentState = SourceState.Idle;
        _stateBeforePause = SourceState.Idle;
        _playlist.Clear();
        ID = null;
        CodeName = null;
        Group = "";
        var audio = AudioSource;
        audio.Clip = null;
        audio.Pitch = 1f;
        _baseVolume = 1f;
        StartTime = 0f;
        Delay = 0f;
        audio.SpatialBlend = 0f;
        audio.IgnoreListenerPause = false;
        IsUnique = false;
        audio.OutputAudioMixerGroup = null;
        Transform.Position = System.Numerics.Vector3.Zero;
        TraceTarget = null;
        _components.Clear();
        _autoKill = true;
        _playAction = PlayActionFactory.Create(FadeMode.None, 0f);
        _isGlobalMuted = false;
        _isLocalMuted = false;
        _masterVolumeScale = 1f;
        _groupVolumeScale = 1f;
        audio.Mute = false;
        audio.Time = 0f;
        _onUpdateCallback = null;
        _onPlayCallback = null;
        _onPauseCallback = null;
        _onResumeCallback = null;
        _onStopCallback = null;
        _onKillCallback = null;
        _onLoopCallback = null;
    }

    /// <summary>The engine voice a source plays through; it sounds only when the source says so.</summary>
    internal static AudioSource AddVoice(GameObject go)
    {
        var voice = go.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        return voice;
    }

    internal static void ClearEvents()
    {
        OnEnabled = null;
        OnDisabled = null;
        OnPreparing = null;
    }
}
