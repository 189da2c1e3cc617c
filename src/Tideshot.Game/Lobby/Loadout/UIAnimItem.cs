using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>One object of the screen swap and how it moves. An item without a target is skipped.</summary>
public sealed class UIAnimItem
{
    public RectTransform? target;

    public UIAnimType type = UIAnimType.FromLeft;

    /// <summary>Slide distance in anchored-position units.</summary>
    public float offset = 100f;

    /// <summary>Uniform scale of the hidden state for <see cref="UIAnimType.Scale"/> items.</summary>
    public float scaleValue = 0.8f;

    public UIAnimItem()
    {
    }

    public UIAnimItem(RectTransform? target, UIAnimType type, float offset = 100f, float scaleValue = 0.8f)
    {
        this.target = target;
        this.type = type;
        this.offset = offset;
        this.scaleValue = scaleValue;
    }
}
