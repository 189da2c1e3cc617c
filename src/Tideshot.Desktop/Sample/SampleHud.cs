using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Desktop.Sample;

/// <summary>
/// Screen-space widgets drawn straight into the draw list: a gauge panel with its counter, a pulsing
/// alert, a clipped scrolling ticker and a button, with Hangul and Latin text at several sizes.
/// </summary>
internal sealed class SampleHud : Component, IWorldDrawable
{
    private const string ALERT = "방어!";
    private const string PIECES = "조각 18 / 20";
    private const string TITLE = "Tideshot";
    private const string TICKER = "파도가 몰려옵니다 — the tide is turning — 버스를 지키세요";
    private const string BUTTON = "시작하기";
    private const string WRAPPED = "A longer line that wraps inside its box: 바다 생물이 다가오면 조준하고 쏘세요.";

    private readonly SamplePulse _pulse = new(1f, 1.18f, 0.6f);
    private float _fill;

    public string SortingLayerName => "Default";

    public int SortingOrder => 1000;

    public Vector3 SortPosition => Transform.Position;

    public bool IsVisible => IsActiveAndEnabled;

    public float AlertScale => _pulse.Value;

    protected override void OnEnable() => World.Drawables.Add(this);

    protected override void OnDisable() => World.Drawables.Remove(this);

    protected override void OnUpdate()
    {
        float dt = World.Time.DeltaTime;
        _pulse.Step(dt);
        _fill = (_fill + dt * 0.25f) % 1.2f;
    }

    public void DrawWorld(DrawList list, Camera camera)
    {
        float w = camera.PixelWidth;
        float h = camera.PixelHeight;
        float u = h / 720f;

        // Gauge panel, top left.
        var panel = new Rect(24 * u, h - 124 * u, 360 * u, 100 * u);
        list.AddRect(panel, new Color(0.02f, 0.08f, 0.16f, 0.75f));
        list.AddText(PIECES, new Rect(panel.X + 16 * u, panel.YMax - 52 * u, panel.Width - 32 * u, 40 * u), 30 * u,
            Color.White, TextAlign.Left);
        var bar = new Rect(panel.X + 16 * u, panel.Y + 16 * u, panel.Width - 32 * u, 18 * u);
        list.AddRect(bar, new Color(1f, 1f, 1f, 0.15f));
        list.AddRect(new Rect(bar.X, bar.Y, bar.Width * 0.9f, bar.Height), new Color(1f, 0.78f, 0.2f, 1f));

        // Title, top right.
        list.AddText(TITLE, new Rect(w - 424 * u, h - 84 * u, 400 * u, 60 * u), 44 * u, new Color(1f, 1f, 1f, 0.95f),
            TextAlign.Right);

        // The alert, pulsing, with a fill sweeping across it.
        float size = 96 * u * _pulse.Value;
        var alert = new Rect(0, h * 0.52f, w, 140 * u);
        list.AddText(ALERT, alert, size, new Color(1f, 0.32f, 0.25f, 1f), TextAlign.Center, false,
            Math.Min(1f, _fill), new Color(1f, 0.95f, 0.5f, 1f));

        // A ticker clipped to its strip.
        var strip = new Rect(0, 0, w, 44 * u);
        list.AddRect(strip, new Color(0f, 0f, 0f, 0.55f));
        list.Clip = strip;
        float scroll = (World.Time.Time * 120f * u) % (w + 900 * u);
        list.AddText(TICKER, new Rect(w - scroll, 0, 900 * u, 44 * u), 24 * u, new Color(0.85f, 0.95f, 1f, 1f), TextAlign.Left);
        list.Clip = null;

        // A button and a wrapped paragraph, bottom right.
        var button = new Rect(w - 264 * u, 72 * u, 240 * u, 72 * u);
        list.AddRect(button, new Color(0.13f, 0.62f, 0.45f, 1f));
        list.AddRect(new Rect(button.X, button.Y, button.Width, 6 * u), new Color(0.05f, 0.35f, 0.25f, 1f));
        list.AddText(BUTTON, button, 32 * u, Color.White, TextAlign.Center);
        list.AddText(WRAPPED, new Rect(24 * u, 64 * u, 420 * u, 96 * u), 22 * u, new Color(1f, 1f, 1f, 0.9f),
            TextAlign.BottomLeft, true);
    }
}
