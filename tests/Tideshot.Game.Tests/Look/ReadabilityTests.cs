/*
 * Walks the lobby, battle and title screens as a player would, pressing buttons and running
 * simulated time, and calls Look with a name at each state to be measured. Each test gathers its
 * looks in a ReadabilityBed of its own and judges them together through AssertAllReadable as its
 * last step. Within a test each step starts from the screen the previous one left, so the order of
 * presses matters.
 */
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.Settings;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Platform;
using Tideshot.Testing;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Journey;

namespace Tideshot.Game.Tests.Look;

/// <summary>
/// Every text the game draws stands out from what it is drawn over by at least the usual 4.5:1: each
/// screen and row state where text sits on art is drawn in software from its frame's draw list with
/// the painted sprites, and each label is measured against the pixels under its glyphs.
/// </summary>
public sealed class ReadabilityTests
{
    /// <summary>
    /// Seconds of simulated time run after a press, so that a look does not catch a popup or page
    /// part way through its transition.
    /// </summary>
    private const float SETTLE = 1.2f;

    [Fact]
    public void Lobby_screens_slot_states_chest_popups_opening_loadout_gun_rows_and_settings_are_readable()
    {
        // The showcase save is dated from the manual clock's start, not from the wall clock, so
        // its chest slots do not depend on when the test runs.
        long now = Tideshot.Testing.Devices.ManualUtcClock.DefaultStartTicks;
        using var look = new ReadabilityBed(d => ReadabilityBed.Showcase(d, now));
        var bed = look.Bed;
        var host = look.Host;
        var finger = new ScreenFinger(host);
        bed.EnterLobby();
        host.RunSeconds(SETTLE);
        look.Look("lobby with a locked, an unlocking, a ready and an empty chest slot");

        // Slot 0 holds the locked chest, slot 1 the unlocking one and slot 2 the ready one; the
        // presses below rely on that order.
        var slots = EngineObject.FindObjectOfType<ChestSlotShower>()!;
        finger.Press(slots.slotViews[0]!.mainButton!);
        host.RunSeconds(SETTLE);
        look.Look("chest popup: a locked chest while another unlocks");
        finger.Press(ChestPopupSetup.CLOSE_BUTTON);
        host.RunSeconds(SETTLE);
        finger.Press(slots.slotViews[1]!.mainButton!);
        host.RunSeconds(SETTLE);
        look.Look("chest popup: an unlocking chest");
        finger.Press(ChestPopupSetup.CLOSE_BUTTON);
        host.RunSeconds(SETTLE);

        finger.Press(slots.slotViews[2]!.mainButton!);
        // Read straight after the press with no time run between, so the press itself must have
        // set Current. The view is kept because the loop below reads its state.
        var opening = ChestOpenPresenter.Instance!.Current!;
        host.RunSeconds(2f);
        look.Look("chest opening: the first card");
        // Taps from card to card and stops on reaching the summary, because one more tap would
        // dismiss it before the look. The cap of 12 taps ends the loop if the summary does not
        // come.
        for (int i = 0; i < 12 && opening.CurrentState != ChestOpenView.State.Summary; i++)
        {
            finger.Press(ChestOpenSetupTap());
            host.RunSeconds(0.8f);
        }
        host.RunSeconds(SETTLE);
        look.Look("chest opening: the summary");
        finger.Press(ChestOpenSetupTap());
        host.RunSeconds(SETTLE);

        finger.Press(slots.slotViews[0]!.mainButton!);
        host.RunSeconds(SETTLE);
        finger.Press(ChestPopupSetup.INSTANT_BUTTON);
        host.RunSeconds(SETTLE);
        // This time the taps go on through the summary until the presenter has no current view,
        // which leaves the lobby uncovered for the next look. At most 16 taps of 0.6 s are made,
        // about 10 s in all.
        for (int i = 0; i < 16 && ChestOpenPresenter.Instance!.Current is not null; i++)
        {
            finger.Press(ChestOpenSetupTap());
            host.RunSeconds(0.6f);
        }
        host.RunSeconds(SETTLE);
        look.Look("lobby after opening two chests");

        finger.Press(StageSelectSetup.RIGHT_BUTTON);
        host.RunSeconds(SETTLE);
        finger.Press(StageSelectSetup.RIGHT_BUTTON);
        host.RunSeconds(SETTLE);
        look.Look("lobby on a locked stage page");

        finger.Press(LobbyMainSetup.SETTINGS_BUTTON);
        host.RunSeconds(SETTLE);
        look.Look("settings");
        finger.Press(SettingsSetup.CLOSE_BUTTON);
        host.RunSeconds(SETTLE);

        finger.Press(LobbyMainSetup.LOADOUT_BUTTON);
        var swap = EngineObject.FindObjectOfType<LoadoutUITransition>()!;
        host.RunUntil(() => swap.InLoadout && !swap.IsBusy, 240, "the loadout has settled");
        host.RunSeconds(SETTLE);
        look.Look("loadout");

        finger.Press(GunListSetup.OPEN_BUTTON);
        host.RunSeconds(SETTLE);
        look.Look("gun list: unlocked, equipped and locked rows");
        var list = EngineObject.FindObjectOfType<WeaponSlotListUI>()!;
        foreach (var gun in new[] { ReadabilityBed.WAVE, ReadabilityBed.CORAL, ReadabilityBed.GULL, ReadabilityBed.SPRAY })
        {
            var row = Row(list, gun);
            finger.Press(row.slotButton!);
            host.RunSeconds(SETTLE);
            Assert.Equal(gun, list.SelectedGunName);
            look.Look("gun list: the " + gun + " row selected");
        }

        look.AssertAllReadable();
    }

