using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Quorvex.Sonira;

/// <summary>
/// The sound catalog. Found once per process, at the first lookup, by address and then by resource
/// path; lookups then go through maps built at load time. Code names compare as exact strings.
/// </summary>
public sealed partial class SoniraDatabase
{
    public const string kAddressableKey = "SoniraDatabase";
    public const string kResourcesPath = "SoniraDatabase/SoniraDatabase";

    private static SoniraDatabase? _instance;

    private readonly List<SoniraDataGroup?> _soniraDataGroups;
    private Dictionary<string, Dictionary<string, SoniraData>> _groupedDataMap = new(StringComparer.Ordinal);

    // The inner maps in the order their group names first appeared: lookups by code alone go in this order.
    private List<Dictionary<string, SoniraData>> _mapOrder = new();

    public SoniraDatabase(IEnumerable<SoniraDataGroup?>? groups = null, string name = "SoniraDatabase")
    {
        _soniraDataGroups = groups is null ? new List<SoniraDataGroup?>() : new List<SoniraDataGroup?>(groups);
        Name = name;
    }

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    public IReadOnlyList<SoniraDataGroup?> DataGroups => _soniraDataGroups;

    /// <summary>The loaded catalog, or none before the first successful load.</summary>
    public static SoniraDatabase? Instance => _instance;

    /// <summary>Loads the catalog unless one is loaded; logs an error when it cannot be found.</summary>
    public static void Initialize()
    {
        if (_instance is not null) return;
        if (Load(out _) is not null) Log.Info("Sonira System Initialized successfully.");
    }

    /// <summary>The same load as <see cref="Initialize"/>; the asset store answers at once.</summary>
    public static Task InitializeAsync()
    {
        if (_instance is not null) return Task.CompletedTask;
        var found = Load(out bool byAddress);
        if (found is null) return Task.CompletedTask;
        string from = found.Name.Contains("SoniraDatabase", StringComparison.Ordinal) && byAddress ? kAddressableKey : "Resources";
        Log.Info("Sonira System Initialized successfully. (Source: " + from + ")");
        return Task.CompletedTask;
    }

    /// <summary>Finds the catalog by address, then by resource path, and makes it the instance; logs when neither has it.</summary>
    private static SoniraDatabase? Load(out bool byAddress)
    {
        byAddress = false;
        SoniraDatabase? found = null;
        try
        {
            if (World.HasCurrent) found = World.Current.Assets.LoadByAddress<SoniraDatabase>(kAddressableKey);
            byAddress = found is not null;
        }
        catch (Exception)
        {
            // A failing address load falls back to the resource path without a word.
            found = null;
        }
        if (found is null && World.HasCurrent) found = World.Current.Assets.LoadResource<SoniraDatabase>(kResourcesPath);
        if (found is null)
        {
            LogNotFound();
            return null;
        }
        _instance = found;
        found.BuildDataMap();
        return found;
    }

    /// <summary>The catalog, loading it on first use; none when it cannot be found.</summary>
    private static SoniraDatabase? Loaded()
    {
        if (_instance is null) Initialize();
        return _instance;
    }

    /// <summary>The first entry with this code name, groups in catalog order.</summary>
    public static SoniraData? GetData(string? dataCodeName)
    {
        var db = Loaded();
        if (db is null) return null;
        if (dataCodeName is not null)
        {
            var maps = db._mapOrder;
            for (int i = 0; i < maps.Count; i++)
                if (maps[i].TryGetValue(dataCodeName, out var d)) return d;
        }
        Log.Warning("SoniraDatabase: '" + dataCodeName + "' 데이터를 찾을 수 없습니다.");
        return null;
    }

    /// <summary>The entry of this code name within the named group.</summary>
    public static SoniraData? GetData(string? groupCodeName, string? dataCodeName)
    {
        var db = Loaded();
        if (db is null) return null;
        if (string.IsNullOrEmpty(groupCodeName) || string.IsNullOrEmpty(dataCodeName)) return null;
        if (db._groupedDataMap.TryGetValue(groupCodeName, out var inner) && inner.TryGetValue(dataCodeName, out var d)) return d;
        Log.Warning("SoniraDatabase: Group '" + groupCodeName + "' 내에서 Data '" + dataCodeName + "'를 찾을 수 없습니다.");
        return null;
    }

    /// <summary>The first group of the list with this code name, entries or not.</summary>
    public static SoniraDataGroup? GetGroup(string? groupCodeName)
    {
        var db = Loaded();
        if (db is null) return null;
        var groups = db._soniraDataGroups;
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (g is not null && string.Equals(g.CodeName, groupCodeName, StringComparison.Ordinal)) return g;
        }
        return null;
    }

    internal void BuildDataMap()
    {
        _groupedDataMap = new Dictionary<string, Dictionary<string, SoniraData>>(StringComparer.Ordinal);
        _mapOrder = new List<Dictionary<string, SoniraData>>();
        for (int i = 0; i < _soniraDataGroups.Count; i++)
        {
            var g = _soniraDataGroups[i];
            if (g is null || string.IsNullOrEmpty(g.CodeName)) continue;
            if (!_groupedDataMap.TryGetValue(g.CodeName, out var inner))
            {
                // Groups that share a name share one map.
                inner = new Dictionary<string, SoniraData>(StringComparer.Ordinal);
                _groupedDataMap.Add(g.CodeName, inner);
                _mapOrder.Add(inner);
            }
            var datas = g.Datas;
            for (int j = 0; j < datas.Count; j++)
            {
                var d = datas[j];
                if (d is null || string.IsNullOrEmpty(d.CodeName)) continue;
                if (inner.ContainsKey(d.CodeName))
                {
                    Log.Error("SoniraDatabase Error: 그룹 '" + g.CodeName + "' 내에 중복된 데이터 이름 '" + d.CodeName + "'이 존재합니다. 중복된 항목은 무시됩니다.");
                    continue;
                }
                inner.Add(d.CodeName, d);
            }
        }
    }

    internal static void ResetState() => _instance = null;

    private static void LogNotFound() =>
        Log.Error("Sonira Error: 데이터베이스를 찾을 수 없습니다.\n"
            + "Addressable Key: '" + kAddressableKey + "' (실패)\n"
            + "Resources Path: '" + kResourcesPath + "' (실패)\n"
            + "Sonira Library 윈도우에서 데이터베이스를 생성했는지 확인해주세요.");
}
