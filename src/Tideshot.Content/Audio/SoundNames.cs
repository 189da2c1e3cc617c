/*
 * Holds the string keys that join sound requests to recipes. BattleCues, LobbyCues and
 * MusicComposer register recipes under these constants, and SoundLibrary looks names up by exact,
 * case-sensitive match. The three arrays serve a different purpose: SoundLibrary joins them into
 * KnownNames, while Exists and Get consult only the recipe table. A new sound therefore needs a
 * constant, a registered recipe and a place in one array.
 */
namespace Tideshot.Content.Audio;

/// <summary>Code names of every synthesised clip, as the sound catalog and the cue tables use them.</summary>
public static class SoundNames
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so after changing a value, rebuild
    /// those too.
    /// </summary>
    public const string GUARD = "sfx_guard";
    public const string COMBO_HEAL = "sfx_combo_heal";
    // The two "hitted" names are spelled as the sound catalog spells them.
    public const string PLAYER_HITTED = "sfx_player_hitted";
    public const string PLAYER_ATTACK = "sfx_player_attack";
    public const string ENEMY_DEAD = "sfx_enemy_dead";
    public const string ENEMY_HITTED = "sfx_enemy_hitted";
    public const string STAGE_FAIL = "sfx_stage_fail";
    public const string STAGE_CLEAR = "sfx_stage_clear";
    public const string STEP_WATER = "sfx_step_water";
    public const string STEP_GROUND = "sfx_step_ground";
    public const string ENEMY_ATTACK = "sfx_enemy_attack";
    public const string ENEMY_MOVE = "sfx_enemy_move";
    public const string PERFECT = "sfx_perfect";
    public const string GET_MONEY = "sfx_get_money";

    public const string BUTTON_FAIL = "sfx_button_fail";
    public const string CHEST_OPEN = "sfx_chest_open";
    public const string BUTTON_NO = "sfx_button_no";
    public const string POPUP_DEFAULT = "sfx_popup_default";
    public const string CHEST_START = "sfx_chest_start";
    public const string BUTTON_UPGRADE = "sfx_button_upgrade";
    public const string ITEM_CHANGE = "sfx_item_change";
    public const string ITEM_SHOW = "sfx_item_show";
    public const string BUTTON_DEFAULT = "sfx_button_default";
    public const string STAGE_CHANGE = "sfx_stage_change";
    public const string LOADOUT_SHOW = "sfx_loadout_show";
    public const string LOADOUT_HIDE = "sfx_loadout_hide";

    /// <summary>Held by the lobby's cue table but never played; it carries the lobby theme.</summary>
    public const string BGM = "bgm";
    /// <summary>
    /// MusicComposer registers one recipe for this name and BGM, and SoundLibrary lets the BGM clip
    /// read this clip's samples.
    /// </summary>
    public const string BGM_LOBBY = "bgm_lobby";
    public const string BGM_BATTLE = "bgm_battle";

    public static readonly string[] Battle =
    [
        GUARD, COMBO_HEAL, PLAYER_HITTED, PLAYER_ATTACK, ENEMY_DEAD, ENEMY_HITTED, STAGE_FAIL, STAGE_CLEAR,
        STEP_WATER, STEP_GROUND, ENEMY_ATTACK, ENEMY_MOVE, PERFECT, GET_MONEY,
    ];

    /// <summary>
    /// BGM is listed here and not in Music, so KnownNames holds it once.
    /// </summary>
    public static readonly string[] Lobby =
    [
        BUTTON_FAIL, CHEST_OPEN, BUTTON_NO, POPUP_DEFAULT, CHEST_START, BUTTON_UPGRADE, ITEM_CHANGE, ITEM_SHOW,
        BUTTON_DEFAULT, STAGE_CHANGE, LOADOUT_SHOW, LOADOUT_HIDE, BGM,
    ];

    /// <summary>
    /// Joined last, after Battle and Lobby, so the loops end KnownNames.
    /// </summary>
    public static readonly string[] Music = [BGM_LOBBY, BGM_BATTLE];
}
