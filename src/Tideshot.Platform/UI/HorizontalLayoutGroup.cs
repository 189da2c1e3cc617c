namespace Tideshot.Platform.UI;

/// <summary>Lines the active children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    private protected override int MainAxis => 0;
}
