/*
 * Composes both music loops from note tables and drum patterns laid on a StepSequencer grid. A
 * recipe calls Into, which runs Lobby or Battle; those hand their part writers to MixInto, which
 * gives each a cleared buffer, adds the parts with their gains, and sets level and loop start.
 * Writers are run in pairs in the listed order, at the same time, so a writer may touch only the
 * buffer it is given and read the shared grids and chord tables. Filters and echoes work on a
 * whole part and must come after its notes.
 */
namespace Tideshot.Content.Audio;

/// <summary>The two music loops: a calm island tune for the lobby and a driving chase for battles.</summary>
internal static class MusicComposer
{
    /// <summary>
    /// -6 dBFS: the loops' drum hits stay under the master limiter's knee, leaving room for the cues on top.
    /// </summary>
    public const float PEAK = 0.5f;

    /// <summary>
    /// At 96 bpm a step lasts 0.15625 s, so 8 bars of 16 steps make 20 s, or 882,000 samples. The
    /// note tables are written for these bar counts and do not stretch if the counts change.
    /// </summary>
    public static readonly StepSequencer LobbyGrid = new(96f, 8);
    public static readonly StepSequencer BattleGrid = new(140f, 12);

    public static void Register(Dictionary<string, SoundRecipe> table)
    {
        // Level 0 is not used: SoundLibrary.Render returns a loop before the loudness step, and
        // MixInto has already brought it to PEAK.
        table[SoundNames.BGM_LOBBY] = new SoundRecipe(LobbyGrid.Seconds, b => Into(LobbyGrid, b, Lobby), 0f, loop: true);
        table[SoundNames.BGM_BATTLE] = new SoundRecipe(BattleGrid.Seconds, b => Into(BattleGrid, b, Battle), 0f, loop: true);
        // Shares the lobby recipe, so it must follow that entry; reading a missing key would
        // throw.
        table[SoundNames.BGM] = table[SoundNames.BGM_LOBBY];
    }

    /// <summary>Mixes a loop straight into the clip's buffer when it is the loop's length, as it is made to be.</summary>
    private static void Into(StepSequencer grid, float[] clip, Action<float[]> mix)
    {
        if (clip.Length == grid.Length)
        {
            mix(clip);
            return;
        }
        // With another clip length, the loop is still mixed at its own length, because MixInto
        // levels and rotates the whole buffer it gets. The copy then cuts the loop short, or
        // leaves the rest of a longer clip untouched.
        var loop = new float[grid.Length];
        mix(loop);
        Array.Copy(loop, clip, Math.Min(loop.Length, clip.Length));
    }

    /// <summary>
    /// C, Am, F, G, two bars each: pad, off-beat plucks, a walking marimba tune, soft kick and shaker.
    /// Parts are written on workers; a part's notes keep their order, so the sum is the same.
    /// </summary>
    public static void Lobby(float[] mix)
    {
        var g = LobbyGrid;
        g.MixInto(mix, PEAK,
            (pads => LobbyPads(g, pads), 1f),
            (plucks => LobbyPlucks(g, plucks), 0.9f),
            (bass => LobbyBass(g, bass), 0.9f),
            (tune => LobbyTune(g, tune), 1f),
            (drums => LobbyDrums(g, drums), 0.9f));
    }

