/*
 * Registers the lobby's one-shot cues and draws each of them into a zeroed buffer as long as its
 * recipe. SoundLibrary.Render calls the drawing method, then removes DC, scales the loudest moment
 * to the recipe's level and fades both ends. The gains used here therefore set only the balance
 * between a cue's layers, not its final loudness. The cues do not wrap, so whatever runs past the
 * buffer's end is dropped, and a longer tail needs more seconds in Register.
 */
namespace Tideshot.Content.Audio;

/// <summary>The lobby's interface sounds: clicks, pops, swipes, chest and reward cues.</summary>
internal static class LobbyCues
{
    /// <summary>A cue's loudest moment, in dBFS: a little over the lobby music's level (its RMS, about -25 dBFS).</summary>
    private const float LEVEL = -23f;

    // Clicks are heard constantly, so they sit lower than rewards.
    private const float CLICK = LEVEL - 3f;

    /// <summary>
    /// Each recipe takes seconds, drawing method and level in dBFS. The methods run only when a
    /// clip's samples are made, not during registration. An entry under a name already in the table
    /// replaces the earlier one.
    /// </summary>
    public static void Register(Dictionary<string, SoundRecipe> table)
    {
        table[SoundNames.BUTTON_DEFAULT] = new SoundRecipe(0.12f, Click, CLICK);
        table[SoundNames.BUTTON_NO] = new SoundRecipe(0.2f, No, CLICK);
        table[SoundNames.BUTTON_FAIL] = new SoundRecipe(0.35f, FailBuzz, CLICK);
        table[SoundNames.POPUP_DEFAULT] = new SoundRecipe(0.22f, Pop, CLICK);
        table[SoundNames.BUTTON_UPGRADE] = new SoundRecipe(0.7f, Upgrade, LEVEL);
        table[SoundNames.CHEST_START] = new SoundRecipe(1.3f, ChestStart, LEVEL);
        table[SoundNames.CHEST_OPEN] = new SoundRecipe(1.1f, ChestOpen, LEVEL);
        table[SoundNames.ITEM_SHOW] = new SoundRecipe(0.45f, ItemShow, LEVEL - 1f);
        table[SoundNames.ITEM_CHANGE] = new SoundRecipe(0.6f, ItemChange, LEVEL - 1f);
        table[SoundNames.STAGE_CHANGE] = new SoundRecipe(0.3f, Swipe, CLICK);
        // One method draws both directions, so a lambda fixes the flag to fit the one-argument
        // delegate.
        table[SoundNames.LOADOUT_SHOW] = new SoundRecipe(0.35f, b => Whoosh(b, true), CLICK);
        table[SoundNames.LOADOUT_HIDE] = new SoundRecipe(0.35f, b => Whoosh(b, false), CLICK);
    }

    private static void Click(float[] b)
    {
        Synth.Tone(b, 0, 0.005f, 1300, Wave.Sine, Adsr.Pluck(0.04f), 1f, endFreq: 900);
        Synth.Noise(b, 0, 0.002f, Adsr.Pluck(0.008f), 0.4f, 9000, highPass: 2000, seed: 43);
    }

    /// <summary>
    /// Two falling notes, the second starting lower at 0.07 s, make the refusal.
    /// </summary>
    private static void No(float[] b)
    {
        Synth.Tone(b, 0, 0.04f, 720, Wave.Triangle, new Adsr(0.002f, 0.05f, 0.5f, 0.04f), 0.8f, endFreq: 520);
        Synth.Tone(b, 0.07f, 0.04f, 480, Wave.Triangle, new Adsr(0.002f, 0.05f, 0.5f, 0.05f), 0.8f, endFreq: 360);
    }

    private static void FailBuzz(float[] b)
    {
        // Two buzzes start at 0 and 0.15 s. The 110 and 117 Hz layers lie 7 Hz apart, which makes
        // them rough against each other.
        for (int i = 0; i < 2; i++)
        {
            Synth.Tone(b, i * 0.15f, 0.1f, 110, Wave.Square, new Adsr(0.003f, 0.02f, 0.9f, 0.02f), 0.5f);
            Synth.Tone(b, i * 0.15f, 0.1f, 117, Wave.Saw, new Adsr(0.003f, 0.02f, 0.9f, 0.02f), 0.5f);
        }

        // The filter works in place on the whole buffer, so it has to follow both buzzes to soften
        // them.
        Synth.LowPass(b, 3000);
    }

    private static void Pop(float[] b)
    {
        Synth.Tone(b, 0, 0.02f, 320, Wave.Sine, new Adsr(0.002f, 0.1f, 0f, 0.03f), 1f, endFreq: 1000);
        Synth.Tone(b, 0.04f, 0.01f, 1500, Wave.Sine, Adsr.Pluck(0.06f), 0.3f);
    }

