namespace Tideshot.Game.Foundation.Save;

/// <summary>What one revealed drop of an opened chest is.</summary>
public enum ChestDropKind
{
    Gold = 0,
    Dia = 1,
    Parts = 2,
    PerfectUnlock = 3,
}
