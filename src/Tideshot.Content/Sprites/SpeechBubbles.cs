using System.Numerics;
using SkiaSharp;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Speech bubbles whose tail points down to the left or right, or out to either side. Each tail lies
/// inside one corner of the nine-slice, so it keeps its shape at any bubble size; a guide picks the
/// bubble whose tail points most nearly at what it speaks of.
/// </summary>
public static class SpeechBubbles
{
    private const int HEIGHT = 128;
    private const int DOWN_WIDTH = 160;
    private const int SIDE_WIDTH = 192;

    /// <summary>Where the body ends and the tail's room begins, in sprite pixels (canvas units when drawn).</summary>
    private const int TAIL_ROOM_BELOW = 34;
    private const int TAIL_ROOM_BESIDE = 42;
    private const int MARGIN = 6;

    private static readonly string[] Names = [SpriteNames.SPEECH_BUBBLE, SpriteNames.SPEECH_BUBBLE_DOWN_RIGHT, SpriteNames.SPEECH_BUBBLE_LEFT, SpriteNames.SPEECH_BUBBLE_RIGHT];

    // Base middle to tip of each tail, y up: down-left, down-right, left, right.
    private static readonly Vector2[] Directions =
    [
        Vector2.Normalize(new Vector2(-15f, -34f)), Vector2.Normalize(new Vector2(15f, -34f)),
        Vector2.Normalize(new Vector2(-44f, -18f)), Vector2.Normalize(new Vector2(44f, -18f)),
    ];

    /// <summary>The bubble whose tail points most nearly along <paramref name="towardTarget"/> (y up).</summary>
    public static string Toward(Vector2 towardTarget)
    {
        if (towardTarget.LengthSquared() <= 0f) return Names[0];
        var d = Vector2.Normalize(towardTarget);
        int best = 0;
        for (int i = 1; i < Names.Length; i++)
            if (Vector2.Dot(Directions[i], d) > Vector2.Dot(Directions[best], d) + 1e-4f) best = i;
        return Names[best];
    }

    /// <summary>The unit direction (y up) the named bubble's tail points along; zero for a name that is no bubble.</summary>
    public static Vector2 TailDirection(string name)
    {
        int i = Array.IndexOf(Names, name);
        return i < 0 ? Vector2.Zero : Directions[i];
    }

    /// <summary>
    /// How far the bubble's body lies inside its rect on each side (left, bottom, right, top), so a label
    /// can be centred on the body rather than on the body and the tail's room together.
    /// </summary>
    public static Vector4 BodyInsets(string name) => Array.IndexOf(Names, name) switch
    {
        2 => new Vector4(TAIL_ROOM_BESIDE, TAIL_ROOM_BELOW, MARGIN, MARGIN),
        3 => new Vector4(MARGIN, TAIL_ROOM_BELOW, TAIL_ROOM_BESIDE, MARGIN),
        _ => new Vector4(MARGIN, TAIL_ROOM_BELOW, MARGIN, MARGIN),
    };

    internal static void Register(Dictionary<string, SpriteRecipe> table)
    {
        table[Names[0]] = new SpriteRecipe(DOWN_WIDTH, HEIGHT, (c, w, h) => Paint(c, w, h, 0), border: new(44, 56, 40, 40));
        table[Names[1]] = new SpriteRecipe(DOWN_WIDTH, HEIGHT, (c, w, h) => Paint(c, w, h, 1), border: new(40, 56, 44, 40));
        table[Names[2]] = new SpriteRecipe(SIDE_WIDTH, HEIGHT, (c, w, h) => Paint(c, w, h, 2), border: new(74, 56, 44, 40));
        table[Names[3]] = new SpriteRecipe(SIDE_WIDTH, HEIGHT, (c, w, h) => Paint(c, w, h, 3), border: new(44, 56, 74, 40));
    }

    /// <summary>The right-pointing shapes are painted mirrored from the left-pointing ones.</summary>
    private static void Paint(SKCanvas c, int w, int h, int variant)
    {
        bool side = variant >= 2;
        bool mirrored = variant == 1 || variant == 3;
        if (mirrored)
        {
            c.Save();
            c.Scale(-1f, 1f, w / 2f, 0f);
        }

        float bodyLeft = side ? TAIL_ROOM_BESIDE : MARGIN;
        float bodyRight = w - MARGIN;
        float bodyBottom = h - TAIL_ROOM_BELOW;
        using var body = Art.RoundRect(bodyLeft, MARGIN, bodyRight - bodyLeft, bodyBottom - MARGIN, 28);
        // Inside the bottom-left corner cell (or, for a side tail, the lower part of the left cell).
        using var tail = side
            ? Art.Polygon(new SKPoint(bodyLeft + 10, h - 56), new SKPoint(6, h - 28), new SKPoint(bodyLeft + 10, h - 36))
            : Art.Polygon(new SKPoint(14, bodyBottom - 6), new SKPoint(12, h - 6), new SKPoint(40, bodyBottom - 6));
        using var all = body.Op(tail, SKPathOp.Union);
        Art.Shadow(c, all, 4, 3);
        Art.Fill(c, all, SKColors.White);
        Art.Outline(c, all, new SKColor(0x3B, 0x4A, 0x78), 5);
        if (mirrored) c.Restore();
    }
}
