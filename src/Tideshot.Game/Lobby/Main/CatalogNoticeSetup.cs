using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Main;

/// <summary>The catalog notice: a dark banner just above the stage card, clear of the top bar, built after the selector so it draws over it.</summary>
public static class CatalogNoticeSetup
{
    public const string NOTICE = "CatalogNotice";

    private static readonly Vector2 BANNER_AT = new(0f, 423f);
    private static readonly Vector2 BANNER_SIZE = new(1240f, 90f);

    public static CatalogNoticeLabel Build(Transform area)
    {
        var root = UIFactory.Node(NOTICE, area, Vector2.Zero, Vector2.Zero);
        var banner = UIFactory.Node("Banner", root, BANNER_AT, BANNER_SIZE);
        Themed.Picture(banner, SpriteNames.PANEL_DARK).RaycastTarget = false;
        var text = Themed.Label("Notice", banner, "", Vector2.Zero, BANNER_SIZE - new Vector2(60f, 0f), TextStyles.CAPTION);
        var label = root.GameObject.AddComponent<CatalogNoticeLabel>();
        label.banner = banner.GameObject;
        label.noticeText = text;
        return label;
    }
}
