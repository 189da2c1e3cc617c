/*
 * Checks that a gun list longer than its popup scrolls by drag without selecting the row under the
 * finger. The constructor replaces the guns of the small catalog with fourteen and enters the
 * loadout.
 */
using System.Numerics;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.Loadout;

public sealed class GunListScrollTests : IDisposable
{
    private readonly LoadoutBed _bed;

    public GunListScrollTests()
    {
        var guns = new GunSOListSO();
        for (int i = 0; i < 14; i++) guns.gunList.Add(LoadoutBed.Gun("gun" + i));
        _bed = new LoadoutBed(LoadoutBed.SmallCatalogs() with { Guns = guns });
        _bed.Start(LoadoutBed.SaveWith(0, 0));
        _bed.EnterLoadout();
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Fourteen_rows_scroll_by_drag_and_a_drag_selects_nothing()
    {
        var list = _bed.GunList;
        list.OpenPopup();
        var scroll = list.contentRoot!;
        Assert.Equal(14, scroll.RowCount);
        Assert.True(scroll.MaxOffset > 0f);

        var at = ScreenFinger.ScreenPointOf(_bed.Row("gun1").Transform);
        _bed.Host.PointerDown(at);
        // The press lands on gun1, so a drag treated as a tap would select it. The click on gun3
        // afterwards shows that rows still react once the list has scrolled.
        _bed.Host.Drag(at + new Vector2(0f, 300f));
        _bed.Host.PointerUp();

        Assert.InRange(scroll.ScrollOffset, 200f, 300f); // the finger's travel less the drag threshold
        Assert.Equal("", list.SelectedGunName);

        _bed.Click(_bed.Row("gun3"));
        Assert.Equal("gun3", list.SelectedGunName);
    }
}
