/*
 * Tracks at most one opening screen: Show destroys the previous one, instantiates the prefab under
 * uiRoot and starts it with a callback, which the view invokes at the end of its closing motion to
 * have itself destroyed.
 */
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;

namespace Tideshot.Game.Lobby.Chests;

/// <summary>Makes the opening screen for one opened chest and destroys it when the screen closes.</summary>
public sealed class ChestOpenPresenter : Component
{
    internal Prefab? viewPrefab;
    internal Transform? uiRoot;

    private ChestOpenView? _current;

    public static ChestOpenPresenter? Instance => Singletons.Of<ChestOpenPresenter>();

    /// <summary>The screen shown now, if any.</summary>
    public ChestOpenView? Current => IsAlive(_current) ? _current : null;

    protected override void OnCreate() => World.Singletons.Replace(this);

    public void Show(ChestOpenResult? result)
    {
        if (viewPrefab is null || uiRoot is null || result is null) return;
        if (IsAlive(_current)) Destroy(_current!.GameObject);
        _current = null;
        var view = viewPrefab.Instantiate(uiRoot).GetComponent<ChestOpenView>();
        if (view is null) return;
        view.Transform.SetAsLastSibling();
        _current = view;
        view.Play(result, () =>
        {
            // A callback from a screen that has since been replaced must leave _current alone, as
            // the field then holds the newer view.
            if (!ReferenceEquals(_current, view)) return;
            Destroy(view.GameObject);
            _current = null;
        });
    }
}
