using Quorvex.Sonira;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Sound;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Scenes;

public sealed class GameFlowTests
{
    [Fact]
    public void Lobby_to_battle_placeholder_and_back_keeps_one_save_manager()
    {
        using var bed = new GameTestBed();
        bed.Boot();
        bed.Host.Step();
        bed.Press("PlayButton");
        bed.Host.RunSeconds(1.5f);
        var save = SaveManager.Instance!;
        Assert.Equal("tutorial", save.GetSelectedStageId());
        Assert.Equal((1, 10), (save.Data!.gunUpgradeBase.level, save.Data.gunUpgradeBase.attackPower));

        bed.Press("StartButton");
        Assert.Equal("InGame", bed.ActiveScene);
        bed.Press("BackButton");
        bed.Host.Step();

        Assert.Equal("Lobby", bed.ActiveScene);
        Assert.Same(save, SaveManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<SaveManager>());
        Assert.Single(EngineObject.FindObjectsOfType<ProgressManager>());
    }

    [Fact]
    public void A_finished_tutorial_save_is_loaded_again_on_the_next_start()
    {
        var root = Path.Combine(Path.GetTempPath(), "tideshot-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameTestBed(root))
            {
                first.Boot();
                first.Host.Step();
                first.Press("PlayButton");
                first.Host.RunSeconds(1.5f);
                var save = SaveManager.Instance!;
                save.Data!.lobbyTutorialCleared = true;
                save.AddSoft(321);
            }

            using var next = new GameTestBed(root);
            next.Boot();
            next.Host.Step();
            next.Press("PlayButton");
            next.Host.RunSeconds(1.5f);

            Assert.Equal(321, SaveManager.Instance!.Data!.wallet.soft);
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Music_follows_the_scene_through_title_lobby_battle_restart_and_back()
    {
        using var bed = new GameTestBed();
        bed.Boot();
        bed.Host.Step();
        Assert.Equal("bgm_lobby", SoundManager.Instance!.CurrentBgmKey);
        var lobbyMusic = Sonira.FindActiveSource("bgm_lobby");
        Assert.NotNull(lobbyMusic);

        bed.Press("PlayButton");
        bed.Host.RunSeconds(1.5f);
        Assert.Equal("Lobby", bed.ActiveScene);
        Assert.Same(lobbyMusic, Sonira.FindActiveSource("bgm_lobby"));
        Assert.NotNull(LobbySound.Instance);

        bed.Press("StartButton");
        bed.Host.RunFrames(3);
        Assert.Equal("InGame", bed.ActiveScene);
        Assert.Equal("bgm_battle", SoundManager.Instance!.CurrentBgmKey);
        var battleMusic = Sonira.FindActiveSource("bgm_battle");
        Assert.NotNull(battleMusic);
        Assert.NotNull(InGameSound.Instance);

        bed.World.Scenes.LoadScene("InGame");
        bed.Host.RunFrames(3);
        Assert.Same(battleMusic, Sonira.FindActiveSource("bgm_battle"));

        bed.Press("BackButton");
        bed.Host.RunFrames(3);
        Assert.Equal("Lobby", bed.ActiveScene);
        Assert.Equal("bgm_lobby", SoundManager.Instance!.CurrentBgmKey);
        Assert.NotNull(Sonira.FindActiveSource("bgm_lobby"));
    }
}
