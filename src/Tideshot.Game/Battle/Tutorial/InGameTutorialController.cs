using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Stage;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Tutorial;

/// <summary>Shows three timed guide panels in the tutorial stage; it waits for no player action.</summary>
public sealed class InGameTutorialController : Component, IInGameInjectable
{
    public const string TUTORIAL_STAGE_ID = "tutorial";

    internal GameObject?[]? attackGuides;

    internal GameObject?[]? comboGuides;

    internal GameObject?[]? winCondGuides;

    /// <summary>The combo counter that blinks in the second step.</summary>
    internal ComboUI? comboUI;

    internal float stepSeconds = 7f;

    public void Inject(InGameContext ctx)
    {
    }

    public void TryPlay(bool shouldPlay)
    {
    }

    public void SetAll(bool active)
    {
    }

    public void SetActiveAll(GameObject?[]? objects, bool active)
    {
    }
}
