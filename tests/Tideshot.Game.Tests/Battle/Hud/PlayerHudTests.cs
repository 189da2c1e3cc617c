/*
 * Checks how the battle display reacts to the player's health, to shots, to progress and to the
 * equipped gun. The test framework creates a new instance for each test, so the bed starts first,
 * the display is then built on its canvas, and Dispose ends the bed. Tests bite or heal the
 * player, run the host for a set time and read bar widths, image colours and flags. The order
 * matters for colours: a hit flashes first, and the low-health pulse begins only after the flash.
 */
using Tideshot.Game.Battle;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Hud;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Tests.Battle.Sniper;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Hud;

public sealed class PlayerHudTests : IDisposable
{
    private readonly BattleBed _bed = new BattleBed(BattleParts.All).Start();
    private readonly PlayerUIShower _hud;

    public PlayerHudTests()
    {
        _hud = HudSetup.Build(_bed.HudCanvas, _bed.Sniper, _bed.Progress, _bed.World.Prefabs);
    }

    public void Dispose() => _bed.Dispose();

    private static float Width(RectTransform? bar) => bar!.Size.X;

    /// <summary>
    /// The four channel differences are summed and must stay below 0.001, which allows for rounding
    /// in a tweened colour.
    /// </summary>
    private static bool Near(Tideshot.Platform.Maths.Color a, Tideshot.Platform.Maths.Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 1e-3f;

    [Fact]
    public void A_hit_to_a_quarter_shows_its_number_flashes_jumps_one_bar_trails_the_other_and_pulses_after_the_flash()
    {
        var bus = _hud.redableImageBus!;
        _bed.Bite(75);

        // The parent filter keeps out damage numbers that do not belong to the player's display.
        var number = Assert.Single(EngineObject.FindObjectsOfType<DamageText>(), d => d.Transform.Parent == _hud.spawnDamageTextTrm);
        Assert.Equal("75", number.text!.Value);
        // 75 of 100 health is gone, so the instant bar is at a quarter at once, while the trailing
        // bar may have lost at most 5 units of width.
        Assert.Equal(HudSetup.BAR_WIDTH * 0.25f, Width(_hud.hpInstantRect), 2);
        Assert.InRange(Width(_hud.hpLerpRect), HudSetup.BAR_WIDTH - 5f, HudSetup.BAR_WIDTH);
        Assert.True(_hud.IsHitFlashing);

        _bed.Host.RunSeconds(0.1f);
        Assert.True(Near(_hud.hitColor, bus.Color), bus.Color.ToString());
        Assert.True(Width(_hud.hpLerpRect) < HudSetup.BAR_WIDTH);
        Assert.False(_hud.IsPulsing);
        _bed.Host.RunSeconds(0.22f);
        // Back from the flash, and just begun pulsing toward the low-health colour.
        Assert.True(_hud.IsPulsing);
        // Green just under 1 shows that the colour has only started to leave white.
        Assert.InRange(bus.Color.G, 0.95f, 1f);
        Assert.False(_hud.IsHitFlashing);
        _bed.Host.RunSeconds(3f);
        Assert.Equal(HudSetup.BAR_WIDTH * 0.25f, Width(_hud.hpLerpRect), 2);
        Assert.Equal(0, _bed.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void A_heal_during_the_flash_moves_only_the_bars_and_a_heal_past_the_limit_stops_the_pulse()
    {
        var health = _bed.Player!.Health!;
        _bed.Bite(75);
        _bed.Host.RunSeconds(0.05f);
        // Health is now 27 of 100, still low enough to pulse, but the running flash holds the
        // pulse back.
        health.Heal(2);
        Assert.True(_hud.IsHitFlashing);
        Assert.False(_hud.IsPulsing);
        Assert.Equal(HudSetup.BAR_WIDTH * 0.27f, Width(_hud.hpInstantRect), 2);

        _bed.Host.RunSeconds(0.4f);
        Assert.True(_hud.IsPulsing);
        // 27 + 20 makes 47, so the limit for pulsing lies between 27 and 47. The pulse stops in
        // the same call and the image is white again at once.
        health.Heal(20);
        Assert.False(_hud.IsPulsing);
        Assert.Equal(Tideshot.Platform.Maths.Color.White, _hud.redableImageCat!.Color);
    }

    [Fact]
    public void A_hit_in_the_middle_of_a_flash_starts_again_from_the_origin_colour()
    {
        var sniper = _hud.redableImageSniper!;
        var origin = sniper.Color;
        _bed.Bite(10);
        _bed.Host.RunSeconds(0.08f);
        Assert.NotEqual(origin, sniper.Color);
        _bed.Bite(10);
        // The second hit resets the colour at once. Starting from the half-tinted one would make
        // that the new origin, and the image would never return to its true colour.
        Assert.Equal(origin, sniper.Color);
        _bed.Host.RunSeconds(0.1f);
        Assert.True(Near(_hud.hitColor, sniper.Color), sniper.Color.ToString());
    }

    [Fact]
    public void A_warm_hit_plays_the_kept_flashes_again_so_only_the_damage_number_and_the_shake_make_tweens()
    {
        // The recording vibrator keeps every call; a desktop's vibrator keeps nothing.
        _bed.World.Vibrator = new DesktopVibratorBridge();
        var sniper = _hud.redableImageSniper!;
        var origin = sniper.Color;
        // This first hit creates the flashes that the second, measured one plays again. Two hits
        // of 10 leave 80 health, too much for the pulse to start and blur the result.
        _bed.Bite(10);
        // The fixture's cues last half a minute; once they are over their sources are free again.
        _bed.Host.RunSeconds(31f);
        long handle = ShotAllocationTests.HandleBytes();
        _bed.Host.Step();

        long created = _bed.World.Tweens.CreatedCount;
        // The byte counter is read last before the bite and first after it, so the asserts and the
        // tween count stay outside the measured stretch.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _bed.Bite(10);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        created = _bed.World.Tweens.CreatedCount - created;
        Assert.Equal(origin, sniper.Color);
        _bed.Host.RunSeconds(0.1f);
        Assert.True(Near(_hud.hitColor, sniper.Color), sniper.Color.ToString());
        _bed.Host.RunSeconds(0.25f);
        Assert.Equal(origin, sniper.Color);
        // The damage number's flight (a sequence of two moves) and the camera's shake, nothing for the flashes.
        Assert.Equal((4L, 4L * handle), (created, bytes));
    }

    [Fact]
    public void A_shot_that_hits_bumps_the_sniper_up_and_back_on_real_time_and_the_progress_moves_the_slider()
    {
        var rect = _hud.redableImageSniper!.RectTransform!;
        float y = rect.AnchoredPosition.Y;
        var player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        Assert.True(player.WaitForZone(ShotGrade.Good));
        player.Release();
        // The peak starts from the resting height and is sampled on each frame, because the bump
        // is already over when the ten frames end.
        float top = y;
        for (int i = 0; i < 10; i++)
        {
            _bed.Host.Step();
            top = MathF.Max(top, rect.AnchoredPosition.Y);
        }
        Assert.InRange(top, y + 10f, y + 12f);
        Assert.Equal(y, rect.AnchoredPosition.Y, 3);

        _bed.DriveTo(40f);
        _bed.Host.Step();
        // A progress of 40 must read as 0.4 on the slider.
        Assert.Equal(0.4f, _hud.busMoveSlider!.Value, 3);
    }

    [Theory]
    [InlineData(ItemRarity.Normal, 2, 1f)]
    [InlineData(ItemRarity.Legendary, 3, 1.6f)]
    public void The_buddy_follows_the_equipped_guns_grade_and_type(ItemRarity grade, int type, float speed)
    {
        var setter = EngineObject.FindObjectOfType<BuddySetter>()!;
        Assert.Null(setter.Buddy); // the bed's save has no gun equipped

        var gun = new GunSO { gunName = "gun_test", grade = grade, type = type };
        setter.Inject(new InGameContext(_bed.BattleStage, null, null, null, null, gun));
        // The same gun is injected twice on purpose: the search below must still find a single
        // buddy.
        setter.Inject(new InGameContext(_bed.BattleStage, null, null, null, null, gun));
        var animator = setter.Buddy!.GetComponent<Animator>()!;
        Assert.Single(EngineObject.FindObjectsOfType<Animator>(), a => a.Name == HudPrefabs.BUDDY);
        Assert.Equal(((int)grade, type, speed), (animator.GetInteger("Grade"), animator.GetInteger("Type"), animator.Speed));
        Assert.True(_bed.Logs.Contains(LogLevel.Info, "BuddySetter.Inject : gun_test"));
    }
}
