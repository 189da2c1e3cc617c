/*
 * Drives ComboManager directly and watches three things that depend on it: its events, the healing
 * and the ComboUI panel. Start hands each test a running battle with one frame already stepped.
 * The countdown follows game time and the panel follows real time, so several tests change
 * Time.TimeScale to tell them apart. A perfect refills the countdown to 5 seconds, and tests that
 * run time between perfects must stay below that to keep the combo.
 */
using Tideshot.Game.Battle.Combo;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Tests.Battle.Combo;

public class ComboTests
{
    /// <summary>
    /// The caller owns the bed and must dispose it. A tuple cannot be taken apart with using, so
    /// each test declares a second variable, _bed, for that.
    /// </summary>
    private static (BattleBed bed, ComboManager combo, ComboUI ui) Start()
    {
        var bed = new BattleBed(BattleParts.Stage).Start();
        bed.Host.Step();
        return (bed, bed.Combo!, EngineObject.FindObjectOfType<ComboUI>()!);
    }

    [Fact]
    public void The_panel_rests_hidden_through_the_first_frames_of_a_battle_and_of_a_restart()
    {
        using var bed = new BattleBed(BattleParts.Stage);
        float shown = 0f;
        // Hooked in before Start and keeping the highest alpha seen, so even a single visible
        // frame in either battle fails the test.
        bed.Host.Stepped = () =>
        {
            if (EngineObject.FindObjectOfType<ComboUI>()?._root is { } group) shown = MathF.Max(shown, group.Alpha);
        };
        bed.Start();
        bed.Host.RunSeconds(0.5f);
        bed.EnterBattle();
        bed.Host.RunSeconds(0.5f);
        Assert.Equal(0f, shown);
    }

    [Fact]
    public void The_tenth_perfect_raises_count_then_time_then_heals_and_the_next_heal_is_ten_away()
    {
        var (bed, combo, _) = Start();
        using var _bed = bed;
        var effect = combo._healEffect!;
        var events = new List<string>();
        // The suffix tells whether the heal effect was already playing when the event came, which
        // makes the order of event and heal visible.
        combo.OnComboChanged += c => events.Add("combo " + c + (effect.IsPlaying ? " healed" : ""));
        combo.OnTimeChanged += t => { if (t == 5f) events.Add("time 5" + (effect.IsPlaying ? " healed" : "")); };
        for (int i = 0; i < 9; i++)
        {
            combo.RegisterPerfect();
            bed.Host.RunSeconds(1f);
        }
        Assert.False(effect.IsPlaying);
        Assert.Equal((9, 10, 1), (combo.ComboCount, combo.NextHealCombo, combo.CombosUntilNextHeal));
        events.Clear();

        combo.RegisterPerfect();
        // Neither entry ends in "healed", so the heal came after both events.
        Assert.Equal(["combo 10", "time 5"], events);
        Assert.True(effect.IsPlaying);
        Assert.Equal((20, 10), (combo.NextHealCombo, combo.CombosUntilNextHeal));
        // The text shows the combos still missing, 10, and not the count of the next heal, 20.
        Assert.Equal("10", EngineObject.FindObjectOfType<ComboUI>()!._nextHealText!.Value);
    }

    [Fact]
    public void The_countdown_runs_on_game_time_while_the_panel_animates_on_real_time()
    {
        var (bed, combo, ui) = Start();
        using var _bed = bed;
        var group = ui._root!;
        Time.TimeScale = 0f;
        combo.RegisterPerfect();
        bed.Host.RunSeconds(0.5f);
        // With game time stopped the panel has still faded in fully, while the countdown has not
        // lost anything.
        Assert.Equal((1f, 5f), (group.Alpha, combo.TimeLeft));

        Time.TimeScale = 0.3f;
        bed.Host.RunSeconds(10f);
        Assert.True(combo.IsActive);
        // Ten seconds at a scale of 0.3 use up 3 of the 5 seconds. That leaves 2, and a fill of 2
        // / 5 = 0.4.
        Assert.Equal(2f, combo.TimeLeft, 1);
        Assert.Equal(0.4f, ui._comboText!.FillAmount, 1);

        var events = new List<string>();
        combo.OnTimeChanged += t => { if (t == 0f) events.Add("time 0"); };
        combo.OnComboChanged += c => events.Add("combo " + c);
        // Another 2.1 scaled seconds pass the 2 that were left, so the combo runs out and reports
        // the time before the count.
        bed.Host.RunSeconds(7f);
        Assert.Equal(["time 0", "combo 0"], events);
        Assert.Equal(0f, ui._comboText.FillAmount);
        bed.Host.RunSeconds(0.3f);
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
    }

