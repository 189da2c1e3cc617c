namespace Tideshot.Content.Sprites;

/// <summary>The expression a creature's face shows, chosen by its pose.</summary>
internal enum EnemyMood
{
    Normal,
    Angry,
    Hurt,
    Dead,
}
