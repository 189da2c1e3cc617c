/*
 * Checks the pictures that SpriteLibrary paints by name: sizes, visible content, name patterns,
 * nine-slice borders, seams and the fallback for unknown names. Pixel tests read Texture.Pixels as
 * rows of four bytes per pixel with alpha last, and need ContentMode.Headless off, because in
 * headless mode a sprite has its size but no pixels. The mode, the sprite cache and the log sinks
 * are static, so the constructor and Dispose reset them around each test. OpaqueFraction and
 * Difference do the pixel arithmetic.
 */
using Tideshot.Content;
using Tideshot.Content.Sprites;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Tests;

public sealed class ContentSpriteTests : IDisposable
{
    private readonly bool _headlessWas = ContentMode.Headless;
    private readonly CaptureLogSink _log = new();

    public ContentSpriteTests()
    {
        // Starts from an empty cache, so sprites are painted in the mode that the test chooses.
        SpriteLibrary.Reset();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        ContentMode.Headless = _headlessWas;
        SpriteLibrary.Reset();
    }

    [Theory]
    [InlineData("bus", 512, 256)]
    [InlineData("buddy", 192, 192)]
    [InlineData("scope", 512, 512)]
    [InlineData("gauge_perfect", 512, 64)]
    [InlineData("gauge_arc_good", 256, 256)]
    [InlineData("aim_pad", 320, 320)]
    [InlineData("coin", 96, 96)]
    [InlineData("ink_splash_3", 512, 512)]
    [InlineData("button_green", 192, 96)]
    [InlineData("icon_settings", 128, 128)]
    [InlineData("white", 8, 8)]
    [InlineData("grade_legendary", 256, 320)]
    [InlineData("gun_harpoon_mk2", 512, 192)]
    [InlineData("chest_anything_open", 256, 256)]
    [InlineData("stage_icon_12", 256, 256)]
    [InlineData("bg_my_theme_backdrop", 1024, 512)]
    [InlineData("bg_coral_far_0", 512, 192)]
    [InlineData("bg_storm_mid_7", 384, 256)]
    [InlineData("bg_ice_near_2", 256, 256)]
    [InlineData("bg_deep_water_1", 512, 128)]
    [InlineData("enemy_marlin_attack", 384, 192)]
    [InlineData("enemy_octopus_idle_2", 256, 256)]
    [InlineData("enemy_blowfish_puffed", 224, 224)]
    [InlineData("enemy_seashell_closed", 224, 192)]
    public void Names_paint_at_their_size_with_visible_pixels(string name, int width, int height)
    {
        ContentMode.Headless = false;
        var sprite = SpriteLibrary.Get(name);
        // An unmatched name would return the placeholder, so this shows that a painter was found.
        Assert.NotSame(SpriteLibrary.Placeholder, sprite);
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        // Four bytes per pixel: the bus at 512 by 256 needs 524288.
        Assert.Equal(width * height * 4, sprite.Texture.Pixels!.Length);
        Assert.True(OpaqueFraction(sprite.Texture) > 0.02f, name + " is nearly empty");
        Assert.Same(sprite, SpriteLibrary.Get(name));
    }

    /// <summary>
    /// The gauge keeps its last target's sections after the shot; with no target the elapsed overlay is
    /// drawn over the whole ring, so it must hide them or the idle ring looks different after the first target.
    /// </summary>
    [Theory]
    [InlineData(SpriteNames.GAUGE_ARC_BAD)]
    [InlineData(SpriteNames.GAUGE_ARC_GOOD)]
    [InlineData(SpriteNames.GAUGE_ARC_PERFECT)]
    public void The_gauge_ring_overlay_is_solid_wherever_a_section_arc_is(string section)
    {
        ContentMode.Headless = false;
        var overlay = SpriteLibrary.Get(SpriteNames.GAUGE_ARC_DIMMED).Texture.Pixels!;
        var arc = SpriteLibrary.Get(section).Texture.Pixels!;
        Assert.Equal(arc.Length, overlay.Length);
        int solid = 0, showing = 0;
        // Index 3 is the first alpha byte and each step of 4 moves on one pixel. Only fully opaque
        // arc pixels count, so the soft rim of a section may show past the overlay.
        for (int i = 3; i < arc.Length; i += 4)
        {
            if (arc[i] < 255) continue;
            solid++;
            if (overlay[i] < 255) showing++;
        }
        // Guards the check below, which would pass on an arc without any solid pixel because
        // nothing would be compared.
        Assert.True(solid > 1000, section + " has no solid body");
        Assert.Equal(0, showing);
    }

