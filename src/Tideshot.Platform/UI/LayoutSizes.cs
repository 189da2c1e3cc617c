/*
 * Sizes a child along one axis (0 is width, else height) from its enabled layout group or else its
 * graphics, then lets an enabled layout element override each value.
 */
namespace Tideshot.Platform.UI;

/// <summary>What a layout group reads from a child: a layout element's values over the child's own.</summary>
internal static class LayoutSizes
{
    public static void Get(RectTransform child, int axis, out float min, out float pref, out float flex)
    {
        min = 0f;
        pref = 0f;
        flex = 0f;
        var go = child.GameObject;
        var group = go.GetComponent<LayoutGroup>();
        if (group is not null && group.Enabled) group.OwnSizes(axis, out min, out pref, out flex);
        else
        {
            var comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
                // Several graphics give the largest, not the sum; min and flex stay 0.
                pref = MathF.Max(pref, axis == 0 ? g.PreferredWidth : g.PreferredHeight);
            }
        }
        var le = go.GetComponent<LayoutElement>();
        if (le is not null && le.Enabled)
        {
            float lMin = axis == 0 ? le.MinWidth : le.MinHeight;
            float lPref = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
            float lFlex = axis == 0 ? le.FlexibleWidth : le.FlexibleHeight;
            // A negative value keeps what was found above, but 0 replaces it: min 20 stays 20 with
            // lMin -1.
            if (lMin >= 0f) min = lMin;
            if (lPref >= 0f) pref = lPref;
            if (lFlex >= 0f) flex = lFlex;
        }
        // Runs last so an overridden minimum counts too: min 50, pref 30 gives 50.
        pref = MathF.Max(min, pref);
    }
}
