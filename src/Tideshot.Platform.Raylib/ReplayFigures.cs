namespace Tideshot.Platform.Raylib;

/// <summary>What a replay of a draw recording measured per timed frame; NaN when it could not run.</summary>
public readonly record struct ReplayFigures(double MillisecondsPerFrame, double BytesPerFrame)
{
    public static ReplayFigures Failed => new(double.NaN, double.NaN);

    public bool Ran => !double.IsNaN(MillisecondsPerFrame);
}
