using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Desktop.UiKit;

/// <summary>
/// The right column: a framed stand-in screen holding a popup stack, opened with popup B over popup A.
/// "하나 더" opens B from A, each "닫기" hides its own popup, and the buttons below open A and go back.
/// </summary>
internal static class PopupPanelSetup
{
    public const string POPUP_A = "팝업 A";
    public const string POPUP_B = "팝업 B";

    public static void Build(Transform parent)
    {
        var caption = UIFactory.Node("PopupCaption", parent, new Vector2(640f, 470f), new Vector2(560f, 100f));
        Themed.Picture(caption, SpriteNames.PANEL_DARK);
        Themed.Label(UIFactory.Stretch("Caption", caption), "팝업 스택", TextStyles.HEADING);

        // A plain rect, so the popups' veils cover exactly the stand-in screen.
        var screen = UIFactory.Node("PopupScreen", parent, new Vector2(640f, 20f), new Vector2(560f, 780f));
        UIFactory.Fill(screen, Palette.INK);
        var stack = screen.GameObject.AddComponent<PopupStack>();

        var a = Themed.Popup<KitPopup>("PopupA", screen, new Vector2(480f, 560f));
        Themed.Label("Title", a.Panel!, POPUP_A, new Vector2(0f, 200f), new Vector2(440f, 90f), TextStyles.BODY);
        var more = Themed.Button("More", a.Panel!, "하나 더", new Vector2(0f, 40f), new Vector2(300f, 100f), ButtonLooks.SECONDARY);
        var closeA = Themed.Button("CloseA", a.Panel!, "닫기", new Vector2(0f, -140f), new Vector2(300f, 100f), ButtonLooks.DANGER);

        var b = Themed.Popup<KitPopup>("PopupB", screen, new Vector2(400f, 300f));
        Themed.Label("Title", b.Panel!, POPUP_B, new Vector2(0f, 70f), new Vector2(360f, 90f), TextStyles.BODY);
        var closeB = Themed.Button("CloseB", b.Panel!, "닫기", new Vector2(0f, -60f), new Vector2(240f, 100f), ButtonLooks.DANGER);

        var open = Themed.Button("Open", parent, "열기", new Vector2(540f, -440f), new Vector2(180f, 100f), ButtonLooks.PRIMARY);
        var back = Themed.Button("Back", parent, "뒤로", new Vector2(740f, -440f), new Vector2(180f, 100f), ButtonLooks.SECONDARY);

        more.OnClick.AddListener(() => stack.Open(b));
        closeA.OnClick.AddListener(() => a.Hide());
        closeB.OnClick.AddListener(() => b.Hide());
        open.OnClick.AddListener(() => stack.Open(a));
        back.OnClick.AddListener(() => stack.Back());

        stack.Open(a, instant: true);
        stack.Open(b, instant: true);
    }
}
