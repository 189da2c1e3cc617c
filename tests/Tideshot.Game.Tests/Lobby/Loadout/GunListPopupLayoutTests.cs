/*
 * Measures the opened gun list popup against the loadout screen in screen coordinates. Open builds
 * the save, enters the loadout and opens the list by its button; the first test then sorts the
 * screen's graphics by how they lie to the popup's panel, and the second looks for drawn text in
 * the two info blocks.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using Tideshot.Testing.Look;

namespace Tideshot.Game.Tests.Lobby.Loadout;

/// <summary>Where the gun list's popup lies over the loadout screen, and what its side shows before a gun is equipped or picked.</summary>
public sealed class GunListPopupLayoutTests : IDisposable
{
    private readonly LoadoutBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// An empty name means no gun is equipped. Otherwise the gun needs an unlocked record in the
    /// save before the bed starts. The half second of frames lets the popup settle before anything
    /// is measured.
    /// </summary>
    private void Open(string equipped)
    {
        var save = LoadoutBed.SaveWith(0, 0, equipped);
        if (equipped.Length > 0) save.gunMap[equipped] = new GunData { gunId = equipped, unlocked = true, fragments = 20 };
        _bed.Start(save);
        _bed.EnterLoadout();
        _bed.Click(_bed.GunList.openButton!);
        _bed.Host.RunSeconds(0.5f);
    }

    [Fact]
    public void The_popup_covers_each_loadout_panel_whole_and_cuts_neither_the_heading_nor_the_back_button()
    {
        Open("storm");
        var popup = _bed.GunList.popupRoot!;
        var panel = ScreenRects.OnScreen(popup.Panel!);
        var screen = (RectTransform)EngineObject.FindObjectOfType<LoadoutUITransition>()!.Transform;
        // Gathers the graphics that cross the panel's edge, with name and rectangle, so that a
        // failure tells which ones they are.
        var cut = new List<string>();
        int outside = 0, inside = 0;
        foreach (var graphic in screen.GameObject.GetComponentsInChildren<Graphic>())
        {
            // Inactive or fully transparent graphics can't be seen to be cut, and the popup's own
            // graphics would wrongly raise the inside count.
            if (!graphic.GameObject.ActiveInHierarchy || graphic.Color.A <= 0f || graphic.Transform.IsChildOf(popup.Transform)) continue;
            var r = ScreenRects.OnScreen((RectTransform)graphic.Transform);
            // Half a unit of slack keeps a graphic that ends right at the panel's edge from
            // counting as cut through rounding.
            if (ScreenRects.Inside(r, panel, slack: 0.5f)) inside++;
            else if (!ScreenRects.Overlap(r, panel)) outside++;
            else cut.Add(graphic.GameObject.Name + " " + r);
        }

        Assert.Empty(cut);
        // Guards against an empty pass: if the loop met no graphics, the list of cut ones would be
        // empty as well.
        Assert.True(inside > 10 && outside >= 2, "the panels lie under the popup and the header above it");
        Assert.False(ScreenRects.Overlap(ScreenRects.OnScreen((RectTransform)ScreenFinger.ButtonNamed(LoadoutSetup.BACK_BUTTON).Transform), panel));
    }

    /// <summary>
    /// Covers the four combinations of equipped and picked, so both blocks are also checked when
    /// they have no gun to describe.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("storm", "")]
    [InlineData("storm", "harpoon")]
    [InlineData("", "harpoon")]
    public void Both_places_under_the_showcase_show_text_whether_or_not_a_gun_is_equipped_or_picked(string equipped, string picked)
    {
        Open(equipped);
        if (picked.Length > 0) _bed.Click(_bed.Row(picked).slotButton!);
        _bed.Host.RunSeconds(0.3f);
        var list = _bed.GunList;
        // Reads the renderer's draw list, not the text fields, so a text that is set but not drawn
        // inside its block does not count.
        var readings = TextContrast.Measure(_bed.Host.World.Renderer.DrawList);
        foreach (var block in new[] { list.currentInfoRoot!, list.selectedInfoRoot! })
        {
            var area = ScreenRects.OnScreen((RectTransform)block.Transform);
            Assert.Contains(readings, r => !r.Hidden && ScreenRects.Inside(r.Rect, area, slack: 0.5f));
        }
    }
}
