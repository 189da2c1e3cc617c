namespace Tideshot.Platform.UI;

/// <summary>Stacks the active children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private protected override int MainAxis => 1;
}
