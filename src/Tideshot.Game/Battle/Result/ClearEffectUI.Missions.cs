using Tideshot.Platform.Logging;

namespace Tideshot.Game.Battle.Result;

// The mission rows and their stars.
public sealed partial class ClearEffectUI
{
    /// <summary>On a clear the flags are the stage's saved stars after this run, so earlier runs' stars show too.</summary>
    private void ApplyMissionAndStars(StageClearResult result)
    {
        var missions = result.stage?.missions;
        if (missions is null) return;
        if (missions.Length == 0)
        {
            SetMissionUIActive(false);
            return;
        }
        var texts = missionTexts;
        if (texts is null || texts.Length == 0)
        {
            // Rows missing from the screen are skipped, not a reason to stop.
            Log.Warning("ClearEffectUI : missionTexts 가 설정되지 않았습니다.");
            return;
        }
        var flags = result.missionCompleted;
        int n = Math.Min(missions.Length, texts.Length);
        for (int i = 0; i < n; i++)
        {
            if (texts[i] is { } text) text.Value = missions[i].description ?? "";
            if (flags is null || i >= flags.Length || !flags[i]) continue;
            if (At(missionBackground, i) is { } background) background.Color = backgroundClearColor;
            if (At(starBackground, i) is { } starBack) starBack.Color = starBackClearColor;
            if (At(starImage, i) is { } star) star.Sprite = starSprites;
            if (At(titleStarImage, i) is { } titleStar) titleStar.Sprite = starSprites;
        }
    }

    private void SetMissionUIActive(bool active)
    {
        for (int i = 0; i < missionBackground.Length; i++) missionBackground[i]?.GameObject.SetActive(active);
    }

    private static T? At<T>(T?[]? array, int i) where T : class => array is not null && i < array.Length ? array[i] : null;
}
