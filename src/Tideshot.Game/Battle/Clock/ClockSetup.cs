/*
 * Builds the stage clock and its HUD label, which are not wired to each other here: TimeUI looks
 * the clock up through TimeManager.Instance.
 */
using System.Numerics;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Clock;

/// <summary>Makes the stage clock and its label on the HUD.</summary>
public static class ClockSetup
{
    public static TimeManager Build(Transform parent, Transform hudCanvas)
    {
        var clock = new GameObject("TimeManager", parent).AddComponent<TimeManager>();
        Themed.Backing("StageTimeBacking", hudCanvas, BattleScreen.ClockAt, new Vector2(180f, 76f));
        // Starts as "0:0", the form TimeUI gives zero elapsed time, without leading zeros.
        var label = UIFactory.Label("StageTime", hudCanvas, "0:0", BattleScreen.ClockAt, BattleScreen.ClockSize, 48f, Color.White);
        label.GameObject.AddComponent<TimeUI>().timeText = label;
        return clock;
    }
}
