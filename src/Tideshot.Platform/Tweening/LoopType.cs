namespace Tideshot.Platform.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays the next loop backwards, so an even loop count ends where it began.</summary>
    Yoyo,

    /// <summary>Each loop starts where the previous one ended and moves by the same change.</summary>
    Incremental,
}
