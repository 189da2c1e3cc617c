/*
 * Picks the play action for a fade mode and duration, building it on first request and reusing it
 * until ResetState clears the cache.
 */
namespace Quorvex.Sonira.FadeAction;

/// <summary>One shared action per (mode, duration) pair for the whole process; a play allocates none.</summary>
public static class PlayActionFactory
{
    private static readonly ImmediatePlayAction _immediateAction = new();
    private static readonly Dictionary<(FadeMode, float), PlayAction> _actionCache = new();

    public static PlayAction Create(FadeMode mode, float duration)
    {
        // Without a fade the duration has no effect, so it is ignored and nothing is cached.
        if (mode == FadeMode.None) return _immediateAction;
        // The duration is part of the key: FadeIn at 0.5 and FadeIn at 0.25 are two entries, and
        // both stay.
        var key = (mode, duration);
        if (_actionCache.TryGetValue(key, out var cached)) return cached;
        // An unknown mode throws here, before Add, so the cache is left unchanged.
        PlayAction action = mode switch
        {
            FadeMode.FadeIn => new FadeInAction(duration),
            FadeMode.CrossFade => new CrossFadeAction(duration),
            FadeMode.SequentialFade => new SequentialFadeAction(duration),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unsupported FadeMode detected."),
        };
        _actionCache.Add(key, action);
        return action;
    }

    internal static int CachedCount => _actionCache.Count;

    internal static void ResetState() => _actionCache.Clear();
}
