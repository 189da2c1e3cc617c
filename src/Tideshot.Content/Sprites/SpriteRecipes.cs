/*
 * Turns a sprite name into a recipe in two steps: an exact lookup in a table that the painters
 * fill once, then tests of the name's prefix, whose remaining text becomes the arguments of a
 * painter's Recipe call. The Try helpers parse one family each and return false for text they
 * refuse, so TryResolve moves on to its next test. The listed names combine the table's keys with
 * enemy names, which TryEnemy can parse on demand.
 */
using System.Globalization;
using System.Numerics;

namespace Tideshot.Content.Sprites;

/// <summary>Maps a sprite name to its recipe: a fixed table, then the open families by pattern.</summary>
internal static class SpriteRecipes
{
    /// <summary>
    /// Must stay above FixedList: static initialisers run in textual order, and BuildFixedList
    /// reads Fixed.Keys.
    /// </summary>
    private static readonly Dictionary<string, SpriteRecipe> Fixed = BuildFixed();
    private static readonly string[] FixedList = BuildFixedList();

    public static IReadOnlyList<string> FixedNames => FixedList;

    public static bool TryResolve(string name, out SpriteRecipe recipe)
    {
        if (Fixed.TryGetValue(name, out recipe!)) return true;
        // The length test refuses a bare "gun_"; any longer name is accepted here, whatever
        // follows the prefix.
        if (name.StartsWith("gun_", StringComparison.Ordinal) && name.Length > 4)
        {
            recipe = GunPainter.Recipe(name.Substring(4));
            return true;
        }

        if (name.StartsWith("chest_", StringComparison.Ordinal))
        {
            if (TryChest(name, "_closed", false, out recipe)) return true;
            if (TryChest(name, "_open", true, out recipe)) return true;
        }

        // The prefix is 11 characters long. A sign is accepted but spaces are not, so
        // "stage_icon_07" gives 7 and "stage_icon_-2" gives -2.
        if (name.StartsWith("stage_icon_", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(11), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
        {
            recipe = StageIconPainter.Recipe(n);
            return true;
        }

        if (name.StartsWith("bg_", StringComparison.Ordinal) && TryBackground(name.Substring(3), out recipe)) return true;
        if (name.StartsWith("enemy_", StringComparison.Ordinal) && TryEnemy(name.Substring(6), out recipe)) return true;
        // On false the recipe is null despite its non-nullable type, so callers must test the
        // result first.
        recipe = null!;
        return false;
    }

    private static bool TryChest(string name, string suffix, bool open, out SpriteRecipe recipe)
    {
        recipe = null!;
        if (!name.EndsWith(suffix, StringComparison.Ordinal)) return false;
        var key = name.Substring(6, name.Length - 6 - suffix.Length);
        if (key.Length == 0) return false;
        recipe = ChestPainter.Recipe(key, open);
        return true;
    }

    private static bool TryBackground(string rest, out SpriteRecipe recipe)
    {
        recipe = null!;
        const string backdrop = "_backdrop";
        // The length test refuses an empty theme. This form goes first because it carries no
        // number, which the layer form below demands.
        if (rest.EndsWith(backdrop, StringComparison.Ordinal) && rest.Length > backdrop.Length)
        {
            recipe = BackdropPainter.Recipe(rest.Substring(0, rest.Length - backdrop.Length));
            return true;
        }

        // Parsed from the right so that a theme may hold underscores: "coral_reef_far_2" splits
        // into theme "coral_reef", layer "far" and number 2, and resolves if "far" is a listed
        // layer. NumberStyles.None admits digits alone, so an empty or signed tail fails.
        int last = rest.LastIndexOf('_');
        if (last <= 0 || !int.TryParse(rest.AsSpan(last + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return false;
        int mid = rest.LastIndexOf('_', last - 1);
        if (mid <= 0) return false;
        var layer = rest.Substring(mid + 1, last - mid - 1);
        if (Array.IndexOf(SpriteNames.BackgroundLayers, layer) < 0) return false;
        recipe = LayerPainter.Recipe(rest.Substring(0, mid), layer, n);
        return true;
    }

    private static bool TryEnemy(string rest, out SpriteRecipe recipe)
    {
        recipe = null!;
        // Parsed from the left, so a species can't hold an underscore: "crab_idle_2" gives "crab",
        // "idle" and 2. Without a number the frame stays 0.
        int cut = rest.IndexOf('_');
        if (cut <= 0) return false;
        var species = rest.Substring(0, cut);
        if (Array.IndexOf(SpriteNames.Species, species) < 0) return false;
        var poseAndFrame = rest.Substring(cut + 1);
        int frame = 0;
        int under = poseAndFrame.IndexOf('_');
        if (under >= 0)
        {
            // Digits alone can't yield a negative frame, so the upper bound is the one range check
            // needed.
            if (!int.TryParse(poseAndFrame.AsSpan(under + 1), NumberStyles.None, CultureInfo.InvariantCulture, out frame)
                || frame >= SpriteNames.ENEMY_FRAME_COUNT) return false;
            poseAndFrame = poseAndFrame.Substring(0, under);
        }

        if (!EnemyPainter.IsPose(species, poseAndFrame)) return false;
        recipe = EnemyPainter.Recipe(species, poseAndFrame, frame);
        return true;
    }

    private static Dictionary<string, SpriteRecipe> BuildFixed()
    {
        var table = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        WorldPainters.Register(table);
        ScopePainters.Register(table);
        HudPainters.Register(table);
        PanelPainters.Register(table);
        SpeechBubbles.Register(table);
        IconPainters.Register(table);
        ControlPainters.Register(table);
        ScreenPainters.Register(table);
        EffectPainters.Register(table);
        return table;
    }

    private static string[] BuildFixedList()
    {
        // Names are appended without a check for duplicates, and numbered frames are listed for
        // the idle pose alone.
        var names = new List<string>(Fixed.Keys);
        foreach (var species in SpriteNames.Species)
        {
            foreach (var pose in SpriteNames.Poses)
            {
                names.Add(SpriteNames.Enemy(species, pose));
            }

            for (int f = 0; f < SpriteNames.ENEMY_FRAME_COUNT; f++)
                names.Add(SpriteNames.EnemyFrame(species, "idle", f));
        }

        names.AddRange(SpriteNames.ExtraEnemyNames);
        return names.ToArray();
    }

    internal static Vector4 Border(float all) => new(all, all, all, all);
}
