using System.Globalization;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Clock;

/// <summary>Shows the stage clock as minutes and seconds without leading zeros.</summary>
public sealed class TimeUI : Component
{
    internal Text? timeText;

    private int _shownMinutes = -1;

    private int _shownSeconds = -1;

    // Shown at the start too, so the label's buffer is made with the scene instead of in its first frame of play.
    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var clock = TimeManager.Instance;
        if (!IsAlive(clock) || timeText is null) return;
        Split(clock!.ElapsedTime, out int minutes, out int seconds);
        // The text changes once a second; building it every frame would allocate for nothing.
        if (minutes == _shownMinutes && seconds == _shownSeconds) return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        NumberFormat.ShowPair(timeText, minutes, ':', seconds);
    }

    internal static string Format(float elapsed)
    {
        Split(elapsed, out int minutes, out int seconds);
        return Format(minutes, seconds);
    }

    private static void Split(float elapsed, out int minutes, out int seconds)
    {
        minutes = (int)MathF.Floor(elapsed / 60f);
        seconds = (int)MathF.Floor(elapsed % 60f);
    }

    private static string Format(int minutes, int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds}");
}
