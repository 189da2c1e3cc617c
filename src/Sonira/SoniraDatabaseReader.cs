/*
 * Walks a parsed JSON document from the root down and builds a SoniraDatabase with its groups and
 * their entries. Read registers the shared components first, then ReadGroup and ReadData fill the
 * groups, passing down a location text that grows at each level. Small typed helpers read one
 * field each and return a fallback when it is absent. A helper that rejects a value raises
 * ContentError, which stops the whole read and becomes the error text of TryFromJson. The
 * component table fills during Read, so one reader serves one Read call.
 */
using System.Text.Json;
using Quorvex.Sonira.Component;
using Tideshot.Platform.Audio;
using Tideshot.Platform.Logging;

namespace Quorvex.Sonira;

/// <summary>Reads the JSON form of the catalog into its classes.</summary>
internal sealed class SoniraDatabaseReader
{
    private readonly string _file;
    private readonly Func<string, AudioClip?> _clips;
    private readonly Func<string, AudioMixerGroup?> _mixerGroups;
    /// <summary>
    /// Filled by Read before any entry is parsed; entries that name the same component receive the
    /// same instance.
    /// </summary>
    private readonly Dictionary<string, SoniraComponent> _components = new(StringComparer.Ordinal);

    public SoniraDatabaseReader(string file, Func<string, AudioClip?> clips, Func<string, AudioMixerGroup?> mixerGroups)
    {
        _file = file;
        _clips = clips;
        _mixerGroups = mixerGroups;
    }

    internal sealed class ContentError(string message) : Exception(message);

