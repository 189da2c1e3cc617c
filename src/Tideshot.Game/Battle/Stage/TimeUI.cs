using System.Globalization;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Shows the stage clock as minutes and seconds without leading zeros.</summary>
public sealed class TimeUI : Component
{
    internal Text? timeText;

    private int _shownMinutes = -1;

    private int _shownSeconds = -1;

    protected override void OnUpdate()
    {
        var clock = TimeManager.Instance;
        if (!IsAlive(clock) || timeText is null) return;
        float t = clock!.ElapsedTime;
        int minutes = (int)MathF.Floor(t / 60f);
        int seconds = (int)MathF.Floor(t % 60f);
        // The text changes once a second; building it every frame would allocate for nothing.
        if (minutes == _shownMinutes && seconds == _shownSeconds) return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        timeText.Value = Format(minutes, seconds);
    }

    internal static string Format(int minutes, int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds}");
}
