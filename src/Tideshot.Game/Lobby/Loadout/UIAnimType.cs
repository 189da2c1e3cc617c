namespace Tideshot.Game.Lobby.Loadout;

/// <summary>How an object of the screen swap leaves and arrives: by growing and shrinking, or sliding from a side.</summary>
public enum UIAnimType
{
    Scale = 0,
    FromLeft = 1,
    FromRight = 2,
    FromUp = 3,
    FromDown = 4,
}
