/*
 * Puts the score keeper on an object of its own and, given a HUD, adds the label that follows it;
 * the keeper comes first because ScoreUI looks it up just once, in OnStart.
 */
using System.Numerics;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Score;

/// <summary>Makes the score keeper and, on a HUD canvas, its counter.</summary>
public static class ScoreSetup
{
    public static ScoreManager Build(Transform parent, RectTransform? hud)
    {
        var manager = new GameObject("ScoreManager", parent).AddComponent<ScoreManager>();
        // Without a HUD the score is still kept, only not shown.
        if (hud is null) return manager;
        Themed.Backing("ScoreBacking", hud, BattleScreen.ScoreAt, new Vector2(300f, 96f));
        var text = UIFactory.Label("Score", hud, "0", BattleScreen.ScoreAt, BattleScreen.ScoreSize, 64f, Color.White);
        text.GameObject.AddComponent<ScoreUI>().scoreText = text;
        return manager;
    }
}
