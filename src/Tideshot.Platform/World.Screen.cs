namespace Tideshot.Platform;

public sealed partial class World
{
    /// <summary>The game asks the device not to dim or sleep the screen while it runs; hosts honour it where they can.</summary>
    public bool KeepScreenAwake { get; set; }
}
