namespace Tideshot.Game.Foundation.Save;

/// <summary>Unlock state of the chest held in a slot; stored as its int value.</summary>
public enum ChestState
{
    Locked = 0,
    Unlocking = 1,
    Unlocked = 2,
}
