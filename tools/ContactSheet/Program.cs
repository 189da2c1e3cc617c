/*
 * Paints the game's sprites and lays them out with their names in a grid, saved as one PNG for
 * looking over. It gathers the fixed names and a set of generated ones, filters them by prefix,
 * fetches the sprites and draws them cell by cell. Both painting stages are timed and printed.
 */
using SkiaSharp;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tideshot.Content.Sprites;

// Arguments: optional comma-separated name prefixes, optional cell size in pixels. Writes /tmp/contact.png.
string[] prefixes = args.Length > 0 && args[0].Length > 0 ? args[0].Split(',') : [];
// To set the size without filtering, pass an empty first argument. Text that is not a whole number
// throws.
int cell = args.Length > 1 ? int.Parse(args[1]) : 150;
const int COLS = 14;

var clock = Stopwatch.StartNew();
SpriteLibrary.Warm();
Console.WriteLine($"painted {SpriteLibrary.KnownNames.Count} fixed sprites in {clock.ElapsedMilliseconds} ms");

var names = new List<string>(SpriteLibrary.KnownNames);
foreach (var id in new[] { "basic", "harpoon", "ak", "legend01", "x" }) names.Add("gun_" + id);
foreach (var key in new[] { "wood", "silver", "gold", "crystal", "ruby", "mystery" })
{
    names.Add(SpriteNames.ChestClosed(key));
    names.Add(SpriteNames.ChestOpen(key));
}

for (int i = 1; i <= 6; i++) names.Add(SpriteNames.StageIcon(i));
foreach (var theme in new[] { "coral", "lagoon", "sunset", "storm", "deep", "ice", "other" })
{
    names.Add(SpriteNames.Backdrop(theme));
    foreach (var layer in SpriteNames.BackgroundLayers)
    {
        for (int n = 0; n < 3; n++) names.Add(SpriteNames.BackgroundLayer(theme, layer, n));
    }
}

// A name stays if it starts with any one of the prefixes, and case matters: "gun_" keeps only the
// gun entries.
if (prefixes.Length > 0) names = names.FindAll(n => Array.Exists(prefixes, p => n.StartsWith(p, StringComparison.Ordinal)));
clock.Restart();
var sprites = names.ConvertAll(SpriteLibrary.Get);
Console.WriteLine($"painted {names.Count} sheet entries in {clock.ElapsedMilliseconds} ms");

// Rounds up, so 14 sprites need one row and 15 need two.
int rows = (sprites.Count + COLS - 1) / COLS;
// Each row has 14 extra pixels for the caption. At least one row is kept, because a bitmap needs
// some height even when the filter matches nothing.
using var sheet = new SKBitmap(COLS * cell, Math.Max(1, rows) * (cell + 14));
using var canvas = new SKCanvas(sheet);
canvas.Clear(new SKColor(200, 200, 205));
using var check = new SKPaint { Color = new SKColor(170, 170, 180) };
using var font = new SKFont(SKTypeface.Default, 10);
using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
for (int i = 0; i < sprites.Count; i++)
{
    var texture = sprites[i].Texture;
    int x = (i % COLS) * cell, y = (i / COLS) * (cell + 14);
    for (int yy = 0; yy < cell; yy += 10)
    {
        for (int xx = 0; xx < cell; xx += 10)
        {
            // Fills every other 10-pixel square, so transparent parts of a sprite can be told from
            // painted ones.
            if ((xx + yy) / 10 % 2 == 0) canvas.DrawRect(x + xx, y + yy, 10, 10, check);
        }
    }

    // Drawn before the pixel check, so a sprite without pixels still shows its name on an empty
    // cell.
    canvas.DrawText(sprites[i].Name, x + 2, y + cell + 11, font, ink);
    if (texture.Pixels is null) continue;
    using var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    // Copies the whole array into the bitmap's memory with no size check, so Pixels must fit width
    // times height at 4 bytes each.
    Marshal.Copy(texture.Pixels, 0, bitmap.GetPixels(), texture.Pixels.Length);
    using var image = SKImage.FromBitmap(bitmap);
    // The smaller ratio keeps the proportions and a margin of 2 pixels. In a 150 cell, a 64 by 32
    // texture is enlarged to 146 by 73 and centred.
    float scale = Math.Min((cell - 4f) / texture.Width, (cell - 4f) / texture.Height);
    float w = texture.Width * scale, h = texture.Height * scale;
    canvas.DrawImage(image, new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}

using var png = sheet.Encode(SKEncodedImageFormat.Png, 90);
File.WriteAllBytes("/tmp/contact.png", png.ToArray());
Console.WriteLine($"{sprites.Count} sprites on a {sheet.Width}x{sheet.Height} sheet: /tmp/contact.png");
