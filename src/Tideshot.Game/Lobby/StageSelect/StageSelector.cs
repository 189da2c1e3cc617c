using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>A horizontal strip of stage pages, paged by arrows or a swipe and snapped into place; starts the shown stage.</summary>
public sealed class StageSelector : Component, IBeginDragHandler, IEndDragHandler
{
    public const string DEFAULT_IN_GAME_SCENE = "InGame";

    /// <summary>The strip holding the pages.</summary>
    internal RectTransform? content;

    /// <summary>The strip's step per page.</summary>
    internal float pageWidth = 1080f;

    internal Button? leftButton;

    internal Button? rightButton;

    internal Button? startButton;

    internal float snapDuration = 0.18f;

    /// <summary>Share of a page width a swipe must exceed to change page.</summary>
    internal float snapThreshold = 0.15f;

    internal bool useEaseCurve = true;

    internal StageStartEffect? startEffect;

    internal string inGameSceneName = DEFAULT_IN_GAME_SCENE;

    public void RefreshAllPages()
    {
    }

    public int FindIndexFromSavedSelectedStage() => 0;

    public void SetPositionImmediate(int index)
    {
    }

    public void RefreshButtons()
    {
    }

    public void Prev()
    {
    }

    public void Next()
    {
    }

    public void GoToIndex(int index)
    {
    }

    public void StartSnapToIndex(int index)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void StartCurrentStage()
    {
    }

    public void LoadInGameScene()
    {
    }
}
