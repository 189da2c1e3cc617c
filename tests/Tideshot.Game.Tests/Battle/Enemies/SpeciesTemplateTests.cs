using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class SpeciesTemplateTests
{
    [Theory]
    [InlineData(EnemyIds.FISH, typeof(FishEnemy))]
    [InlineData(EnemyIds.FLYING_FISH, typeof(FlyingFishEnemy))]
    [InlineData(EnemyIds.LOACH, typeof(LoachEnemy))]
    [InlineData(EnemyIds.MARLIN, typeof(MarlinEnemy))]
    [InlineData(EnemyIds.SEA_SHELL, typeof(SeaShellEnemy))]
    [InlineData(EnemyIds.OCTOPUS, typeof(OctopusEnemy))]
    [InlineData(EnemyIds.ANCHOVY, typeof(AnchovyFishEnemy))]
    [InlineData(EnemyIds.BLOW_FISH, typeof(BlowFishEnemy))]
    public void Every_species_has_a_complete_template_that_leaps_in_its_jump_pose(string id, Type species)
    {
        using var bed = new BattleBed();
        var enemy = bed.Spawn<Enemy>(id, new Vector3(0f, 0f, 10f));
        Assert.IsType(species, enemy);
        var root = enemy.GameObject;
        Assert.Equal(EnemyPrefabs.ENEMY_LAYER, root.Layer);
        Assert.NotNull(root.GetComponent<Collider>());
        Assert.NotNull(root.GetComponent<EnemyAngleConfig>());
        Assert.NotNull(enemy.enemyHealth!.damageTextPrefab);
        Assert.NotNull(root.Transform.Find(EnemyPrefabs.HP_BAR)!.GameObject.GetComponent<Canvas>());
        var visual = root.Transform.Find(EnemyPrefabs.VISUAL)!.GameObject;
        var sprite = visual.GetComponent<SpriteRenderer>()!;
        var animator = visual.GetComponent<Animator>()!;

        enemy.BeginExternalMove();
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.JUMP, animator.CurrentStateName);
        Assert.StartsWith("enemy_" + id + "_jump_", sprite.Sprite!.Name);
        enemy.EndExternalMove();
        Assert.Equal(0, bed.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_shell_shows_its_phases_and_the_blow_fish_puffs_up_to_attack()
    {
        using var bed = new BattleBed();
        var shell = bed.Spawn<SeaShellEnemy>(EnemyIds.SEA_SHELL, new Vector3(0f, 0f, 10f));
        shell.openTime = Vector2.Zero;
        shell.closeTime = new Vector2(100f, 100f);
        var shellAnimator = shell.GetComponentInChildren<Animator>()!;
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.OPEN, shellAnimator.CurrentStateName);
        shell.GameObject.SetActive(false);
        shell.GameObject.SetActive(true);
        bed.Host.Step();
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.CLOSED, shellAnimator.CurrentStateName);
        Assert.StartsWith("enemy_seashell_closed_", shell.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);

        var blow = bed.Spawn<BlowFishEnemy>(EnemyIds.BLOW_FISH, new Vector3(1f, 0f, 10f));
        blow.ForceAttackNow();
        bed.Host.Step();
        Assert.StartsWith("enemy_blowfish_puffed_", blow.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_buff_effect_sits_under_its_enemy_on_the_enemy_sprite_layer()
    {
        using var bed = new BattleBed();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        sprite.SortingLayerName = "EnemyNear";
        fish.AddAttackSpeedMultiplier(1.3f);
        var effect = fish.Transform.Find(EnemyPrefabs.ATTACK_SPEED_BUFF)!.GameObject;
        Assert.NotNull(effect.GetComponent<EffectSortOrder>());
        bed.Host.Step();
        var particles = effect.GetComponent<ParticleSystem>()!;
        Assert.Equal("EnemyNear", particles.SortingLayerName);
        Assert.Equal(sprite.SortingOrder - 1, particles.SortingOrder);

        fish.RemoveAttackSpeedMultiplier(1.3f);
        Assert.False(effect.ActiveInHierarchy && effect.Transform.Parent == fish.Transform);
    }
}
