namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The lobby stats manager's totals, as the save manager uses them. The implementing component
/// registers itself in <see cref="LobbyServices.Stats"/> when it is created.
/// </summary>
public interface IStatTotalsService
{
    void EnsureBaseInitializedFromCurrentIfEmpty_NoSave();

    void RecalculateTotalsFromBaseAndEquipped_NoSave();
}
