using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>One page of the stage strip: icon, name, earned stars and a lock until the previous stage is cleared.</summary>
public sealed class StagePage : Component
{
    public const int MAX_STARS = 3;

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

    /// <summary>Looked up once per refresh; a lookup adds a missing record to the save's map (unsaved).</summary>
    private StageProgressData? _progressCache;

    public StageSO? Stage => stage;

    public int StarCount
    {
        get
        {
            var p = GetProgress();
            return p is null ? 0 : Math.Clamp(p.StarCount, 0, MAX_STARS);
        }
    }

    public StageProgressData? GetProgress()
    {
        if (_progressCache is not null) return _progressCache;
        var progress = ProgressManager.Instance;
        if (stage is null || !IsAlive(progress)) return null;
        _progressCache = progress!.GetStageProgress(stage);
        return _progressCache;
    }

    public bool IsUnlocked()
    {
        if (prevStage is null) return true;
        var progress = ProgressManager.Instance;
        if (!IsAlive(progress)) return false;
        return progress!.GetStageProgress(prevStage)?.cleared ?? false;
    }

    public void ApplyStageInfoToUI()
    {
        if (stage is null) return;
        if (stageIconImage is not null)
        {
            var icon = string.IsNullOrEmpty(stage.stageIcon) ? null : SpriteLibrary.Get(stage.stageIcon);
            stageIconImage.Sprite = icon;
            stageIconImage.Enabled = icon is not null;
        }
        if (stageNameText is not null) stageNameText.Value = stage.stageName ?? "";
    }

    public void RefreshVisual()
    {
        bool unlocked = IsUnlocked();
        int count = unlocked ? StarCount : 0;
        lockOverlay?.SetActive(!unlocked);
        var stars = starImages;
        if (stars is null) return;
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star is null) continue;
            star.Sprite = i < count ? starOnSprite : starOffSprite;
        }
    }

    /// <summary>Clears the cached progress and redraws.</summary>
    public void RefreshFromSaveAndVisual()
    {
        _progressCache = null;
        RefreshVisual();
    }

    protected override void OnStart()
    {
        ApplyStageInfoToUI();
        RefreshFromSaveAndVisual();
    }
}
