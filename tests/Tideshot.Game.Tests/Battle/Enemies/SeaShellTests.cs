/*
 * Checks the enemy that refuses damage while closed and answers a hit with a jump attack.
 * ClosedShell brings a shell into its closed phase, and the tests then hit it directly through its
 * health and read state, sound cues and damage texts. Cue counts build up over a test, so each
 * expected number includes the earlier hits. The open and close phases stand still during an
 * attack, which takes 0.96 s.
 */
using System.Numerics;
using Tideshot.Game.Battle;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Animation;
using Tideshot.Platform.UI;
using Tideshot.Testing.Audio;
using static Tideshot.Game.Battle.Sniper.ScopeManager;
using static Tideshot.Game.Tests.Battle.Enemies.SpeciesKit;

namespace Tideshot.Game.Tests.Battle.Enemies;

public class SeaShellTests
{
    private const string GUARD = "sfx_guard";
    private const string HIT = "sfx_enemy_hit";

    /// <summary>A shell that closes on its next frame and then stays closed.</summary>
    private static SeaShellEnemy ClosedShell(BattleBed bed)
    {
        var shell = bed.Spawn<SeaShellEnemy>(EnemyIds.SEA_SHELL, A);
        // A zero open time ends the open phase on the next frame, while 100 s closed outlasts the
        // tests. Both are set before the object is switched off and on, which starts it in Open
        // again; the single step then closes it.
        shell.openTime = Vector2.Zero;
        shell.closeTime = new Vector2(100f, 100f);
        shell.GameObject.SetActive(false);
        shell.GameObject.SetActive(true);
        Assert.Equal(SeaShellEnemy.ShellState.Open, shell.State);
        bed.Host.Step();
        Assert.Equal(SeaShellEnemy.ShellState.Close, shell.State);
        return shell;
    }

    /// <summary>
    /// Only damage texts parented below this enemy are read, so numbers shown elsewhere do not
    /// count.
    /// </summary>
    private static List<string> Texts(Enemy e)
    {
        var texts = new List<string>();
        foreach (var text in e.GetComponentsInChildren<DamageText>())
            texts.Add(text.GetComponentInChildren<Text>()!.Value);
        return texts;
    }

    [Fact]
    public void A_perfect_shot_on_a_closed_shell_is_refused_with_the_guard_and_answered_by_one_jump_attack()
    {
        using var bed = new BattleBed().Start();
        var shell = ClosedShell(bed);
        var animator = shell.GetComponentInChildren<Animator>()!;
        Assert.True(animator.GetBool(SeaShellEnemy.PARAM_CLOSE) && !animator.GetBool(SeaShellEnemy.PARAM_OPEN));
        int hp = shell.enemyHealth!.CurrentHp;

        shell.enemyHealth.TakeDamage(50, ShotGrade.Perfect);
        Assert.Equal(hp, shell.enemyHealth.CurrentHp);
        Assert.Equal(new[] { DamageText.GUARD_TEXT }, Texts(shell));
        // The refusal's guard cue, then the counter's own.
        Assert.Equal(2, ActiveCues.Count(GUARD));
        Assert.Equal(0, ActiveCues.Count(HIT));
        // No frame has run since the hit, so the counter starts inside TakeDamage itself.
        Assert.True(shell.IsAttacking && shell.IsExternallyMoving);

        // A second hit during that attack is refused, but no second counter comes.
        bed.RunScaled(0.2f);
        shell.enemyHealth.TakeDamage(50, ShotGrade.Perfect);
        // The earlier two plus one for this refusal. A second counter would have added its own
        // guard cue and a second attack cue.
        Assert.Equal(3, ActiveCues.Count(GUARD));
        Assert.Equal(1, ActiveCues.Count("sfx_enemy_attack"));

        bed.RunScaled(0.8f);
        Assert.False(shell.IsAttacking || shell.IsExternallyMoving);
        // 1 s after the first hit the 0.96 s attack is over, and exactly one bite's worth of
        // health is missing.
        Assert.Equal(100f - shell.attackPower, bed.Player!.Health!.CurrentHp);
        Assert.Equal(SeaShellEnemy.ShellState.Close, shell.State);
    }

