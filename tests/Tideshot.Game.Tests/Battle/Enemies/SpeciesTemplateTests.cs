/*
 * Checks that enemy templates are wired to the right pictures: animation states and sprites for
 * the shell and the blow fish, and layer and order for the attack-speed effect. The tests change
 * an enemy's state, run a frame or two so the visuals can follow, and then read animator, sprite
 * or particles.
 */
using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Particles;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class SpeciesTemplateTests
{
    [Fact]
    public void The_shell_shows_its_phases_and_the_blow_fish_puffs_up_to_attack()
    {
        using var bed = new BattleBed().Start();
        var shell = bed.Spawn<SeaShellEnemy>(EnemyIds.SEA_SHELL, new Vector3(0f, 0f, 10f));
        shell.openTime = Vector2.Zero;
        shell.closeTime = new Vector2(100f, 100f);
        var shellAnimator = shell.GetComponentInChildren<Animator>()!;
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.OPEN, shellAnimator.CurrentStateName);
        // Switching the object off and on starts a new open phase with the zero open time. The
        // first step closes the shell and the second lets the animator show it.
        shell.GameObject.SetActive(false);
        shell.GameObject.SetActive(true);
        bed.Host.Step();
        bed.Host.Step();
        Assert.Equal(EnemyAnimations.CLOSED, shellAnimator.CurrentStateName);
        // Only the start of the name is compared, so it does not matter which frame of the
        // animation is showing.
        Assert.StartsWith("enemy_seashell_closed_", shell.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);

        var blow = bed.Spawn<BlowFishEnemy>(EnemyIds.BLOW_FISH, new Vector3(1f, 0f, 10f));
        blow.ForceAttackNow();
        bed.Host.Step();
        Assert.StartsWith("enemy_blowfish_puffed_", blow.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_buff_effect_sits_under_its_enemy_on_the_enemy_sprite_layer()
    {
        using var bed = new BattleBed().Start();
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, 0f, 10f));
        var sprite = fish.GetComponentInChildren<SpriteRenderer>()!;
        // The layer is changed before the buff is added, so the effect has to take it from the
        // sprite and cannot pass with a default.
        sprite.SortingLayerName = GameSortingLayers.ENEMY_NEAR;
        fish.AddAttackSpeedMultiplier(1.3f);
        var effect = fish.Transform.Find(EnemyPrefabs.ATTACK_SPEED_BUFF)!.GameObject;
        Assert.NotNull(effect.GetComponent<EffectSortOrder>());
        bed.Host.Step();
        var particles = effect.GetComponent<ParticleSystem>()!;
        Assert.Equal(GameSortingLayers.ENEMY_NEAR, particles.SortingLayerName);
        // One below the sprite's order on the same layer puts the effect behind the enemy.
        Assert.Equal(sprite.SortingOrder - 1, particles.SortingOrder);

        fish.RemoveAttackSpeedMultiplier(1.3f);
        // The effect may be switched off or moved to another parent; it only must not stay visible
        // on this enemy.
        Assert.False(effect.ActiveInHierarchy && effect.Transform.Parent == fish.Transform);
    }
}
