/*
 * Runs the installed game headlessly through trips between title, lobby and battle and checks what
 * must hold across them: one save manager, saved coins, a steady number of kept objects, music
 * that plays on and pictures that are not drawn empty. Each test builds and disposes its own
 * GameBed; the longer trips are Scenario steps, with captured locals carrying an object from one
 * step to a later identity check. Tests that need a prepared player write the save before building
 * the bed on its folder. Two tests hook the scene-loaded event or the per-step callback to see
 * moments that the final state no longer shows.
 */
using Quorvex.Sonira;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Loadout;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Scenes;

public sealed class GameFlowTests
{
    [Fact]
    public void Lobby_to_battle_and_back_through_the_result_screen_keeps_one_save_manager()
    {
        using var bed = new GameBed();
        // Taken in the first lobby and compared by reference after the battle, so a manager
        // rebuilt by a scene load fails the test even if its data is equal.
        SaveManager? save = null;
        new Scenario(bed.Host, "lobby to the battle and back through the result screen")
            .Do("boot into the title", bed.Boot)
            .Do("press Play", () => bed.Press("PlayButton"))
            .WaitUntil("the lobby has loaded", () => bed.IsSettledIn("Lobby"))
            .Do("remember the lobby's save manager", () => save = SaveManager.Instance)
            .Check("the tutorial stage is selected with the starter gun upgrade", () =>
            {
                Assert.Equal("tutorial", save!.GetSelectedStageId());
                // The base attack of 10 seen here is the same number PlayerCore must report in the
                // battle, which ties the saved value to the damage of the shots.
                Assert.Equal((1, 10), (save.Data!.gunUpgradeBase.level, save.Data.gunUpgradeBase.attackPower));
            })
            .Do("press the selector's Start", () => bed.Press(StageSelectSetup.START_BUTTON))
            .WaitUntil("the start animation has loaded the battle", () => bed.ActiveScene == "InGame")
            .Check("a new save's shots deal the starter's damage", () => Assert.Equal(10, PlayerCore.Instance!.AttackPower))
            .Do("lose the stage", () => bed.FailStage())
            .WaitUntil("the result screen shows", () => bed.FindButton("ConfirmButton") is not null)
            .Do("press the lobby button", () => bed.Press("ConfirmButton"))
            .WaitUntil("the lobby is back", () => bed.IsSettledIn("Lobby"))
            .Check("the same save manager and progress manager live on, once each", () =>
            {
                Assert.Same(save, SaveManager.Instance);
                // The reference check alone would miss a second manager living beside the first,
                // so the objects are counted as well.
                Assert.Single(EngineObject.FindObjectsOfType<SaveManager>());
                Assert.Single(EngineObject.FindObjectsOfType<ProgressManager>());
            });
    }

