/*
 * Writes sprite packs to a temporary folder, opens them again and checks whether SpriteLibrary
 * takes its pixels from the pack or paints them from a recipe. A test writes first, opens with the
 * stamp it expects, then hands the result to UsePack before it asks for a sprite.
 * ContentMode.Headless, the library and the log sinks are shared by the whole process, so the
 * constructor sets them up and Dispose puts them back around each test case.
 */
using Tideshot.Content;
using Tideshot.Content.Sprites;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests;

public sealed class SpritePackTests : IDisposable
{
    private const string STAMP = "build 1";
    private const string NAME = "button_green";
    private const int W = 192, H = 96;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the value from before the
    /// test changed it.
    /// </summary>
    private readonly bool _headlessWas = ContentMode.Headless;
    private readonly CaptureLogSink _log = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("sprite-pack-").FullName;

    public SpritePackTests()
    {
        ContentMode.Headless = false;
        // Resetting before and after keeps a pack or a drawn sprite from carrying over into
        // another test.
        SpriteLibrary.Reset();
        Log.AddSink(_log);
    }

    private string PackPath => Path.Combine(_folder, SpritePack.FILE_NAME);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        SpriteLibrary.Reset();
        ContentMode.Headless = _headlessWas;
        // Comes after the library reset, because the library may have been given a pack that lives
        // in this folder.
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_written_pack_reads_back_what_the_library_paints_and_skips_names_without_a_recipe()
    {
        // Five names give two entries: the repeated name is stored once, and the unknown and empty
        // names are skipped.
        int count = SpritePack.Write(PackPath, STAMP, [NAME, "no_such_sprite", NAME, "coin", ""]);

        Assert.Equal(2, count);
        using var pack = SpritePack.Open(PackPath, STAMP);
        Assert.NotNull(pack);
        Assert.Equal(2, pack.Count);
        Assert.Equal(SpriteLibrary.Get(NAME).Texture.Pixels, pack.TryRead(NAME, W, H));
        // TryRead is told the size the caller expects, and coin is 96 by 96, unlike the button.
        Assert.Equal(SpriteLibrary.Get("coin").Texture.Pixels, pack.TryRead("coin", 96, 96));
        Assert.Null(pack.TryRead("no_such_sprite", 8, 8));
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_library_draws_what_the_pack_holds_and_paints_what_it_lacks()
    {
        // A flat fill of 77 differs from the painted button, so finding it proves that the pixels
        // came from the pack.
        var marked = Enumerable.Repeat((byte)77, W * H * 4).ToArray();
        SpritePack.Write(PackPath, STAMP, [new SpritePack.PackEntry(NAME, W, H, () => marked)]);
        // Painted before the pack is in use, which gives an independent picture for a sprite the
        // pack lacks.
        var painted = SpriteLibrary.Render(RecipeOf("coin"));

        SpriteLibrary.UsePack(SpritePack.Open(PackPath, STAMP));

        Assert.Equal(marked, SpriteLibrary.Get(NAME).Texture.Pixels);
        Assert.Equal(painted, SpriteLibrary.Get("coin").Texture.Pixels);
    }

    [Fact]
    public void A_pack_from_another_build_or_none_at_all_is_passed_over_quietly()
    {
        // No file exists yet: Open returns null and does not throw.
        Assert.Null(SpritePack.Open(PackPath, STAMP));
        SpritePack.Write(PackPath, "build 0", [NAME]);

        Assert.Null(SpritePack.Open(PackPath, STAMP));
        Assert.Equal(0, _log.Count(LogLevel.Warning));
        Assert.True(_log.ContainsFragment(LogLevel.Info, "painted by another build"));
    }

    /// <summary>How a pack file can come to harm: every one is logged once and nothing is drawn from it.</summary>
    public static TheoryData<string> Damage => new() { "magic", "header cut", "pixels cut", "pixels garbled", "count" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_pack_is_logged_and_its_sprites_are_painted(string damage)
    {
        SpritePack.Write(PackPath, STAMP, [NAME]);
        var bytes = File.ReadAllBytes(PackPath);
        int pixelsAt = PixelsStart(bytes);
        switch (damage)
        {
            // Flips the bits of one byte inside the eight-byte magic.
            case "magic": bytes[4] ^= 0xFF; break;
            // Ends the file before the pixels begin.
            case "header cut": bytes = bytes[..(pixelsAt / 2)]; break;
            // Leaves the header whole but only ten bytes of pixel data.
            case "pixels cut": bytes = bytes[..(pixelsAt + 10)]; break;
            // The header still reads correctly, so this harm can only show once the pixels are
            // read.
            case "pixels garbled": Array.Fill(bytes, (byte)0xFF, pixelsAt, bytes.Length - pixelsAt); break;
            // The count follows the stamp and its length byte: 12 + 1 + 7 puts it at offset 20.
            case "count": bytes[HEADER_START + 1 + STAMP.Length] = 0x7F; break;
        }
        File.WriteAllBytes(PackPath, bytes);

        // Damage may be found on opening or only on reading. UsePack takes the result either way,
        // and the sprite must still be drawn.
        SpriteLibrary.UsePack(SpritePack.Open(PackPath, STAMP));
        var pixels = SpriteLibrary.Get(NAME).Texture.Pixels;

        Assert.Equal(SpriteLibrary.Render(RecipeOf(NAME)), pixels);
        Assert.Equal(1, _log.Count(LogLevel.Warning));
        Assert.True(_log.ContainsFragment(LogLevel.Warning, "SpritePack: " + PackPath));
    }

    [Fact]
    public void A_sprite_the_game_now_makes_at_another_size_is_painted_not_stretched()
    {
        // The entry is valid in itself, 96 by 96 with matching pixel data, but the game's button
        // is 192 wide.
        SpritePack.Write(PackPath, STAMP, [new SpritePack.PackEntry(NAME, W / 2, H, () => new byte[W / 2 * H * 4])]);
        SpriteLibrary.UsePack(SpritePack.Open(PackPath, STAMP));

        Assert.Equal(SpriteLibrary.Render(RecipeOf(NAME)), SpriteLibrary.Get(NAME).Texture.Pixels);
        Assert.True(_log.ContainsFragment(LogLevel.Warning, "96x96 in the pack but 192x96 in the game"));
    }

    private static SpriteRecipe RecipeOf(string name)
    {
        Assert.True(SpriteRecipes.TryResolve(name, out var recipe));
        return recipe;
    }

    // The magic, then the header's length, then the header (the stamp with a one-byte length first, the count, ...).
    private const int HEADER_START = 8 + 4;

    /// <summary>
    /// The header's length is the int after the eight magic bytes, so a length of 40 puts the first
    /// pixel byte at 12 + 40 = 52.
    /// </summary>
    private static int PixelsStart(byte[] pack) => HEADER_START + BitConverter.ToInt32(pack, 8);
}
