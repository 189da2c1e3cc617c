/*
 * Synthesises the battle's sound effects from code. Register ties each sound name to a recipe made
 * of a length, a drawing method and a peak level. Each method mixes its tones and noise bursts
 * into the one buffer it is given, placing them by start time, and then some run Drive, Echo or
 * LowPass over the result. Those effects work on what the buffer holds at that moment, so a layer
 * added after them would miss them. Noise seeds are fixed.
 */
namespace Tideshot.Content.Audio;

/// <summary>The battle's sound effects.</summary>
internal static class BattleCues
{
    /// <summary>
    /// A cue's loudest moment, in dBFS: a few dB over the battle music's level (its RMS, about -26 dBFS),
    /// so every cue cuts through and none stands more than 6 dB off it. The frequent and the background
    /// cues sit lower, the rewards and the hurt a touch higher.
    /// </summary>
    private const float LEVEL = -23.5f;

    /// <summary>
    /// Offsets from LEVEL are in dB: PERFECT peaks at -22.5 and the two steps at -28.5, which is
    /// the full 6 dB spread. Assigning by key replaces a recipe already registered under the same
    /// name.
    /// </summary>
    public static void Register(Dictionary<string, SoundRecipe> table)
    {
        table[SoundNames.PLAYER_ATTACK] = new SoundRecipe(0.45f, Shot, LEVEL);
        table[SoundNames.PERFECT] = new SoundRecipe(0.9f, PerfectShot, LEVEL + 1f);
        table[SoundNames.GUARD] = new SoundRecipe(0.3f, Guard, LEVEL - 1f);
        table[SoundNames.ENEMY_HITTED] = new SoundRecipe(0.35f, EnemyHit, LEVEL - 1f);
        table[SoundNames.ENEMY_DEAD] = new SoundRecipe(0.8f, EnemyDead, LEVEL);
        table[SoundNames.ENEMY_ATTACK] = new SoundRecipe(0.45f, EnemyAttack, LEVEL - 2f);
        table[SoundNames.ENEMY_MOVE] = new SoundRecipe(0.4f, EnemyMove, LEVEL - 4f);
        table[SoundNames.PLAYER_HITTED] = new SoundRecipe(0.5f, PlayerHit, LEVEL);
        table[SoundNames.COMBO_HEAL] = new SoundRecipe(1.1f, Heal, LEVEL - 1f);
        // Every counted coin plays it, often ten in a row.
        table[SoundNames.GET_MONEY] = new SoundRecipe(0.45f, Coin, LEVEL - 3f);
        table[SoundNames.STAGE_CLEAR] = new SoundRecipe(2.4f, Clear, LEVEL + 1f);
        table[SoundNames.STAGE_FAIL] = new SoundRecipe(2.0f, Fail, LEVEL + 1f);
        table[SoundNames.STEP_WATER] = new SoundRecipe(0.25f, StepWater, LEVEL - 5f);
        table[SoundNames.STEP_GROUND] = new SoundRecipe(0.15f, StepGround, LEVEL - 5f);
    }

    private static void Shot(float[] b)
    {
        Synth.Noise(b, 0, 0.02f, new Adsr(0.001f, 0.14f, 0f, 0.03f), 1.0f, 9000, 2500, highPass: 900, seed: 3);
        Synth.Tone(b, 0, 0.02f, 900, Wave.Triangle, new Adsr(0.001f, 0.16f, 0f, 0.03f), 0.9f, endFreq: 140);
        Synth.Tone(b, 0, 0.01f, 2400, Wave.Square, Adsr.Pluck(0.04f), 0.25f, endFreq: 1200);
        // Drive comes before Echo so that the repeats are copies of the already driven shot.
        Synth.Drive(b, 2.5f);
        Synth.Echo(b, 0.07f, 0.3f, 3);
    }

    private static void PerfectShot(float[] b)
    {
        Synth.Noise(b, 0, 0.02f, new Adsr(0.001f, 0.18f, 0f, 0.05f), 1.1f, 7000, 900, highPass: 200, seed: 5);
        Synth.Tone(b, 0, 0.02f, 320, Wave.Sine, new Adsr(0.001f, 0.3f, 0f, 0.05f), 1.2f, endFreq: 42);
        Synth.Tone(b, 0, 0.01f, 1500, Wave.Saw, Adsr.Pluck(0.06f), 0.25f, endFreq: 300);
        // Two bell notes, seven semitones apart (a fifth), follow the blast at 0.08 and 0.14 s, so
        // they ring out after its first impact.
        Synth.Tone(b, 0.08f, 0.05f, Synth.Midi(88), Wave.Sine, Adsr.Pluck(0.35f), 0.3f);
        Synth.Tone(b, 0.14f, 0.05f, Synth.Midi(95), Wave.Sine, Adsr.Pluck(0.4f), 0.28f);
        Synth.Drive(b, 1.6f);
        Synth.Echo(b, 0.11f, 0.28f, 3);
    }

