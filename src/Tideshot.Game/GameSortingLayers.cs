/*
 * Keeps the sorting-layer names as constants and lists them in drawing order, so code can refer to
 * a layer by constant rather than by literal.
 */
using Tideshot.Platform.Rendering;

namespace Tideshot.Game;

/// <summary>The game's sorting layers, back to front, as the scenes and templates name them.</summary>
public static class GameSortingLayers
{
    public const string BACKGROUND = "Background";
    public const string MIDGROUND = "Midground";
    public const string ENEMY_DEAD = "EnemyDead";
    public const string ENEMY_FAR = "EnemyFar";
    public const string ENEMY_MID = "EnemyMid";
    public const string ENEMY_NEAR = "EnemyNear";
    public const string ENEMY = "Enemy";
    public const string PLAYER = "Player";
    public const string EFFECT = "Effect";
    public const string UI = "UI";

    /// <summary>
    /// SortingLayers.DEFAULT comes from the platform and sits third, in front of MIDGROUND and
    /// behind each enemy layer.
    /// </summary>
    public static readonly IReadOnlyList<string> Order =
        [BACKGROUND, MIDGROUND, SortingLayers.DEFAULT, ENEMY_DEAD, ENEMY_FAR, ENEMY_MID, ENEMY_NEAR, ENEMY, PLAYER, EFFECT, UI];
}
