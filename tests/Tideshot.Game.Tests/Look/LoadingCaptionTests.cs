/*
 * Checks that the loading caption and the loading picture agree on one band of the screen. The
 * game is first run to the fully shown loading screen, where the label's corners must fall inside
 * the zone that ScreenArt names. The picture's pixels in that same zone are then scanned row by
 * row for bubbles.
 */
using System.Numerics;
using Tideshot.Content;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Tests.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Look;

public sealed class LoadingCaptionTests
{
    [Fact]
    public void The_loading_caption_lies_in_the_band_the_picture_keeps_free_of_bubbles()
    {
        using var bed = new GameBed();
        bed.Host.SetScreen(1280, 720);
        bed.Boot();
        bed.Host.Step();
        bed.Press("PlayButton");
        bed.Host.RunUntil(() => bed.OverlayGroup.Alpha >= 1f, 120, "the loading screen");
        var label = EngineObject.FindObjectsOfType<Text>().Find(t => t.Name == LoadingSetup.LOADING_LABEL)!;
        var zone = ScreenArt.LoadingCaptionZone;
        var rt = label.RectTransform!;
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        foreach (var corner in new[] { rt.Rect.Min, rt.Rect.Max })
        {
            var local = canvas.Transform.InverseTransformPoint(rt.TransformPoint(new Vector3(corner, 0f)));
            // Dividing by the window's size turns pixels into shares from 0 to 1, the units of the
            // zone.
            var p = canvas.CanvasToScreenPoint(new Vector2(local.X, local.Y)) / new Vector2(1280f, 720f);
            Assert.InRange(p.X, zone.XMin, zone.XMax);
            Assert.InRange(p.Y, zone.YMin, zone.YMax);
        }

        // A bubble's ring brightens the sea far more than the light rays do, even where two rays cross: no row of the band has one.
        ContentMode.Headless = false;
        // The headless switch is static, so it is put back even when an assertion throws;
        // otherwise later tests would run with it off.
        try
        {
            var t = SpriteLibrary.Get(SpriteNames.LOADING_BG).Texture;
            var px = t.Pixels!;
            int x0 = (int)(zone.XMin * t.Width), x1 = (int)(zone.XMax * t.Width);
            // Pixel rows run opposite to the zone's Y. A zone from 0.1 to 0.2 on a height of 720
            // would give rows 576 to 648.
            int y0 = (int)((1f - zone.YMax) * t.Height), y1 = (int)((1f - zone.YMin) * t.Height);
            for (int y = y0; y < y1; y++)
            {
                int lo = 255, hi = 0;
                for (int x = x0; x < x1; x++)
                {
                    int i = (y * t.Width + x) * 4;
                    int v = Math.Max(px[i], Math.Max(px[i + 1], px[i + 2]));
                    lo = Math.Min(lo, v);
                    hi = Math.Max(hi, v);
                }
                Assert.True(hi - lo < 40, "row " + y + " of the caption's band has a bubble (" + lo + ".." + hi + ")");
            }
        }
        finally
        {
            ContentMode.Headless = true;
        }
    }
}
