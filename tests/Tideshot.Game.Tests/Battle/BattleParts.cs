namespace Tideshot.Game.Tests.Battle;

/// <summary>Which areas a <see cref="BattleBed"/> builds into its battle scene.</summary>
[Flags]
internal enum BattleParts
{
    None = 0,

    /// <summary>The real player hub with its health and movement.</summary>
    Player = 1,

    /// <summary>The battle cue table.</summary>
    Sound = 2,

    /// <summary>The main camera's "HitItPos", where attackers bite.</summary>
    HitPoint = 4,

    /// <summary>The sniper with scope, gauge and aim pad, the markers, the score and two shooting-range enemies.</summary>
    Sniper = 8,

    /// <summary>Stage progress and clock, combo, coins, the result screen and the clear controller.</summary>
    StageFlow = 16,

    Enemies = Player | Sound | HitPoint,
    Shooting = Enemies | Sniper,
    Stage = Enemies | StageFlow,
    All = Shooting | StageFlow,
}
