namespace Tideshot.Platform.Audio;

/// <summary>
/// A group tree with volume parameters exposed by name, in decibels. The default layout is the one
/// the game routes to: Master with BGM and SFX under it.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>At or below this attenuation a group is silent.</summary>
    public const float SILENCE_DB = -80f;

    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name = "MainMixer", string masterName = "Master")
    {
        Name = name;
        Master = new AudioMixerGroup(this, masterName, null);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Bumped on every parameter change, so voices know to recompute their gain.</summary>
    public int Revision { get; private set; }

    /// <summary>Master -> BGM, Master -> SFX, with "MasterVolume", "BgmVolume" and "SfxVolume" exposed.</summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer();
        var bgm = mixer.AddGroup("BGM", mixer.Master);
        var sfx = mixer.AddGroup("SFX", mixer.Master);
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        mixer.ExposeVolume("BgmVolume", bgm);
        mixer.ExposeVolume("SfxVolume", sfx);
        return mixer;
    }

    public static float DecibelsToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= SILENCE_DB) return 0f;
        return MathF.Pow(10f, decibels / 20f);
    }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        var p = parent ?? Master;
        if (!ReferenceEquals(p.AudioMixer, this)) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        return new AudioMixerGroup(this, name, p);
    }

    /// <summary>Exposes the volume of a group under a parameter name.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group)
    {
        if (!ReferenceEquals(group.AudioMixer, this)) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _exposed[parameterName] = group;
    }

    /// <summary>Sets an exposed parameter; false when no parameter of that name is exposed.</summary>
    public bool SetFloat(string name, float value)
    {
        if (name is null || !_exposed.TryGetValue(name, out var group)) return false;
        if (group.VolumeDecibels != value)
        {
            group.VolumeDecibels = value;
            Revision++;
        }
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        if (name is not null && _exposed.TryGetValue(name, out var group))
        {
            value = group.VolumeDecibels;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>The first group, depth first from Master, with exactly this name.</summary>
    public AudioMixerGroup? FindGroup(string name) => name is null ? null : Find(Master, name);

    /// <summary>
    /// Groups whose path matches: the whole path, a trailing part of it ("SFX", "Master/SFX"), or a
    /// leading part, which also takes the subtree ("Master" gives every group). Empty gives all.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var list = new List<AudioMixerGroup>();
        Collect(Master, subPath ?? "", list);
        return list.ToArray();
    }

    private static AudioMixerGroup? Find(AudioMixerGroup g, string name)
    {
        if (string.Equals(g.Name, name, StringComparison.Ordinal)) return g;
        var kids = g.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var hit = Find(kids[i], name);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static void Collect(AudioMixerGroup g, string subPath, List<AudioMixerGroup> into)
    {
        if (Matches(g, subPath)) into.Add(g);
        var kids = g.ChildList;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i], subPath, into);
    }

    private static bool Matches(AudioMixerGroup g, string subPath)
    {
        if (subPath.Length == 0) return true;
        for (var p = g; p is not null; p = p.Parent)
        {
            // Some ancestor-or-self path ends with the asked-for segments.
            var path = p.Path;
            if (path == subPath || path.EndsWith("/" + subPath, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
