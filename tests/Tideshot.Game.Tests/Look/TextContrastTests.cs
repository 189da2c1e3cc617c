using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Testing.Look;

namespace Tideshot.Game.Tests.Look;

/// <summary>The measure itself, on hand-made draw lists: what a text is drawn over, in draw order, through textures and clips.</summary>
public sealed class TextContrastTests
{
    private static readonly Color Navy = new(0.13f, 0.2f, 0.33f, 1f);

    private static LabelContrast Only(DrawList list) => Assert.Single(TextContrast.Measure(list));

    [Fact]
    public void A_text_is_measured_against_what_was_drawn_before_it_and_not_against_what_comes_after()
    {
        var list = new DrawList { Width = 200, Height = 100, ClearColor = Color.Black };
        list.AddRect(new Rect(0, 0, 200, 100), Color.White);
        list.AddText("HELLO", new Rect(0, 0, 200, 100), 30f, Navy, TextAlign.Center);
        // A label drawn after it, over the same pixels, is not its background.
        list.AddText("WORLD", new Rect(0, 0, 200, 100), 30f, Color.White, TextAlign.Center);
        var r = TextContrast.Measure(list);

        Assert.InRange(r[0].Ratio, 11f, 13f);
        Assert.InRange(r[1].Ratio, 0.99f, 1.01f);
        Assert.False(r[0].Hidden);
    }

    [Fact]
    public void White_on_a_textured_sky_fails_and_a_later_veil_hides_the_label_instead()
    {
        // A light sky-blue texture, stretched: its texels reach the pixels through the bilinear sample.
        var sky = new Texture("sky", 2, 2, [0x6F, 0xC6, 0xF2, 255, 0x6F, 0xC6, 0xF2, 255, 0x6F, 0xC6, 0xF2, 255, 0x6F, 0xC6, 0xF2, 255]);
        var list = new DrawList { Width = 200, Height = 100, ClearColor = Color.Black };
        list.AddRect(new Rect(0, 0, 200, 100), Color.White, sky);
        list.AddText("0:05", new Rect(50, 30, 100, 40), 30f, Color.White, TextAlign.Center);
        var open = Only(list);
        Assert.InRange(open.Ratio, 1.8f, 2.2f);
        Assert.False(open.Hidden);

        list.AddRect(new Rect(0, 0, 200, 100), new Color(0f, 0f, 0f, 0.6f));
        Assert.True(Only(list).Hidden);
    }

    [Theory]
    // A panel blinking at its low, a fade half done, a label at full strength.
    [InlineData(0.12f, 0f, true)]
    [InlineData(0.45f, 0f, true)]
    [InlineData(1f, 0f, false)]
    // A filled count whose unfilled part is faint by design: its fill stands at full strength.
    [InlineData(0.3f, 0.5f, false)]
    public void A_label_drawn_at_a_small_share_of_its_opacity_is_faded_and_not_one_to_read_now(float alpha, float fill, bool faded)
    {
        var list = new DrawList { Width = 200, Height = 100, ClearColor = Navy };
        list.AddText("10", new Rect(50, 30, 100, 40), 30f, new Color(1f, 1f, 1f, alpha), TextAlign.Center, fillAmount: fill, fillColor: Color.White);
        var r = Only(list);
        Assert.Equal(faded, r.Faded);
        Assert.False(r.Hidden);
    }

    [Fact]
    public void Only_the_part_of_a_label_not_drawn_over_counts_and_a_clip_cuts_its_rectangle()
    {
        var list = new DrawList { Width = 200, Height = 100, ClearColor = Color.White };
        list.AddRect(new Rect(0, 0, 100, 100), Color.Black);
        list.AddText("READ ME NOW", new Rect(0, 40, 200, 20), 20f, Color.White, TextAlign.Center);
        // Something drawn later covers the label's light half; the dark half alone is what shows.
        list.AddRect(new Rect(100, 0, 100, 100), Color.Black);
        var r = Only(list);
        Assert.InRange(r.Covered, 0.4f, 0.6f);
        Assert.InRange(r.Ratio, 20f, 21.01f);

        var clipped = new DrawList { Width = 200, Height = 100, ClearColor = Color.White };
        clipped.AddRect(new Rect(0, 0, 100, 100), Color.Black);
        clipped.Clip = new Rect(0, 0, 100, 100);
        clipped.AddText("READ ME NOW", new Rect(0, 40, 200, 20), 20f, Color.White, TextAlign.Center);
        var c = Only(clipped);
        Assert.True(c.Rect.XMax <= 100f);
        Assert.InRange(c.Ratio, 20f, 21.01f);
    }
}