    private static void Guard(float[] b)
    {
        Synth.Tone(b, 0, 0.02f, 150, Wave.Sine, new Adsr(0.002f, 0.16f, 0f, 0.03f), 1f, endFreq: 70);
        Synth.Noise(b, 0, 0.01f, new Adsr(0.001f, 0.06f, 0f, 0.02f), 0.7f, 900, 300, seed: 7);
        Synth.Tone(b, 0, 0.01f, 520, Wave.Triangle, Adsr.Pluck(0.08f), 0.25f);
    }

    private static void EnemyHit(float[] b)
    {
        Synth.Noise(b, 0, 0.03f, new Adsr(0.002f, 0.2f, 0f, 0.05f), 0.9f, 5000, 700, highPass: 300, seed: 11);
        Synth.Tone(b, 0, 0.03f, 640, Wave.Sine, new Adsr(0.002f, 0.14f, 0f, 0.04f), 0.7f, endFreq: 210);
        Synth.Tone(b, 0.05f, 0.02f, 900, Wave.Sine, Adsr.Pluck(0.06f), 0.25f, endFreq: 1400);
    }

    private static void EnemyDead(float[] b)
    {
        Synth.Noise(b, 0, 0.08f, new Adsr(0.003f, 0.45f, 0f, 0.1f), 1f, 6000, 400, highPass: 150, seed: 13);
        Synth.Tone(b, 0, 0.05f, 520, Wave.Sine, new Adsr(0.002f, 0.4f, 0f, 0.05f), 0.8f, endFreq: 80);
        // A fixed seed gives the same six blips every time; each pass draws the time first and the
        // pitch second, so reordering the draws changes the sound.
        var rng = new Random(4);
        for (int i = 0; i < 6; i++)
        {
            // The jitter stays under 0.03 s, less than the 0.07 s spacing, so the blips keep their
            // order; the last starts before 0.5 s.
            float t = 0.12f + i * 0.07f + (float)rng.NextDouble() * 0.03f;
            float f = 500 + (float)rng.NextDouble() * 700;
            // Each blip is quieter than the one before, from 0.3 down to 0.15 at i = 5; the
            // formula would reach 0 at i = 10, which limits how many can be added.
            Synth.Tone(b, t, 0.02f, f, Wave.Sine, Adsr.Pluck(0.05f), 0.3f - i * 0.03f, endFreq: f * 1.8f);
        }
    }

    /// <summary>
    /// Both layers rise, the tone from 90 to 140 Hz, where those of Shot fall.
    /// </summary>
    private static void EnemyAttack(float[] b)
    {
        Synth.Noise(b, 0, 0.25f, new Adsr(0.08f, 0.15f, 0.5f, 0.12f), 0.9f, 600, 4500, highPass: 250, seed: 17);
        Synth.Tone(b, 0, 0.25f, 90, Wave.Saw, new Adsr(0.05f, 0.1f, 0.6f, 0.1f), 0.35f, endFreq: 140, vibrato: 0.6f);
    }

    private static void EnemyMove(float[] b)
    {
        // The attack takes 0.12 s of the 0.2 s length, so the noise swells in: it is at half level
        // after 0.06 s.
        Synth.Noise(b, 0, 0.2f, new Adsr(0.12f, 0.1f, 0.4f, 0.1f), 1f, 1200, 2600, highPass: 400, seed: 19);
        Synth.Tone(b, 0.05f, 0.1f, 300, Wave.Sine, new Adsr(0.05f, 0.1f, 0.3f, 0.1f), 0.2f, endFreq: 520);
    }

    private static void PlayerHit(float[] b)
    {
        Synth.Tone(b, 0, 0.04f, 180, Wave.Sine, new Adsr(0.001f, 0.25f, 0f, 0.05f), 1f, endFreq: 45);
        Synth.Noise(b, 0, 0.05f, new Adsr(0.001f, 0.2f, 0f, 0.05f), 0.9f, 4000, 600, seed: 23);
        Synth.Tone(b, 0.02f, 0.12f, 420, Wave.Square, new Adsr(0.002f, 0.1f, 0.4f, 0.1f), 0.2f, endFreq: 160);
        Synth.Drive(b, 2.2f);
    }

    private static void Heal(float[] b)
    {
        // A rising C major arpeggio. Notes start 0.07 s apart but hold for 0.15 s, so neighbours
        // overlap; the last ends at 0.28 + 0.15 + 0.3 = 0.73 s, inside the 1.1 s recipe.
        int[] notes = [72, 76, 79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * 0.07f, 0.15f, Synth.Midi(notes[i]), Wave.Sine, new Adsr(0.01f, 0.3f, 0.2f, 0.3f), 0.35f, vibrato: 0.15f, detune: 0.004f);
        Synth.Noise(b, 0, 0.5f, new Adsr(0.2f, 0.2f, 0.3f, 0.3f), 0.12f, 12000, highPass: 6000, seed: 29);
        Synth.Echo(b, 0.12f, 0.35f, 3);
    }

