/*
 * Tags a recorded vibrator call with the bridge method that received it.
 */
namespace Tideshot.Testing.Devices;

public enum VibratorCallKind
{
    OneShot = 0,
    Waveform = 1,
    Vibrate = 2,
    VibratePattern = 3,
    Cancel = 4,
}
