using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>One page of the stage strip: icon, name, earned stars and a lock until the previous stage is cleared.</summary>
public sealed class StagePage : Component
{
    internal StageSO? stage;

    /// <summary>The stage that must be cleared first; none for an open stage.</summary>
    internal StageSO? prevStage;

    internal Image?[]? starImages;

    internal Sprite? starOnSprite;

    internal Sprite? starOffSprite;

    /// <summary>Shown while the page is locked.</summary>
    internal GameObject? lockOverlay;

    internal Image? stageIconImage;

    internal Text? stageNameText;

    public StageSO? Stage => stage;

    public int StarCount => 0;

    public StageProgressData? GetProgress() => null;

    public bool IsUnlocked() => false;

    public void ApplyStageInfoToUI()
    {
    }

    public void RefreshVisual()
    {
    }

    /// <summary>Clears the cached progress and redraws.</summary>
    public void RefreshFromSaveAndVisual()
    {
    }
}
