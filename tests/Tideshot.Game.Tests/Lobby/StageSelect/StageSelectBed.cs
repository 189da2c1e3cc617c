using System.Numerics;
using Tideshot.Content;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Scenes;
using Tideshot.Game.Sound;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Lobby.StageSelect;

/// <summary>
/// The stage selector alone in a bare scene ("StageSelectBare": the lobby cue table, a canvas and the
/// selector), loaded after the save bed's lobby has loaded the save, so the surviving save and
/// progress managers serve it. "InGame" is a stub scene. The window is 1920 x 1080, so a window pixel
/// is a canvas unit.
/// </summary>
internal sealed class StageSelectBed : IDisposable
{
    public const string SCENE = "StageSelectBare";

    public readonly SaveBed Save = new(lobbyManagers: false);

    public StageSelectBed(StageDB? stages = null, bool lobbySound = true)
    {
        Stages = stages ?? ThreeStages();
        ContentMode.Headless = true;
        // Long clips, so every cue played in a test is still active when it asserts.
        SoundTestKit.RegisterCatalog(Host, clipSeconds: 60f);
        Host.SetScreen(1920, 1080);
        Host.World.Scenes.Register(SCENE, _ =>
        {
            if (lobbySound) new GameObject("LobbySound").AddComponent<LobbySound>();
            Selector = StageSelectSetup.Build(UIFactory.Canvas("LobbyCanvas"), Vector2.Zero, Stages);
        });
        Host.World.Scenes.Register(SceneNames.IN_GAME, _ => new GameObject("InGameStub"));
    }

    public StageDB Stages { get; }

    public StageSelector Selector { get; private set; } = null!;

    public HeadlessHost Host => Save.Host;

    public SaveDataV1 Data => Save.Data;

    public string ActiveScene => Host.World.Scenes.ActiveSceneName;

    public RectTransform Strip => Selector.content!;

    public float StripX => Strip.AnchoredPosition.X;

    /// <summary>Three stages in catalog order, each locked behind the one before.</summary>
    public static StageDB ThreeStages() => new()
    {
        stages =
        [
            new StageSO { name = "Stage_A", stageId = "s1", stageName = "산호초 해변", stageIcon = "stage_icon_1" },
            new StageSO { name = "Stage_B", stageId = "s2", stageName = "잔잔한 석호", stageIcon = "stage_icon_2" },
            new StageSO { name = "Stage_C", stageId = "s3", stageName = "노을빛 만", stageIcon = "stage_icon_3" },
        ],
    };

    /// <summary>A save with the given stage results: (id, cleared, mission stars).</summary>
    public static SaveDataV1 SaveWith(string selected, params (string Id, bool Cleared, bool[] Stars)[] progress)
    {
        var d = SaveBed.ClearedSave();
        d.selectedStageId = selected;
        foreach (var (id, cleared, stars) in progress)
            d.stageProgressMap[id] = new StageProgressData { stageId = id, cleared = cleared, missionStars = stars };
        return d;
    }

    /// <summary>Loads the save, then the bare scene, and runs its first frame (the pages draw there).</summary>
    public void Start(SaveDataV1 save)
    {
        Save.StartWith(save);
        Host.LoadScene(SCENE);
        Host.Step();
        Save.Writes = 0;
    }

    public StagePage Page(int i) => Strip.GameObject.GetComponentsInChildren<StagePage>(includeInactive: true)[i];

    public Button Button(string name) => ScreenFinger.ButtonNamed(name, includeInactive: true);

    public void Click(string buttonName) => new ScreenFinger(Host).Press(Button(buttonName));

    /// <summary>Runs frames until the running snap has ended.</summary>
    public void FinishSnap() => Host.RunUntil(() => !Selector.IsSnapping, 60, "snap ends");

    public void Dispose() => Save.Dispose();
}
