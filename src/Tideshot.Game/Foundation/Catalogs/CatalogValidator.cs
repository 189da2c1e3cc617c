using System.Globalization;
using Tideshot.Content.Sprites;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// Checks loaded catalogs entry by entry. An entry that cannot work (empty or duplicate id, a bus
/// without health) is left out; a value that can be repaired (a negative price, a number past the
/// bounds of <see cref="CatalogRanges"/>) is clamped with a warning; a broken reference inside an entry
/// (unknown enemy, chest or theme) drops that reference; a picture that cannot show is named.
/// Every problem is logged naming the file, the entry and the field. Lists come from
/// <see cref="CatalogReader"/>: a null list is a file already reported unusable, a null entry one
/// already reported and left out.
/// </summary>
internal sealed class CatalogValidator
{
    private readonly CatalogSet _set;

    public CatalogValidator(CatalogSet set)
    {
        _set = set;
    }

    public void Error(string file, string entry, string field, string problem)
    {
        var line = $"CatalogLoader : {file} : {entry} : {field} : {problem}";
        _set.Errors.Add(line);
        Log.Error(line);
    }

    public void Warn(string file, string entry, string field, string problem)
    {
        var line = $"CatalogLoader : {file} : {entry} : {field} : {problem}";
        _set.Warnings.Add(line);
        Log.Warning(line);
    }

    /// <summary>The value, or 0 with a warning when it is negative.</summary>
    public int NotNegative(string file, string entry, string field, int value) => Within(file, entry, field, value, 0, int.MaxValue);

    /// <summary>The value, or the bound it passes with a warning.</summary>
    public int Within(string file, string entry, string field, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int used = value > max ? max : min;
        Warn(file, entry, field, $"{Text(value)} is {Outside(value < min, value < 0 && min == 0, Text(min), Text(max))}; {Text(used)} is used.");
        return used;
    }

    /// <summary>The value, or the bound it passes with a warning; a value that is not a number takes <paramref name="min"/>.</summary>
    public float Within(string file, string entry, string field, float value, float min, float max)
    {
        if (value >= min && value <= max) return value;
        float used = value > max ? max : min;
        string why = float.IsNaN(value) ? "not a number" : Outside(value < min, value < 0f && min == 0f, Text(min), Text(max));
        Warn(file, entry, field, $"{Text(value)} is {why}; {Text(used)} is used.");
        return used;
    }

    /// <summary>Warns about a picture that cannot show: no name, or a name no sprite has.</summary>
    public void Sprite(string file, string entry, string field, string? name)
    {
        if (string.IsNullOrEmpty(name)) Warn(file, entry, field, "no sprite name; the picture stays empty.");
        else if (!SpriteLibrary.Exists(name)) Warn(file, entry, field, $"unknown sprite \"{name}\"; a placeholder shows instead.");
    }

    private static string Outside(bool below, bool negative, string min, string max) =>
        negative ? "negative" : below ? "below " + min : "above " + max;

    internal static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An error, and the notice the lobby shows, when the game cannot start without what is missing.</summary>
    public void Unplayable(string file, string entry, string field, string problem, string notice)
    {
        Error(file, entry, field, problem);
        _set.LobbyNotice ??= notice;
    }

