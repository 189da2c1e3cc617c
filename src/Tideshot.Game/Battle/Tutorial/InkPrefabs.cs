using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Tutorial;

/// <summary>The ink overlay's blot template.</summary>
public static class InkPrefabs
{
    public const string INK_BLOT = "InkBlot";

    /// <summary>Side of a blot at scale 1, in canvas units: big enough to hide an enemy or two.</summary>
    public const float BLOT_SIZE = 560f;

    public static Prefab Register(PrefabRegistry registry) => registry.Register(INK_BLOT, BuildBlot);

    private static GameObject BuildBlot()
    {
        var go = new GameObject(INK_BLOT, null, static g => new RectTransform(g));
        ((RectTransform)go.Transform).SizeDelta = new Vector2(BLOT_SIZE, BLOT_SIZE);
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(SpriteNames.INK_SPLASH_0);
        // Ink hides the view, never the aim pad under it.
        image.RaycastTarget = false;
        return go;
    }
}
