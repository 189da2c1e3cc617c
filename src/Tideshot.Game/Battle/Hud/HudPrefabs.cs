using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Hud;

/// <summary>The HUD's templates: the player's floating damage number and the buddy widget.</summary>
public static class HudPrefabs
{
    public const string PLAYER_DAMAGE_TEXT = "PlayerDamageText";
    public const string BUDDY = "BuddyUI";

    /// <summary>The buddy's animator parameters, as <see cref="BuddySetter"/> names them.</summary>
    public const string TYPE_PARAM = "Type";
    public const string GRADE_PARAM = "Grade";

    private static readonly Vector2 BuddySize = new(170f, 170f);

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(PLAYER_DAMAGE_TEXT, BuildDamageText);
        AnimatorController? buddy = null;
        prefabs.Register(BUDDY, () => BuildBuddy(buddy ??= BuddyController()));
    }

    /// <summary>A screen-canvas number: it rises in canvas units, where the enemies' rises in world units.</summary>
    private static GameObject BuildDamageText()
    {
        var go = new GameObject(PLAYER_DAMAGE_TEXT, null, static g => new RectTransform(g));
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(240f, 90f);
        // A light red on a dark pill: the HUD's sky behind it changes, the pill does not.
        var backing = UIFactory.Node("Backing", rt, Vector2.Zero, new Vector2(190f, 86f)).GameObject.AddComponent<Image>();
        backing.Sprite = SpriteLibrary.Get(SpriteNames.DAMAGE_BACKING);
        backing.RaycastTarget = false;
        var text = UIFactory.Label(UIFactory.Stretch("Label", rt), "", 64f, new Color(1f, 0.5f, 0.45f, 1f));
        text.RaycastTarget = false;
        var number = go.AddComponent<DamageText>();
        number.text = text;
        number.popUpDistance = 30f;
        number.flyUpDistance = 70f;
        return go;
    }

    private static GameObject BuildBuddy(AnimatorController controller)
    {
        var go = new GameObject(BUDDY, null, static g => new RectTransform(g));
        ((RectTransform)go.Transform).SizeDelta = BuddySize;
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(SpriteNames.BUDDY);
        image.RaycastTarget = false;
        go.AddComponent<Animator>().Controller = controller;
        return go;
    }

    /// <summary>Idle bobbing for every gun; the grade changes only the pace, through the animator's speed.</summary>
    private static AnimatorController BuddyController()
    {
        var controller = new AnimatorController(BUDDY).AddInt(TYPE_PARAM).AddInt(GRADE_PARAM);
        var idle = SpriteLibrary.Get(SpriteNames.BUDDY);
        var cheer = SpriteLibrary.Get(SpriteNames.BUDDY_CHEER);
        controller.EntryState = controller.AddState("Idle", [idle, idle, idle, cheer], frameRate: 3f, loop: true);
        return controller;
    }
}
