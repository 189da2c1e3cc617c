using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>The title screen: the backdrop, the logo banner and the play button that asks for the lobby.</summary>
internal static class TitleScreenSetup
{
    public const string PLAY_TEXT = "게임 시작";

    public const string TITLE_TEXT = "Tideshot";

    /// <summary>Every text the title shows, so a host can make its glyphs before the first frame.</summary>
    public const string ALL_TEXT = TITLE_TEXT + PLAY_TEXT;

    public static void Build(Transform parent)
    {
        Themed.Backdrop(parent);
        var logo = UIFactory.Node("Logo", parent, new Vector2(0f, 170f), new Vector2(1180f, 442f));
        Themed.Picture(logo, SpriteNames.TITLE_LOGO_BACKDROP);
        Themed.Label("Title", logo, TITLE_TEXT, Vector2.Zero, new Vector2(1000f, 200f), TextStyles.TITLE);
        var button = Themed.Button("PlayButton", parent, PLAY_TEXT, new Vector2(0f, -220f), new Vector2(520f, 150f));
        var play = button.GameObject.AddComponent<LobbyPlayButton>();
        button.OnClick.AddListener(play.OnClickPlay);
    }
}