    private static void Upgrade(float[] b)
    {
        // A rising G major arpeggio, one note every 0.06 s; the held D (86) enters at 0.3 s,
        // exactly where a sixth note would fall.
        int[] notes = [67, 71, 74, 79, 83];
        for (int i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * 0.06f, 0.06f, Synth.Midi(notes[i]), Wave.Square, new Adsr(0.002f, 0.08f, 0.3f, 0.08f), 0.25f);
        Synth.Tone(b, 0.3f, 0.2f, Synth.Midi(86), Wave.Triangle, new Adsr(0.005f, 0.2f, 0.4f, 0.15f), 0.4f, vibrato: 0.2f);
        Synth.Tone(b, 0, 0.3f, 300, Wave.Sine, new Adsr(0.01f, 0.1f, 0.5f, 0.1f), 0.2f, endFreq: 1200);
        // Echo copies what the buffer holds when called, so it comes last. The repeats land 0.09
        // and 0.18 s later at gains 0.25 and 0.0625.
        Synth.Echo(b, 0.09f, 0.25f, 2);
    }

    private static void ChestStart(float[] b)
    {
        // A wooden creak (a low, wobbling, filtered saw), the lid's knock, then a sparkle.
        var creak = new float[b.Length];
        Synth.Tone(creak, 0, 0.45f, 140, Wave.Saw, new Adsr(0.05f, 0.1f, 0.7f, 0.1f), 0.6f, endFreq: 220, vibrato: 2.5f);
        // The creak has its own buffer so that this filter cannot dull the knock and the sparkle.
        Synth.LowPass(creak, 1400);
        for (int i = 0; i < b.Length; i++) b[i] += creak[i];
        Synth.Tone(b, 0.55f, 0.01f, 160, Wave.Sine, new Adsr(0.001f, 0.15f, 0f, 0.03f), 0.8f, endFreq: 70);
        Synth.Noise(b, 0.55f, 0.01f, Adsr.Pluck(0.06f), 0.4f, 1200, seed: 47);
        Sparkle(b, 0.65f, 6, 0.06f);
    }

    private static void ChestOpen(float[] b)
    {
        Synth.Noise(b, 0, 0.3f, new Adsr(0.15f, 0.2f, 0.4f, 0.3f), 0.3f, 3000, 11000, highPass: 1500, seed: 53);
        // Nine notes 0.055 s apart: the last starts at 0.49 s, over the chord that enters at 0.1
        // s.
        Sparkle(b, 0.05f, 9, 0.055f);
        foreach (int n in new[] { 72, 79, 84 })
            Synth.Tone(b, 0.1f, 0.5f, Synth.Midi(n), Wave.Triangle, new Adsr(0.02f, 0.3f, 0.4f, 0.3f), 0.18f);
    }

    private static void ItemShow(float[] b)
    {
        Synth.Tone(b, 0, 0.02f, Synth.Midi(91), Wave.Sine, Adsr.Pluck(0.25f), 0.6f);
        // Seven semitones above the first note, a fifth, at half its gain and with a shorter
        // decay.
        Synth.Tone(b, 0, 0.02f, Synth.Midi(98), Wave.Sine, Adsr.Pluck(0.18f), 0.3f);
        Synth.Echo(b, 0.08f, 0.3f, 2);
    }

    private static void ItemChange(float[] b)
    {
        for (int i = 0; i < 4; i++)
        {
            float t = i * 0.08f;
            // i % 2 alternates the pitch, giving 83, 88, 83, 88; the sine below doubles it an
            // octave higher.
            Synth.Tone(b, t, 0.04f, Synth.Midi(83 + (i % 2) * 5), Wave.Square, new Adsr(0.001f, 0.08f, 0f, 0.03f), 0.25f);
            Synth.Tone(b, t, 0.04f, Synth.Midi(95 + (i % 2) * 5), Wave.Sine, Adsr.Pluck(0.12f), 0.15f);
        }
    }

    private static void Swipe(float[] b) =>
        Synth.Noise(b, 0, 0.12f, new Adsr(0.06f, 0.08f, 0.3f, 0.08f), 1f, 800, 6000, highPass: 500, seed: 59);

    /// <summary>
    /// Up and down mirror each other: the noise cutoff and the sine sweep the same two ranges in
    /// opposite directions, with a different noise seed for each.
    /// </summary>
    private static void Whoosh(float[] b, bool up)
    {
        Synth.Noise(b, 0, 0.16f, new Adsr(0.08f, 0.1f, 0.3f, 0.1f), 1f, up ? 700 : 6000, up ? 6000 : 700, highPass: 400, seed: up ? 61 : 67);
        Synth.Tone(b, 0, 0.16f, up ? 300 : 700, Wave.Sine, new Adsr(0.05f, 0.1f, 0.3f, 0.1f), 0.2f, endFreq: up ? 700 : 300);
    }

    /// <summary>
    /// Adds count short sine notes, step seconds apart. The index wraps, so a count above nine
    /// repeats the scale. ChestStart's six notes only climb, from 84 to 103; ChestOpen's nine reach
    /// 108 and fall back to 100.
    /// </summary>
    private static void Sparkle(float[] b, float start, int count, float step)
    {
        int[] scale = [84, 88, 91, 96, 100, 103, 108, 105, 100];
        for (int i = 0; i < count; i++)
            Synth.Tone(b, start + i * step, 0.01f, Synth.Midi(scale[i % scale.Length]), Wave.Sine, Adsr.Pluck(0.2f), 0.3f);
    }
}
