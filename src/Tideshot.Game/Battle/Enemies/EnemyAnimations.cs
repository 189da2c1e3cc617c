using Tideshot.Content.Sprites;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The animator stand-in every enemy template shares per species: idle, attack, jump and death poses
/// chosen by the family's bool parameters, death first, then attack, then jump.
/// </summary>
internal static class EnemyAnimations
{
    public const string IDLE = "Idle";
    public const string ATTACK = "Attack";
    public const string JUMP = "Jump";
    public const string DEAD = "Dead";

    private const float FRAME_RATE = 8f;
    private const float JUMP_FRAME_RATE = 16f;

    public static AnimatorController Build(string species)
    {
        var c = new AnimatorController("Enemy_" + species)
            .AddBool(Enemy.PARAM_DIE)
            .AddBool(Enemy.PARAM_ATTACK)
            .AddBool(Enemy.PARAM_JUMP)
            .AddBool(Enemy.PARAM_RETURN_CALL);
        var idle = c.AddState(IDLE, Frames(species, "idle"), FRAME_RATE);
        var attack = c.AddState(ATTACK, Frames(species, "attack"), FRAME_RATE);
        // No jump pose is painted yet: the idle frames, played faster, read as a flap in the air.
        var jump = c.AddState(JUMP, Frames(species, "idle"), JUMP_FRAME_RATE);
        var dead = c.AddState(DEAD, Frames(species, "dead"), FRAME_RATE, loop: false);
        c.EntryState = idle;

        c.AddAnyStateTransition(dead).If(Enemy.PARAM_DIE);
        c.AddAnyStateTransition(attack).IfNot(Enemy.PARAM_DIE).If(Enemy.PARAM_ATTACK);
        c.AddAnyStateTransition(jump).IfNot(Enemy.PARAM_DIE).IfNot(Enemy.PARAM_ATTACK).If(Enemy.PARAM_JUMP);
        c.AddAnyStateTransition(idle).IfNot(Enemy.PARAM_DIE).IfNot(Enemy.PARAM_ATTACK).IfNot(Enemy.PARAM_JUMP);
        return c;
    }

    private static Sprite[] Frames(string species, string pose)
    {
        var frames = new Sprite[SpriteNames.ENEMY_FRAME_COUNT];
        for (int i = 0; i < frames.Length; i++) frames[i] = SpriteLibrary.Get(SpriteNames.EnemyFrame(species, pose, i));
        return frames;
    }
}
