using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Coins;

/// <summary>The stage coin templates: the world coin a kill scatters and the UI twin that flies to the counter.</summary>
public static class CoinPrefabs
{
    public const string STAGE_COIN = "StageCoin";
    public const string FLYING_COIN = "StageCoinFlying";

    private const string COIN_LAYER = GameSortingLayers.EFFECT;
    private const float WORLD_COIN_SCALE = 0.35f;
    private static readonly Vector2 FlyingCoinSize = new(64f, 64f);

    /// <summary>Registers both templates and returns the world coin (the reward manager's coin template).</summary>
    public static Prefab Register(PrefabRegistry prefabs)
    {
        var flying = prefabs.Register(FLYING_COIN, BuildFlying);
        return prefabs.Register(STAGE_COIN, () => BuildWorldCoin(flying));
    }

    private static GameObject BuildWorldCoin(Prefab flying)
    {
        var go = new GameObject(STAGE_COIN);
        go.Transform.LocalScale = new Vector3(WORLD_COIN_SCALE);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpriteLibrary.Get(SpriteNames.COIN);
        sprite.SortingLayerName = COIN_LAYER;
        go.AddComponent<CoinPickup>().uiCoinPrefab = flying;
        return go;
    }

    private static GameObject BuildFlying()
    {
        var go = new GameObject(FLYING_COIN, null, static g => new RectTransform(g));
        ((RectTransform)go.Transform).SizeDelta = FlyingCoinSize;
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(SpriteNames.COIN);
        image.RaycastTarget = false;
        return go;
    }
}
