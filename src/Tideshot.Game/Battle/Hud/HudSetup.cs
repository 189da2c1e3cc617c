using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Hud;

/// <summary>
/// Makes the player's HUD on the battle canvas: the bus, the health bars and the cat at the top left,
/// the stage progress at the top right, the sniper and the buddy at the bottom right (placed by
/// <see cref="BattleScreen"/>). Nothing in it
/// takes presses, so the aim pad beneath works across the whole screen.
/// </summary>
public static class HudSetup
{
    public const float BAR_WIDTH = 420f;
    private const float BAR_HEIGHT = 30f;
    private static readonly Vector2 BarAt = BattleScreen.HealthBarAt;
    private static readonly Color HitColor = new(1f, 0.25f, 0.2f, 1f);
    private static readonly Color LowHpColor = new(1f, 0.45f, 0.4f, 1f);

    /// <param name="canvas">The battle canvas or a stretched node on it (the scene's HUD group, which the scope fades).</param>
    public static PlayerUIShower Build(RectTransform canvas, SniperController sniper, StageProgress? progress, PrefabRegistry prefabs)
    {
        var root = UIFactory.Stretch("PlayerHud", canvas);
        root.GameObject.SetActive(false);
        var hud = root.GameObject.AddComponent<PlayerUIShower>();
        hud.sniperController = sniper;
        hud.stageProgress = progress;
        hud.hitColor = HitColor;
        hud.lowHpColor = LowHpColor;
        hud.lerpSpeed = BAR_WIDTH * 0.6f;
        hud.damageText = prefabs.Find(HudPrefabs.PLAYER_DAMAGE_TEXT);

        BuildHealth(root, hud);
        hud.busMoveSlider = BuildProgress(root);
        hud.redableImageSniper = Picture(UIFactory.Node("Sniper", root, BattleScreen.SniperAt, new Vector2(230f, 140f)), SpriteNames.ICON_GUN);

        var buddySlot = UIFactory.Node("BuddySlot", root, BattleScreen.BuddyAt, new Vector2(170f, 170f));
        var buddy = buddySlot.GameObject.AddComponent<BuddySetter>();
        buddy.targetUI = buddySlot;
        buddy.buddyUIPrefab = prefabs.Find(HudPrefabs.BUDDY);
        root.GameObject.SetActive(true);
        return hud;
    }

    private static void BuildHealth(RectTransform root, PlayerUIShower hud)
    {
        hud.redableImageBus = Picture(UIFactory.Node("Bus", root, BarAt + new Vector2(-BAR_WIDTH * 0.5f - 95f, 0f), new Vector2(150f, 100f)), SpriteNames.BUS);
        var frame = UIFactory.Node("HpBar", root, BarAt, new Vector2(BAR_WIDTH + 12f, BAR_HEIGHT + 12f));
        Picture(frame, SpriteNames.HP_BAR_FRAME);
        hud.hpLerpRect = LeftBar("HpTrail", frame, SpriteNames.HP_BAR_TRAIL);
        hud.hpInstantRect = LeftBar("HpFill", frame, SpriteNames.HP_BAR_FILL);
        hud.redableImageCat = Picture(UIFactory.Node("Cat", root, BarAt + new Vector2(BAR_WIDTH * 0.5f + 60f, 0f), new Vector2(90f, 90f)), SpriteNames.BUDDY);
        hud.spawnDamageTextTrm = UIFactory.Node("DamageTextPoint", root, BattleScreen.BusDamageAt, new Vector2(10f, 10f));
    }

    private static Slider BuildProgress(RectTransform root)
    {
        var track = UIFactory.Node("BusMoveSlider", root, BattleScreen.ProgressAt, BattleScreen.ProgressSize);
        Picture(track, SpriteNames.PROGRESS_TRACK);
        var fill = UIFactory.Stretch("Fill", track);
        Picture(fill, SpriteNames.PROGRESS_FILL);
        var handle = UIFactory.Node("Handle", track, Vector2.Zero, new Vector2(80f, 56f));
        Picture(handle, SpriteNames.ICON_BUS);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A bar anchored at its left edge, so a narrower width empties it from the right.</summary>
    private static RectTransform LeftBar(string name, RectTransform frame, string sprite)
    {
        var rt = UIFactory.Node(name, frame, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(BAR_WIDTH, BAR_HEIGHT), new Vector2(0f, 0.5f));
        Picture(rt, sprite);
        return rt;
    }

    private static Image Picture(RectTransform rt, string sprite)
    {
        var image = Themed.Picture(rt, sprite);
        image.RaycastTarget = false;
        return image;
    }
}
