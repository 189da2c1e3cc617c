using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Main;

/// <summary>
/// Stands in for the stage selector in the main screen's centre area: the selected stage's name and a start
/// button, so the lobby still leads into a battle until the selector is built there.
/// </summary>
internal sealed class LobbyPlaceholder : Component
{
    public const string START_TEXT = "스테이지 시작";

    /// <summary>The stage line when the catalogs hold no stage at all.</summary>
    public const string NO_STAGE_TEXT = "스테이지 데이터를 불러오지 못했습니다.";

    internal Text? stageText;
    internal Button? startButton;

    private SaveManager? _subscribed;

    protected override void OnCreate() => startButton?.OnClick.AddListener(OnClickStart);

    protected override void OnEnable()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save)) return;
        _subscribed = save;
        save!.OnSaveLoaded += Refresh;
        save.OnLobbyStatsChanged += Refresh;
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnSaveLoaded -= Refresh;
        _subscribed.OnLobbyStatsChanged -= Refresh;
        _subscribed = null;
    }

    protected override void OnStart() => Refresh();

    private void Refresh()
    {
        // A catalog the game cannot start from says so here rather than showing an empty stage.
        var notice = World.Assets.LoadByAddress<CatalogSet>(CatalogAddresses.SET)?.LobbyNotice;
        if (stageText is not null) stageText.Value = notice ?? SelectedStage()?.stageName ?? NO_STAGE_TEXT;
    }

    private StageSO? SelectedStage()
    {
        var stages = World.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES);
        if (stages is null) return null;
        var id = SaveManager.Instance?.GetSelectedStageId();
        return stages.GetById(id) ?? (stages.stages.Count > 0 ? stages.stages[0] : null);
    }

    private void OnClickStart()
    {
        var save = SaveManager.Instance;
        var stage = SelectedStage();
        if (!IsAlive(save) || stage is null)
        {
            Log.Error("LobbyPlaceholder.OnClickStart : no save or no stage; the battle cannot start.");
            return;
        }
        save!.SetSelectedStage(stage);
        World.Scenes.LoadScene(SceneNames.IN_GAME);
    }
}
