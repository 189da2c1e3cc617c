namespace Tideshot.Game.Foundation.Save;

/// <summary>
/// The lobby stats manager's totals, as the save manager uses them. The implementing component
/// registers itself under this interface when it is created; the save manager reads it as <see cref="LobbyServices.Stats"/>.
/// </summary>
public interface IStatTotalsService
{
    void EnsureBaseInitializedFromCurrentIfEmpty_NoSave();

    void RecalculateTotalsFromBaseAndEquipped_NoSave();
}
