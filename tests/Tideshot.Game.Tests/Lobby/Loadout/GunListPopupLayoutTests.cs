using System.Numerics;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using Tideshot.Testing.Look;

namespace Tideshot.Game.Tests.Lobby.Loadout;

/// <summary>Where the gun list's popup lies over the loadout screen, and what its side shows before a gun is equipped or picked.</summary>
public sealed class GunListPopupLayoutTests : IDisposable
{
    private readonly LoadoutBed _bed = new();

    public void Dispose() => _bed.Dispose();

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
        var panel = ScreenRect(popup.Panel!);
        var screen = (RectTransform)EngineObject.FindObjectOfType<LoadoutUITransition>()!.Transform;
        var cut = new List<string>();
        int outside = 0, inside = 0;
        foreach (var graphic in screen.GameObject.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || graphic.Color.A <= 0f || graphic.Transform.IsChildOf(popup.Transform)) continue;
            var r = ScreenRect((RectTransform)graphic.Transform);
            if (Inside(r, panel)) inside++;
            else if (Apart(r, panel)) outside++;
            else cut.Add(graphic.GameObject.Name + " " + r);
        }

        Assert.Empty(cut);
        Assert.True(inside > 10 && outside >= 2, "the panels lie under the popup and the header above it");
        Assert.True(Apart(ScreenRect((RectTransform)ScreenFinger.ButtonNamed(LoadoutSetup.BACK_BUTTON).Transform), panel));
    }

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
        var readings = TextContrast.Measure(_bed.Host.World.Renderer.DrawList);
        foreach (var block in new[] { list.currentInfoRoot!, list.selectedInfoRoot! })
        {
            var area = ScreenRect((RectTransform)block.Transform);
            Assert.Contains(readings, r => !r.Hidden && Inside(r.Rect, area));
        }
    }

    private static bool Inside(Rect r, Rect outer) =>
        r.XMin >= outer.XMin - 0.5f && r.XMax <= outer.XMax + 0.5f && r.YMin >= outer.YMin - 0.5f && r.YMax <= outer.YMax + 0.5f;

    private static bool Apart(Rect a, Rect b) => a.XMax <= b.XMin || b.XMax <= a.XMin || a.YMax <= b.YMin || b.YMax <= a.YMin;

    /// <summary>The rect as drawn, in window pixels.</summary>
    private static Rect ScreenRect(RectTransform rt)
    {
        var canvas = rt.GameObject.GetComponentInParent<Canvas>()!;
        var local = rt.Rect;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in new[] { local.Min, local.Max, new Vector2(local.XMin, local.YMax), new Vector2(local.XMax, local.YMin) })
        {
            var inCanvas = canvas.Transform.InverseTransformPoint(rt.TransformPoint(new Vector3(corner, 0f)));
            var p = canvas.CanvasToScreenPoint(new Vector2(inCanvas.X, inCanvas.Y));
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