    private static WeaponSlot Row(WeaponSlotListUI list, string gun)
    {
        foreach (var slot in list.Slots)
            if (slot.GunName == gun) return slot;
        throw new InvalidOperationException("no row for " + gun);
    }

    private static Tideshot.Platform.UI.Button ChestOpenSetupTap() =>
        ScreenFinger.FindButton(ChestPrefabs.TAP_BUTTON) ?? throw new InvalidOperationException("the opening screen is not up");

    [Fact]
    public void The_battle_hud_while_aiming_and_the_result_screens_of_a_clear_and_a_failure_are_readable()
    {
        using var look = new ReadabilityBed(null);
        var host = look.Host;
        // The journey plays the tutorial stage and calls Moment with a name as it goes, so these
        // two looks are taken from inside that run, with no settling time added here.
        var journey = new NewPlayerJourney(host, look.Clock)
        {
            Moment = name =>
            {
                if (name == "aim") look.Look("battle hud while aiming");
                if (name == "result") look.Look("result screen after a clear");
            },
        };
        var s = new Scenario(host, "the tutorial stage cleared, then a stage lost");
        journey.Start(s);
        journey.PlayTutorialStage(s)
            .Do("dismiss the lobby tutorial's first guide", () => host.RunSeconds(SETTLE));
        // Without this count, a moment the journey did not announce would go unmeasured and the
        // test could still pass. It is checked here, before further looks raise the number.
        Assert.Equal(2, look.Looked.Count);

        host.World.Scenes.LoadScene(Tideshot.Game.Scenes.SceneNames.IN_GAME);
        host.RunSeconds(3f);
        look.Look("battle hud");
        var shooter = ScriptedPlayer.Find(host)!;
        host.RunUntil(() => EngineObject.FindObjectOfType<FishEnemy>() is { } f && f.IsAlive() && !f.IsExternallyMoving, 900, "a fish");
        shooter.Press();
        Assert.True(shooter.AimAt(EngineObject.FindObjectOfType<FishEnemy>()!.GetComponent<Tideshot.Platform.Physics.Collider>()!));
        // The shot is held until the scope reaches the Perfect zone and then released at once.
        // Only 12 frames are run after it, so the look catches the shot's feedback while it is
        // fresh.
        Assert.True(shooter.WaitForZone(Tideshot.Game.Battle.Sniper.ScopeManager.ShotGrade.Perfect));
        shooter.Release();
        host.RunFrames(12);
        look.Look("battle hud after a perfect shot");
        shooter.WaitUntilUnlocked();
        var health = PlayerCore.Instance!.Health!;
        // No more shots are fired from here, which lets the creatures reach the bus. The first
        // drop below full health counts as the bite, and the look follows 8 frames later.
        host.RunUntil(() => health.CurrentHp < health.MaxHp, 60 * 60, "a bite on the bus");
        host.RunFrames(8);
        look.Look("battle hud as the bus is bitten");
        var pause = ScreenFinger.FindButton(Tideshot.Game.Battle.Pause.PauseSetup.OPEN_BUTTON)!;
        new ScreenFinger(host).Press(pause);
        host.RunFrames(30);
        look.Look("pause panel");
        new ScreenFinger(host).Press(Tideshot.Game.Battle.Pause.PauseSetup.CONTINUE_BUTTON);
        host.RunFrames(10);
        look.Bed.FailStage();
        host.RunUntil(() => ScreenFinger.FindButton("ConfirmButton") is { } b && b.IsInteractable(), 60 * 20, "the result screen");
        host.RunSeconds(SETTLE);
        look.Look("result screen after a failure");
        look.AssertAllReadable();
    }

    [Fact]
    public void The_title_the_loading_screen_and_a_new_players_tutorial_popup_are_readable()
    {
        using var look = new ReadabilityBed(null);
        var bed = look.Bed;
        var host = look.Host;
        bed.Boot();
        host.RunSeconds(SETTLE);
        look.Look("title");
        bed.Press("PlayButton");
        // Full overlay opacity is the moment to look. The loading screen gives way once the lobby
        // is in, so settling time run here could miss it.
        host.RunUntil(() => bed.OverlayGroup.Alpha >= 1f, 120, "the loading screen has faded in");
        look.Look("loading screen");
        host.RunUntil(() => bed.IsSettledIn("Lobby"), 600, "the lobby");
        host.RunUntil(() => NewPlayerJourney.PopupShows, 300, "the tutorial's start popup");
        host.RunSeconds(SETTLE);
        look.Look("lobby tutorial's start popup");
        look.AssertAllReadable();
    }
}
