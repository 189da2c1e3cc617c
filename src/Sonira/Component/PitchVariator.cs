using Tideshot.Platform;

namespace Quorvex.Sonira.Component;

/// <summary>
/// Raises the pitch of quickly repeated plays of one source ID: +0, +increase, +2 x increase ... up to
/// maxCount steps, starting again after a pause longer than the expiry. Sources without an ID share one
/// sequence.
/// </summary>
public sealed class PitchVariator : SoniraComponent
{
    private static readonly object _noId = new();

    public float pitchIncrease = 0.1f;
    public int maxCount = 10;
    public float expireTimeSeconds = 1f;

    // Per source ID, shared by every source this asset serves. Entries are never removed.
    public readonly Dictionary<object, PlaybackInfo> playerPlaybackInfos = new();

    public override void OnPlay(SoniraSource source)
    {
        var key = source.ID ?? _noId;
        if (!playerPlaybackInfos.TryGetValue(key, out var info))
        {
            info = new PlaybackInfo();
            playerPlaybackInfos[key] = info;
        }
        float current = source.Pitch;
        if (MathF.Abs(info.lastUpdatedTime - info.CurrentTime) > expireTimeSeconds) info.pitchCount = 0;
        info.lastUpdatedTime = info.CurrentTime;
        int step = Math.Min(info.pitchCount, maxCount);
        info.pitchCount = step + 1;
        source.Pitch = current + step * pitchIncrease;
    }

    public sealed class PlaybackInfo
    {
        public float lastUpdatedTime;
        public int pitchCount;

        /// <summary>Scaled game seconds since start; with no world running, the seconds since local midnight.</summary>
#pragma warning disable RS0030 // a preview outside a world counts local wall-clock time, which no world clock offers
        public float CurrentTime => World.HasCurrent ? World.Current.Time.Time : (float)DateTime.Now.TimeOfDay.TotalSeconds;
#pragma warning restore RS0030
    }
}
