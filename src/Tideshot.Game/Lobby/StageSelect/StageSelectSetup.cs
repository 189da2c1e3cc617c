/*
 * Assembles the stage selector's object tree in code. Build makes the root, viewport and strip,
 * has Page add one page per non-null catalog entry, then makes the arrows, effect and start button
 * and hands them to StageSelector. The root stays inactive from just after its creation until the
 * last assignment, because the components read their references in their creation and start hooks.
 * Page positions here and the paging in StageSelector both rest on PAGE_WIDTH. The start animation
 * reports its end to StageStartEffect by event name.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Scenes;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>
/// Builds the stage selector under a canvas node: a masked viewport whose strip holds one page per
/// catalog stage (each locked behind the one before it in catalog order), the two arrows, the start
/// button and its start animation.
/// </summary>
public static class StageSelectSetup
{
    public const string START_TEXT = "시작";
    public const string START_BUTTON = "StageStartButton";
    public const string LEFT_BUTTON = "StageLeftButton";
    public const string RIGHT_BUTTON = "StageRightButton";
    public const string VIEWPORT = "StageViewport";
    public const string STRIP = "StageStrip";
    public const string PLAY_STATE = "Play";

    public const float PAGE_WIDTH = 1080f;
    public const float PAGE_HEIGHT = 600f;

    private const float EFFECT_FRAME_RATE = 12f;

    private static readonly Vector2 ROOT_SIZE = new(1400f, 840f);
    private static readonly Vector2 VIEWPORT_AT = new(0f, 80f);
    private static readonly Vector2 CARD_SIZE = new(780f, 580f);
    private static readonly Vector2 ARROW_SIZE = new(150f, 150f);
    private static readonly Vector2 START_AT = new(0f, -320f);
    private static readonly Vector2 START_SIZE = new(460f, 150f);
    private static readonly Color LOCK_TINT = new(1f, 1f, 1f, 0.82f);

    /// <summary>The stages come from the world's catalog; a missing catalog leaves the strip empty.</summary>
    public static StageSelector Build(Transform parent) => Build(parent, Vector2.Zero);

    public static StageSelector Build(Transform parent, Vector2 anchored)
    {
        var stages = World.Current.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES);
        if (stages is null) Log.Error("StageSelectSetup.Build : no stage catalog at \"" + CatalogAddresses.STAGES + "\"; the selector has no pages.");
        return Build(parent, anchored, stages);
    }

    /// <summary>
    /// Accepts a null catalog: the page loop is skipped, and the selector then hides both arrows
    /// and disables the start button.
    /// </summary>
    public static StageSelector Build(Transform parent, Vector2 anchored, StageDB? stages)
    {
        var root = UIFactory.Node("StageSelect", parent, anchored, ROOT_SIZE);
        // Everything is wired before the selector's creation hook looks for its pages.
        bool wasActive = root.GameObject.ActiveSelf;
        root.GameObject.SetActive(false);

        var viewport = UIFactory.Node(VIEWPORT, root, VIEWPORT_AT, new Vector2(PAGE_WIDTH, PAGE_HEIGHT));
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear; // takes the presses that start a swipe
        viewport.GameObject.AddComponent<RectMask>();
        var strip = UIFactory.Node(STRIP, viewport, Vector2.Zero, new Vector2(PAGE_WIDTH, PAGE_HEIGHT));

        // Stays null for the first page, which StagePage.IsUnlocked takes as open.
        StageSO? prev = null;
        int n = 0;
        if (stages?.stages is { } list)
        {
            foreach (var stage in list)
            {
                // A null entry uses up no index and does not break the lock chain: A, null, B puts
                // B at index 1, locked behind A.
                if (stage is null) continue;
                Page(strip, n++, stage, prev);
                prev = stage;
            }
        }

        var left = Arrow(LEFT_BUTTON, root, SpriteNames.ICON_ARROW_LEFT, -1f);
        var right = Arrow(RIGHT_BUTTON, root, SpriteNames.ICON_ARROW_RIGHT, 1f);
        // Created before the start button, which sits at the same spot, so that the button draws
        // over the rays.
        var effect = StartEffect(root);
        var start = Themed.Button(START_BUTTON, root, START_TEXT, START_AT, START_SIZE);

        var drag = viewport.GameObject.AddComponent<StageStripDrag>();
        drag.content = strip;
        // Shares the viewport's object with the image that catches presses, so the drag callbacks
        // it implements are raised where the swipe lands.
        var selector = viewport.GameObject.AddComponent<StageSelector>();
        selector.content = strip;
        // Must equal the spacing used in Page, or snapping would stop between pages.
        selector.pageWidth = PAGE_WIDTH;
        selector.leftButton = left;
        selector.rightButton = right;
        selector.startButton = start;
        selector.startEffect = effect;
        selector.inGameSceneName = SceneNames.IN_GAME;

        // Puts back the earlier state instead of forcing it on. If the root was active, the
        // selector's OnCreate can run from here, so assignments belong above this line.
        root.GameObject.SetActive(wasActive);
        return selector;
    }

    private static void Page(RectTransform strip, int index, StageSO stage, StageSO? prev)
    {
        // Pages stand side by side from x = 0: index 2 sits at 2160, and the selector shows it by
        // moving the strip to -2160. A stage without an id is named by its index.
        var page = UIFactory.Node("StagePage_" + (stage.stageId ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture)), strip,
            new Vector2(PAGE_WIDTH * index, 0f), new Vector2(PAGE_WIDTH, PAGE_HEIGHT));
        Themed.Picture(UIFactory.Node("Card", page, Vector2.Zero, CARD_SIZE), SpriteNames.PANEL);

        var icon = UIFactory.Node("Icon", page, new Vector2(0f, 85f), new Vector2(300f, 300f)).GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Left empty here; StagePage.ApplyStageInfoToUI fills in the name and the icon when the
        // page starts.
        var name = Themed.Label("Name", page, "", new Vector2(0f, -115f), new Vector2(720f, 80f), TextStyles.BODY);

        // Sized by the constant that also caps StagePage.StarCount, so a full score lights the
        // whole row.
        var stars = new Image?[StagePage.MAX_STARS];
        for (int i = 0; i < stars.Length; i++)
        {
            // Offsets are -110, 0 and 110 for three stars; the i - 1 centres the row for that
            // count, so a different MAX_STARS needs another offset.
            var star = Themed.Picture(UIFactory.Node("Star" + i, page, new Vector2((i - 1) * 110f, -210f), new Vector2(90f, 90f)), SpriteNames.STAR_EMPTY);
            star.RaycastTarget = false;
            stars[i] = star;
        }

        // Made after the icon, name and stars so that it covers them. StagePage.RefreshVisual
        // switches it on and off through lockOverlay, taking the lock icon along as its child.
        var lockRect = UIFactory.Node("Lock", page, Vector2.Zero, CARD_SIZE);
        var shade = Themed.Picture(lockRect, SpriteNames.PANEL_DARK);
        shade.Color = LOCK_TINT;
        shade.RaycastTarget = false;
        Themed.Picture(UIFactory.Node("LockIcon", lockRect, new Vector2(0f, 60f), new Vector2(170f, 170f)), SpriteNames.ICON_LOCK).RaycastTarget = false;

        var p = page.GameObject.AddComponent<StagePage>();
        p.stage = stage;
        p.prevStage = prev;
        p.starImages = stars;
        p.starOnSprite = SpriteLibrary.Get(SpriteNames.STAR_FILLED);
        p.starOffSprite = SpriteLibrary.Get(SpriteNames.STAR_EMPTY);
        p.lockOverlay = lockRect.GameObject;
        p.stageIconImage = icon;
        p.stageNameText = name;
    }

    private static Button Arrow(string name, RectTransform root, string sprite, float side)
    {
        // With side -1 or 1 the arrow's centre lands at x = -660 or 660. Its half width of 75
        // leaves 45 units to the viewport's edge at 540.
        var rt = UIFactory.Node(name, root, new Vector2(side * (PAGE_WIDTH / 2f + 120f), VIEWPORT_AT.Y), ARROW_SIZE);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = Themed.Picture(rt, sprite);
        return button;
    }

    /// <summary>Rays that flash behind the start button; the clip's last frame ends the animation.</summary>
    private static StageStartEffect StartEffect(RectTransform root)
    {
        var rt = UIFactory.Node("StageStartEffect", root, START_AT, new Vector2(640f, 640f));
        var image = Themed.Picture(rt, SpriteNames.FX_RAYS);
        image.RaycastTarget = false;
        // Hidden until the play state's first event, otherwise the rays would show while the
        // animator idles.
        image.Enabled = false;

        var glow = SpriteLibrary.Get(SpriteNames.FX_GLOW);
        var rays = SpriteLibrary.Get(SpriteNames.FX_RAYS);
        var controller = new AnimatorController("StageStartEffect").AddTrigger(PLAY_STATE);
        var idle = controller.AddState("Idle");
        // Four frames at 12 per second last about a third of a second, which is how long the scene
        // load waits after the start button is pressed.
        var play = controller.AddState(PLAY_STATE, [glow, rays, glow, rays], EFFECT_FRAME_RATE, loop: false);
        controller.EntryState = idle;
        // PLAY_STATE names both the trigger and the state. StageStartEffect fires it through
        // _triggerName, so the two must stay equal.
        idle.AddTransition(play).If(PLAY_STATE);
        play.AddEvent(0f, static go => SetImage(go, true));
        // The string has to match what StageStartEffect.OnAnimationEvent compares with; otherwise
        // the remembered completion would not run and the stage would not load.
        play.AddEvent(play.Length, StageStartEffect.END_EVENT);
        play.AddEvent(play.Length, static go => SetImage(go, false));

        var animator = rt.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        var effect = rt.GameObject.AddComponent<StageStartEffect>();
        effect._animator = animator;
        effect._triggerName = PLAY_STATE;
        return effect;
    }

    /// <summary>
    /// Receives the object as an argument, which lets the event lambdas stay static and capture
    /// nothing.
    /// </summary>
    private static void SetImage(GameObject go, bool on)
    {
        var image = go.GetComponent<Image>();
        if (image is not null) image.Enabled = on;
    }
}
