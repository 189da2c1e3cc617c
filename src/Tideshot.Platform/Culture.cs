using System.Globalization;

namespace Tideshot.Platform;

/// <summary>Numbers on screen and in files never depend on the player's locale.</summary>
public static class Culture
{
    public static void UseInvariant()
    {
        var invariant = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = invariant;
        CultureInfo.DefaultThreadCurrentUICulture = invariant;
        CultureInfo.CurrentCulture = invariant;
        CultureInfo.CurrentUICulture = invariant;
    }
}
