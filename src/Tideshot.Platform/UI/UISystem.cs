/*
 * Keeps a world's enabled canvases, layout groups and buttons, and uses them to draw the UI and
 * find what lies under a point. Drawing first prepares placement, layouts and tints, at most once
 * per frame count, then walks each canvas's object tree, parents before children, passing graphics
 * to the shared mesh builder. The raycast walks the same trees backwards, so what is drawn last is
 * hit first. Both fill the scratch canvas order by sorting and must empty it when done.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Per-world UI state: the enabled canvases, layout groups and buttons, the per-frame preparation (fitting
/// screen canvases to the window, applying layouts, settling button tints), the screen-space draw and the pointer raycast.
/// Everything here reuses its buffers, so a steady frame allocates nothing.
/// </summary>
internal sealed class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<LayoutGroup> _layouts = new();
    private readonly List<Button> _buttons = new();
    private readonly UIMeshBuilder _mesh = new();
    /// <summary>
    /// Scratch list: only the first _orderCount slots mean anything, and users null them afterwards
    /// so the array keeps no removed canvas alive.
    /// </summary>
    private Canvas[] _order = new Canvas[8];
    private int _orderCount;
    private LayoutGroup[] _layoutOrder = new LayoutGroup[8];
    /// <summary>
    /// Starts at -1 so that a frame count of 0 still counts as not yet prepared.
    /// </summary>
    private long _drawPreparedFrame = -1;

    public UISystem(World world)
    {
        _world = world;
    }

    /// <summary>
    /// The Contains check keeps one entry per canvas however often it is added, so a single removal
    /// takes it out completely.
    /// </summary>
    public void AddCanvas(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    public void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    public void AddLayout(LayoutGroup g)
    {
        if (!_layouts.Contains(g)) _layouts.Add(g);
    }

    public void RemoveLayout(LayoutGroup g) => _layouts.Remove(g);

    public void AddButton(Button b)
    {
        if (!_buttons.Contains(b)) _buttons.Add(b);
    }

    public void RemoveButton(Button b) => _buttons.Remove(b);

    /// <summary>Fits screen canvases to the window and applies layouts, outer groups before inner ones.</summary>
    public void Prepare()
    {
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].UpdatePlacement();
        int n = _layouts.Count;
        if (n == 0) return;
        if (_layoutOrder.Length < n) _layoutOrder = new LayoutGroup[Math.Max(n, _layoutOrder.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var g = _layouts[i];
            int depth = g.Depth;
            int k = i;
            // Insertion sort by depth. The strict comparison leaves groups of equal depth in
            // registration order; depths 2, 0, 1 become 0, 2 and then 0, 1, 2.
            while (k > 0 && _layoutOrder[k - 1].Depth > depth)
            {
                _layoutOrder[k] = _layoutOrder[k - 1];
                k--;
            }
            _layoutOrder[k] = g;
        }
        for (int i = 0; i < n; i++)
        {
            var g = _layoutOrder[i];
            _layoutOrder[i] = null!;
            // Tested just before applying, so a group switched off by an earlier group's layout in
            // this same pass is skipped.
            if (g.IsActiveAndEnabled) g.ApplyLayout();
        }
    }

    private void PrepareForDraw()
    {
        long frame = _world.Time.FrameCount;
        // Several canvases may be drawn in one frame; only the first draw does the work. A direct
        // call to Prepare does not set this mark, so the next draw may lay out again.
        if (frame == _drawPreparedFrame) return;
        _drawPreparedFrame = frame;
        Prepare();
        for (int i = 0; i < _buttons.Count; i++) _buttons[i].SettleTint();
    }

    /// <summary>Root screen-space canvases by sorting order, then hierarchy, into <see cref="_order"/>.</summary>
    private void SortScreenCanvases()
    {
        _orderCount = 0;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            // Nested canvases are left out because DrawNode reaches them through their root;
            // listing them here would draw them twice.
            if (c.RenderMode != CanvasRenderMode.ScreenSpaceOverlay || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            if (_orderCount == _order.Length) Array.Resize(ref _order, _order.Length * 2);
            int k = _orderCount++;
            while (k > 0 && Before(c, _order[k - 1]))
            {
                _order[k] = _order[k - 1];
                k--;
            }
            _order[k] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder;
        return HierarchyOrder.Compare(a.Transform, b.Transform) < 0;
    }

    // ---- drawing ----------------------------------------------------------------------------

    public void DrawScreen(DrawList list)
    {
        PrepareForDraw();
        SortScreenCanvases();
        for (int i = 0; i < _orderCount; i++)
        {
            // Without a camera the mesh builder takes world X and Y directly as window pixels.
            DrawCanvas(_order[i], list, null);
            _order[i] = null!;
        }
        _orderCount = 0;
    }

    public void DrawCanvas(Canvas canvas, DrawList list, Camera? camera)
    {
        PrepareForDraw();
        _mesh.Begin(list, camera);
        // Masks inside the canvas narrow whatever clip the caller had set, and that clip is put
        // back afterwards.
        var saved = list.Clip;
        DrawNode(canvas.GameObject, 1f, list);
        list.Clip = saved;
    }

    /// <summary>
    /// Alpha is passed by value, so a group affects its own object and descendants but not
    /// siblings. A group of 0.5 inside another of 0.5 gives 0.25, or 0.5 if it ignores parent
    /// groups.
    /// </summary>
    private void DrawNode(GameObject go, float alpha, DrawList list)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
        var comps = go.ComponentList;
        var savedClip = list.Clip;
        // Groups and masks are handled in a pass of their own, so they apply to this object's
        // graphics wherever they stand in the component list.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g && g.IsActiveAndEnabled) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            else if (c is RectMask m && m.IsActiveAndEnabled && go.Transform is RectTransform mrt)
            {
                _mesh.SetTransform(mrt);
                // If a corner of the mask cannot be projected, the inherited clip stays as it is.
                if (_mesh.ScreenBox(mrt.Rect, out var box, out _)) list.Clip = Intersect(list.Clip, box);
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.IsActiveAndEnabled) continue;
            var tint = gr.StateTint;
            tint.A *= alpha;
            if (tint.A <= 0f) continue;
            _mesh.SetTransform(go.Transform);
            gr.Populate(_mesh, tint);
        }
        // Children come after the object's own graphics and in list order, so they cover their
        // parent and later siblings cover earlier ones.
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) DrawNode(kids[i].GameObject, alpha, list);
        list.Clip = savedClip;
    }

    private static Rect Intersect(Rect? current, Rect box)
    {
        if (current is not { } c) return box;
        float xMin = MathF.Max(c.XMin, box.XMin), yMin = MathF.Max(c.YMin, box.YMin);
        float xMax = MathF.Min(c.XMax, box.XMax), yMax = MathF.Min(c.YMax, box.YMax);
        // Boxes that do not overlap give an empty rect, not a negative one: X ranges 0 to 100 and
        // 150 to 200 yield 150 to 150.
        return Rect.MinMax(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }

    // ---- raycast ----------------------------------------------------------------------------

    /// <summary>
    /// The object of the topmost hit graphic under a screen point: screen canvases from the last drawn
    /// back, then world canvases by descending sorting order.
    /// </summary>
    public GameObject? Raycast(Vector2 screenPoint, out Camera? camera)
    {
        // Sorted afresh because each draw empties the order. Nothing is prepared here, so the test
        // uses the rects as they currently stand.
        SortScreenCanvases();
        GameObject? hit = null;
        camera = null;
        for (int i = _orderCount - 1; i >= 0 && hit is null; i--)
            hit = RaycastNode(_order[i].GameObject, screenPoint, null, true);
        for (int i = 0; i < _orderCount; i++) _order[i] = null!;
        _orderCount = 0;
        if (hit is not null) return hit;

        // Tells a real best entry from the default one, which must not compete with the first
        // canvas hit.
        bool found = false;
        WorldDrawEntry best = default;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.RenderMode != CanvasRenderMode.WorldSpace || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            var cam = c.EventCamera;
            if (cam is null) continue;
            var h = RaycastNode(c.GameObject, screenPoint, cam, true);
            if (h is null) continue;
            // The one the world pass draws last is on top; a full tie keeps the first found.
            var entry = new WorldDrawEntry
            {
                Layer = ((IWorldDrawable)c).SortingLayerIndex,
                Order = c.SortingOrder,
                Distance = cam.View.SortDistance(c.Transform.Position),
            };
            if (!found || WorldDrawEntry.Compare(entry, best) > 0)
            {
                found = true;
                best = entry;
                hit = h;
                camera = cam;
            }
        }
        return hit;
    }

    private static GameObject? RaycastNode(GameObject go, Vector2 p, Camera? cam, bool blocks)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return null;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // As with alpha, a group that ignores its parents can turn blocking back on for its
            // subtree. A point outside a mask rules out the object and all its descendants.
            if (c is CanvasGroup g && g.IsActiveAndEnabled) blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
            else if (c is RectMask m && m.IsActiveAndEnabled && go.Transform is RectTransform mrt
                     && !RectUtility.RectangleContainsScreenPoint(mrt, p, cam))
                return null;
        }
        var kids = go.Transform.ChildList;
        // Last child first, the reverse of drawing.
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(kids[i].GameObject, p, cam, blocks);
            if (hit is not null) return hit;
        }
        // Checked only after the children, since one of them may have restored blocking for
        // itself. Opacity plays no part, so a fully clear graphic can still be hit.
        if (!blocks || go.Transform is not RectTransform rt) return null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic gr && gr.RaycastTarget && gr.IsActiveAndEnabled
                && RectUtility.RectangleContainsScreenPoint(rt, p, cam))
                return go;
        }
        return null;
    }
}
