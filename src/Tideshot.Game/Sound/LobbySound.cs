/*
 * Gives lobby screens named methods for their sounds, so the code names stay in one place. Each
 * method passes its field to the audio library's static Play, and OnCreate claims the singleton
 * slot through which Instance finds this component. Call a method only after the lobby's set-up
 * has created the table.
 */
using Quorvex.Sonira;
using Tideshot.Platform;

namespace Tideshot.Game.Sound;

/// <summary>The lobby scene's cue table: one play operation per cue, by code name.</summary>
public sealed class LobbySound : Component
{
#pragma warning disable IDE1006 // the cue fields keep the camelCase names the cue table is known by
    /// <summary>
    /// Keys must match the catalog's code names, and CueNames repeats the fields by hand, so adding
    /// or removing one means editing both.
    /// </summary>
    private readonly string buttonClickFail = "sfx_button_fail";
    /// <summary>
    /// Easily confused with openingChest below: this one plays sfx_chest_open through
    /// PlayChestOpen, the other sfx_chest_start through PlayChestOpening.
    /// </summary>
    private readonly string chestOpenSound = "sfx_chest_open";
    private readonly string buttonExit = "sfx_button_no";
    private readonly string buttonPopup = "sfx_popup_default";
    private readonly string openingChest = "sfx_chest_start";
    private readonly string upgradeButtonClick = "sfx_button_upgrade";
    private readonly string itemChangeToMoney = "sfx_item_change";
    private readonly string itemShowInChest = "sfx_item_show";
    /// <summary>
    /// The plain button click, reached through PlayButtonDefault; field and method names differ, so
    /// follow the value.
    /// </summary>
    private readonly string allOnlyButton = "sfx_button_default";
    private readonly string stageSwipeSound = "sfx_stage_change";
    private readonly string enterImageToLoadOut = "sfx_loadout_show";
    private readonly string outImagesToMain = "sfx_loadout_hide";
    private readonly string bgm = "bgm";
#pragma warning restore IDE1006

    /// <summary>
    /// May be null, for instance in a scene without a lobby table, so callers need a check before
    /// playing.
    /// </summary>
    public static LobbySound? Instance => Singletons.Of<LobbySound>();

    /// <summary>Every code name the table holds, played or not, in declared order.</summary>
    internal string[] CueNames =>
    [
        buttonClickFail, chestOpenSound, buttonExit, buttonPopup, openingChest, upgradeButtonClick, itemChangeToMoney,
        itemShowInChest, allOnlyButton, stageSwipeSound, enterImageToLoadOut, outImagesToMain, bgm,
    ];

    public void PlayButtonFail() => Sonira.Play(buttonClickFail);

    public void PlayChestOpen() => Sonira.Play(chestOpenSound);

    public void PlayButtonExit() => Sonira.Play(buttonExit);

    public void PlayButtonPopup() => Sonira.Play(buttonPopup);

    public void PlayChestOpening() => Sonira.Play(openingChest);

    public void PlayUpgradeButtonClick() => Sonira.Play(upgradeButtonClick);

    public void PlayItemChangeToMoney() => Sonira.Play(itemChangeToMoney);

    public void PlayItemShowInChest() => Sonira.Play(itemShowInChest);

    public void PlayButtonDefault() => Sonira.Play(allOnlyButton);

    public void PlayStageSwipe() => Sonira.Play(stageSwipeSound);

    /// <summary>
    /// Pairs with PlayExitLoadout: this plays the show cue, the other the hide cue.
    /// </summary>
    public void PlayEnterLoadout() => Sonira.Play(enterImageToLoadOut);

    public void PlayExitLoadout() => Sonira.Play(outImagesToMain);

    /// <summary>
    /// Claiming at creation, before any start step, lets other components find the table when they
    /// start.
    /// </summary>
    protected override void OnCreate() => World.Singletons.Claim(this);
}
