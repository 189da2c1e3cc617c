/*
 * Sine is zero, so an unset Wave field means Sine.
 */
namespace Tideshot.Game.Content;

/// <summary>Oscillator shapes.</summary>
internal enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}
