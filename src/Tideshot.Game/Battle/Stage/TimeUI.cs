using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Shows the stage clock as minutes and seconds without leading zeros.</summary>
public sealed class TimeUI : Component
{
    internal Text? timeText;
}
