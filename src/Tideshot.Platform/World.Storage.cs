using Tideshot.Platform.Storage;

namespace Tideshot.Platform;

public sealed partial class World
{
    private SaveStore? _saveStore;

    /// <summary>The save files of this world; hosts and tests point it at their own folder.</summary>
    public SaveStore SaveStore
    {
        get => _saveStore ??= new SaveStore(SaveStore.DefaultRoot);
        set => _saveStore = value;
    }
}
