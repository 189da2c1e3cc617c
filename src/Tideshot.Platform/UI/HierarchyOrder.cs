namespace Tideshot.Platform.UI;

/// <summary>Compares where two transforms sit in a depth-first walk of the scenes, without allocating.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int da = Depth(a), db = Depth(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        // One is an ancestor of the other: the ancestor comes first.
        if (ReferenceEquals(x, y)) return Depth(a) < Depth(b) ? -1 : 1;
        while (!ReferenceEquals(x.Parent, y.Parent))
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is not null) return x.SiblingIndex.CompareTo(y.SiblingIndex);
        return RootKey(x).CompareTo(RootKey(y));
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    /// <summary>Active-scene roots first, then the objects kept across loads, each in root order.</summary>
    private static long RootKey(Transform root)
    {
        var scene = root.GameObject.Scene;
        long bias = scene is not null && scene.IsPersistent ? 1L << 32 : 0L;
        return bias + root.SiblingIndex;
    }
}
