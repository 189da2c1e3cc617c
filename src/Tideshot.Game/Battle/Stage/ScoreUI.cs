using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>Shows the score, counting up to each new total.</summary>
public sealed class ScoreUI : Component
{
    internal Text? scoreText;

    internal float tweenDuration = 0.5f;

    public void HandleScoreChanged(int newScore)
    {
    }
}
