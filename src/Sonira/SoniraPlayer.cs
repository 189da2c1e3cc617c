/*
 * Gets a source from the selector, optionally overwrites its settings, and starts it. OnCreate
 * calls Play when IsAutoPlay is set; other code can call Play itself, or SelectSource for a source
 * that this class has neither overridden nor started. The override properties are read only inside
 * Play, so changing them later does not reach a source already returned.
 */
using Quorvex.Sonira.Component;
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>
/// Plays one sound from a scene object without code: an entry, a clip or a library source, with the
/// option to override its settings. It keeps no reference to what it played; each play is a new sound.
/// </summary>
public sealed class SoniraPlayer : Tideshot.Platform.Component
{
    private SoniraSourceSelector _sourceSelector = new();

    public bool IsAutoPlay { get; set; } = true;

    /// <summary>
    /// Null becomes a fresh selector, so Play and SelectSource can use the field unchecked.
    /// </summary>
    public SoniraSourceSelector SourceSelector { get => _sourceSelector; set => _sourceSelector = value ?? new SoniraSourceSelector(); }

    public bool IsOverrideSettings { get; set; }

    public string? Group { get; set; }

    public FadeMode FadeMode { get; set; } = FadeMode.None;

    public float FadeDuration { get; set; }

    public PlaybackOrder PlaybackOrder { get; set; } = PlaybackOrder.Sequence;

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; }

    public AudioMixerGroup? MixerGroup { get; set; }

    public float SpatialBlend { get; set; }

    public int LoopCount { get; set; }

    public float Delay { get; set; }

    public float StartTime { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public SoniraComponent?[]? Components { get; set; }

    public SoniraSource? Play()
    {
        var source = _sourceSelector.Select();
        if (source is null) return null;
        if (IsOverrideSettings)
        {
            // The whole set is sent, not only the values someone changed, and a null Group or
            // MixerGroup is passed on too. ClearComponents runs before the optional add, so the
            // new components replace the source's own instead of joining them.
            source.SetGroup(Group)
                .SetBaseVolume(Volume)
                .SetPitch(Pitch)
                .SetMixerGroup(MixerGroup)
                .SetSpatialBlend(SpatialBlend)
                .SetIgnoreListenerPause(IgnoreListenerPause)
                .SetPlaybackOrder(PlaybackOrder)
                .SetLoopCount(LoopCount)
                .SetStartTime(StartTime)
                .SetDelay(Delay)
                .SetFade(FadeMode, FadeDuration)
                .ClearComponents();
            if (Components is not null && Components.Length > 0) source.AddComponents(Components);
        }
        source.Play();
        return source;
    }

    public SoniraSource? SelectSource() => _sourceSelector.Select();

    /// <summary>
    /// Clears only these two references; the numeric settings and IsOverrideSettings keep their
    /// values.
    /// </summary>
    public void ResetOverrides()
    {
        MixerGroup = null;
        Components = Array.Empty<SoniraComponent?>();
    }

    protected override void OnCreate()
    {
        if (IsAutoPlay) Play();
    }
}
