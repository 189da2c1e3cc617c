using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Lobby.Main;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Scenes;
using Tideshot.Game.UI;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>
/// Builds the lobby tutorial on a canvas of its own above the lobby's (the lobby's popup stack raises its
/// popups to the top of the lobby canvas, so nothing there could stay above them): the blocker, the start
/// popup with its start effect, the step views and the overlay root that lifted buttons move to. The
/// four steps lead a new player through the chest the tutorial stage awarded, its timed unlock, the
/// loadout button and a first bus upgrade. Build it after every screen whose buttons it is handed.
/// </summary>
public static class LobbyTutorialSetup
{
    public const int SORTING_ORDER = 50;
    public const string CANVAS = "LobbyTutorialCanvas";
    public const string BLOCKER = "TutorialBlocker";
    public const string POPUP = "TutorialStartPopup";
    public const string START_BUTTON = "TutorialStartButton";
    public const string STEP_ROOT = "TutorialSteps";
    public const string OVERLAY_ROOT = "TutorialOverlay";

    public const string POPUP_TITLE = "어서 오세요!";
    public const string POPUP_TEXT = "먼저 튜토리얼 스테이지에서\n조준하고 쏘는 법을 배워 봐요.";
    public const string START_TEXT = "튜토리얼 시작";
    public const string CHEST_STEP_TEXT = "보상으로 상자를 받았어요!\n상자를 눌러 보세요.";
    public const string UNLOCK_STEP_TEXT = "잠금 해제를 시작하면\n시간이 지나 상자가 열려요.";
    public const string LOADOUT_STEP_TEXT = "장비 화면에서 버스와 총을\n강화할 수 있어요.";
    public const string UPGRADE_STEP_TEXT = "첫 버스 강화는 무료예요!\n눌러서 강화해 봐요.";

    /// <summary>The popup's unlock button is lifted once the popup has finished growing into place.</summary>
    public const float UNLOCK_STEP_DELAY = 0.4f;

    /// <summary>The upgrade button is lifted once the loadout swap has settled.</summary>
    public const float UPGRADE_STEP_DELAY = 1f;

    public const float ARROW_DISTANCE = 24f;
    public const float ARROW_SPEED = 90f;

    private static readonly Vector2 PANEL_SIZE = new(900f, 560f);
    private static readonly Vector2 START_AT = new(0f, -170f);
    private static readonly Vector2 START_SIZE = new(460f, 140f);
    private static readonly Vector2 BUBBLE_SIZE = new(520f, 190f);
    private static readonly Vector2 ARROW_SIZE = new(90f, 90f);

