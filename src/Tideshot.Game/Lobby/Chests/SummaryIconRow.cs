using System.Globalization;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>One line of the opening screen's summary: the drop's icon on its grade background and its count.</summary>
public sealed class SummaryIconRow : Component
{
    internal Image? icon;
    internal Image? bg;
    internal Text? countText;

    /// <summary>What the row's punch shakes, so it never fights the row's own scale-in; the row itself when unset.</summary>
    internal Transform? punchRoot;

    public Transform PunchTarget => punchRoot ?? Transform;

    public void Set(Sprite? sprite, int count, Sprite? bgSprite)
    {
        if (bg is not null && bgSprite is not null) bg.Sprite = bgSprite;
        if (icon is not null) icon.Sprite = sprite;
        if (countText is not null) countText.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", count);
    }
}
