namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The list of guns. It has no lookup: users scan it in order for the first gun with the exact name.</summary>
public sealed class GunSOListSO
{
    public List<GunSO> gunList = new();
}