    [Fact]
    public void A_finished_tutorial_save_is_loaded_again_on_the_next_start()
    {
        // Both beds are built on this one folder. The new GUID in its name keeps test runs from
        // reading each other's saves.
        var root = Path.Combine(Path.GetTempPath(), "tideshot-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The block ends the first game before the second is built, so the second has to read
            // the coins from disk.
            using (var first = new GameBed(root))
            {
                first.Boot();
                first.Host.Step();
                first.Press("PlayButton");
                first.Host.RunSeconds(1.5f);
                var save = SaveManager.Instance!;
                save.Data!.lobbyTutorialCleared = true;
                // The test asks for no save itself, so the coins must reach the disk through
                // AddSoft or through the shutdown that follows.
                save.AddSoft(321);
            }

            using var next = new GameBed(root);
            next.Boot();
            next.Host.Step();
            next.Press("PlayButton");
            next.Host.RunSeconds(1.5f);

            // The exact 321 also relies on a new save starting with no soft coins.
            Assert.Equal(321, SaveManager.Instance!.Data!.wallet.soft);
        }
        finally
        {
            // The second bed is disposed on leaving the try block, before this runs, so the folder
            // goes only after both hosts are gone. The existence check stops a run that failed
            // before writing anything from throwing here and hiding its real failure.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_lobby_is_drawn_from_its_first_frame_on_the_main_screen_without_the_loadout_over_it()
    {
        using var folder = new TempSaveRoot();
        LobbyLoadoutFlowTests.WriteSave(folder.Path);
        using var bed = new GameBed(folder.Path);
        var shownAtLoad = new List<string>();
        // The loaded notification comes before the frame is drawn and before any start hook runs.
        bed.World.Scenes.SceneLoaded += scene =>
        {
            // Other scenes raise the same event, the title among them, so they are skipped before
            // the lobby's objects are looked up.
            if (scene.Name != "Lobby") return;
            foreach (var item in EngineObject.FindObjectOfType<LoadoutUITransition>()!.enterObjects)
                if (item.target!.GameObject.ActiveInHierarchy) shownAtLoad.Add(item.target.GameObject.Name);
        };
        bed.Host.SetScreen(1920, 1080);
        bed.EnterLobby();
        Assert.Empty(shownAtLoad);

        bed.Press(LobbyMainSetup.LOADOUT_BUTTON);
        var swap = EngineObject.FindObjectOfType<LoadoutUITransition>()!;
        bed.Host.RunUntil(() => swap.InLoadout && !swap.IsBusy, 120, "the loadout");
        // The list that had to be hidden at load must now be visible throughout, which shows that
        // the first check looked at objects that really do appear.
        Assert.All(swap.enterObjects, item => Assert.True(item.target!.GameObject.ActiveInHierarchy));
        Assert.Equal(("Lv.1", "120"), (EngineObject.FindObjectOfType<GunUpgradeUI>()!.levelText!.Value, EngineObject.FindObjectOfType<GunUpgradeUI>()!.costText!.Value));
    }

    [Fact]
    public void Pictures_filled_at_start_are_never_drawn_empty_back_from_a_battle_or_at_the_first_loadout_entry()
    {
        using var folder = new TempSaveRoot();
        LobbyLoadoutFlowTests.WriteSave(folder.Path);
        using var bed = new GameBed(folder.Path);
        bed.Host.SetScreen(1920, 1080);
        bed.EnterLobby();
        // The battle is entered directly, without the Start button, because only the way back
        // matters here: the lobby is built a second time in a game that is already running.
        bed.Host.LoadScene(SceneNames.IN_GAME);
        bed.Host.RunFrames(5);
        var drawnEmpty = new List<string>();
        // Checked after each whole frame, so as the frame was drawn.
        bed.Host.Stepped = () =>
        {
            // Pages are looked up again after each step because a scene load replaces them; in the
            // battle there may be none, and then nothing is noted.
            foreach (var page in EngineObject.FindObjectsOfType<StagePage>())
                NoteEmpty(page.stageIconImage, "stage icon", bed.Host.Frame, drawnEmpty);
            // While no active weapon list exists the lookup gives null, which NoteEmpty accepts
            // and ignores.
            NoteEmpty(EngineObject.FindObjectOfType<WeaponSlotListUI>()?.openButtonImage, "equipped gun", bed.Host.Frame, drawnEmpty);
        };

        // The callback is already set, so the first frame of the new lobby is inspected too.
        bed.World.Scenes.LoadScene(SceneNames.LOBBY);
        bed.Host.RunFrames(3);
        Assert.Equal(SceneNames.LOBBY, bed.ActiveScene);
        bed.Press(LobbyMainSetup.LOADOUT_BUTTON);
        var swap = EngineObject.FindObjectOfType<LoadoutUITransition>()!;
        bed.Host.RunUntil(() => swap.InLoadout && !swap.IsBusy, 120, "the loadout");

        Assert.Empty(drawnEmpty);
        // An empty list of findings would also come from a picture that was never shown, so this
        // confirms that the gun button's picture exists and was filled.
        Assert.NotNull(EngineObject.FindObjectOfType<WeaponSlotListUI>()!.openButtonImage!.Sprite);
    }

    /// <summary>
    /// Notes only a picture that would be drawn without content: a missing, inactive or disabled
    /// one is passed over. The frame number in the text tells a first-frame gap from a later one.
    /// </summary>
    private static void NoteEmpty(Tideshot.Platform.UI.Image? picture, string what, long frame, List<string> into)
    {
        if (picture is not null && picture.IsActiveAndEnabled && picture.Sprite is null) into.Add(what + " at frame " + frame);
    }

    [Fact]
    public void Loading_the_title_again_adds_no_kept_objects()
    {
        using var bed = new GameBed();
        bed.Boot();
        bed.Host.Step();
        // The baseline is read after one full step, so it includes kept objects made in the first
        // frame as well as at boot.
        int kept = bed.World.Scenes.Persistent.RootCount;

        // Three loads make a leak plain: one extra kept root per load would raise the count by
        // three.
        for (int i = 0; i < 3; i++) bed.Host.LoadScene("Title");
        bed.Host.Step();

        Assert.Equal(kept, bed.World.Scenes.Persistent.RootCount);
        // Passing true counts inactive objects too, so a switched-off duplicate is also found. The
        // root count above would miss a duplicate placed under an existing root.
        Assert.Single(EngineObject.FindObjectsOfType<Tideshot.Game.Foundation.Devices.SocialSdkSetter>(true));
        Assert.Single(EngineObject.FindObjectsOfType<Tideshot.Game.Foundation.Devices.AnalyticsSdkSetter>(true));
    }

    [Fact]
    public void Music_follows_the_scene_through_title_lobby_battle_restart_and_back()
    {
        using var bed = new GameBed();
        // The wait conditions below fill these, so each holds the very source that ended its wait.
        // Later checks compare references and fail if another source has taken over the key.
        SoniraSource? lobbyMusic = null, battleMusic = null;
        new Scenario(bed.Host, "music through title, lobby, battle, restart and back")
            .Do("boot into the title", bed.Boot)
            .WaitUntil("the lobby music plays", () => (lobbyMusic = Sonira.FindActiveSource("bgm_lobby")) is not null)
            .Check("the sound manager names the lobby music", () => Assert.Equal("bgm_lobby", SoundManager.Instance!.CurrentBgmKey))
            .Do("press Play", () => bed.Press("PlayButton"))
            .WaitUntil("the lobby has loaded", () => bed.IsSettledIn("Lobby"))
            .Check("the lobby music goes on without a restart and the lobby cues are there", () =>
            {
                Assert.Same(lobbyMusic, Sonira.FindActiveSource("bgm_lobby"));
                Assert.NotNull(LobbySound.Instance);
            })
            .Do("press the selector's Start", () => bed.Press(StageSelectSetup.START_BUTTON))
            .WaitUntil("the battle music plays", () => (battleMusic = Sonira.FindActiveSource("bgm_battle")) is not null)
            .Check("the battle is active with its music and cues", () =>
            {
                Assert.Equal("InGame", bed.ActiveScene);
                Assert.Equal("bgm_battle", SoundManager.Instance!.CurrentBgmKey);
                Assert.NotNull(InGameSound.Instance);
            })
            .Do("restart the battle and let three frames pass", () =>
            {
                // Loads the scene that is already active, which stands for a restart: the battle
                // is built anew while its music source has to stay the same.
                bed.World.Scenes.LoadScene("InGame");
                bed.Host.RunFrames(3);
            })
            .Check("the battle music goes on without a restart", () => Assert.Same(battleMusic, Sonira.FindActiveSource("bgm_battle")))
            .Do("lose the stage", () => bed.FailStage())
            .WaitUntil("the result screen shows", () => bed.FindButton("ConfirmButton") is not null)
            .Do("press the lobby button", () => bed.Press("ConfirmButton"))
            .WaitUntil("the lobby has loaded", () => bed.IsSettledIn("Lobby"))
            .WaitUntil("the lobby music plays again", () => Sonira.FindActiveSource("bgm_lobby") is not null)
            .Check("the sound manager names the lobby music", () => Assert.Equal("bgm_lobby", SoundManager.Instance!.CurrentBgmKey));
    }
}
