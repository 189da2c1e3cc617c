using Tideshot.Testing;
using Tideshot.Testing.Battle;
using Tideshot.Testing.Devices;
using Tideshot.Testing.Journey;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>
/// The shipped tutorial then first stage, played at one skill by a new player's bus and gun (seeds whose tutorial
/// that skill clears): mostly good play clears it, mostly missing does not. The world's draws are seeded again
/// before the first stage, so its creatures come the same however many draws the tutorial took.
/// </summary>
public sealed class FirstStageBalanceTests
{
    [Theory]
    [InlineData(PlaySkill.AlwaysPerfect, 5, true)]
    [InlineData(PlaySkill.MostlyGood, 4, true)]
    [InlineData(PlaySkill.MostlyMiss, 4, false)]
    public void Stage_1_is_cleared_by_skill(PlaySkill skill, int seed, bool cleared)
    {
        using var folder = new TempSaveRoot();
        var clock = new ManualUtcClock();
        using var bed = new GameBed(folder.Path);
        bed.World.Clock = clock;
        bed.Host.SetScreen(1920, 1080);
        bed.World.Random.Reseed(seed * 101);
        var journey = new NewPlayerJourney(bed.Host, clock, skill) { Seed = seed };
        var s = new Scenario(bed.Host, "stage 1 played " + skill);
        journey.Start(s);
        journey.PlayTutorialStage(s);
        journey.FollowLobbySteps(s);
        s.Do("seed the first stage's draws", () => bed.World.Random.Reseed(seed * 101));
        journey.PlayStageFromSelector(s, 1, "stage_01");

        bool won = NewPlayerJourney.Data.stageProgressMap.TryGetValue("stage_01", out var record) && record.cleared;
        Assert.Equal(cleared, won);
    }
}
