using Quorvex.Sonira.Component;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>One playable sound of the catalog, addressed by its code name.</summary>
public sealed class SoniraData
{
    private readonly string? _codeName;
    private readonly string? _group;
    private readonly AudioMixerGroup? _mixerGroup;
    private readonly AudioClip?[] _clips;
    private readonly float _volume;
    private readonly float _pitch;
    private readonly float _spatialBlend;
    private readonly float _startTime;
    private readonly float _delay;
    private readonly bool _isUnique;
    private readonly PlaybackOrder _playbackOrder;
    private readonly bool _loop;
    private readonly int _loopCount;
    private readonly bool _ignoreListenerPause;
    private readonly SoniraComponent?[] _components;

    public SoniraData(
        string? codeName = null,
        string? group = null,
        AudioMixerGroup? mixerGroup = null,
        IEnumerable<AudioClip?>? clips = null,
        float volume = 1f,
        float pitch = 1f,
        float spatialBlend = 0f,
        float startTime = 0f,
        float delay = 0f,
        bool isUnique = false,
        PlaybackOrder playbackOrder = PlaybackOrder.Sequence,
        bool loop = false,
        int loopCount = 0,
        bool ignoreListenerPause = false,
        IEnumerable<SoniraComponent?>? components = null)
    {
        _codeName = codeName;
        _group = group;
        _mixerGroup = mixerGroup;
        // An authored entry starts with one empty clip slot.
        _clips = clips is null ? new AudioClip?[1] : new List<AudioClip?>(clips).ToArray();
        _volume = volume;
        _pitch = pitch;
        _spatialBlend = spatialBlend;
        _startTime = startTime;
        _delay = delay;
        _isUnique = isUnique;
        _playbackOrder = playbackOrder;
        _loop = loop;
        _loopCount = loopCount;
        _ignoreListenerPause = ignoreListenerPause;
        _components = components is null ? Array.Empty<SoniraComponent?>() : new List<SoniraComponent?>(components).ToArray();
    }

    public string? CodeName => _codeName;

    public string? Group => _group;

    public AudioMixerGroup? MixerGroup => _mixerGroup;

    public IReadOnlyList<AudioClip?> Clips => _clips;

    public float Volume => _volume;

    public float Pitch => _pitch;

    public float SpatialBlend => _spatialBlend;

    public float StartTime => _startTime;

    public float Delay => _delay;

    public bool IsUnique => _isUnique;

    public PlaybackOrder PlaybackOrder => _playbackOrder;

    /// <summary>Kept with the entry; looping is <see cref="LoopCount"/>.</summary>
    public bool Loop => _loop;

    /// <summary>Passes over the clips: 1 once, 0 endless.</summary>
    public int LoopCount => _loopCount;

    public bool IgnoreListenerPause => _ignoreListenerPause;

    public IReadOnlyList<SoniraComponent?> Components => _components;

    public override string ToString() => _codeName ?? "(no code name)";
}
