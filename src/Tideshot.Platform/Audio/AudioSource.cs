using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Audio;

/// <summary>
/// A logical voice. When the world's <see cref="IAudioOutput"/> plays it, the output's progress is the
/// truth for position and end: the voice is playing until its clip has actually been played out, however
/// late the sound card started it. Otherwise (headless, or a clip the output cannot play) its own clock,
/// advanced by <see cref="AudioSystem"/> on unscaled time, decides.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MIN_RATE = 0.1f;
    public const float MAX_RATE = 3f;

    private AudioClip? _clip;
    private double _time;
    private bool _playing;
    private bool _paused;
    private float _pitch = 1f;
    private float _volume = 1f;
    private bool _mute;
    private AudioMixerGroup? _group;
    private bool _registered;

    // True while the output plays this voice, so a voice it has let go of has ended.
    private bool _mirrored;

    // What the output was last told, so parameter changes are sent once.
    private float _sentGain = -1f;
    private float _sentPitch = -1f;
    private int _sentMixerRevision = -1;

    public int VoiceId { get; private set; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            // A different clip never continues the old one's position.
            HaltVoice();
            _clip = value;
        }
    }

    /// <summary>Playback position in seconds; set values are kept within the clip.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            float len = _clip?.Length ?? 0f;
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, Math.Max(0f, len));
            _time = v;
            if (_playing) SendPlay();
        }
    }

    /// <summary>True while the clock runs: started, not paused, not ended.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _playing && _paused;

    /// <summary>The rate asked for; the clock runs at <see cref="EffectivePitch"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            MirrorParameters();
        }
    }

    /// <summary>The rate the clock actually runs at: a pitch of 0 must not freeze a clip.</summary>
    public float EffectivePitch => float.IsNaN(_pitch) ? 1f : Math.Clamp(_pitch, MIN_RATE, MAX_RATE);

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            MirrorParameters();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            MirrorParameters();
        }
    }

    /// <summary>When set, the natural end wraps to 0 instead of stopping.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float SpatialBlend { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _group;
        set
        {
            _group = value;
            MirrorParameters();
        }
    }

    /// <summary>Volume after mute and the mixer chain: what the sound card is asked to play at.</summary>
    public float Gain
    {
        get
        {
            if (_mute) return 0f;
            return _group is null ? _volume : _volume * _group.ChainGain;
        }
    }

    /// <summary>The mixer state the gain depends on; a change means the gain must be worked out again.</summary>
    private int MixerRevision => _group?.AudioMixer.Revision ?? 0;

    private IAudioOutput? Output => _registered ? World.AudioOutput : null;

    /// <summary>Starts (or continues) from the current position.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource.Play : \"{Name}\" is inactive; nothing plays.");
            return;
        }
        if (_clip is null) return;
        _playing = true;
        _paused = false;
        SendPlay();
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop() => HaltVoice();

    /// <summary>Holds the position; only a playing voice pauses.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        _paused = true;
        Output?.Pause(VoiceId);
    }

    /// <summary>Continues a paused voice; anything else is left alone.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        _paused = false;
        Output?.Resume(VoiceId);
        MirrorParameters();
    }

    protected override void OnCreate()
    {
        VoiceId = World.Audio.NextVoiceId();
    }

    protected override void OnEnable()
    {
        _registered = true;
        World.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        HaltVoice();
        World.Audio.Unregister(this);
        _registered = false;
    }

    /// <summary>Advances the clock; called once a frame by the audio system.</summary>
    internal void Advance(float unscaledDelta)
    {
        if (!_playing || _clip is null) return;
        if (_sentMixerRevision != MixerRevision) MirrorParameters();
        var output = Output;
        if (output is not null && _mirrored)
        {
            if (output.TryGetProgress(VoiceId, out double position, out bool ended) && !ended)
            {
                _time = position;
                return;
            }
            if (Loop)
            {
                // Sent in the frame the clip ended, so the output follows on from its last sample.
                _time = 0;
                SendPlay();
                return;
            }
            _playing = false;
            _paused = false;
            _time = 0;
            _mirrored = false;
            return;
        }
        if (_paused || unscaledDelta <= 0f) return;
        _time += (double)unscaledDelta * EffectivePitch;
        double len = _clip.Length;
        if (_time < len) return;
        if (Loop && len > 0)
        {
            _time %= len;
            SendPlay();
            return;
        }
        _playing = false;
        _paused = false;
        _time = 0;
        Output?.Stop(VoiceId);
    }

    internal void SendPlay()
    {
        var output = Output;
        if (output is null || !_playing || _clip is null) return;
        RememberSent();
        output.Play(VoiceId, _clip, (float)_time, _sentGain, _sentPitch);
        if (_paused) output.Pause(VoiceId);
        _mirrored = output.TryGetProgress(VoiceId, out _, out _);
    }

    private void HaltVoice()
    {
        bool was = _playing;
        _playing = false;
        _paused = false;
        _time = 0;
        _mirrored = false;
        if (was) Output?.Stop(VoiceId);
    }

    private void MirrorParameters()
    {
        _sentMixerRevision = MixerRevision;
        var output = Output;
        if (output is null || !_playing) return;
        float gain = Gain;
        float pitch = EffectivePitch;
        if (gain == _sentGain && pitch == _sentPitch) return;
        _sentGain = gain;
        _sentPitch = pitch;
        output.SetParameters(VoiceId, gain, pitch);
    }

    private void RememberSent()
    {
        _sentGain = Gain;
        _sentPitch = EffectivePitch;
        _sentMixerRevision = MixerRevision;
    }
}