    /// <summary>
    /// The next heal is the first multiple above the count: 13 gives 20 with 7 left, and exactly 20
    /// gives 30, not 20. An interval of 0 or less turns heals off and both values read 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 10)]
    [InlineData(10, 13, 20, 7)]
    [InlineData(10, 20, 30, 10)]
    [InlineData(0, 13, 0, 0)]
    [InlineData(-1, 3, 0, 0)]
    public void Next_heal_and_combos_left(int every, int count, int next, int left)
    {
        var (bed, combo, _) = Start();
        using var _bed = bed;
        combo._healEveryCombo = every;
        combo.SetCombo(count);
        Assert.Equal((next, left), (combo.NextHealCombo, combo.CombosUntilNextHeal));
    }

    [Fact]
    public void Without_heals_the_next_heal_text_is_empty_and_nothing_pulses()
    {
        var (bed, combo, ui) = Start();
        using var _bed = bed;
        combo._healEveryCombo = 0;
        // Twelve perfects go past the tenth, where the default interval would have healed.
        for (int i = 0; i < 12; i++) combo.RegisterPerfect();
        bed.Host.RunSeconds(1f);
        Assert.Equal("", ui._nextHealText!.Value);
        Assert.Equal(1f, ui._scaleRoot!.LocalScale.X, 3);
        Assert.False(combo._healEffect!.IsPlaying);
    }

    [Fact]
    public void The_pulse_grows_as_the_heal_nears_and_stops_at_the_milestone()
    {
        var (bed, combo, ui) = Start();
        using var _bed = bed;
        var scale = ui._scaleRoot!;
        for (int i = 0; i < 4; i++) combo.RegisterPerfect();
        bed.Host.RunSeconds(0.2f);
        // Six combos before the heal the panel does not pulse yet. One before it, below, the pulse
        // peaks at 1.25.
        Assert.Equal(1f, MaxScaleOver(bed, scale, 0.5f), 2);

        for (int i = 0; i < 5; i++) combo.RegisterPerfect();
        Assert.Equal(1.25f, MaxScaleOver(bed, scale, 0.5f), 2);

        combo.RegisterPerfect();
        // Well under the 5 second countdown, so the panel comes to rest because of the milestone
        // and not because the combo ended.
        bed.Host.RunSeconds(2.2f);
        Assert.Equal(1f, scale.LocalScale.X, 3);
        Assert.Equal(0f, scale.LocalRotation.Z, 3);
    }

    [Fact]
    public void A_count_change_during_the_tutorial_blink_ends_it_with_the_panel_shown()
    {
        var (bed, combo, ui) = Start();
        using var _bed = bed;
        ui.SetTutorialBlink(true);
        bed.Host.RunSeconds(0.3f);
        Assert.True(ui.IsBlinking);
        Assert.True(ui._root!.Alpha < 1f);
        combo.RegisterPerfect();
        bed.Host.RunSeconds(0.3f);
        Assert.False(ui.IsBlinking);
        Assert.Equal((1f, true), (ui._root.Alpha, ui._root.BlocksRaycasts));
        // Ending the blink by this call hides the panel at once, with no frame in between,
        // although the combo from above is still counting down.
        ui.SetTutorialBlink(true);
        ui.SetTutorialBlink(false);
        Assert.Equal((0f, false), (ui._root.Alpha, ui._root.Interactable));
    }

    [Fact]
    public void A_missing_health_or_heal_effect_is_logged_and_the_combo_goes_on()
    {
        var (bed, combo, _) = Start();
        using var _bed = bed;
        // Kept in a local, because the field is cleared next and the last assertion still has to
        // show that the effect never played.
        var effect = combo._healEffect;
        combo._healEffect = null;
        combo.SetCombo(9);
        combo.RegisterPerfect();
        Assert.True(bed.Host.Logs.ContainsFragment(LogLevel.Warning, "ComboManager.TryHeal : heal effect is not set"));
        // The effect stays unset as well, yet the warning expected now is the one for the missing
        // health.
        combo._playerHealth = null;
        combo.SetCombo(19);
        combo.RegisterPerfect();
        Assert.True(bed.Host.Logs.Contains(LogLevel.Warning, "ComboManager: PlayerHealth reference is missing."));
        Assert.Equal(20, combo.ComboCount);
        Assert.False(effect!.IsPlaying);
    }

    /// <summary>
    /// Returns the largest X scale seen over the given time. The pulse swings back and forth, so
    /// one reading at the end could miss its peak. The frame count is cut to a whole number, and a
    /// time shorter than one frame returns 0.
    /// </summary>
    private static float MaxScaleOver(BattleBed bed, Tideshot.Platform.Transform scale, float seconds)
    {
        float max = 0f;
        int frames = (int)(seconds / bed.Host.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            bed.Host.Step();
            max = MathF.Max(max, scale.LocalScale.X);
        }
        return max;
    }
}
