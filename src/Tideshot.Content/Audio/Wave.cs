/*
 * Names the four waveforms an oscillator can take, Sine being the default.
 */
namespace Tideshot.Content.Audio;

/// <summary>Oscillator shapes.</summary>
internal enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}
