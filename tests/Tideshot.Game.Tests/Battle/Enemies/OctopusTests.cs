/*
 * Checks the enemy that throws ink on the screen instead of biting. Tests that expect ink first
 * build the overlay with Overlay, then force an attack and count the visible blots with Blots; one
 * test leaves the overlay out and expects a single warning. The jump out takes 0.4 s, and a blot's
 * own life starts only at that moment.
 */
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Tutorial;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;
using static Tideshot.Game.Tests.Battle.Enemies.SpeciesKit;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class OctopusTests
{
    private static InkSplashUI Overlay(BattleBed bed) =>
        InkSplashSetup.Build(SubAreaBed.Canvas(), InkPrefabs.Register(bed.World.Prefabs));

    private static List<RectTransform> Blots(InkSplashUI ink)
    {
        var blots = new List<RectTransform>();
        var area = ink.spawnArea!;
        // Inactive children are skipped, so a blot that has finished and been switched off counts
        // as gone.
        for (int i = 0; i < area.ChildCount; i++)
            if (area.GetChild(i).GameObject.ActiveSelf) blots.Add((RectTransform)area.GetChild(i));
        return blots;
    }

    [Fact]
    public void The_octopus_splashes_ink_when_it_reaches_the_player_and_never_bites()
    {
        using var bed = new BattleBed().Start();
        var ink = Overlay(bed);
        var octopus = bed.Spawn<OctopusEnemy>(EnemyIds.OCTOPUS, A);
        octopus.inkDuration = 1f;

        octopus.ForceAttackNow();
        // 0.38 s is just before the arrival at 0.4 s and 0.42 s just after it, so the splash is
        // tied to the arrival.
        bed.RunScaled(0.38f);
        Assert.Empty(Blots(ink));
        bed.RunScaled(0.04f);
        var blot = Assert.Single(Blots(ink));

        // It grows for 0.25 s, holds until 0.75 s and shrinks for 0.25 s on its own sequence.
        bed.RunScaled(0.3f);
        float s = blot.LocalScale.X;
        Assert.InRange(s, 0.85f, 1.15f);
        // The blot is now about 0.72 s old, still before 0.75 s, so its scale must not have
        // changed.
        bed.RunScaled(0.4f);
        Assert.Equal(s, blot.LocalScale.X, 4);
        Assert.False(octopus.IsExternallyMoving);
        bed.RunScaled(0.22f);
        Assert.True(blot.LocalScale.X < s);
        bed.RunScaled(0.12f);
        Assert.Empty(Blots(ink));
        Assert.False(blot.GameObject.ActiveSelf);

        Assert.Equal(100f, bed.Player!.Health!.CurrentHp);
        Assert.Equal(0, bed.Logs.Count(LogLevel.Warning) + bed.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void Two_octopus_hits_in_quick_succession_give_two_blots()
    {
        using var bed = new BattleBed().Start();
        var ink = Overlay(bed);
        var first = bed.Spawn<OctopusEnemy>(EnemyIds.OCTOPUS, A);
        var second = bed.Spawn<OctopusEnemy>(EnemyIds.OCTOPUS, B);
        first.ForceAttackNow();
        bed.RunScaled(0.1f);
        second.ForceAttackNow();
        // At 0.55 s the first has struck at 0.4 s and the second at 0.5 s; both blots are still
        // young, so neither may have replaced the other.
        bed.RunScaled(0.45f);
        Assert.Equal(2, Blots(ink).Count);
    }

    [Fact]
    public void Without_the_overlay_an_octopus_attack_splashes_nothing_and_says_so_once()
    {
        using var bed = new BattleBed().Start();
        var octopus = bed.Spawn<OctopusEnemy>(EnemyIds.OCTOPUS, A);
        octopus.ForceAttackNow();
        bed.RunScaled(1f);
        // One second is enough for the first attack to end, so this is a second full attack, and
        // it must add no second warning.
        octopus.ForceAttackNow();
        bed.RunScaled(1f);
        Assert.Equal(1, bed.Logs.Count(LogLevel.Warning));
        Assert.Equal(100f, bed.Player!.Health!.CurrentHp);
        Assert.False(octopus.IsExternallyMoving);
    }
}
