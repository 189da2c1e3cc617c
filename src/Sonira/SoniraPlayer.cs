using Quorvex.Sonira.Component;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>
/// Plays one sound from a scene object without code: an entry, a clip or a library source, with the
/// option to override its settings. It keeps no reference to what it played; each play is a new sound.
/// </summary>
public sealed class SoniraPlayer : Tideshot.Platform.Component
{
    private bool _isAutoPlay = true;
    private SoniraSourceSelector _sourceSelector = new();
    private bool _isOverrideSettings;
    private string? _group;
    private FadeMode _fadeMode = FadeMode.None;
    private float _fadeDuration;
    private PlaybackOrder _playbackOrder = PlaybackOrder.Sequence;
    private float _volume = 1f;
    private float _pitch;
    private AudioMixerGroup? _mixerGroup;
    private float _spatialBlend;
    private int _loopCount;
    private float _delay;
    private float _startTime;
    private bool _ignoreListenerPause;
    private SoniraComponent?[]? _components;

    public bool IsAutoPlay { get => _isAutoPlay; set => _isAutoPlay = value; }

    public SoniraSourceSelector SourceSelector { get => _sourceSelector; set => _sourceSelector = value ?? new SoniraSourceSelector(); }

    public bool IsOverrideSettings { get => _isOverrideSettings; set => _isOverrideSettings = value; }

    public string? Group { get => _group; set => _group = value; }

    public FadeMode FadeMode { get => _fadeMode; set => _fadeMode = value; }

    public float FadeDuration { get => _fadeDuration; set => _fadeDuration = value; }

    public PlaybackOrder PlaybackOrder { get => _playbackOrder; set => _playbackOrder = value; }

    public float Volume { get => _volume; set => _volume = value; }

    public float Pitch { get => _pitch; set => _pitch = value; }

    public AudioMixerGroup? MixerGroup { get => _mixerGroup; set => _mixerGroup = value; }

    public float SpatialBlend { get => _spatialBlend; set => _spatialBlend = value; }

    public int LoopCount { get => _loopCount; set => _loopCount = value; }

    public float Delay { get => _delay; set => _delay = value; }

    public float StartTime { get => _startTime; set => _startTime = value; }

    public bool IgnoreListenerPause { get => _ignoreListenerPause; set => _ignoreListenerPause = value; }

    public SoniraComponent?[]? Components { get => _components; set => _components = value; }

    public SoniraSource? Play()
    {
        var source = _sourceSelector.Select();
        if (source is null) return null;
        if (_isOverrideSettings)
        {
            source.SetGroup(_group)
                .SetBaseVolume(_volume)
                .SetPitch(_pitch)
                .SetMixerGroup(_mixerGroup)
                .SetSpatialBlend(_spatialBlend)
                .SetIgnoreListenerPause(_ignoreListenerPause)
                .SetPlaybackOrder(_playbackOrder)
                .SetLoopCount(_loopCount)
                .SetStartTime(_startTime)
                .SetDelay(_delay)
                .SetFade(_fadeMode, _fadeDuration)
                .ClearComponents();
            if (_components is not null && _components.Length > 0) source.AddComponents(_components);
        }
        source.Play();
        return source;
    }

    public SoniraSource? SelectSource() => _sourceSelector.Select();

    public void ResetOverrides()
    {
        _mixerGroup = null;
        _components = Array.Empty<SoniraComponent?>();
    }

    protected override void OnCreate()
    {
        if (_isAutoPlay) Play();
    }
}
