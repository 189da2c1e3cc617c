using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Places the active children (those without an ignoring layout element) in a row or a column inside
/// the padding. Along the stacking axis each child gets its preferred size, shrunk towards its minimum
/// when space is short, and the surplus shared by flexible weight; with nothing flexible, the block sits
/// by <see cref="ChildAlignment"/>. Without control of a child's size the cell is computed the same way
/// but the child keeps its size and is aligned in its cell. Children get top-left anchors. Groups apply
/// before the pointer events and before drawing, outer groups first; <see cref="ApplyLayout"/> applies at once.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public float Spacing { get; set; }

    public TextAlign ChildAlignment { get; set; } = TextAlign.TopLeft;

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    internal int Depth
    {
        get
        {
            int d = 0;
            for (var p = Transform.Parent; p is not null; p = p.Parent) d++;
            return d;
        }
    }

    protected override void OnEnable() => World.UI.AddLayout(this);

    protected override void OnDisable() => World.UI.RemoveLayout(this);

    public void ApplyLayout()
    {
        if (Transform is not RectTransform rt) return;
        CollectChildren();
        var size = rt.Size;
        LayOut(0, size.X);
        LayOut(1, size.Y);
        _children.Clear();
    }

    private void CollectChildren()
    {
        _children.Clear();
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform child || child.GameObject.IsDestroyed || !child.GameObject.ActiveSelf) continue;
            var le = child.GameObject.GetComponent<LayoutElement>();
            if (le is not null && le.Enabled && le.IgnoreLayout) continue;
            _children.Add(child);
        }
    }

    private float PadStart(int axis) => axis == 0 ? PaddingLeft : PaddingTop;

    private float PadTotal(int axis) => axis == 0 ? PaddingLeft + PaddingRight : PaddingTop + PaddingBottom;

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>0 at the start (left or top), 0.5 centred, 1 at the end.</summary>
    private float Alignment(int axis)
    {
        int a = (int)ChildAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float pref, out float flex)
    {
        if (Controls(axis)) LayoutSizes.Get(child, axis, out min, out pref, out flex);
        else
        {
            min = pref = axis == 0 ? child.Size.X : child.Size.Y;
            flex = 0f;
        }
        if (Expands(axis)) flex = MathF.Max(flex, 1f);
    }

    /// <summary>This group's own minimum, preferred and flexible size along an axis, for an enclosing group.</summary>
    internal void OwnSizes(int axis, out float min, out float pref, out float flex)
    {
        // Nested groups read their own children without disturbing a layout in progress.
        var kids = Transform.ChildList;
        bool main = axis == MainAxis;
        min = pref = flex = 0f;
        int n = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform child || child.GameObject.IsDestroyed || !child.GameObject.ActiveSelf) continue;
            var le = child.GameObject.GetComponent<LayoutElement>();
            if (le is not null && le.Enabled && le.IgnoreLayout) continue;
            ChildSizes(child, axis, out float cMin, out float cPref, out float cFlex);
            if (main)
            {
                min += cMin; pref += cPref; flex += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin); pref = MathF.Max(pref, cPref); flex = MathF.Max(flex, cFlex);
            }
            n++;
        }
        if (main && n > 1)
        {
            min += Spacing * (n - 1);
            pref += Spacing * (n - 1);
        }
        min += PadTotal(axis);
        pref += PadTotal(axis);
    }

    private void LayOut(int axis, float size)
    {
        int n = _children.Count;
        if (n == 0) return;
        if (axis != MainAxis)
        {
            float inner = size - PadTotal(axis);
            for (int i = 0; i < n; i++)
            {
                var child = _children[i];
                ChildSizes(child, axis, out float min, out float pref, out float flex);
                float required = Math.Clamp(inner, min, MathF.Max(min, flex > 0f ? size : pref));
                float start = PadStart(axis) + (size - required - PadTotal(axis)) * Alignment(axis);
                Place(child, axis, start, required);
            }
            return;
        }

        float totalMin = PadTotal(axis) + Spacing * (n - 1), totalPref = totalMin, totalFlex = 0f;
        for (int i = 0; i < n; i++)
        {
            ChildSizes(_children[i], axis, out float min, out float pref, out float flex);
            totalMin += min;
            totalPref += MathF.Max(min, pref);
            totalFlex += flex;
        }
        float pos = PadStart(axis);
        float perFlex = 0f;
        float surplus = size - totalPref;
        if (surplus > 0f)
        {
            if (totalFlex <= 0f) pos += surplus * Alignment(axis);
            else perFlex = surplus / totalFlex;
        }
        float shrink = totalMin != totalPref ? Mathx.Clamp01((size - totalMin) / (totalPref - totalMin)) : 0f;
        for (int i = 0; i < n; i++)
        {
            var child = _children[i];
            ChildSizes(child, axis, out float min, out float pref, out float flex);
            float cell = Mathx.LerpUnclamped(min, MathF.Max(min, pref), shrink) + flex * perFlex;
            Place(child, axis, pos, cell);
            pos += cell + Spacing;
        }
    }

    /// <summary>Puts the child's box at <paramref name="pos"/> from the left or top edge, sized or aligned in its cell.</summary>
    private void Place(RectTransform child, int axis, float pos, float cell)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        float size = cell;
        if (Controls(axis))
        {
            var sd = child.SizeDelta;
            if (axis == 0) sd.X = cell; else sd.Y = cell;
            child.SizeDelta = sd;
        }
        else
        {
            size = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            pos += (cell - size) * Alignment(axis);
        }
        var ap = child.AnchoredPosition;
        if (axis == 0) ap.X = pos + size * child.Pivot.X;
        else ap.Y = -pos - size * (1f - child.Pivot.Y);
        child.AnchoredPosition = ap;
    }
}
