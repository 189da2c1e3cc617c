using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// The root of a UI tree. In screen space its rect is always the reference resolution (1920 x 1080 by
/// default), scaled uniformly to fit inside the window and centred, leaving bars on the sides or at the
/// top and bottom when the aspects differ (so neither width nor height is matched alone: the whole
/// reference area stays visible). Screen canvases draw after the world, by sorting order, then by
/// hierarchy. In world space the rect is sized in canvas units by the object's rect, scaled by its
/// transform, and drawn in the world pass with the sorting layer and order. A canvas below another
/// canvas is drawn as part of that one.
/// </summary>
public sealed class Canvas : Component, IWorldDrawable
{
    private CanvasRenderMode _mode = CanvasRenderMode.ScreenSpaceOverlay;
    private Vector3 _placedFor = new(-1f, -1f, -1f);
    private Vector2 _placedRef;
    private bool _inDrawables;
    private string _sortingLayerName = SortingLayers.DEFAULT;
    private SortingLayerRef _layer;

    public CanvasRenderMode RenderMode
    {
        get => _mode;
        set
        {
            if (_mode == value) return;
            _mode = value;
            _placedFor = new Vector3(-1f, -1f, -1f);
            SyncRegistration();
            UpdatePlacement();
        }
    }

    /// <summary>Screen space: canvases draw in ascending order. World space: the order within the sorting layer.</summary>
    public int SortingOrder { get; set; }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _layer.Name = value;
        }
    }

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>The camera for world-space canvases (null: the main camera).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Window pixels per canvas unit, for screen space.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Window pixels the screen-space canvas covers.</summary>
    public Rect PixelRect { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>
    /// World space: raised right before the canvas is drawn through a camera, whose view is already fixed for
    /// the pass (every update, tween and camera sway of the frame done), so what it shows can be placed on
    /// the screen exactly as it will appear.
    /// </summary>
    public event Action<Camera>? WillDraw;

    /// <summary>The camera that turns screen points into this canvas's space; null for screen space.</summary>
    public Camera? EventCamera => _mode == CanvasRenderMode.ScreenSpaceOverlay ? null : WorldCamera ?? Camera.Main;

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return false;
            }
            return true;
        }
    }

    // ---- conversions (canvas points are the root rect's local space: canvas units, origin at its centre)

    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint)
    {
        if (RectTransform is not { } rt) return screenPoint;
        RectUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, EventCamera, out var local);
        return local;
    }

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) =>
        RectUtility.WorldToScreenPoint(EventCamera, Transform.TransformPoint(new Vector3(canvasPoint, 0f)));

    /// <summary>Where a world point seen through a camera lands on this canvas.</summary>
    public Vector2 WorldToCanvasPoint(Vector3 worldPoint, Camera camera)
    {
        var s = camera.WorldToScreenPoint(worldPoint);
        return ScreenToCanvasPoint(new Vector2(s.X, s.Y));
    }

    // ---- world pass

    int IWorldDrawable.SortingLayerIndex => _layer.Index;

    Vector3 IWorldDrawable.SortPosition => Transform.Position;

    bool IWorldDrawable.IsVisible => IsActiveAndEnabled && _mode == CanvasRenderMode.WorldSpace && IsRootCanvas;

    void IWorldDrawable.DrawWorld(DrawList list, Camera camera)
    {
        WillDraw?.Invoke(camera);
        World.UI.DrawCanvas(this, list, camera);
    }

    protected override void OnEnable()
    {
        World.UI.AddCanvas(this);
        SyncRegistration();
        _placedFor = new Vector3(-1f, -1f, -1f);
        UpdatePlacement();
    }

    protected override void OnDisable()
    {
        World.UI.RemoveCanvas(this);
        if (_inDrawables) World.Drawables.Remove(this);
        _inDrawables = false;
    }

    private void SyncRegistration()
    {
        if (!IsActiveAndEnabled) return;
        bool want = _mode == CanvasRenderMode.WorldSpace;
        if (want == _inDrawables) return;
        if (want) World.Drawables.Add(this);
        else World.Drawables.Remove(this);
        _inDrawables = want;
    }

    /// <summary>
    /// Window pixels per canvas unit of a screen-space root canvas of <paramref name="reference"/> units in a
    /// window of that many pixels: the whole reference area fits, centred in the window.
    /// </summary>
    public static float FitScale(float windowWidth, float windowHeight, Vector2 reference)
    {
        var (sx, sy) = AxisScales(windowWidth, windowHeight, reference);
        return MathF.Min(sx, sy);
    }

    private static (float X, float Y) AxisScales(float w, float h, Vector2 reference) =>
        (reference.X > 0f ? w / reference.X : 1f, reference.Y > 0f ? h / reference.Y : 1f);

    /// <summary>Fits a screen-space root canvas to the window; cheap when nothing changed.</summary>
    internal void UpdatePlacement()
    {
        if (_mode != CanvasRenderMode.ScreenSpaceOverlay || RectTransform is not { } rt || !IsRootCanvas) return;
        var input = World.Input;
        var key = new Vector3(input.ScreenWidth, input.ScreenHeight, 0f);
        if (key == _placedFor && _placedRef == ReferenceResolution && rt.SizeDelta == ReferenceResolution) return;
        _placedFor = key;
        _placedRef = ReferenceResolution;
        var reference = ReferenceResolution;
        float w = input.ScreenWidth, h = input.ScreenHeight;
        var (sx, sy) = AxisScales(w, h, reference);
        float s = MathF.Min(sx, sy);
        ScaleFactor = s;
        // The limiting axis fills the window exactly; bars go on the other one.
        PixelRect = sx <= sy
            ? new Rect(0f, (h - reference.Y * s) * 0.5f, w, reference.Y * s)
            : new Rect((w - reference.X * s) * 0.5f, 0f, reference.X * s, h);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = reference;
        rt.Rotation = Quaternion.Identity;
        var parentScale = rt.Parent?.LossyScale ?? Vector3.One;
        rt.LocalScale = new Vector3(s / NonZero(parentScale.X), s / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        rt.Position = new Vector3(PixelRect.Center, 0f);
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;
}