    public SoniraDatabase Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Fail("the top level", "(root)", "must be an object");
        // Components come before groups because ReadData looks its references up in _components;
        // in the other order they would fail as unknown names.
        if (root.TryGetProperty("components", out var comps))
        {
            int i = 0;
            foreach (var c in Array(comps, "the top level", "components"))
            {
                var component = SoniraComponentReader.Read(c, this, "components[" + i + "]");
                // TryAdd checks and stores in one step, so a repeated name, compared by exact
                // case, stops the read instead of replacing the first component.
                if (!_components.TryAdd(component.Name, component))
                    throw Fail("components[" + i + "]", "name", "'" + component.Name + "' is used twice");
                i++;
            }
        }
        var groups = new List<SoniraDataGroup?>();
        if (root.TryGetProperty("groups", out var gs))
        {
            int gi = 0;
            foreach (var g in Array(gs, "the top level", "groups")) groups.Add(ReadGroup(g, gi++));
        }
        // A missing or non-string name falls back without an error, unlike the fields read through
        // String.
        string name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "SoniraDatabase";
        return new SoniraDatabase(groups, name);
    }

    private SoniraDataGroup ReadGroup(JsonElement g, int index)
    {
        string where = "groups[" + index + "]";
        // Read while the location holds only the index, so a bad codeName is reported at groups[0]
        // and later problems at groups[0] 'ui'. An empty code is accepted here; BuildDataMap
        // leaves such a group out of its lookup maps.
        string code = String(g, where, "codeName", "") ?? "";
        where += " '" + code + "'";
        var mixer = MixerGroup(g, where, null);
        var datas = new List<SoniraData?>();
        if (g.TryGetProperty("datas", out var ds))
        {
            int di = 0;
            foreach (var d in Array(ds, where, "datas")) datas.Add(ReadData(d, where + " > datas[" + di++ + "]", code, mixer));
        }
        return new SoniraDataGroup(code, mixer, datas);
    }

    private SoniraData ReadData(JsonElement d, string where, string groupCode, AudioMixerGroup? groupMixer)
    {
        string code = String(d, where, "codeName", "") ?? "";
        where += " '" + code + "'";
        var clips = new List<AudioClip?>();
        if (d.TryGetProperty("clips", out var cs))
        {
            int ci = 0;
            foreach (var c in Array(cs, where, "clips"))
            {
                string field = "clips[" + ci++ + "]";
                // A JSON null keeps its place as an empty slot, while a name the resolver answers
                // with null stops the read.
                if (c.ValueKind == JsonValueKind.Null) { clips.Add(null); continue; }
                if (c.ValueKind != JsonValueKind.String) throw Fail(where, field, "must be a clip name");
                var clip = _clips(c.GetString()!) ?? throw Fail(where, field, "no clip named '" + c.GetString() + "'");
                clips.Add(clip);
            }
        }
        var components = new List<SoniraComponent?>();
        if (d.TryGetProperty("components", out var refs))
        {
            int ri = 0;
            foreach (var r in Array(refs, where, "components"))
            {
                string field = "components[" + ri++ + "]";
                // The kind test comes first because GetString throws on numbers, objects and the
                // like, and a null cannot be a dictionary key. A null reference is therefore an
                // error here, unlike in clips.
                if (r.ValueKind != JsonValueKind.String || !_components.TryGetValue(r.GetString()!, out var comp))
                    throw Fail(where, field, "no component named '" + (r.ValueKind == JsonValueKind.String ? r.GetString() : r.ToString()) + "'");
                components.Add(comp);
            }
        }
        // Absent fields take the fallbacks given here; group and mixer come from the enclosing
        // group. Numbers are checked for kind, not range.
        return new SoniraData(
            codeName: code,
            group: String(d, where, "group", groupCode),
            mixerGroup: MixerGroup(d, where, groupMixer),
            clips: clips,
            volume: Number(d, where, "volume", 1f),
            pitch: Number(d, where, "pitch", 1f),
            spatialBlend: Number(d, where, "spatialBlend", 0f),
            startTime: Number(d, where, "startTime", 0f),
            delay: Number(d, where, "delay", 0f),
            isUnique: Bool(d, where, "isUnique", false),
            playbackOrder: Enum(d, where, "playbackOrder", PlaybackOrder.Sequence, "이 항목은 재생되지 않습니다."),
            loop: Bool(d, where, "loop", false),
            loopCount: (int)Number(d, where, "loopCount", 0f, integer: true),
            ignoreListenerPause: Bool(d, where, "ignoreListenerPause", false),
            components: components);
    }

    private AudioMixerGroup? MixerGroup(JsonElement e, string where, AudioMixerGroup? fallback)
    {
        // Absent and null both inherit: an entry takes its group's mixer, and a group takes none.
        // Writing null in an entry therefore does not detach it from the group's mixer.
        if (!e.TryGetProperty("mixerGroup", out var m) || m.ValueKind == JsonValueKind.Null) return fallback;
        if (m.ValueKind != JsonValueKind.String) throw Fail(where, "mixerGroup", "must be a mixer group name");
        return _mixerGroups(m.GetString()!) ?? throw Fail(where, "mixerGroup", "no mixer group named '" + m.GetString() + "'");
    }

    /// <summary>
    /// Builds the exception but leaves the throw to the caller, so it fits in throw expressions.
    /// Example: SoniraDatabase.json: groups[0] 'ui': field 'datas' must be an array.
    /// </summary>
    internal ContentError Fail(string where, string field, string problem) =>
        new(_file + ": " + where + ": field '" + field + "' " + problem + ".");

    internal JsonElement.ArrayEnumerator Array(JsonElement e, string where, string field) =>
        e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw Fail(where, field, "must be an array");

    internal string? String(JsonElement e, string where, string field, string? fallback)
    {
        // An explicit null counts as absent here, whereas Number, Bool and Enum reject it.
        if (!e.TryGetProperty(field, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw Fail(where, field, "must be a string");
    }

    internal float Number(JsonElement e, string where, string field, float fallback, bool integer = false)
    {
        if (!e.TryGetProperty(field, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.Number) throw Fail(where, field, "must be a number");
        // With integer set, 3 passes, while 2.5 or a value outside the int range fails.
        if (integer) return v.TryGetInt32(out var i) ? i : throw Fail(where, field, "must be a whole number");
        return v.GetSingle();
    }

    internal bool Bool(JsonElement e, string where, string field, bool fallback)
    {
        if (!e.TryGetProperty(field, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(where, field, "must be true or false"),
        };
    }

    /// <summary>
    /// A member name, or any whole number: an asset can hold a number outside the enumeration, and
    /// the library decides what it does (the caller's consequence is logged), so one such entry
    /// never costs the whole catalog.
    /// </summary>
    internal T Enum<T>(JsonElement e, string where, string field, T fallback, string consequence) where T : struct, System.Enum
    {
        if (!e.TryGetProperty(field, out var v)) return fallback;
        // TryParse also accepts digits in a string, such as "99", so IsDefined is needed to reject
        // values without a member. Names must match in case.
        if (v.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(v.GetString(), false, out var named) && System.Enum.IsDefined(named)) return named;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
        {
            // The cast through object unboxes an int, so T must be an enum based on int; another
            // base type would throw InvalidCastException.
            var value = (T)(object)n;
            if (!System.Enum.IsDefined(value))
                Log.Warning("SoniraDatabase: " + _file + ": " + where + ": '" + field + "' 값 " + n + "은(는) " + typeof(T).Name + "에 없는 값입니다. " + consequence);
            return value;
        }
        throw Fail(where, field, "must be one of " + string.Join(", ", System.Enum.GetNames<T>()));
    }
}
