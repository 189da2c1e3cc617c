/*
 * Builds an enemy species' animator controller out of sprite poses and any-state transitions
 * driven by bool parameters. The public builders differ only in the attack pose and in whether the
 * shell's two extra phases are added; one private builder does the rest and fetches the frames
 * from the sprite library. Each transition repeats the negation of every condition ranked above
 * it, so exactly one matches for any set of flags, whatever order they are tested in. A new state
 * must therefore be worked into the conditions of all the states ranked below it.
 */
using Tideshot.Content.Sprites;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The animator stand-in every enemy template shares per species: idle, attack, jump and death poses
/// chosen by the family's bool parameters, death first, then attack, then jump. The sea shell adds its
/// open and closed phases under those; the blow fish puffs up as its attack.
/// </summary>
internal static class EnemyAnimations
{
    public const string IDLE = "Idle";
    public const string ATTACK = "Attack";
    public const string JUMP = "Jump";
    public const string DEAD = "Dead";
    public const string OPEN = "Open";
    public const string CLOSED = "Closed";

    private const float FRAME_RATE = 8f;
    private const float JUMP_FRAME_RATE = 12f;

    public static AnimatorController Build(string species) => Build(species, "attack", shell: false);

    public static AnimatorController BuildBlowFish(string species) => Build(species, "puffed", shell: false);

    public static AnimatorController BuildSeaShell(string species) => Build(species, "attack", shell: true);

    private static AnimatorController Build(string species, string attackPose, bool shell)
    {
        var c = new AnimatorController("Enemy_" + species)
            .AddBool(Enemy.PARAM_DIE)
            .AddBool(Enemy.PARAM_ATTACK)
            .AddBool(Enemy.PARAM_JUMP)
            .AddBool(Enemy.PARAM_RETURN_CALL);
        var idle = c.AddState(IDLE, Frames(species, "idle"), FRAME_RATE);
        var attack = c.AddState(ATTACK, Frames(species, attackPose), FRAME_RATE);
        var jump = c.AddState(JUMP, Frames(species, "jump"), JUMP_FRAME_RATE);
        // The one state that does not loop, so a creature does not act out its death again while
        // the die flag stays set.
        var dead = c.AddState(DEAD, Frames(species, "dead"), FRAME_RATE, loop: false);
        c.EntryState = idle;

        c.AddAnyStateTransition(dead).If(Enemy.PARAM_DIE);
        // With die and attack both set, the IfNot rejects this transition and only the death one
        // matches.
        c.AddAnyStateTransition(attack).IfNot(Enemy.PARAM_DIE).If(Enemy.PARAM_ATTACK);
        c.AddAnyStateTransition(jump).IfNot(Enemy.PARAM_DIE).IfNot(Enemy.PARAM_ATTACK).If(Enemy.PARAM_JUMP);
        // Closed outranks open when both flags are set. Idle needs two more negations here, hence
        // the early return: the plain idle transition below would match together with open or
        // closed.
        if (shell)
        {
            c.AddBool(SeaShellEnemy.PARAM_OPEN).AddBool(SeaShellEnemy.PARAM_CLOSE);
            var closed = c.AddState(CLOSED, Frames(species, "closed"), FRAME_RATE);
            var open = c.AddState(OPEN, Frames(species, "open"), FRAME_RATE);
            c.AddAnyStateTransition(closed).IfNot(Enemy.PARAM_DIE).IfNot(Enemy.PARAM_ATTACK).IfNot(Enemy.PARAM_JUMP)
                .If(SeaShellEnemy.PARAM_CLOSE);
            c.AddAnyStateTransition(open).IfNot(Enemy.PARAM_DIE).IfNot(Enemy.PARAM_ATTACK).IfNot(Enemy.PARAM_JUMP)
                .IfNot(SeaShellEnemy.PARAM_CLOSE).If(SeaShellEnemy.PARAM_OPEN);
            c.AddAnyStateTransition(idle).IfNot(Enemy.PARAM_DIE).IfNot(Enemy.PARAM_ATTACK).IfNot(Enemy.PARAM_JUMP)
                .IfNot(SeaShellEnemy.PARAM_CLOSE).IfNot(SeaShellEnemy.PARAM_OPEN);
            return c;
        }
        c.AddAnyStateTransition(idle).IfNot(Enemy.PARAM_DIE).IfNot(Enemy.PARAM_ATTACK).IfNot(Enemy.PARAM_JUMP);
        return c;
    }

    private static Sprite[] Frames(string species, string pose)
    {
        // Every pose a species uses needs the full frame count, numbered from 0. All of them are
        // fetched while the controller is being built, not when a pose first plays.
        var frames = new Sprite[SpriteNames.ENEMY_FRAME_COUNT];
        for (int i = 0; i < frames.Length; i++) frames[i] = SpriteLibrary.Get(SpriteNames.EnemyFrame(species, pose, i));
        return frames;
    }
}
