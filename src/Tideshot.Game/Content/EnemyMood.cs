namespace Tideshot.Game.Content;

/// <summary>The expression a creature's face shows, chosen by its pose.</summary>
internal enum EnemyMood
{
    Normal,
    Angry,
    Hurt,
    Dead,
}
