/*
 * Keeps a group's code name, mixer group and entries in the order given, and finds entries by code
 * name.
 */
using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>A named set of catalog entries. Playback takes group and mixer group from each entry itself.</summary>
public sealed class SoniraDataGroup
{
    private readonly string? _codeName;
    private readonly AudioMixerGroup? _mixerGroup;
    private readonly List<SoniraData?> _datas;

    public SoniraDataGroup(string? codeName, AudioMixerGroup? mixerGroup = null, IEnumerable<SoniraData?>? datas = null)
    {
        _codeName = codeName;
        _mixerGroup = mixerGroup;
        // The list is copied, so later changes to the caller's sequence do not show here; null
        // entries are kept.
        _datas = datas is null ? new List<SoniraData?>() : new List<SoniraData?>(datas);
    }

    public string? CodeName => _codeName;

    public AudioMixerGroup? MixerGroup => _mixerGroup;

    public IReadOnlyList<SoniraData?> Datas => _datas;

    /// <summary>Linear search of this group's own entries.</summary>
    public SoniraData? FindData(string? codeName)
    {
        // Entries without a code name can't be found this way, since a null or empty name ends the
        // search before it starts.
        if (string.IsNullOrEmpty(codeName)) return null;
        for (int i = 0; i < _datas.Count; i++)
        {
            var d = _datas[i];
            // Case matters, null slots are skipped, and the earliest entry wins when two share a
            // code name.
            if (d is not null && string.Equals(d.CodeName, codeName, StringComparison.Ordinal)) return d;
        }
        return null;
    }

    public override string ToString() => _codeName ?? "(no code name)";
}
