namespace Tideshot.Platform.Particles;

/// <summary>A start value: a constant, or a random pick in [Min, Max] per particle.</summary>
public readonly struct ParticleRange
{
    public ParticleRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; }

    public float Max { get; }

    public bool IsConstant => Min == Max;

    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Evaluate(GameRandom random) => IsConstant ? Min : random.Range(Min, Max);

    public override string ToString() => IsConstant ? Min.ToString(System.Globalization.CultureInfo.InvariantCulture) : $"[{Min}, {Max}]";
}
