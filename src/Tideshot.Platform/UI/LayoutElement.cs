namespace Tideshot.Platform.UI;

/// <summary>
/// Overrides the sizes a layout group reads from its child. A negative value means "not set": the
/// group then uses the child's own (a text's measured size, an image's sprite size, a nested group's content).
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