    public List<BackgroundThemeSO> Themes(string file, List<BackgroundThemeSO?>? themes)
    {
        var kept = new List<BackgroundThemeSO>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; themes is not null && i < themes.Count; i++)
        {
            var t = themes[i];
            if (t is null || !KeepId(file, "themes", i, t.name, "name", seen)) continue;
            var entry = Label("themes", i, t.name);
            Sprite(file, entry, "MostBackgroundSprite", t.MostBackgroundSprite);
            var layers = new List<BackgroundThemeSO.LayerEntry>();
            for (int l = 0; t.layers is not null && l < t.layers.Length; l++)
            {
                var layer = t.layers[l];
                if (layer is null || string.IsNullOrEmpty(layer.layerName))
                {
                    Error(file, entry, $"layers[{l}].layerName", "empty layer name; the layer is left out.");
                    continue;
                }
                layer.weightedPool ??= [];
                for (int w = 0; w < layer.weightedPool.Length; w++)
                {
                    var pick = layer.weightedPool[w];
                    if (pick is null) continue;
                    var field = $"layers[{l}].weightedPool[{w}]";
                    Sprite(file, entry, field + ".sprite", pick.sprite);
                    pick.weight = Within(file, entry, field + ".weight", pick.weight, 0f, CatalogRanges.MAX_SPRITE_WEIGHT);
                }
                layers.Add(layer);
            }
            t.layers = layers.ToArray();
            kept.Add(t);
        }
        return kept;
    }

    public List<GunSO> Guns(string file, List<GunSO?>? guns)
    {
        var kept = new List<GunSO>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; guns is not null && i < guns.Count; i++)
        {
            var g = guns[i];
            if (g is null || !KeepId(file, "gunList", i, g.gunName, "gunName", seen)) continue;
            if (!Enum.IsDefined(g.grade))
            {
                Error(file, Label("gunList", i, g.gunName), "grade", $"unknown grade {(int)g.grade}; the entry is left out.");
                continue;
            }
            CatalogRanges.Gun(this, file, Label("gunList", i, g.gunName), g);
            kept.Add(g);
        }
        if (guns is not null && kept.Count == 0)
            Error(file, "(file)", "gunList", "no usable gun; chests give no guns and none can be equipped.");
        return kept;
    }

    /// <summary>
    /// Level tables: one entry per level from 1; level 1 is the starter asset. <paramref name="usable"/>
    /// repairs an entry's values and says whether it can work at all.
    /// </summary>
    public List<T> Levels<T>(string file, string listName, List<T?>? entries, Func<T, int> level, Func<T, string, bool> usable) where T : class
    {
        var kept = new List<T>();
        var seen = new HashSet<int>();
        for (int i = 0; entries is not null && i < entries.Count; i++)
        {
            var e = entries[i];
            if (e is null) continue;
            int lv = level(e);
            if (lv < 1 || lv > CatalogRanges.MAX_LEVEL)
            {
                Error(file, $"{listName}[{i}]", "level", $"level {lv} is {(lv < 1 ? "below 1" : "above " + CatalogRanges.MAX_LEVEL)}; the entry is left out.");
                continue;
            }
            if (!usable(e, $"{listName}[{i}]")) continue;
            if (!seen.Add(lv))
            {
                Error(file, $"{listName}[{i}]", "level", $"duplicate level {lv}; the entry is left out.");
                continue;
            }
            kept.Add(e);
        }
        if (!seen.Contains(1)) Error(file, listName, "level", "no level 1 entry (the starter level).");
        return kept;
    }

    public List<ChestSO> Chests(string file, List<ChestSO?>? chests)
    {
        var kept = new List<ChestSO>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; chests is not null && i < chests.Count; i++)
        {
            var c = chests[i];
            if (c is null || !KeepId(file, "chests", i, c.ChestName, "ChestName", seen)) continue;
            var entry = Label("chests", i, c.ChestName);
            CatalogRanges.Chest(this, file, entry, c);
            if (c.GoldPercentageMax < c.GoldPercentageMin)
                Warn(file, entry, "GoldPercentageMax", "below GoldPercentageMin; the ordered range is drawn.");
            if (c.DiaPercentageMax < c.DiaPercentageMin)
                Warn(file, entry, "DiaPercentageMax", "below DiaPercentageMin; the ordered range is drawn.");
            kept.Add(c);
        }
        return kept;
    }

    /// <summary>Keeps an entry with a non-empty id not seen before; logs and refuses the others.</summary>
    public bool KeepId(string file, string listName, int index, string? id, string field, HashSet<string> seen)
    {
        if (string.IsNullOrEmpty(id))
        {
            Error(file, $"{listName}[{index}]", field, "empty id; the entry is left out.");
            return false;
        }
        if (!seen.Add(id))
        {
            Error(file, Label(listName, index, id), field, "duplicate id; the entry is left out.");
            return false;
        }
        return true;
    }

    public static string Label(string listName, int index, string? id) => $"{listName}[{index}] \"{id}\"";
}
