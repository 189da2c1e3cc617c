using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Hud;

/// <summary>Places the buddy widget, whose animation follows the equipped gun's type and rarity.</summary>
public sealed class BuddySetter : Component, IInGameInjectable
{
    /// <summary>The buddy's parent.</summary>
    internal RectTransform? targetUI;

    internal Prefab? buddyUIPrefab;

    internal string typeParam = "Type";

    internal string gradeParam = "Grade";

    public void Inject(InGameContext ctx)
    {
    }
}
