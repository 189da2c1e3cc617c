using Quorvex.Sonira;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Scenes;

public sealed class GameFlowTests
{
    [Fact]
    public void LobbyToBattlePlaceholderAndBackKeepsOneSaveManager()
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
        Assert.Equal(SceneNames.IN_GAME, bed.ActiveScene);
        bed.Press("BackButton");
        bed.Host.Step();

        Assert.Equal(SceneNames.LOBBY, bed.ActiveScene);
        Assert.Same(save, SaveManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<SaveManager>());
        Assert.Single(EngineObject.FindObjectsOfType<ProgressManager>());
    }

    [Fact]
    public void AFinishedTutorialSaveIsLoadedAgainOnTheNextStart()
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
    public void LoadingTheTitleAgainAddsNoKeptObjects()
    {
        using var bed = new GameTestBed();
        bed.Boot();
        bed.Host.Step();
        int kept = bed.World.Scenes.Persistent.RootCount;

        for (int i = 0; i < 3; i++) bed.Host.LoadScene("Title");
        bed.Host.Step();

        Assert.Equal(kept, bed.World.Scenes.Persistent.RootCount);
        Assert.Single(EngineObject.FindObjectsOfType<Tideshot.Game.Foundation.Devices.SocialSdkSetter>(true));
        Assert.Single(EngineObject.FindObjectsOfType<Tideshot.Game.Foundation.Devices.AnalyticsSdkSetter>(true));
    }

    [Fact]
    public void MusicFollowsTheSceneThroughTitleLobbyBattleRestartAndBack()
    {
        using var bed = new GameTestBed();
        bed.Boot();
        bed.Host.Step();
        Assert.Equal("bgm_lobby", SoundManager.Instance!.CurrentBgmKey);
        var lobbyMusic = Sonira.FindActiveSource("bgm_lobby");
        Assert.NotNull(lobbyMusic);

        bed.Press("PlayButton");
        bed.Host.RunSeconds(1.5f);
        Assert.Equal(SceneNames.LOBBY, bed.ActiveScene);
        Assert.Same(lobbyMusic, Sonira.FindActiveSource("bgm_lobby"));
        Assert.NotNull(LobbySound.Instance);

        bed.Press("StartButton");
        bed.Host.RunFrames(3);
        Assert.Equal(SceneNames.IN_GAME, bed.ActiveScene);
        Assert.Equal("bgm_battle", SoundManager.Instance!.CurrentBgmKey);
        var battleMusic = Sonira.FindActiveSource("bgm_battle");
        Assert.NotNull(battleMusic);
        Assert.NotNull(InGameSound.Instance);

        bed.World.Scenes.LoadScene(SceneNames.IN_GAME);
        bed.Host.RunFrames(3);
        Assert.Same(battleMusic, Sonira.FindActiveSource("bgm_battle"));

        bed.Press("BackButton");
        bed.Host.RunFrames(3);
        Assert.Equal(SceneNames.LOBBY, bed.ActiveScene);
        Assert.Equal("bgm_lobby", SoundManager.Instance!.CurrentBgmKey);
        Assert.NotNull(Sonira.FindActiveSource("bgm_lobby"));
    }
}
