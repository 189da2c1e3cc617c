/*
 * Maps battle events to sound code names and hands each one to the audio library's static Play.
 * Callers reach the table through Instance, which OnCreate makes available by claiming the world's
 * singleton slot, and then call the method for their event. No play method keeps state or returns
 * a result, so a caller cannot tell from here whether a sound started.
 */
using Quorvex.Sonira;
using Tideshot.Platform;

namespace Tideshot.Game.Sound;

/// <summary>The battle scene's cue table: one play operation per cue, by code name.</summary>
public sealed class InGameSound : Component
{
#pragma warning disable IDE1006 // the cue fields keep the camelCase names the cue table is known by
    /// <summary>
    /// The strings are lookup keys, so a changed value must match a code name in the sound catalog.
    /// CueNames lists these fields by hand; a new cue has to be added there too.
    /// </summary>
    private readonly string defenseSound = "sfx_guard";
    private readonly string healingCarSound = "sfx_combo_heal";
    // The two "hitted" names are spelled as the sound catalog spells them.
    private readonly string playerHitSound = "sfx_player_hitted";
    private readonly string shootingSound = "sfx_player_attack";
    private readonly string enemyDeadSound = "sfx_enemy_dead";
    private readonly string enemyHitSound = "sfx_enemy_hitted";
    /// <summary>
    /// The field says game over, but the key says stage fail; the next pair differs likewise, so
    /// search the catalog by value.
    /// </summary>
    private readonly string gameOverSound = "sfx_stage_fail";
    private readonly string gameClearSound = "sfx_stage_clear";
    private readonly string waterWalkingSound = "sfx_step_water";
    private readonly string groundWalkingSound = "sfx_step_ground";
    private readonly string enemyAttackSound = "sfx_enemy_attack";
    private readonly string enemyMoveSound = "sfx_enemy_move";
    private readonly string perfectShotSound = "sfx_perfect";
    private readonly string takeMoney = "sfx_get_money";
#pragma warning restore IDE1006

    /// <summary>
    /// Nullable, so callers must allow for a scene in which no table has been created.
    /// </summary>
    public static InGameSound? Instance => Singletons.Of<InGameSound>();

    /// <summary>Every code name the table holds, played or not, in declared order.</summary>
    internal string[] CueNames =>
    [
        defenseSound, healingCarSound, playerHitSound, shootingSound, enemyDeadSound, enemyHitSound, gameOverSound,
        gameClearSound, waterWalkingSound, groundWalkingSound, enemyAttackSound, enemyMoveSound, perfectShotSound, takeMoney,
    ];

    /// <summary>
    /// Play takes only the name, so a repeated call is a fresh request; nothing here limits or
    /// merges them.
    /// </summary>
    public void PlayDefense() => Sonira.Play(defenseSound);

    public void PlayHealingCar() => Sonira.Play(healingCarSound);

    public void PlayPlayerHit() => Sonira.Play(playerHitSound);

    public void PlayShooting() => Sonira.Play(shootingSound);

    public void PlayEnemyDead() => Sonira.Play(enemyDeadSound);

    public void PlayEnemyHit() => Sonira.Play(enemyHitSound);

    public void PlayGameOver() => Sonira.Play(gameOverSound);

    public void PlayGameClear() => Sonira.Play(gameClearSound);

    public void PlayEnemyAttack() => Sonira.Play(enemyAttackSound);

    public void PlayEnemyMove() => Sonira.Play(enemyMoveSound);

    public void PlayPerfectShot() => Sonira.Play(perfectShotSound);

    public void PlayGetMoney() => Sonira.Play(takeMoney);

    /// <summary>
    /// Nothing follows the claim, so its result can be ignored. The object is not marked to survive
    /// scene loads here, unlike SoundManager's.
    /// </summary>
    protected override void OnCreate() => World.Singletons.Claim(this);
}
