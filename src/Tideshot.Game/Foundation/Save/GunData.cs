namespace Tideshot.Game.Foundation.Save;

/// <summary>Fragments and unlock of one gun, keyed by the gun's name in the save.</summary>
public sealed class GunData
{
    public string? gunId;

    public bool unlocked;

    /// <summary>Fragments collected; reaching the unlock count does not consume them.</summary>
    public int fragments;
}
