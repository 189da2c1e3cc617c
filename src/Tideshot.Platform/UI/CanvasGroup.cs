using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.UI;

/// <summary>
/// Settings that cascade to the object's subtree: alpha multiplies every graphic's opacity; with
/// <see cref="BlocksRaycasts"/> off the subtree's graphics take no hits, so a press falls through to
/// whatever lies beneath; with <see cref="Interactable"/> off its buttons and sliders ignore input (its
/// graphics still take hits). <see cref="IgnoreParentGroups"/> starts the cascade afresh here.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathx.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
