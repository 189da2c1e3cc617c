/*
 * Holds the settings from which sources are configured, fixed once the constructor returns. It
 * keeps nothing about a running play, so one entry can configure several sources. The constructor
 * copies both sequences and stores the other values as given, without range checks.
 */
using Quorvex.Sonira.Component;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>One playable sound of the catalog, addressed by its code name.</summary>
public sealed class SoniraData
{
    /// <summary>
    /// Slots may be null, so readers must test each clip. Omitted clips give one null slot and a
    /// count of 1, while an empty sequence gives a count of 0.
    /// </summary>
    private readonly AudioClip?[] _clips;
    private readonly SoniraComponent?[] _components;

    /// <summary>
    /// Omitting loopCount leaves it at 0, which means endless; a caller that wants a single pass
    /// must give 1.
    /// </summary>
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
        CodeName = codeName;
        Group = group;
        MixerGroup = mixerGroup;
        // An authored entry starts with one empty clip slot.
        _clips = clips is null ? new AudioClip?[1] : [.. clips];
        Volume = volume;
        Pitch = pitch;
        SpatialBlend = spatialBlend;
        StartTime = startTime;
        Delay = delay;
        IsUnique = isUnique;
        PlaybackOrder = playbackOrder;
        Loop = loop;
        LoopCount = loopCount;
        IgnoreListenerPause = ignoreListenerPause;
        // Omitted components become an empty array, so the list itself is never null, though its
        // elements may be.
        _components = components is null ? Array.Empty<SoniraComponent?>() : [.. components];
    }

    public string? CodeName { get; }

    public string? Group { get; }

    public AudioMixerGroup? MixerGroup { get; }

    /// <summary>
    /// Exposes the entry's own array through a read-only interface, so reading it allocates no
    /// copy.
    /// </summary>
    public IReadOnlyList<AudioClip?> Clips => _clips;

    public float Volume { get; }

    public float Pitch { get; }

    public float SpatialBlend { get; }

    public float StartTime { get; }

    public float Delay { get; }

    public bool IsUnique { get; }

    public PlaybackOrder PlaybackOrder { get; }

    /// <summary>Kept with the entry; looping is <see cref="LoopCount"/>.</summary>
    public bool Loop { get; }

    /// <summary>Passes over the clips: 1 once, 0 endless.</summary>
    public int LoopCount { get; }

    public bool IgnoreListenerPause { get; }

    public IReadOnlyList<SoniraComponent?> Components => _components;

    public override string ToString() => CodeName ?? "(no code name)";
}
