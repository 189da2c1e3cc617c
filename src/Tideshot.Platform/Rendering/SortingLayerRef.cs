namespace Tideshot.Platform.Rendering;

/// <summary>
/// A renderer's sorting layer: the name as set, with its index in <see cref="SortingLayers"/> looked up
/// again only when the list changes. Keep it in a field and use it in place (it is mutable).
/// </summary>
internal struct SortingLayerRef
{
    private string? _name;
    private int _index;
    private int _version;

    /// <summary>The resolved name: one missing from the list reads back as "Default".</summary>
    public string Name
    {
        get => SortingLayers.NameOf(Index);
        set
        {
            _name = value;
            _version = 0;
        }
    }

    public int Index
    {
        get
        {
            // Versions start at 1, so a fresh or renamed ref always looks up once.
            if (_version != SortingLayers.Version)
            {
                _index = SortingLayers.IndexOf(_name);
                _version = SortingLayers.Version;
            }
            return _index;
        }
    }
}
