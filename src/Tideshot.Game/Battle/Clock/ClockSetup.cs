using System.Numerics;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Clock;

/// <summary>Makes the stage clock and its label on the HUD.</summary>
public static class ClockSetup
{
    private static readonly Vector2 ClockPos = new(300f, 470f);
    private static readonly Vector2 ClockSize = new(240f, 70f);

    public static TimeManager Build(Transform parent, Transform hudCanvas)
    {
        var clock = new GameObject("TimeManager", parent).AddComponent<TimeManager>();
        Themed.Backing("StageTimeBacking", hudCanvas, ClockPos, new Vector2(180f, 76f));
        var label = UIFactory.Label("StageTime", hudCanvas, "0:0", ClockPos, ClockSize, 48f, Color.White);
        label.GameObject.AddComponent<TimeUI>().timeText = label;
        return clock;
    }
}
