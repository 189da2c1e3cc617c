using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Scenes;

namespace Tideshot.Game.Scenes;

/// <summary>Stands in for the battle until it is built: the selected stage's name and a way back to the lobby.</summary>
internal static class InGameScene
{
    public static void Build(Scene scene)
    {
        new GameObject("InGameSound").AddComponent<InGameSound>();
        var canvas = UiKit.Canvas("InGameCanvas");
        UiKit.Picture(UiKit.Stretch("Backdrop", canvas), SpriteNames.LOBBY_BG);
        var placeholder = canvas.GameObject.AddComponent<InGamePlaceholder>();
        placeholder.stageText = UiKit.Label("Stage", canvas, "", new Vector2(0f, 120f), new Vector2(1400f, 120f), 64f);
        placeholder.backButton = UiKit.Button("BackButton", canvas, InGamePlaceholder.BACK_TEXT, new Vector2(0f, -160f), new Vector2(520f, 150f));
    }
}
