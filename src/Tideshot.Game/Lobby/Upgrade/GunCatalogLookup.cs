using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>The lobby's one way of finding a gun by name: the first catalog entry, in list order, whose name matches exactly.</summary>
internal static class GunCatalogLookup
{
    /// <summary>Null for an empty name, a missing catalog or no match.</summary>
    public static GunSO? Find(GunSOListSO? guns, string? gunName)
    {
        var list = guns?.gunList;
        if (list is null || string.IsNullOrEmpty(gunName)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (g is not null && string.Equals(g.gunName, gunName, StringComparison.Ordinal)) return g;
        }
        return null;
    }
}
