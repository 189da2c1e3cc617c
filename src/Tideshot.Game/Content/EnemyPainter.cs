/*
 * Tells which poses a species has and gives each sprite the same 256 by 160 oval, whatever the
 * species, pose or frame.
 */
using SkiaSharp;

namespace Tideshot.Game.Content;

internal static class EnemyPainter
{
    /// <summary>
    /// The shared poses fit any species name, even an unknown one; the extra ones count only for
    /// the species named here.
    /// </summary>
    public static bool IsPose(string species, string pose) =>
        Array.IndexOf(SpriteNames.Poses, pose) >= 0
        || (species == "seashell" && (pose == "open" || pose == "closed"))
        || (species == "blowfish" && pose == "puffed");

    public static SpriteRecipe Recipe(string species, string pose, int frame) => new(256, 160, Stub);

    private static void Stub(SKCanvas c, int w, int h)
    {
        using var path = Art.Oval(w / 2f, h / 2f, w / 2f - 8, h / 2f - 8);
        Art.Toon(c, path, new SKColor(0xF0, 0x70, 0x50), 4f);
    }
}