    private static readonly int[][] LobbyChords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];

    private static void LobbyPads(StepSequencer g, float[] pads)
    {
        for (int bar = 0; bar < g.Bars; bar += 2)
        {
            // Two bars share a chord: bars 0 and 1 take entry 0, bars 6 and 7 entry 3.
            var chord = LobbyChords[(bar / 2) % LobbyChords.Length];
            int s = bar * StepSequencer.STEPS_PER_BAR;
            // Held for 30 of the chord's 32 steps, leaving two steps (0.3125 s) for the release
            // before the next chord.
            foreach (int n in chord) Instruments.Pad(pads, g.Time(s), g.Span(30), n, 1f);
        }
    }

    private static void LobbyPlucks(StepSequencer g, float[] plucks)
    {
        for (int bar = 0; bar < g.Bars; bar++)
        {
            var chord = LobbyChords[(bar / 2) % LobbyChords.Length];
            int s = bar * StepSequencer.STEPS_PER_BAR;
            for (int k = 2; k < 16; k += 4)
            {
                // The small offset grows with pitch, so a chord is strummed from the bottom: notes
                // 60, 64 and 67 start 24, 25.6 and 26.8 ms after the step.
                foreach (int n in chord) Instruments.Pluck(plucks, g.Time(s + k) + n * 0.0004f, n + 12, k == 10 ? 1f : 0.8f);
            }
        }
    }

    private static void LobbyBass(StepSequencer g, float[] bass)
    {
        for (int bar = 0; bar < g.Bars; bar++)
        {
            var chord = LobbyChords[(bar / 2) % LobbyChords.Length];
            int s = bar * StepSequencer.STEPS_PER_BAR;
            // The root two octaves down, then its fifth at step 8 and its octave at step 14 as a
            // pickup. For C that is 36, 43 and 48.
            Instruments.SoftBass(bass, g.Time(s), g.Span(6), chord[0] - 24, 1f);
            Instruments.SoftBass(bass, g.Time(s + 8), g.Span(4), chord[0] - 24 + 7, 0.8f);
            Instruments.SoftBass(bass, g.Time(s + 14), g.Span(2), chord[0] - 24 + 12, 0.6f);
        }

        // A plain LowPass would start from silence and could leave a jump where the loop's end
        // meets its start.
        Synth.LowPassLoop(bass, 900);
    }

    private static void LobbyTune(StepSequencer g, float[] tune)
    {
        // (step, note) pairs of a pentatonic tune, two phrases of four bars.
        int[] melody =
        [
            0, 76, 4, 79, 6, 81, 8, 79, 12, 76, 16, 72, 20, 74, 22, 76, 24, 74,
            32, 72, 36, 76, 38, 79, 40, 81, 44, 84, 48, 81, 52, 79, 56, 76, 60, 74,
            64, 76, 68, 79, 70, 81, 72, 84, 76, 81, 80, 79, 84, 76, 86, 74, 88, 72,
            96, 74, 100, 76, 102, 79, 104, 76, 108, 74, 112, 72, 116, 74, 120, 67, 124, 72,
        ];
        // i counts array entries, two to a note, so i % 4 == 0 accents every other note in the
        // list, whatever beat it falls on.
        for (int i = 0; i < melody.Length; i += 2) Instruments.Marimba(tune, g.Time(melody[i]), melody[i + 1], i % 4 == 0 ? 1f : 0.85f);
        // Repeats come every three steps (0.469 s) at gains of about 0.28, 0.08 and 0.02; those
        // past the end sound over the opening.
        Synth.Echo(tune, g.StepSeconds * 3, 0.28f, 3, wrap: true);
    }

    private static void LobbyDrums(StepSequencer g, float[] drums)
    {
        // Digits are ninths of full velocity, so the 6 plays at 0.667, and at 0.467 after the 0.7
        // scale.
        g.Pattern("x.......6.......", (st, v) => Instruments.Kick(drums, g.Time(st), v * 0.7f));
        g.Pattern("....x.......x...", (st, v) => Instruments.Rim(drums, g.Time(st), v * 0.8f));
        // st counts across the whole loop, not the bar, so the seeds run from 100 to 227 and the
        // bars do not repeat the same shaker noise.
        g.Pattern("5.3.7.3.5.3.7.3.", (st, v) => Instruments.Shaker(drums, g.Time(st), v, 100 + st));
    }

    /// <summary>A minor at 140: four-on-the-floor, rolling eighth bass, off-beat stabs, and a lead from bar five.</summary>
    public static void Battle(float[] mix)
    {
        var g = BattleGrid;
        g.MixInto(mix, PEAK,
            (bass => BattleBass(g, bass), 1f),
            (stabs => BattleStabs(g, stabs), 1f),
            (lead => BattleLead(g, lead), 0.85f),
            (drums => BattleDrums(g, drums), 1f));
    }

    private static readonly int[][] BattleChords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
    private static readonly int[][] BattleTurn = [[57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 56, 59]];
    private static readonly int[] StabSteps = [2, 6, 10, 13];

    /// <summary>
    /// Bars count from 0: bars 0-7 play BattleChords twice, and bars 8-11 play BattleTurn, whose
    /// last chord, E major, leads back to A minor.
    /// </summary>
    private static int[] BattleChord(int bar) => bar >= 8 ? BattleTurn[bar % 4] : BattleChords[bar % 4];

    private static void BattleBass(StepSequencer g, float[] bass)
    {
        for (int bar = 0; bar < g.Bars; bar++)
        {
            var chord = BattleChord(bar);
            int s = bar * StepSequencer.STEPS_PER_BAR;
            for (int k = 0; k < 16; k += 2)
            {
                // Beats take the low root and the eighths between them its octave: 33 and 45 under
                // A minor. Each lasts 1.6 of its 2 steps, so the notes stay separate.
                int note = chord[0] - 24 + (k % 4 == 2 ? 12 : 0);
                Instruments.SawBass(bass, g.Time(s + k), g.Span(1.6f), note, k % 4 == 0 ? 1f : 0.75f);
            }
        }

        Synth.LowPassLoop(bass, 1100);
    }

    private static void BattleStabs(StepSequencer g, float[] stabs)
    {
        for (int bar = 0; bar < g.Bars; bar++)
        {
            var chord = BattleChord(bar);
            int s = bar * StepSequencer.STEPS_PER_BAR;
            // The fourth stab falls on step 13 instead of 14, breaking the even spacing, and is
            // played softer.
            foreach (int k in StabSteps)
            {
                foreach (int n in chord) Instruments.Stab(stabs, g.Time(s + k), g.Span(1), n + 12, k == 13 ? 0.7f : 1f);
            }
        }

        Synth.LowPassLoop(stabs, 2600);
    }

    private static void BattleLead(StepSequencer g, float[] lead)
    {
        // A four-bar riff over bars 5-8, then again, a touch louder, over the turnaround in bars 9-12.
        int[] riff =
        [
            0, 81, 2, 2, 79, 2, 4, 76, 4, 8, 72, 2, 10, 74, 2, 12, 76, 4,
            16, 77, 2, 18, 76, 2, 20, 72, 4, 24, 69, 4, 28, 72, 4,
            32, 76, 2, 34, 79, 2, 36, 84, 4, 40, 83, 2, 42, 79, 2, 44, 76, 4,
            48, 79, 4, 52, 83, 4, 56, 80, 6, 62, 76, 2,
        ];
        for (int rep = 0; rep < 2; rep++)
        {
            // The passes start at steps 64 and 128, and the riff fills 64 steps, so the second
            // ends with the loop.
            int offset = (4 + rep * 4) * StepSequencer.STEPS_PER_BAR;
            for (int i = 0; i < riff.Length; i += 3)
                Instruments.Lead(lead, g.Time(offset + riff[i]), g.Span(riff[i + 2] - 0.5f), riff[i + 1], rep == 0 ? 0.9f : 1f);
        }

        // Wrapping lets the last notes echo into the opening bars, where the lead is otherwise
        // silent.
        Synth.Echo(lead, g.StepSeconds * 3, 0.3f, 2, wrap: true);
    }

    private static void BattleDrums(StepSequencer g, float[] drums)
    {
        g.Pattern("x...x...x...x...", (st, v) => Instruments.Kick(drums, g.Time(st), v));
        // The 4 is a quiet extra snare on the bar's last step, at 4/9 velocity.
        g.Pattern("....x.......x..4", (st, v) => Instruments.Snare(drums, g.Time(st), v));
        g.Pattern("3.x.3.x.3.x.3.x5", (st, v) => Instruments.Hat(drums, g.Time(st), v, 200 + st));
    }
}
