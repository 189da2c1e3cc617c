using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Combo;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Tutorial;

/// <summary>
/// Builds the tutorial stage's guides on a screen canvas: for each step a dark banner with its text
/// and an icon beside it, hidden until the controller shows them. Nothing here takes touches, so the
/// guides never stand between the player and the aim pad.
/// </summary>
public static class TutorialSetup
{
    public const string ATTACK_TEXT_1 = "조준 패드를 누른 채 끌어서 조준경을 적에게 맞추세요.";
    public const string ATTACK_TEXT_2 = "게이지가 Perfect 구간에 들어서면 손을 떼 발사!";
    public const string COMBO_TEXT_1 = "Perfect로 맞히면 콤보가 쌓여요.";
    public const string COMBO_TEXT_2 = "콤보를 이어 가면 버스 체력이 회복돼요.";
    public const string WIN_TEXT_1 = "버스가 끝까지 달리면 스테이지 클리어!";
    public const string WIN_TEXT_2 = "체력이 0이 되면 실패예요. 버스를 지켜 주세요.";

    private static readonly Vector2 BannerSize = BattleScreen.TutorialBannerSize;
    private static readonly Vector2 BannerAt = BattleScreen.TutorialBannerAt;
    private static readonly Vector2 IconSize = new(150f, 150f);

    public static InGameTutorialController Build(Transform canvas, ComboUI? comboUI)
    {
        var root = UIFactory.Stretch("InGameTutorial", canvas);
        var controller = root.GameObject.AddComponent<InGameTutorialController>();
        controller.comboUI = comboUI;
        controller.attackGuides = Guide(root, "AttackGuide", SpriteNames.ICON_HAND, ATTACK_TEXT_1, ATTACK_TEXT_2);
        controller.comboGuides = Guide(root, "ComboGuide", SpriteNames.ICON_PERFECT, COMBO_TEXT_1, COMBO_TEXT_2);
        controller.winCondGuides = Guide(root, "WinCondGuide", SpriteNames.STAR_FILLED, WIN_TEXT_1, WIN_TEXT_2);
        return controller;
    }

    /// <summary>One step's guides: the banner with its two lines, and the icon standing over its left end, inside its width.</summary>
    private static GameObject?[] Guide(RectTransform root, string name, string icon, string line1, string line2)
    {
        var banner = UIFactory.Node(name, root, BannerAt, BannerSize);
        Picture(banner, SpriteNames.PANEL_DARK).Color = new Color(1f, 1f, 1f, 0.88f);
        Line(banner, line1, new Vector2(70f, 42f));
        Line(banner, line2, new Vector2(70f, -42f));
        banner.GameObject.SetActive(false);

        var badge = UIFactory.Node(name + "Icon", root, BannerAt + new Vector2(-BannerSize.X * 0.5f + IconSize.X * 0.5f + 20f, 40f), IconSize);
        Picture(badge, icon);
        badge.GameObject.SetActive(false);
        return [banner.GameObject, badge.GameObject];
    }

    private static void Line(RectTransform banner, string value, Vector2 at)
    {
        var text = UIFactory.Node("Text", banner, at, new Vector2(BannerSize.X - 200f, 80f)).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 50f;
        text.Color = Color.White;
        text.RaycastTarget = false;
    }

    private static Image Picture(RectTransform rt, string sprite)
    {
        var image = Themed.Picture(rt, sprite);
        image.RaycastTarget = false;
        return image;
    }
}
