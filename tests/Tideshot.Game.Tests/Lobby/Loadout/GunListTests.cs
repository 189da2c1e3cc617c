/*
 * Checks the gun list of the loadout screen: when its rows are made, and how selecting, equipping
 * and unequipping change the view, the stats and the save. Most tests go through OpenList with a
 * save from SaveWithGuns, then tap rows found by gun name. A tap only selects; the row's equip and
 * unequip buttons change the equipped gun. ReadBack reads the written save, so it shows what was
 * stored, whereas _bed.Data is the state in memory.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Lobby.Loadout;

public sealed class GunListTests : IDisposable
{
    /// <summary>
    /// Counted after an action to tell its outcome: a refused equip must leave this count at 0.
    /// </summary>
    private const string EQUIP_CUE = "sfx_chest_start";
    private const string UNEQUIP_CUE = "sfx_button_fail";

    private readonly LoadoutBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Three different records: harpoon above the cap of 20, coral locked and part filled, storm
    /// exactly full. The catalog's "plain" gun gets none, so a test can see its record being
    /// created.
    /// </summary>
    private static SaveDataV1 SaveWithGuns(string equipped = "")
    {
        var d = LoadoutBed.SaveWith(0, 0, equipped);
        d.gunMap["harpoon"] = new GunData { gunId = "harpoon", unlocked = true, fragments = 25 };
        d.gunMap["coral"] = new GunData { gunId = "coral", unlocked = false, fragments = 12 };
        d.gunMap["storm"] = new GunData { gunId = "storm", unlocked = true, fragments = 20 };
        return d;
    }

    /// <summary>
    /// The order matters: the bed must have started and be in the loadout before the button can be
    /// clicked, and that click is what makes the rows.
    /// </summary>
    private WeaponSlotListUI OpenList(SaveDataV1 save)
    {
        _bed.Start(save);
        _bed.EnterLoadout();
        var list = _bed.GunList;
        _bed.Click(list.openButton!);
        return list;
    }

    [Fact]
    public void Rows_are_made_on_the_first_opening_only_and_keep_the_saved_fragments_and_unlocks()
    {
        _bed.Start(SaveWithGuns());
        _bed.EnterLoadout();
        var list = _bed.GunList;
        // Entering the loadout alone makes no rows and adds no gun records; both wait for the
        // first opening.
        Assert.Empty(list.Slots);
        Assert.False(_bed.Data.gunMap.ContainsKey("plain"));

        _bed.Click(list.openButton!);
        var first = new List<WeaponSlot>(list.Slots);
        Assert.True(list.popupRoot!.IsVisible);
        Assert.Equal(["harpoon", "coral", "plain", "storm"], first.ConvertAll(s => s.GunName)); // the empty entry has no row
        Assert.Equal(4, list.contentRoot!.RowCount);
        Assert.Equal(1, ActiveCues.Count("sfx_button_default"));

        list.ClosePopup();
        Assert.False(list.popupRoot.IsVisible);
        list.OpenPopup();
        // Reopening gives the same rows in the same order, and the row count stays at 4 instead of
        // growing to 8.
        Assert.Equal(first, list.Slots);
        Assert.Equal(4, list.contentRoot.RowCount);

        // Rows find the saved records; only the gun the save had none of gets a new, empty one.
        var map = _bed.Data.gunMap;
        Assert.Equal((true, 25), (map["harpoon"].unlocked, map["harpoon"].fragments));
        Assert.Equal((false, 12), (map["coral"].unlocked, map["coral"].fragments));
        Assert.Equal((false, 0), (map["plain"].unlocked, map["plain"].fragments));
        // The text is capped but the record is not: the harpoon keeps its 25 fragments and reads
        // 20 / 20. Coral's 12 of 20 gives a fill of 0.6.
        Assert.Equal("조각 20 / 20", _bed.Row("harpoon").fragmentText!.Value);
        Assert.Equal("조각 12 / 20", _bed.Row("coral").fragmentText!.Value);
        Assert.Equal(0.6f, _bed.Row("coral").fragmentFill!.FillAmount, 4);
        Assert.True(_bed.Row("coral").lockedOverlay!.ActiveSelf);
        Assert.False(_bed.Row("harpoon").lockedOverlay!.ActiveSelf);

        _bed.Row("storm").OnClickSlot();
        // Equipping writes the save, so the file can show that making the rows neither reset the
        // older records nor left out the new one.
        _bed.Row("storm").OnClickEquip();
        var file = _bed.Save.ReadBack()!;
        Assert.Equal((true, 25), (file.gunMap["harpoon"].unlocked, file.gunMap["harpoon"].fragments));
        Assert.Equal((false, 12), (file.gunMap["coral"].unlocked, file.gunMap["coral"].fragments));
        Assert.True(file.gunMap.ContainsKey("plain"));
    }

    [Fact]
    public void Equipping_and_unequipping_move_the_totals_the_open_button_and_the_blocks()
    {
        var list = OpenList(SaveWithGuns());
        Assert.False(list.openButtonImage!.Enabled);
        Assert.False(list.currentInfoRoot!.ActiveSelf);
        Assert.False(list.topIcon!.Enabled);
        // Taken before equipping. The bonus goes into gunUpgrade and leaves this base alone, so
        // unequipping must bring the total back to exactly this number.
        int baseAttack = _bed.Data.gunUpgradeBase.attackPower;

        var row = _bed.Row("harpoon"); // attack +25
        _bed.Click(row);
        Assert.Equal("harpoon", list.SelectedGunName);
        Assert.Equal(1, ActiveCues.Count("sfx_popup_default"));
        Assert.True(row.equipButton!.GameObject.ActiveSelf);
        Assert.False(row.unequipButton!.GameObject.ActiveSelf);
        Assert.True(list.topIcon.Enabled);
        Assert.True(list.selectedInfoRoot!.ActiveSelf);

        _bed.Click(row.equipButton);
        Assert.Equal("harpoon", _bed.Data.equippedGunId);
        Assert.Equal(1, ActiveCues.Count(EQUIP_CUE));
        // The expected total uses the game's own rounding, so this checks that 25 percent is
        // applied once to the base, for example 100 to 125, and not how halves are rounded.
        Assert.Equal(StatsManager.ApplyPercentRounded(baseAttack, 25), _bed.Data.gunUpgrade.attackPower);
        // Equipping clears the selection. The next tap on the same row therefore selects it again;
        // without the clearing it would deselect it.
        Assert.Equal("", list.SelectedGunName);
        Assert.True(list.openButtonImage.Enabled);
        Assert.Equal("gun_harpoon", list.openButtonImage.Sprite!.Name);
        Assert.True(list.currentInfoRoot.ActiveSelf);
        Assert.Equal(("harpoon", "AttackPower", "25", "-"), (list.currentName!.Value, list.currentBuff1Name!.Value, list.currentBuff1Value!.Value, list.currentBuff2Name!.Value));
        Assert.True(row.equippedImage!.ActiveSelf);
        Assert.False(row.equipButton.GameObject.ActiveSelf);

        // The equipped gun selected: only the unequip button, no compare block.
        row.OnClickSlot();
        Assert.False(row.equipButton.GameObject.ActiveSelf);
        Assert.True(row.unequipButton.GameObject.ActiveSelf);
        Assert.False(list.selectedInfoRoot.ActiveSelf);
        Assert.False(list.checkImage!.ActiveSelf);

        _bed.Click(row.unequipButton);
        Assert.Equal("", _bed.Data.equippedGunId);
        Assert.Equal(1, ActiveCues.Count(UNEQUIP_CUE));
        Assert.Equal(baseAttack, _bed.Data.gunUpgrade.attackPower);
        Assert.False(list.openButtonImage.Enabled);
        // Unequipping has to reach the stored save too, or the gun would be back after the next
        // load.
        Assert.Equal("", _bed.Save.ReadBack()!.equippedGunId);
    }

    [Fact]
    public void A_locked_gun_shows_no_button_and_cannot_be_equipped()
    {
        var list = OpenList(SaveWithGuns());
        var row = _bed.Row("coral");
        row.OnClickSlot();

        Assert.False(row.equipButton!.GameObject.ActiveSelf);
        Assert.False(row.unequipButton!.GameObject.ActiveSelf);
        // No button is shown to click, so the handler is called directly: it has to refuse a
        // locked gun by itself.
        row.OnClickEquip();
        Assert.Equal("", _bed.Data.equippedGunId);
        Assert.Equal(0, ActiveCues.Count(EQUIP_CUE));
        // A refused equip keeps the selection, unlike a successful one, which clears it.
        Assert.Equal("coral", list.SelectedGunName);
        // Its two first bonuses; the third (speed) is not shown.
        Assert.Equal(("coral", "LifeStealRatio", "5", "HpUp", "10"),
            (list.selectedName!.Value, list.selectedBuff1Name!.Value, list.selectedBuff1Value!.Value, list.selectedBuff2Name!.Value, list.selectedBuff2Value!.Value));
    }

    [Fact]
    public void Tapping_the_selected_row_again_falls_back_to_the_equipped_gun()
    {
        var list = OpenList(SaveWithGuns(equipped: "storm"));
        Assert.Equal("gun_storm", list.openButtonImage!.Sprite!.Name);

        // The plain gun has no bonuses, so the four buff texts below show a dash instead of
        // keeping older values.
        _bed.Row("plain").OnClickSlot();
        Assert.True(list.selectedInfoRoot!.ActiveSelf);
        Assert.True(list.checkImage!.ActiveSelf);
        Assert.Equal("gun_plain", list.topIcon!.Sprite!.Name);
        Assert.Equal(("plain", "-", "-", "-", "-"),
            (list.selectedName!.Value, list.selectedBuff1Name!.Value, list.selectedBuff1Value!.Value, list.selectedBuff2Name!.Value, list.selectedBuff2Value!.Value));

        // The second tap takes the selection away but leaves the equipped gun alone, so the top
        // icon returns to storm.
        _bed.Row("plain").OnClickSlot();
        Assert.Equal("", list.SelectedGunName);
        Assert.False(list.selectedInfoRoot.ActiveSelf);
        Assert.False(list.checkImage.ActiveSelf);
        Assert.Equal("gun_storm", list.topIcon.Sprite!.Name);
        Assert.False(_bed.Row("plain").selectedFrame!.ActiveSelf);
    }
}
