namespace Tideshot.Platform.Rendering;

/// <summary>The enabled world drawables of one world; components add themselves on enable and leave on disable.</summary>
public sealed class WorldDrawables
{
    private readonly List<IWorldDrawable> _items = new();

    public int Count => _items.Count;

    public IWorldDrawable this[int index] => _items[index];

    public void Add(IWorldDrawable d)
    {
        if (!_items.Contains(d)) _items.Add(d);
    }

    public void Remove(IWorldDrawable d) => _items.Remove(d);
}
