using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>The full-screen overlay shown while the scene loader works; the newest one is <see cref="Current"/>.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The group that covers the screen.</summary>
    internal CanvasGroup? canvasGroup;

    public static LoadingScreen? Current => Singletons.Of<LoadingScreen>();

    protected override void OnCreate()
    {
        World.Singletons.Replace(this);
        HideImmediate();
    }

    public void Show() => Apply(1f, true);

    public void Hide() => Apply(0f, false);

    public void HideImmediate() => Hide();

    private void Apply(float alpha, bool shown)
    {
        if (!IsAlive(canvasGroup)) return;
        canvasGroup!.Alpha = alpha;
        canvasGroup.BlocksRaycasts = shown;
        canvasGroup.Interactable = shown;
    }
}
