using Tideshot.Platform.Logging;

namespace Tideshot.Platform.Assets;

/// <summary>
/// Loaded assets, found by address or by resource path. Content loaders register what they read;
/// game code asks by name and gets null (with an error logged by the caller) when nothing matches.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, object> _byAddress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _byResourcePath = new(StringComparer.Ordinal);

    public void RegisterAddress(string address, object asset) => _byAddress[address] = asset;

    public void RegisterResource(string path, object asset) => _byResourcePath[path] = asset;

    public T? LoadByAddress<T>(string address) where T : class =>
        _byAddress.TryGetValue(address, out var a) ? a as T : null;

    public T? LoadResource<T>(string path) where T : class =>
        _byResourcePath.TryGetValue(path, out var a) ? a as T : null;

    public bool HasAddress(string address) => _byAddress.ContainsKey(address);

    public void Clear()
    {
        _byAddress.Clear();
        _byResourcePath.Clear();
    }

    internal static void Warn(string message) => Log.Warning(message);
}
