/*
 * Checks the attack speed buff that an anchovy gives to the enemies alive when it arrives, and
 * that blow fish and anchovies attack without moving or hurting the player. The buff multiplies,
 * and each anchovy takes its own share back when it dies or returns to the pool. Because the pool
 * reuses enemy objects, several tests kill an enemy, wait 0.7 seconds for its return and place it
 * again, to show that nothing leaks from one life into the next.
 */
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Animation;
using Tideshot.Testing.Audio;
using static Tideshot.Game.Tests.Battle.Enemies.SpeciesKit;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class AnchovyBlowFishTests
{
    /// <summary>
    /// The factor expected from one anchovy, so two of them give 1.3 * 1.3 = 1.69.
    /// </summary>
    private const float MUL = 1.3f;

    /// <summary>
    /// Counts only active direct children with the effect's name, so an effect that is switched off
    /// but still attached does not count.
    /// </summary>
    private static int BuffEffects(Enemy e)
    {
        int n = 0;
        for (int i = 0; i < e.Transform.ChildCount; i++)
        {
            var child = e.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.Name == EnemyPrefabs.ATTACK_SPEED_BUFF) n++;
        }
        return n;
    }

    [Fact]
    public void Two_anchovies_multiply_and_each_death_takes_back_only_its_own_share()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B, C);
        var fish = Place<FishEnemy>(bed, m, EnemyIds.FISH);
        var first = Place<AnchovyFishEnemy>(bed, m, EnemyIds.ANCHOVY);
        Assert.Equal(MUL, fish.AttackSpeedMultiplier, 5);
        var second = Place<AnchovyFishEnemy>(bed, m, EnemyIds.ANCHOVY);
        Assert.Equal(MUL * MUL, fish.AttackSpeedMultiplier, 5);
        // Two buffs share one visible effect, which has to stay until the last of them is gone.
        Assert.Equal(1, BuffEffects(fish));
        // The first anchovy counts among the living the second one found.
        Assert.Equal(MUL, first.AttackSpeedMultiplier, 5);
        // An anchovy does not buff itself, and it came too late to receive anything from the first
        // one.
        Assert.Equal(1f, second.AttackSpeedMultiplier);

        Kill(first);
        // 1.69 goes back to 1.3 and not to 1, because the share of the second anchovy is still
        // held.
        Assert.Equal(MUL, fish.AttackSpeedMultiplier, 5);
        Assert.Equal(1, BuffEffects(fish));
        Kill(second);
        Assert.Equal(1f, fish.AttackSpeedMultiplier, 5);
        Assert.Equal(0, BuffEffects(fish));
    }

    [Fact]
    public void An_enemy_recycled_by_the_pool_keeps_its_new_life_free_of_an_old_anchovy_share()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B, C);
        var fish = Place<FishEnemy>(bed, m, EnemyIds.FISH);
        var anchovy = Place<AnchovyFishEnemy>(bed, m, EnemyIds.ANCHOVY);
        Assert.Equal(MUL, fish.AttackSpeedMultiplier, 5);

        Kill(fish);
        bed.RunScaled(0.7f);
        Assert.False(bed.IsSpawned(fish));
        var again = Place<FishEnemy>(bed, m, EnemyIds.FISH);
        // The rest of the test has a meaning only if the pool hands back the very same object.
        Assert.Same(fish, again);
        // Compared without tolerance: a new life starts at exactly 1, even though the anchovy that
        // buffed the old one is still alive.
        Assert.Equal(1f, again.AttackSpeedMultiplier);

        // The anchovy arrived before this life began: its death leaves the new life alone.
        Kill(anchovy);
        // Taking the old share back here would leave 1 / 1.3, about 0.77, and slow an enemy that
        // was never buffed in this life.
        Assert.Equal(1f, again.AttackSpeedMultiplier);
        Assert.Equal(0, BuffEffects(again));
    }

    [Fact]
    public void An_anchovy_back_from_the_pool_buffs_each_living_enemy_once()
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B, C);
        var fish = Place<FishEnemy>(bed, m, EnemyIds.FISH);
        var anchovy = Place<AnchovyFishEnemy>(bed, m, EnemyIds.ANCHOVY);
        Kill(anchovy);
        bed.RunScaled(0.7f);
        Assert.Equal(1f, fish.AttackSpeedMultiplier, 5);

        Assert.Same(anchovy, Place<AnchovyFishEnemy>(bed, m, EnemyIds.ANCHOVY));
        // 1.3 and not 1.69, so the returned anchovy applied its share once and nothing of its
        // first life was left.
        Assert.Equal(MUL, fish.AttackSpeedMultiplier, 5);

        // At stage end the anchovy goes straight back to the pool and its buff with it.
        m.OnStageCleared();
        Assert.Equal(1f, fish.AttackSpeedMultiplier, 5);
    }

    /// <summary>
    /// Zero and negative factors count as no buff. Multiplying by 0 could not be undone by a
    /// division when the anchovy dies.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_anchovy_without_a_positive_factor_buffs_nobody(float mul)
    {
        using var bed = new BattleBed().Start();
        var m = bed.Spawner(BattleBed.Stage(0), A, B);
        var fish = Place<FishEnemy>(bed, m, EnemyIds.FISH);
        // Spawned without Place, so that the factor can be changed before the anchovy gets the
        // slot service.
        var anchovy = bed.Spawn<AnchovyFishEnemy>(EnemyIds.ANCHOVY, C);
        anchovy.attackSpeedMul = mul;
        anchovy.InjectSlotService(m);
        Assert.Equal(1f, fish.AttackSpeedMultiplier);
        Assert.Equal(0, BuffEffects(fish));
    }

    [Theory]
    [InlineData(EnemyIds.BLOW_FISH)]
    [InlineData(EnemyIds.ANCHOVY)]
    public void Blow_fish_and_anchovy_attacks_never_move_them_nor_touch_the_bus(string id)
    {
        using var bed = new BattleBed().Start();
        var enemy = bed.Spawn<Enemy>(id, A);
        var sprite = enemy.GetComponentInChildren<Tideshot.Platform.Rendering.SpriteRenderer>()!;
        // Starts on another layer, so that a move to the attack layer can be seen. The blow fish
        // makes that move and the anchovy stays where it is.
        sprite.SortingLayerName = GameSortingLayers.ENEMY_MID;
        bool blow = id == EnemyIds.BLOW_FISH;

        enemy.ForceAttackNow();
        Assert.Equal(blow ? 1 : 0, ActiveCues.Count("sfx_enemy_attack"));
        Assert.Equal(blow ? Enemy.ENEMY_SORTING_LAYER : GameSortingLayers.ENEMY_MID, sprite.SortingLayerName);
        Assert.Equal(blow, enemy.GetComponentInChildren<Animator>()!.GetBool(Enemy.PARAM_ATTACK));
        Assert.False(enemy.IsExternallyMoving);

        bed.Host.Step();
        // The parameter is set during the call, but the animator changes its state only when a
        // frame runs.
        if (blow) Assert.Equal(EnemyAnimations.ATTACK, enemy.GetComponentInChildren<Animator>()!.CurrentStateName);
        bed.RunScaled(1f);
        Assert.Equal((A.Y, A.Z), (enemy.Position.Y, enemy.Position.Z));
        // Y and Z must be unchanged, while X may differ by up to 0.6 to either side because of
        // idle pacing.
        Assert.InRange(enemy.Position.X, A.X - 0.6f, A.X + 0.6f);
        Assert.Equal(100f, bed.Player!.Health!.CurrentHp);
    }
}
