/*
 * Adds single notes and drum hits to a loop's part buffer by layering Synth.Tone and Synth.Noise
 * calls. Times and lengths are in seconds, and v scales the layers of a voice alike, so their
 * balance holds at any velocity. Nothing is cleared or kept here: a hit adds to what the buffer
 * already holds. MusicComposer's part writers call these voices from worker threads, each writer
 * on its own buffer.
 */
namespace Tideshot.Content.Audio;

/// <summary>The voices the two music loops are played on. Every note wraps round the loop.</summary>
internal static class Instruments
{
    public static void Kick(float[] b, float t, float v)
    {
        // The glide from 130 to 42 Hz gives the thump; the short noise below adds the click of the
        // beater at a quarter of v.
        Synth.Tone(b, t, 0.01f, 130, Wave.Sine, new Adsr(0.001f, 0.22f, 0f, 0.03f), v, endFreq: 42, wrap: true);
        Synth.Noise(b, t, 0.002f, Adsr.Pluck(0.01f), 0.25f * v, 3000, seed: 71, wrap: true);
    }

    public static void Snare(float[] b, float t, float v)
    {
        Synth.Noise(b, t, 0.01f, new Adsr(0.001f, 0.16f, 0f, 0.04f), 0.7f * v, 8000, 3000, highPass: 700, seed: 73, wrap: true);
        Synth.Tone(b, t, 0.01f, 220, Wave.Triangle, Adsr.Pluck(0.08f), 0.45f * v, endFreq: 160, wrap: true);
    }

    /// <summary>
    /// Noise restarts its generator from the seed, so callers pass one that changes with the step
    /// to keep repeated hits from sounding identical.
    /// </summary>
    public static void Hat(float[] b, float t, float v, int seed) =>
        Synth.Noise(b, t, 0.002f, Adsr.Pluck(0.035f), 0.35f * v, 14000, highPass: 7000, seed: seed, wrap: true);

    public static void Shaker(float[] b, float t, float v, int seed) =>
        Synth.Noise(b, t, 0.02f, new Adsr(0.012f, 0.05f, 0f, 0.02f), 0.25f * v, 12000, highPass: 5000, seed: seed, wrap: true);

    public static void Rim(float[] b, float t, float v)
    {
        Synth.Tone(b, t, 0.002f, 1700, Wave.Triangle, Adsr.Pluck(0.025f), 0.35f * v, wrap: true);
        Synth.Noise(b, t, 0.002f, Adsr.Pluck(0.015f), 0.2f * v, 6000, highPass: 1500, seed: 79, wrap: true);
    }

    /// <summary>Struck wooden bar: a sine with a fast-dying fourth harmonic for the knock.</summary>
    public static void Marimba(float[] b, float t, int midi, float v)
    {
        float f = Synth.Midi(midi);
        Synth.Tone(b, t, 0.01f, f, Wave.Sine, Adsr.Pluck(0.45f), 0.5f * v, wrap: true);
        // Four times the frequency is two octaves up: note 69 gives 440 Hz with a 1760 Hz knock.
        Synth.Tone(b, t, 0.002f, f * 4f, Wave.Sine, Adsr.Pluck(0.04f), 0.18f * v, wrap: true);
    }

    public static void Pluck(float[] b, float t, int midi, float v) =>
        Synth.Tone(b, t, 0.01f, Synth.Midi(midi), Wave.Triangle, Adsr.Pluck(0.22f), 0.22f * v, wrap: true);

    /// <summary>
    /// Detune averages in a second oscillator 0.5% sharp, so a 440 Hz note beats against 442.2 Hz,
    /// about twice a second.
    /// </summary>
    public static void Pad(float[] b, float t, float len, int midi, float v) =>
        Synth.Tone(b, t, len, Synth.Midi(midi), Wave.Triangle, new Adsr(0.35f, 0.4f, 0.7f, 0.6f), 0.14f * v, wrap: true, detune: 0.005f);

    public static void SoftBass(float[] b, float t, float len, int midi, float v) =>
        Synth.Tone(b, t, len, Synth.Midi(midi), Wave.Triangle, new Adsr(0.005f, 0.2f, 0.6f, 0.08f), 0.6f * v, wrap: true);

    public static void SawBass(float[] b, float t, float len, int midi, float v) =>
        Synth.Tone(b, t, len, Synth.Midi(midi), Wave.Saw, new Adsr(0.003f, 0.08f, 0.6f, 0.04f), 0.5f * v, wrap: true, detune: 0.004f);

    public static void Stab(float[] b, float t, float len, int midi, float v) =>
        Synth.Tone(b, t, len, Synth.Midi(midi), Wave.Square, new Adsr(0.003f, 0.09f, 0.2f, 0.05f), 0.12f * v, wrap: true, detune: 0.006f);

    /// <summary>
    /// Vibrato is in semitones, so the pitch sways by about an eighth of a semitone each way.
    /// </summary>
    public static void Lead(float[] b, float t, float len, int midi, float v) =>
        Synth.Tone(b, t, len, Synth.Midi(midi), Wave.Square, new Adsr(0.005f, 0.1f, 0.6f, 0.08f), 0.22f * v, wrap: true, vibrato: 0.12f);
}
