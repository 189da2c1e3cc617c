using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Sound;
using Tideshot.Platform.Scenes;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Scenes;

/// <summary>The battle; until it is built, the stage's stand-in: the selected stage's name and a way back to the lobby.</summary>
internal static class InGameScene
{
    public static void Build(Scene scene)
    {
        SoundSetup.BuildBattleCues();
        StageSetup.Build(UIFactory.Canvas("InGameCanvas"));
    }
}
