using System.Numerics;
using Tideshot.Game.UI;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Stage;

/// <summary>The battle's stage until the battle is built: a backdrop, the selected stage's name and a way back.</summary>
internal static class StageSetup
{
    public static void Build(Transform parent)
    {
        Themed.Backdrop(parent);
        var placeholder = parent.GameObject.AddComponent<InGamePlaceholder>();
        placeholder.stageText = Themed.Label("Stage", parent, "", new Vector2(0f, 120f), new Vector2(1400f, 120f), TextStyles.HEADING);
        placeholder.backButton = Themed.Button("BackButton", parent, InGamePlaceholder.BACK_TEXT, new Vector2(0f, -160f), new Vector2(520f, 150f));
    }
}
