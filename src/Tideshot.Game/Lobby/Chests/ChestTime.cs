using System.Globalization;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>Countdown arithmetic and text shared by the slot bar, the preview popup and the chest manager.</summary>
public static class ChestTime
{
    private const int SECONDS_PER_HOUR = 3600;
    private const int SECONDS_PER_MINUTE = 60;

    /// <summary>
    /// Whole seconds from now until the end instant, rounded up (one tick left is one second); 0 when there is
    /// no timer or its end has come. Counted in 64 bits and held at the largest int rather than wrapping.
    /// </summary>
    public static int RemainingSeconds(long endTicks, long nowTicks)
    {
        if (endTicks <= 0 || endTicks <= nowTicks) return 0;
        long diff = endTicks - nowTicks;
        long seconds = diff / TimeSpan.TicksPerSecond + (diff % TimeSpan.TicksPerSecond != 0 ? 1 : 0);
        return seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
    }

    /// <summary>"mm:ss" below an hour, "hh:mm:ss" from an hour (hours may run past two digits); negative counts as 0.</summary>
    public static string Format(int totalSeconds)
    {
        if (totalSeconds < 0) totalSeconds = 0;
        int minutes = totalSeconds % SECONDS_PER_HOUR / SECONDS_PER_MINUTE;
        int seconds = totalSeconds % SECONDS_PER_MINUTE;
        if (totalSeconds < SECONDS_PER_HOUR)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", totalSeconds / SECONDS_PER_HOUR, minutes, seconds);
    }
}
