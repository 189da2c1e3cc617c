namespace Tideshot.Platform.Particles;

/// <summary>A number of particles emitted at once, at a time within each cycle of the system.</summary>
public readonly struct ParticleBurst
{
    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
    }

    /// <summary>Seconds from the start of the cycle.</summary>
    public float Time { get; }

    public int Count { get; }
}
