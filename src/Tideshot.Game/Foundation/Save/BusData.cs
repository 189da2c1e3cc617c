namespace Tideshot.Game.Foundation.Save;

/// <summary>Bus stats: used for the totals the battle reads and for the bought base.</summary>
public sealed class BusData
{
    public int level = 1;

    public float maxHp = 100f;

    public float speed = 10f;

    /// <summary>Health healed at each combo milestone.</summary>
    public float comboRecovery = 10f;
}