    [Fact]
    public void An_open_shell_takes_damage_silently_and_counters_nothing()
    {
        using var bed = new BattleBed().Start();
        var shell = bed.Spawn<SeaShellEnemy>(EnemyIds.SEA_SHELL, A);
        int hp = shell.enemyHealth!.CurrentHp;
        // A freshly spawned shell starts open, so the 5 damage goes through in full.
        shell.enemyHealth.TakeDamage(5, ShotGrade.Good);
        Assert.Equal(hp - 5, shell.enemyHealth.CurrentHp);
        Assert.Equal(0, ActiveCues.Count(HIT) + ActiveCues.Count(GUARD));
        Assert.False(shell.IsAttacking);
    }

    [Fact]
    public void With_counters_off_a_closed_shell_only_refuses()
    {
        using var bed = new BattleBed().Start();
        var shell = ClosedShell(bed);
        // Despite its name, setting this to false turns the counter off for a closed shell too.
        shell.counterOnlyWhenClose = false;
        shell.enemyHealth!.TakeDamage(50, ShotGrade.Perfect);
        // One guard cue for the refusal alone; with a counter there would be two.
        Assert.Equal(1, ActiveCues.Count(GUARD));
        Assert.Equal(0, ActiveCues.Count(HIT));
        Assert.False(shell.IsAttacking);
    }

    [Fact]
    public void The_shell_never_opens_or_closes_during_its_own_attack()
    {
        using var bed = new BattleBed().Start();
        var shell = bed.Spawn<SeaShellEnemy>(EnemyIds.SEA_SHELL, A);
        shell.openTime = shell.closeTime = Vector2.One;
        shell.GameObject.SetActive(false);
        shell.GameObject.SetActive(true);

        // 0.5 s open, then a 0.96 s attack that does not count: it closes at about 1.96 s, not at 1 s.
        bed.RunScaled(0.5f);
        shell.ForceAttackNow();
        Assert.True(shell.IsAttacking);
        bed.RunScaled(1.3f);
        // The clock is at 1.8 s. The shell has been open for 0.5 s before the attack and about
        // 0.34 s after it, less than the 1 s it needs to close.
        Assert.Equal(SeaShellEnemy.ShellState.Open, shell.State);
        Assert.False(shell.IsAttacking);
        bed.RunScaled(0.2f);
        // At 2.0 s the open time outside the attack has passed 1 s, so the shell has closed and
        // become invulnerable.
        Assert.Equal(SeaShellEnemy.ShellState.Close, shell.State);
        Assert.True(shell.enemyHealth!.IsInvulnerable);
    }

    [Fact]
    public void A_shell_without_a_bite_point_ends_its_attack_at_once_and_can_counter_again()
    {
        // The bed is started with only the player and sound parts, which leaves the jump without a
        // target.
        using var bed = new BattleBed(BattleParts.Player | BattleParts.Sound).Start();
        var shell = ClosedShell(bed);
        shell.enemyHealth!.TakeDamage(50, ShotGrade.Perfect);
        Assert.False(shell.IsAttacking || shell.IsExternallyMoving);
        shell.enemyHealth.TakeDamage(50, ShotGrade.Perfect);
        // Both hits came without a frame between them. Two attack cues show that the first attack
        // had fully ended, since a hit during a running attack brings no counter.
        Assert.Equal(2, ActiveCues.Count("sfx_enemy_attack"));
    }

    [Fact]
    public void A_dying_shell_drops_its_guard_so_its_next_life_starts_open_and_vulnerable()
    {
        using var bed = new BattleBed().Start();
        var shell = ClosedShell(bed);
        shell.enemyHealth!.Die();
        // The guard must fall at death and not at the next spawn, as this is checked before any
        // time passes.
        Assert.False(shell.enemyHealth.IsInvulnerable);
        bed.RunScaled(0.7f);
        Assert.False(bed.IsSpawned(shell));

        var again = bed.Spawn<SeaShellEnemy>(EnemyIds.SEA_SHELL, B);
        // The pool hands back the same object, so anything left over from its first life would
        // show here.
        Assert.Same(shell, again);
        Assert.Equal(SeaShellEnemy.ShellState.Open, again.State);
        Assert.False(again.enemyHealth!.IsInvulnerable);
    }
}
