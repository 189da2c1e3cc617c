/*
 * Draws enemy sprites onto one PNG sheet for viewing by eye, a column per species and a row per
 * pose; it asserts nothing.
 */
using SkiaSharp;
using Tideshot.Content;
using Tideshot.Content.Sprites;

namespace Tideshot.Game.Tests;

public sealed class TmpSpritePng
{
    [Fact]
    public void Png()
    {
        ContentMode.Headless = false;
        // Eight columns of 400 and four rows of 270 make 3200 by 1080 pixels.
        int W = 8 * 400, H = 4 * 270;
        using var sheet = new SKBitmap(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(40, 80, 120));
        string[] poses = { "idle", "attack", "jump", "dead" };
        for (int si = 0; si < SpriteNames.Species.Length; si++)
            for (int pi = 0; pi < poses.Length; pi++)
            {
                var tex = SpriteLibrary.Get(SpriteNames.EnemyFrame(SpriteNames.Species[si], poses[pi], 1)).Texture;
                // The bitmap takes four bytes per pixel in RGBA order with straight alpha, so the
                // texture's bytes can be copied in without conversion.
                using var bmp = new SKBitmap(new SKImageInfo(tex.Width, tex.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                System.Runtime.InteropServices.Marshal.Copy(tex.Pixels!, 0, bmp.GetPixels(), tex.Pixels!.Length);
                canvas.DrawBitmap(bmp, si * 400, pi * 270);
            }
        canvas.Flush();
        using var img = SKImage.FromBitmap(sheet);
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes("/tmp/spritecheck/sheet.png", data.ToArray());
    }
}
