namespace Tideshot.Game.Foundation.Save;

/// <summary>The scope of <see cref="SaveManager.DeferSaves"/>: ending it writes what was held, once.</summary>
public readonly struct SaveBatch : IDisposable
{
    private readonly SaveManager? _owner;

    internal SaveBatch(SaveManager owner) => _owner = owner;

    public void Dispose() => _owner?.EndDeferredSaves();
}
