// Declared without a namespace: the game's settings and authored players name it without importing
// the library.

/// <summary>How a source begins to sound.</summary>
public enum FadeMode
{
    None = 0,
    FadeIn = 1,
    CrossFade = 2,
    SequentialFade = 3,
}
