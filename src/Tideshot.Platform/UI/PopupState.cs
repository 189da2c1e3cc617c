namespace Tideshot.Platform.UI;

/// <summary>Where a <see cref="Popup"/> stands between hidden and visible.</summary>
public enum PopupState
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}
