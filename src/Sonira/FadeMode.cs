namespace Quorvex.Sonira;

/// <summary>How a source begins to sound.</summary>
public enum FadeMode
{
    None = 0,
    FadeIn = 1,
    CrossFade = 2,
    SequentialFade = 3,
}
