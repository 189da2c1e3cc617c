using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Battle.Tutorial;
using Tideshot.Platform;
using Tideshot.Testing;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Devices;
using Tideshot.Testing.Journey;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>
/// The shipped tutorial stage, entered from a new save's lobby with a new player's bus and gun: who follows
/// the guides clears it with health to spare; who only reads the three guides first has lost little by
/// their end and still clears it; who never shoots loses it well before the end, so the stage asks for shots.
/// </summary>
public sealed class TutorialStageBalanceTests
{
    public enum Player
    {
        /// <summary>Shoots from the start, every release where the guides say.</summary>
        FollowsPerfectly,

        /// <summary>Shoots from the start, three releases in four in the Good section.</summary>
        FollowsMostlyGood,

        /// <summary>Only reads while the three guides show, then shoots mostly good.</summary>
        ReadsThenShoots,

        /// <summary>Never shoots.</summary>
        Idles,
    }

    [Theory]
    [InlineData(Player.FollowsPerfectly, 3)]
    [InlineData(Player.FollowsMostlyGood, 1)]
    [InlineData(Player.FollowsMostlyGood, 8)]
    [InlineData(Player.ReadsThenShoots, 3)]
    [InlineData(Player.ReadsThenShoots, 8)]
    [InlineData(Player.Idles, 2)]
    [InlineData(Player.Idles, 6)]
    public void The_tutorial_is_cleared_comfortably_by_following_the_guides_and_lost_without_a_shot(Player player, int seed)
    {
        using var folder = new TempSaveRoot();
        var clock = new ManualUtcClock();
        using var bed = new GameBed(folder.Path);
        bed.World.Clock = clock;
        bed.Host.SetScreen(1920, 1080);
        bed.World.Random.Reseed(seed * 101);
        var journey = new NewPlayerJourney(bed.Host, clock) { Seed = seed };
        var s = new Scenario(bed.Host, "the tutorial stage, " + player);
        journey.Start(s);
        journey.EnterTutorialStage(s);
        bed.Host.Step();
        var health = PlayerCore.Instance!.Health!;
        var progress = EngineObject.FindObjectOfType<StageProgress>()!;

        if (player == Player.ReadsThenShoots)
        {
            bed.Host.RunUntil(() => EngineObject.FindObjectOfType<InGameTutorialController>() is { IsRunning: false }, 60 * 60, "the end of the guides");
            Assert.True(health.CurrentHp >= 0.9f * health.MaxHp, $"reading the guides cost {1f - health.CurrentHp / health.MaxHp:P0} of the bus's health");
        }

        var skill = player switch
        {
            Player.FollowsPerfectly => PlaySkill.AlwaysPerfect,
            Player.Idles => PlaySkill.NeverShoots,
            _ => PlaySkill.MostlyGood,
        };
        Assert.True(new StagePlayer(bed.Host, ScriptedPlayer.Find(bed.Host)!, skill, seed).Play(NewPlayerJourney.STAGE_FRAMES), "the stage did not end");

        float left = health.CurrentHp / health.MaxHp;
        switch (player)
        {
            case Player.Idles:
                Assert.True(progress.IsFailed, "the stage was cleared without a shot");
                Assert.True(progress.NormalizedProgress < 0.9f, $"the idle bus came within {1f - progress.NormalizedProgress:P0} of the end");
                break;
            case Player.ReadsThenShoots:
                Assert.True(progress.IsCleared && left >= 0.5f, $"cleared {progress.IsCleared} with {left:P0} health");
                break;
            default:
                Assert.True(progress.IsCleared && left >= 0.75f, $"cleared {progress.IsCleared} with {left:P0} health");
                break;
        }
    }
}
