using Tideshot.Platform.Logging;

namespace Tideshot.Platform.UI;

/// <summary>
/// The popups open over one screen, last opened on top. Only the top popup takes input (the ones below
/// are made not interactable and its blocker lies over them); back closes the top. A popup leaves the
/// stack as soon as it starts to hide, however it was asked to, so the one beneath takes input at once.
/// </summary>
public sealed class PopupStack : Component
{
    private readonly List<Popup> _open = new();

    public int Count => _open.Count;

    public Popup? Top => _open.Count > 0 ? _open[^1] : null;

    public bool Contains(Popup popup) => _open.Contains(popup);

    /// <summary>Shows the popup on top of the others, drawn after its siblings; one already open moves to the top.</summary>
    public void Open(Popup popup, bool instant = false)
    {
        if (!IsAlive(popup))
        {
            Log.Error("PopupStack.Open : the popup is missing or destroyed.");
            return;
        }
        if (popup.Stack is { } other && !ReferenceEquals(other, this)) other.Remove(popup);
        _open.Remove(popup);
        _open.Add(popup);
        popup.Stack = this;
        popup.Transform.SetAsLastSibling();
        popup.Show(instant);
        Restack();
    }

    /// <summary>Closes the top popup; false when none is open.</summary>
    public bool Back()
    {
        var top = Top;
        if (top is null) return false;
        top.Hide();
        return true;
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < _open.Count; i++)
        {
            _open[i].Stack = null;
            _open[i].SetCovered(false);
        }
        _open.Clear();
    }

    internal void Remove(Popup popup)
    {
        if (!_open.Remove(popup)) return;
        popup.Stack = null;
        popup.SetCovered(false);
        Restack();
    }

    private void Restack()
    {
        int last = _open.Count - 1;
        for (int i = 0; i <= last; i++) _open[i].SetCovered(i < last);
    }
}