    private static void Coin(float[] b)
    {
        Synth.Tone(b, 0, 0.06f, Synth.Midi(83), Wave.Square, new Adsr(0.001f, 0.05f, 0.5f, 0.02f), 0.35f);
        // The second note is five semitones above the first, and the sine below doubles it an
        // octave higher.
        Synth.Tone(b, 0.07f, 0.1f, Synth.Midi(88), Wave.Square, new Adsr(0.001f, 0.25f, 0f, 0.05f), 0.35f);
        Synth.Tone(b, 0.07f, 0.1f, Synth.Midi(100), Wave.Sine, Adsr.Pluck(0.2f), 0.2f);
    }

    private static void Clear(float[] b)
    {
        // The run starts a note every 0.13 s; the last one fades out at 0.39 + 0.1 + 0.1 = 0.59 s,
        // just after the chord enters at 0.55, so no gap opens between them.
        int[] run = [72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
        {
            Synth.Tone(b, i * 0.13f, 0.1f, Synth.Midi(run[i]), Wave.Square, new Adsr(0.005f, 0.1f, 0.5f, 0.08f), 0.22f);
            Synth.Tone(b, i * 0.13f, 0.1f, Synth.Midi(run[i]), Wave.Triangle, new Adsr(0.005f, 0.1f, 0.6f, 0.1f), 0.3f);
        }

        // The run's four notes return together as a chord, which ends at 0.55 + 1.1 + 0.6 = 2.25
        // s, within the 2.4 s given in Register.
        foreach (int n in new[] { 72, 76, 79, 84 })
        {
            Synth.Tone(b, 0.55f, 1.1f, Synth.Midi(n), Wave.Triangle, new Adsr(0.01f, 0.3f, 0.6f, 0.6f), 0.22f, vibrato: 0.12f);
            Synth.Tone(b, 0.55f, 1.1f, Synth.Midi(n), Wave.Square, new Adsr(0.01f, 0.3f, 0.4f, 0.5f), 0.08f, detune: 0.003f);
        }

        Synth.Tone(b, 0.55f, 1.0f, Synth.Midi(48), Wave.Triangle, new Adsr(0.01f, 0.4f, 0.5f, 0.5f), 0.35f);
        Synth.Noise(b, 0.55f, 0.05f, new Adsr(0.001f, 0.5f, 0f, 0.2f), 0.3f, 12000, highPass: 5000, seed: 31);
    }

    private static void Fail(float[] b)
    {
        // Semitone steps down. Each lasts 0.24 s plus 0.08 s of release, exactly the 0.32 s
        // spacing, so one ends as the next begins.
        int[] fall = [67, 66, 65];
        for (int i = 0; i < fall.Length; i++)
            Synth.Tone(b, i * 0.32f, 0.24f, Synth.Midi(fall[i]), Wave.Saw, new Adsr(0.02f, 0.1f, 0.7f, 0.08f), 0.3f, vibrato: 0.2f);
        // Enters at 3 × 0.32 = 0.96 s, where a fourth step would fall, and sags two semitones. It
        // ends at 1.96 s, so a longer note needs a longer recipe than 2.0 s.
        Synth.Tone(b, 0.96f, 0.7f, Synth.Midi(64), Wave.Saw, new Adsr(0.02f, 0.2f, 0.7f, 0.3f), 0.3f, endFreq: Synth.Midi(62), vibrato: 0.45f);
        Synth.Tone(b, 0.96f, 0.7f, Synth.Midi(40), Wave.Triangle, new Adsr(0.02f, 0.2f, 0.7f, 0.3f), 0.35f);
        // Runs last so that it dulls the whole mix, including the bright saw layers.
        Synth.LowPass(b, 2200);
    }

    private static void StepWater(float[] b) =>
        Synth.Noise(b, 0, 0.05f, new Adsr(0.01f, 0.12f, 0f, 0.05f), 1f, 2500, 800, highPass: 300, seed: 37);

    private static void StepGround(float[] b)
    {
        // Pluck peaks after 2 ms and has no sustain, so the slide from 120 to 70 Hz sounds as a
        // thud, not a held note.
        Synth.Tone(b, 0, 0.01f, 120, Wave.Sine, Adsr.Pluck(0.07f), 1f, endFreq: 70);
        Synth.Noise(b, 0, 0.01f, Adsr.Pluck(0.03f), 0.5f, 1500, seed: 41);
    }
}
