using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.Battle.Background;

public sealed partial class BackgroundScroller
{
    /// <summary>Draws that may land on the tile's own sprite before one is taken as it comes.</summary>
    private const int MAX_AVOID_DRAWS = 8;

    /// <summary>The theme's pool when it has entries, else the layer's own.</summary>
    internal static WeightedSprite?[]? Pool(Layer layer) =>
        layer.runtimePool is { Length: > 0 } ? layer.runtimePool : layer.weightedPool;

    internal static void CacheWeights(Layer layer)
    {
        float total = 0f;
        int count = 0;
        var pool = Pool(layer);
        for (int i = 0; pool is not null && i < pool.Length; i++)
        {
            if (!Usable(pool[i])) continue;
            total += pool[i]!.weight;
            count++;
        }

        layer.totalWeight = total;
        layer.positiveCount = count;
    }

    /// <summary>
    /// The usable entry whose running weight first passes r of the total. A draw of exactly 1 reaches
    /// the end of the walk without passing it, and takes the last usable entry rather than nothing.
    /// </summary>
    internal static Sprite? PickWeighted(Layer layer, float r)
    {
        var pool = Pool(layer);
        if (pool is null || layer.totalWeight <= 0f) return null;
        float target = r * layer.totalWeight, sum = 0f;
        Sprite? last = null;
        for (int i = 0; i < pool.Length; i++)
        {
            var entry = pool[i];
            if (!Usable(entry)) continue;
            sum += entry!.weight;
            last = entry.sprite;
            if (sum > target) return last;
        }

        return last;
    }

    internal static void SetRandomSprite(Layer layer, SpriteRenderer tile, bool avoidSame)
    {
        var pool = Pool(layer);
        if (pool is null || pool.Length == 0 || layer.totalWeight <= 0f) return;
        bool check = avoidSame && layer.positiveCount >= 2;
        var random = tile.World.Random;
        for (int draw = 0; draw < MAX_AVOID_DRAWS; draw++)
        {
            var pick = PickWeighted(layer, random.Value);
            if (check && ReferenceEquals(pick, tile.Sprite)) continue;
            if (pick is not null) tile.Sprite = pick;
            return;
        }

        var last = PickWeighted(layer, random.Value);
        if (last is not null) tile.Sprite = last;
    }

    private static bool Usable(WeightedSprite? entry) => entry is not null && entry.sprite is not null && entry.weight > 0f;

    private static WeightedSprite?[]? ToRuntimePool(BackgroundThemeSO.LayerEntry? entry)
    {
        var authored = entry?.weightedPool;
        if (authored is null) return null;
        var pool = new WeightedSprite?[authored.Length];
        for (int i = 0; i < authored.Length; i++)
        {
            var a = authored[i];
            if (a is null) continue;
            pool[i] = new WeightedSprite { sprite = ResolveSprite(a.sprite), weight = a.weight };
        }

        return pool;
    }

    /// <summary>The first entry named exactly like the layer; a layer without a name matches nothing.</summary>
    private static BackgroundThemeSO.LayerEntry? FindEntry(BackgroundThemeSO theme, string? layerName)
    {
        var entries = theme.layers;
        if (entries is null || layerName is null) return null;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i] is { } e && string.Equals(e.layerName, layerName, StringComparison.Ordinal)) return e;
        return null;
    }

    private static Sprite? ResolveSprite(string? name) => string.IsNullOrEmpty(name) ? null : SpriteLibrary.Get(name);
}
