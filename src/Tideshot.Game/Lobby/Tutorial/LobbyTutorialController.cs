using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>
/// A two-page lobby guide over a dim: the loadout guide, then (on a tap) the chest guide, then (on
/// another tap) nothing. Nothing in the game starts it; only a scene binding calling <see cref="TryPlay"/> can.
/// </summary>
public sealed class LobbyTutorialController : Component, IPointerClickHandler
{
    public enum Step
    {
        None = 0,
        Loadout = 1,
        Chest = 2,
        Done = 3,
    }

    internal CanvasGroup? dimCanvas;
    internal GameObject? loadoutGuide;
    internal GameObject? chestGuide;

    private Step _step = Step.None;

    public Step CurrentStep => _step;

    protected override void OnCreate() => HideAll();

    public void TryPlay(bool play)
    {
        if (!play) return;
        _step = Step.Loadout;
        SetDim(true);
        loadoutGuide?.SetActive(true);
        chestGuide?.SetActive(false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        switch (_step)
        {
            case Step.Loadout:
                _step = Step.Chest;
                loadoutGuide?.SetActive(false);
                chestGuide?.SetActive(true);
                break;
            case Step.Chest:
                HideAll();
                _step = Step.Done;
                break;
        }
    }

    private void HideAll()
    {
        _step = Step.None;
        SetDim(false);
        loadoutGuide?.SetActive(false);
        chestGuide?.SetActive(false);
    }

    private void SetDim(bool shown)
    {
        if (dimCanvas is null) return;
        dimCanvas.Alpha = shown ? 1f : 0f;
        dimCanvas.BlocksRaycasts = shown;
        dimCanvas.Interactable = shown;
    }
}
