namespace Tideshot.Platform.Tweening;

/// <summary>One item of a sequence's timeline: a nested tween over [At, End], or a callback at At.</summary>
internal struct SequenceEntry
{
    internal float At;
    internal float End;
    internal TweenCore? Tween;
    internal Action? Callback;
}
