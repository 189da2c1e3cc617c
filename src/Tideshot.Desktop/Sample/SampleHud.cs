using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Desktop.Sample;

/// <summary>
/// The sample's screen canvas, built from the platform's widgets: a gauge panel with its counter, a
/// pulsing alert whose fill sweeps on a tween, a masked ticker, a button and a wrapped paragraph.
/// </summary>
internal static class SampleHud
{
    public const string ALERT = "방어!";
    public const string PIECES = "조각 18 / 20";
    private const string TICKER = "파도가 몰려옵니다 — the tide is turning — 버스를 지키세요";
    private const string WRAPPED = "A longer line that wraps inside its box: 바다 생물이 다가오면 조준하고 쏘세요.";

    public static void Build()
    {
        var root = UIFactory.Canvas("Hud");

        // Gauge panel, top left.
        var panel = UIFactory.Node("Gauge", root, new Vector2(0, 1), new Vector2(40, -40), new Vector2(540, 150), new Vector2(0, 1));
        UIFactory.Fill(panel, new Color(0.02f, 0.08f, 0.16f, 0.75f));
        UIFactory.Label(UIFactory.Node("Count", panel, new Vector2(0, 1), new Vector2(24, -16), new Vector2(500, 70), new Vector2(0, 1)),
            PIECES, 46, Color.White, TextAlign.Left);
        var track = UIFactory.Node("Track", panel, new Vector2(0, 0), new Vector2(24, 24), new Vector2(492, 28), Vector2.Zero);
        UIFactory.Fill(track, new Color(1f, 1f, 1f, 0.15f));
        var bar = UIFactory.Fill(UIFactory.Node("Bar", track, Vector2.Zero, Vector2.Zero, new Vector2(492, 28), Vector2.Zero), new Color(1f, 0.78f, 0.2f, 1f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = 0;
        bar.FillAmount = 0.9f;

        // Title, top right.
        UIFactory.Label(UIFactory.Node("Title", root, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(600, 90), new Vector2(1, 1)),
            "Tideshot", 66, new Color(1f, 1f, 1f, 0.95f), TextAlign.Right);

        // The alert: a scale pulse and a fill sweep, both the platform's tweens.
        var alertRect = UIFactory.Node("Alert", root, new Vector2(0, 150), new Vector2(800, 200));
        var alert = UIFactory.Label(alertRect, ALERT, 144, new Color(1f, 0.32f, 0.25f, 1f), TextAlign.Center);
        alert.UseFill = true;
        alert.FillColor = new Color(1f, 0.95f, 0.5f, 1f);
        alert.FillAmount = 0f;
        alertRect.TweenScale(1.15f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        alert.TweenFillAmount(1f, 2.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        // A ticker scrolling inside a masked strip along the bottom.
        var strip = UIFactory.Node("Ticker", root, new Vector2(0, 0), Vector2.Zero, new Vector2(1920, 66), Vector2.Zero);
        UIFactory.Fill(strip, new Color(0f, 0f, 0f, 0.55f));
        strip.GameObject.AddComponent<RectMask>();
        var tickerRect = UIFactory.Node("Line", strip, new Vector2(0, 0), new Vector2(1920, 0), new Vector2(1400, 66), Vector2.Zero);
        UIFactory.Label(tickerRect, TICKER, 36, new Color(0.85f, 0.95f, 1f, 1f), TextAlign.Left);
        tickerRect.TweenAnchorPosX(-1400f, 12f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        // A button and a wrapped paragraph along the bottom.
        var buttonRect = UIFactory.Node("Start", root, new Vector2(1, 0), new Vector2(-40, 110), new Vector2(360, 108), new Vector2(1, 0));
        var face = UIFactory.Fill(buttonRect, new Color(0.13f, 0.62f, 0.45f, 1f));
        var button = buttonRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        UIFactory.Label("Caption", buttonRect, "시작하기", Vector2.Zero, new Vector2(360, 108), 48, Color.White);
        button.OnClick.AddListener(() => alertRect.TweenPunchScale(new Vector3(0.3f), 0.4f));

        var para = UIFactory.Label(UIFactory.Node("Paragraph", root, new Vector2(0, 0), new Vector2(40, 96), new Vector2(640, 150), Vector2.Zero),
            WRAPPED, 33, new Color(1f, 1f, 1f, 0.9f), TextAlign.BottomLeft);
        para.Wrap = true;
    }
}
