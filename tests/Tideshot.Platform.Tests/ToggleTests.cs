/*
 * Tests that a toggle keeps its value, its icon sprite and its change notifications in step.
 * Values arrive by simulated click, by the IsOn setter and by SetIsOnWithoutNotify, which must
 * redraw without calling listeners. The last test builds the toggle by hand to cover parts
 * attached after the value is set.
 */
using System.Numerics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Platform.Tests.UITestKit;

namespace Tideshot.Platform.Tests;

public class ToggleTests
{
    /// <summary>
    /// Shared by all tests and compared by reference, so Assert.Same tells exactly which look is
    /// shown.
    /// </summary>
    private static readonly Sprite OnLook = new("on", new Texture("on", 4, 4));
    private static readonly Sprite OffLook = new("off", new Texture("off", 4, 4));

    [Fact]
    public void A_click_flips_the_value_shows_its_sprite_and_notifies_once_per_change()
    {
        using var host = new HeadlessHost();
        host.SetScreen(1920, 1080);
        var canvas = Canvas();
        var toggle = UIFactory.Toggle("Toggle", canvas, Vector2.Zero, new Vector2(200, 100), OnLook, OffLook);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.Same(OffLook, toggle.Icon!.Sprite);

        host.Click(Screen(canvas, Vector2.Zero));
        Assert.True(toggle.IsOn);
        Assert.Same(OnLook, toggle.Icon.Sprite);
        host.Click(Screen(canvas, Vector2.Zero));
        // The second click already turned it off, so this assignment changes nothing and must add
        // no third entry to seen.
        toggle.IsOn = false;
        Assert.Equal(new[] { true, false }, seen);

        // With interaction off, the same click must leave both the value and the listener count
        // alone.
        toggle.Interactable = false;
        host.Click(Screen(canvas, Vector2.Zero));
        Assert.False(toggle.IsOn);
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Set_without_notify_redraws_but_tells_no_one(bool start, bool value)
    {
        using var host = new HeadlessHost();
        var toggle = UIFactory.Toggle("Toggle", Canvas(), Vector2.Zero, new Vector2(200, 100), OnLook, OffLook);
        toggle.SetIsOnWithoutNotify(start);
        int calls = 0;
        toggle.OnValueChanged.AddListener(_ => calls++);

        // Where start equals value, there is no change to apply, yet the icon must still show the
        // right sprite.
        toggle.SetIsOnWithoutNotify(value);
        Assert.Equal(value, toggle.IsOn);
        Assert.Same(value ? OnLook : OffLook, toggle.Icon!.Sprite);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Sprites_attached_after_the_value_show_it_at_once()
    {
        using var host = new HeadlessHost();
        var rect = Node("Toggle", Canvas(), Vector2.Zero, new Vector2(100, 100));
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(true);
        toggle.Icon = rect.GameObject.AddComponent<Image>();
        // The toggle is already on but has no sprites yet, so the new icon stays empty.
        Assert.Null(toggle.Icon.Sprite);
        // Assigned while the toggle is on, so this look must not remain on the icon once OnSprite
        // is set.
        toggle.OffSprite = OffLook;
        toggle.OnSprite = OnLook;
        Assert.Same(OnLook, toggle.Icon.Sprite);
    }
}