    [Fact]
    public void Every_fixed_name_paints_something()
    {
        ContentMode.Headless = false;
        // Names are collected instead of failing on the first, so one run lists all that need
        // work.
        var empty = new List<string>();
        foreach (var name in SpriteLibrary.KnownNames)
        {
            var sprite = SpriteLibrary.Get(name);
            if (ReferenceEquals(sprite, SpriteLibrary.Placeholder) || OpaqueFraction(sprite.Texture) < 0.01f) empty.Add(name);
        }

        Assert.Empty(empty);
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Fixed_names_cover_the_published_constants_and_every_species_pose()
    {
        var known = new HashSet<string>(SpriteLibrary.KnownNames);
        // GetFields returns the public fields, and IsLiteral keeps the constants. A new string
        // constant in SpriteNames is thus covered without touching this test.
        foreach (var field in typeof(SpriteNames).GetFields())
        {
            if (field.IsLiteral && field.FieldType == typeof(string)) Assert.Contains((string)field.GetRawConstantValue()!, known);
        }

        foreach (var species in SpriteNames.Species)
        {
            // Every species must have every common pose; poses that belong to single species come
            // from ExtraEnemyNames.
            foreach (var pose in SpriteNames.Poses) Assert.Contains(SpriteNames.Enemy(species, pose), known);
        }

        foreach (var extra in SpriteNames.ExtraEnemyNames) Assert.Contains(extra, known);
    }

    /// <summary>
    /// A nine-sliced sprite's middle column is stretched sideways wherever it is drawn wider than its
    /// size: it may hold anything that runs its whole width (a band, a vertical gradient, a soft sheen),
    /// but a shape with an edge there (a gem, a bubble's tail) is smeared into a bar or a bump.
    /// </summary>
    [Fact]
    public void Nine_sliced_sprites_keep_edged_shapes_out_of_their_stretched_middle_column()
    {
        ContentMode.Headless = false;
        // The largest step out of 255 allowed between two neighbouring columns. A soft sheen stays
        // below it, while the edge of a shape jumps further.
        const int STEP = 14;
        var edged = new List<string>();
        foreach (var name in SpriteLibrary.KnownNames)
        {
            var sprite = SpriteLibrary.Get(name);
            var b = sprite.Border;
            // A zero border marks a sprite that is not nine-sliced, so it has no stretched column.
            if (b == System.Numerics.Vector4.Zero) continue;
            var t = sprite.Texture;
            var px = t.Pixels!;
            int worst = 0, at = 0, row = 0;
            for (int y = 0; y < t.Height; y++)
            {
                // X and Z are the left and right borders. In a width of 192 with borders of 40, x
                // runs from 40 to 150, so the last pair is 150 and 151 and no pair reaches into a
                // border.
                for (int x = (int)b.X; x + 1 < t.Width - (int)b.Z; x++)
                {
                    int d = Difference(px, (y * t.Width + x) * 4, (y * t.Width + x + 1) * 4);
                    if (d > worst) (worst, at, row) = (d, x, y);
                }
            }

            // Reports the worst step of the sprite with its column and row, which tells where to
            // look in the picture.
            if (worst > STEP) edged.Add(name + " (" + worst + " at " + at + "," + row + ")");
        }

        Assert.Empty(edged);
    }

    /// <summary>The largest channel difference between two straight-alpha pixels, colour weighted by their coverage.</summary>
    private static int Difference(byte[] px, int a, int b)
    {
        // Colour is multiplied by alpha, so the hidden colour of transparent pixels does not
        // count. Channels of 200 and 180 differ by 20 at full alpha but by 4 at alpha 51, since
        // 1020 / 255 is 4.
        int d = Math.Abs(px[a + 3] - px[b + 3]);
        for (int c = 0; c < 3; c++)
            d = Math.Max(d, Math.Abs(px[a + c] * px[a + 3] - px[b + c] * px[b + 3]) / 255);
        return d;
    }

    [Fact]
    public void Headless_mode_keeps_sizes_without_pixels_and_paints_later_in_place()
    {
        ContentMode.Headless = true;
        var sprite = SpriteLibrary.Get("enemy_fish_idle");
        Assert.Null(sprite.Texture.Pixels);
        Assert.Equal((256, 160), (sprite.Texture.Width, sprite.Texture.Height));
        ContentMode.Headless = false;
        // The request after the switch fills in the existing sprite, so code that kept the
        // reference from headless mode gets the pixels too.
        Assert.Same(sprite, SpriteLibrary.Get("enemy_fish_idle"));
        Assert.NotNull(sprite.Texture.Pixels);
    }

    [Fact]
    public void Unknown_names_get_the_placeholder_and_one_warning()
    {
        ContentMode.Headless = false;
        var a = SpriteLibrary.Get("no_such_thing");
        var b = SpriteLibrary.Get("no_such_thing");
        Assert.Same(SpriteLibrary.Placeholder, a);
        // Both requests share one placeholder, and the second adds no warning to the log.
        Assert.Same(a, b);
        Assert.NotNull(a.Texture.Pixels);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.True(_log.Contains(LogLevel.Warning, "SpriteLibrary : unknown sprite \"no_such_thing\"."));
        Assert.False(SpriteLibrary.Exists("no_such_thing"));
    }

    /// <summary>
    /// The cases pair near misses with valid names. A part between underscores may not be empty, a
    /// trailing number must be digits, and a theme may itself contain underscores. Poses depend on
    /// the species, so "open" fits the seashell but not the fish, and the idle frame 3 exists while
    /// 4 does not.
    /// </summary>
    [Theory]
    [InlineData("gun_", false)]
    [InlineData("gun_x", true)]
    [InlineData("chest__open", false)]
    [InlineData("chest_gold_ajar", false)]
    [InlineData("stage_icon_", false)]
    [InlineData("stage_icon_three", false)]
    [InlineData("bg__backdrop", false)]
    [InlineData("bg_backdrop", false)]
    [InlineData("bg_two_words_water_3", true)]
    [InlineData("bg_coral_sky_1", false)]
    [InlineData("bg_coral_far_x", false)]
    [InlineData("enemy_shark_idle", false)]
    [InlineData("enemy_fish_open", false)]
    [InlineData("enemy_fish_idle_3", true)]
    [InlineData("enemy_fish_idle_4", false)]
    [InlineData("enemy_seashell_open", true)]
    [InlineData("", false)]
    public void Patterns_accept_only_well_formed_names(string name, bool exists)
    {
        Assert.Equal(exists, SpriteLibrary.Exists(name));
    }

    [Fact]
    public void Names_drive_the_variations_and_painting_is_repeatable()
    {
        ContentMode.Headless = false;
        var gunA = SpriteLibrary.Get("gun_alpha").Texture.Pixels!;
        var gunB = SpriteLibrary.Get("gun_bravo").Texture.Pixels!;
        var wood = SpriteLibrary.Get("chest_wood_closed").Texture.Pixels!;
        var ruby = SpriteLibrary.Get("chest_big_ruby_closed").Texture.Pixels!;
        var icon1 = SpriteLibrary.Get("stage_icon_1").Texture.Pixels!;
        var icon2 = SpriteLibrary.Get("stage_icon_2").Texture.Pixels!;
        Assert.NotEqual(gunA, gunB);
        Assert.NotEqual(wood, ruby);
        Assert.NotEqual(icon1, icon2);
        // Clearing the cache forces a second painting; otherwise the comparison below would meet
        // the same array again.
        SpriteLibrary.Reset();
        Assert.Equal(gunA, SpriteLibrary.Get("gun_alpha").Texture.Pixels!);
    }

    [Theory]
    [InlineData("panel")]
    [InlineData("button_red")]
    [InlineData("grade_rare")]
    [InlineData("hp_bar_frame")]
    [InlineData("slider_track")]
    public void Nine_slice_sprites_have_borders_that_fit(string name)
    {
        // Borders and sizes are available without pixels, so headless mode is enough and skips the
        // painting.
        ContentMode.Headless = true;
        var s = SpriteLibrary.Get(name);
        Assert.True(s.Border.X > 0 && s.Border.Y > 0 && s.Border.Z > 0 && s.Border.W > 0);
        // Opposite borders together may fill the sprite but not exceed it, or the corners would
        // overlap.
        Assert.True(s.Border.X + s.Border.Z <= s.Width && s.Border.Y + s.Border.W <= s.Height);
    }

    [Fact]
    public void Water_strips_tile_edge_to_edge()
    {
        ContentMode.Headless = false;
        var t = SpriteLibrary.Get("bg_lagoon_water_0").Texture;
        int mismatched = 0;
        for (int y = 0; y < t.Height; y++)
        {
            // Strips are laid side by side, so the last column of one touches the first column of
            // the next. Only alpha is compared, which is what shapes the water's outline.
            int left = t.Pixels![(y * t.Width) * 4 + 3], right = t.Pixels[(y * t.Width + t.Width - 1) * 4 + 3];
            // A difference of up to 96 passes as a soft edge, and up to three rows may exceed it
            // where the outline is steep.
            if (Math.Abs(left - right) > 96) mismatched++;
        }

        Assert.True(mismatched <= 3, mismatched + " rows break at the seam");
    }

    /// <summary>
    /// Gives the share of pixels with alpha above 16, so a faint haze does not count as content. It
    /// needs a painted texture, and the cast keeps the division from truncating to 0.
    /// </summary>
    private static float OpaqueFraction(Texture t)
    {
        var px = t.Pixels!;
        int opaque = 0;
        for (int i = 3; i < px.Length; i += 4)
        {
            if (px[i] > 16) opaque++;
        }

        return opaque / (float)(t.Width * t.Height);
    }
}
