/*
 * Turns a species, pose and frame into a sprite recipe whose callback runs Paint. Paint derives
 * mood and wiggle, sets a whole-body transform for the pose, hands over to EnemyFish or
 * EnemyCritters, then undoes the transform before adding the hit flash or jump droplets. Species
 * painters therefore draw upright and need not know about tilting or flipping.
 */
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// The sea creatures. Every species faces left (towards the bus); the pose picks the expression and a
/// whole-body treatment (lunge, leap, squash and flash, belly-up and faded), the frame a tail wiggle.
/// </summary>
internal static class EnemyPainter
{
    /// <summary>
    /// Accepts the shared poses for any species string, and the extra ones only for the species
    /// that draws them.
    /// </summary>
    public static bool IsPose(string species, string pose) =>
        Array.IndexOf(SpriteNames.Poses, pose) >= 0
        || (species == "seashell" && (pose == "open" || pose == "closed"))
        || (species == "blowfish" && pose == "puffed");

    /// <summary>
    /// Nothing is validated here: an unknown species gets the 256 by 160 default, which "fish" also
    /// uses, and Paint then draws no creature.
    /// </summary>
    public static SpriteRecipe Recipe(string species, string pose, int frame)
    {
        var (w, h) = Size(species);
        return new SpriteRecipe(w, h, (c, cw, ch) => Paint(c, cw, ch, species, pose, frame));
    }

    private static (int W, int H) Size(string species) => species switch
    {
        "flyingfish" => (288, 192),
        "loach" => (320, 128),
        "marlin" => (384, 192),
        "octopus" => (256, 256),
        "seashell" => (224, 192),
        "anchovy" => (192, 96),
        "blowfish" => (224, 224),
        _ => (256, 160),
    };

    private static void Paint(SKCanvas c, int w, int h, string species, string pose, int frame)
    {
        var mood = pose switch
        {
            "attack" or "puffed" => EnemyMood.Angry,
            "hit" => EnemyMood.Hurt,
            "dead" => EnemyMood.Dead,
            _ => EnemyMood.Normal,
        };
        // Frames 0, 1, 2, 3 give 0, 1, 0, -1 (within rounding), so the motion loops every four
        // frames.
        float wiggle = MathF.Sin(frame * MathF.PI / 2f);
        float cx = w / 2f, cy = h / 2f;
        c.Save();
        int layer = 0;
        using var faded = new SKPaint { ColorFilter = Desaturate() };
        switch (pose)
        {
            case "attack":
                c.RotateDegrees(-10, cx, cy);
                c.Scale(0.92f, 0.92f, cx, cy);
                break;
            case "jump":
                // Nose up and drawn out, as if leaving the water; the round ones tilt less, so they stay inside.
                c.RotateDegrees(species is "octopus" or "seashell" or "blowfish" ? 6 : 14, cx, cy);
                c.Scale(0.9f, 0.8f, cx, cy);
                c.Translate(0, -h * 0.04f);
                break;
            case "hit":
                // The two scales multiply to about 0.95 by 0.81: a squash, then a shrink to leave
                // room at the edges.
                c.Scale(1.06f, 0.9f, cx, cy);
                c.Scale(0.9f, 0.9f, cx, cy);
                break;
            case "dead":
                // The negative vertical scale flips the creature belly-up about the canvas centre.
                c.Scale(0.9f, -0.9f, cx, cy);
                // The layer collects the whole creature so the colour filter applies once to the
                // result. SaveLayer returns the count from before it, which RestoreToCount needs
                // to pop just this layer, leaving the outer Save for Restore.
                layer = c.SaveLayer(faded);
                break;
            default:
                c.Scale(0.94f, 0.94f, cx, cy);
                c.Translate(0, wiggle * h * 0.02f);
                break;
        }

        switch (species)
        {
            case "fish": EnemyFish.Fish(c, w, h, mood, wiggle); break;
            case "flyingfish": EnemyFish.FlyingFish(c, w, h, mood, wiggle); break;
            case "loach": EnemyFish.Loach(c, w, h, mood, wiggle); break;
            case "marlin": EnemyFish.Marlin(c, w, h, mood, wiggle); break;
            case "anchovy": EnemyFish.Anchovy(c, w, h, mood, wiggle); break;
            case "octopus": EnemyCritters.Octopus(c, w, h, mood, wiggle); break;
            case "seashell": EnemyCritters.Seashell(c, w, h, mood, pose); break;
            case "blowfish": EnemyCritters.Blowfish(c, w, h, mood, pose == "puffed", wiggle); break;
        }

        if (pose == "dead") c.RestoreToCount(layer);
        c.Restore();
        // Runs after Restore so the rectangle covers the full, untransformed canvas.
        if (pose == "hit") Flash(c, w, h);
        if (pose == "jump") Droplets(c, w, h, frame);
    }

    /// <summary>A few drops shaken off the tail (the right, away from the bus), falling further each frame.</summary>
    private static void Droplets(SKCanvas c, int w, int h, int frame)
    {
        var water = new SKColor(0x8E, 0xDC, 0xFF);
        // Higher drops fall faster through the factor below: at height 160, frame 1 moves the
        // first by 4.8 pixels and the third by 7.7.
        float fall = frame * h * 0.03f;
        float r = MathF.Max(4f, h * 0.035f);
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.72f + i * 0.08f);
            float y = h * (0.8f - i * 0.1f) + fall * (1f + i * 0.3f);
            using var drop = new SKPath();
            drop.MoveTo(x, y - r * 2.2f);
            drop.QuadTo(x + r, y - r * 0.4f, x + r, y);
            // Sweeps from the right side through the bottom to the left, forming the drop's round
            // base.
            drop.ArcTo(new SKRect(x - r, y - r, x + r, y + r), 0, 180, false);
            drop.QuadTo(x - r, y - r * 0.4f, x, y - r * 2.2f);
            drop.Close();
            Art.Toon(c, drop, water, 2.5f, shadow: false);
        }
    }

    /// <summary>A white flash over the drawn pixels only, so the hit pose blinks without a box around it.</summary>
    private static void Flash(SKCanvas c, int w, int h)
    {
        using var p = new SKPaint { Color = new SKColor(255, 255, 255, 110), BlendMode = SKBlendMode.SrcATop };
        c.DrawRect(0, 0, w, h, p);
    }

    private static SKColorFilter Desaturate()
    {
        const float s = 0.35f;
        // Luminance weights scaled by 1 - s, so a colour row sums to 1 and greys stay unchanged.
        // Pure red 255 becomes about 124, 35, 35. The last row keeps alpha as it is.
        float r = 0.2126f * (1 - s), g = 0.7152f * (1 - s), b = 0.0722f * (1 - s);
        return SKColorFilter.CreateColorMatrix(
        [
            r + s, g, b, 0, 0,
            r, g + s, b, 0, 0,
            r, g, b + s, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
