namespace Tideshot.Platform.Audio;

/// <summary>
/// A node of a mixer's group tree. Its attenuation in decibels multiplies into the gain of every voice
/// routed to it or to one of its descendants.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
        parent?._children.Add(this);
    }

    public AudioMixer AudioMixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Names from the root down, joined by '/': "Master/SFX".</summary>
    public string Path { get; }

    public IReadOnlyList<AudioMixerGroup> Children => _children;

    /// <summary>This group's own attenuation; exposed parameters write it.</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>Product of the linear gains of this group and all its ancestors.</summary>
    public float ChainGain
    {
        get
        {
            float g = 1f;
            for (var p = this; p is not null; p = p.Parent) g *= AudioMixer.DecibelsToGain(p.VolumeDecibels);
            return g;
        }
    }

    internal List<AudioMixerGroup> ChildList => _children;

    public override string ToString() => Path;
}