    /// <summary>
    /// The tutorial over <paramref name="layout"/>'s lobby, whose loadout button is one target; the others
    /// are the first chest slot's button, the chest preview popup's timed-unlock button and the bus
    /// upgrade's buy button. A missing target is logged here and its step is skipped when it comes.
    /// </summary>
    public static TutorialManager Build(LobbyMainLayout layout, Button? chestSlotButton, Button? chestUnlockButton, Button? upgradeButton,
        string tutorialStageId = StageDB.TUTORIAL_STAGE_ID)
    {
        var canvas = UIFactory.Canvas(CANVAS, SORTING_ORDER);
        // Everything is wired before the manager's creation hook runs, also when built outside a scene's construction.
        bool wasActive = canvas.GameObject.ActiveSelf;
        canvas.GameObject.SetActive(false);

        var blockerRect = UIFactory.Stretch(BLOCKER, canvas);
        var blocker = blockerRect.GameObject.AddComponent<CanvasGroup>();
        UIFactory.Fill(blockerRect, Palette.DIM);
        // Off until the tutorial decides: a lobby whose save is not loaded yet, or that has no save
        // manager at all, must not sit behind a veil nobody lifts.
        blocker.Alpha = 0f;
        blocker.BlocksRaycasts = false;
        blocker.Interactable = false;

        var popup = UIFactory.Popup<GrowPopup>(POPUP, canvas, PANEL_SIZE, Color.Clear);
        var panel = popup.Panel!;
        Themed.Picture(panel, SpriteNames.PANEL);
        var buddy = Themed.Picture(UIFactory.Node("Buddy", panel, new Vector2(-300f, 60f), new Vector2(220f, 220f)), SpriteNames.BUDDY_CHEER);
        buddy.PreserveAspect = true;
        buddy.RaycastTarget = false;
        Themed.Label("Title", panel, POPUP_TITLE, new Vector2(90f, 170f), new Vector2(560f, 90f), TextStyles.BODY);
        Themed.Label("Text", panel, POPUP_TEXT, new Vector2(90f, 40f), new Vector2(600f, 150f), TextStyles.SMALL_INK);
        var effect = StageSelectSetup.BuildStartEffect(panel, START_AT);
        var start = Themed.Button(START_BUTTON, panel, START_TEXT, START_AT, START_SIZE);

        var steps = UIFactory.Stretch(STEP_ROOT, canvas);
        var overlay = UIFactory.Stretch(OVERLAY_ROOT, canvas);

        var manager = canvas.GameObject.AddComponent<TutorialManager>();
        manager.tutorialStageId = tutorialStageId;
        manager.inGameSceneName = SceneNames.IN_GAME;
        manager.popupRoot = popup.GameObject;
        manager.blockerCanvasGroup = blocker;
        manager.startButton = start;
        manager.startEffect = effect;
        manager.stepRoot = steps.GameObject;
        manager.overlayRoot = overlay;

        // Arrows and bubbles are placed from the button's centre: above the bottom bar's buttons, beside the others.
        manager.lobbySteps.Add(Step(steps, "ChestStep", CHEST_STEP_TEXT, chestSlotButton, new Vector2(0f, 190f), new Vector2(0f, 345f)));
        var unlock = Step(steps, "UnlockStep", UNLOCK_STEP_TEXT, chestUnlockButton, new Vector2(330f, 0f), new Vector2(650f, 0f));
        unlock.lockChestPreviewPopup = true;
        unlock.useCustomDelay = true;
        unlock.customDelaySeconds = UNLOCK_STEP_DELAY;
        manager.lobbySteps.Add(unlock);
        manager.lobbySteps.Add(Step(steps, "LoadoutStep", LOADOUT_STEP_TEXT, layout.LoadoutButton, new Vector2(0f, 175f), new Vector2(-330f, 330f)));
        var upgrade = Step(steps, "UpgradeStep", UPGRADE_STEP_TEXT, upgradeButton, new Vector2(-250f, 0f), new Vector2(-560f, 0f));
        upgrade.useCustomDelay = true;
        upgrade.customDelaySeconds = UPGRADE_STEP_DELAY;
        manager.lobbySteps.Add(upgrade);

        canvas.GameObject.SetActive(wasActive);
        return manager;
    }

    /// <summary>A guide view centred on the button: a bubble with the text and an arrow that nudges towards the button.</summary>
    private static LobbyStep Step(RectTransform root, string name, string text, Button? target, Vector2 arrowAt, Vector2 bubbleAt)
    {
        if (target is null) Log.Error("LobbyTutorialSetup.Build : no button for \"" + name + "\"; the step will be skipped.");
        var view = UIFactory.Node(name, root, Vector2.Zero, ARROW_SIZE);
        view.GameObject.SetActive(false);
        view.GameObject.AddComponent<LobbyStepGuide>().target = target?.Transform as RectTransform;

        // The view is centred on the button, so the way from the bubble to the button is -bubbleAt.
        string sprite = SpeechBubbles.Toward(-bubbleAt);
        var bubble = UIFactory.Node("Bubble", view, bubbleAt, BUBBLE_SIZE);
        Themed.Picture(bubble, sprite).RaycastTarget = false;
        var body = SpeechBubbles.BodyInsets(sprite);
        var bodyMiddle = new Vector2(body.X - body.Z, body.Y - body.W) * 0.5f;
        var bodySize = BUBBLE_SIZE - new Vector2(body.X + body.Z, body.Y + body.W);
        Themed.Label("Text", bubble, text, bodyMiddle, bodySize - new Vector2(30f, 16f), TextStyles.SMALL_INK);

        // The holder turns the arrow's x axis towards the button, the axis the arrow moves along.
        var holder = UIFactory.Node("ArrowHolder", view, arrowAt, ARROW_SIZE);
        holder.LocalRotation = Mathx.Euler(0f, 0f, MathF.Atan2(-arrowAt.Y, -arrowAt.X) * 180f / MathF.PI);
        var arrowRect = UIFactory.Node("Arrow", holder, Vector2.Zero, ARROW_SIZE);
        Themed.Picture(arrowRect, SpriteNames.ICON_ARROW_RIGHT).RaycastTarget = false;
        var arrow = arrowRect.GameObject.AddComponent<ArrowMoving>();
        arrow.moveDistance = ARROW_DISTANCE;
        arrow.speed = ARROW_SPEED;

        return new LobbyStep { stepViewGO = view.GameObject, targetButton = target };
    }
}
