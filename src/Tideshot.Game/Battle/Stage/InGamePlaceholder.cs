/*
 * Shows the selected stage's name when the scene starts and returns to the lobby when the back
 * button is clicked.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Stage;

/// <summary>The battle's stand-in: names the selected stage and loads the lobby again.</summary>
internal sealed class InGamePlaceholder : Component
{
    public const string BACK_TEXT = "로비로";

    internal Text? stageText;
    internal Button? backButton;

    protected override void OnCreate() => backButton?.OnClick.AddListener(OnClickBack);

    protected override void OnStart()
    {
        if (stageText is null) return;
        // Without a live save manager the id is null, and the label falls back from stage name to
        // id to just the suffix.
        var id = IsAlive(SaveManager.Instance) ? SaveManager.Instance!.GetSelectedStageId() : null;
        var stage = World.Assets.LoadByAddress<StageDB>(CatalogAddresses.STAGES)?.GetById(id);
        stageText.Value = (stage?.stageName ?? id ?? "") + " - 전투 준비 중";
    }

    private void OnClickBack() => World.Scenes.LoadScene(SceneNames.LOBBY);
}
