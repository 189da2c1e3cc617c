namespace Tideshot.Desktop.Sample;

/// <summary>A looping yoyo tween of one value with a sine in-out ease, stepped by its owner.</summary>
internal sealed class SamplePulse
{
    private float _clock;

    public SamplePulse(float from, float to, float seconds)
    {
        From = from;
        To = to;
        Seconds = seconds;
        Value = from;
    }

    public float From { get; }

    public float To { get; }

    public float Seconds { get; }

    public float Value { get; private set; }

    public void Step(float dt)
    {
        _clock += dt;
        float cycle = _clock / Seconds;
        float t = cycle % 2f;
        if (t > 1f) t = 2f - t;
        float eased = -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;
        Value = From + (To - From) * eased;
    }
}
