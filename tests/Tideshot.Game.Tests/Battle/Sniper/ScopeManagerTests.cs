/*
 * Checks the sniper's shot gauge: how angles become zones and image fills, when a run times out,
 * and what it shows and vibrates. Two scenes are registered, with and without a scope sprite; Load
 * opens one, finds the gauge and attaches the recorders, so it comes first in each test.
 * SetAngleConfig starts a run, frames turn the needle, EvaluateShot grades where it stands, and
 * ClearTarget ends the run. Zone changes, timeouts and vibrations are collected in fields for
 * comparison.
 */
using Tideshot.Game.Battle.Sniper;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using Tideshot.Testing.Devices;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Sniper;

/// <summary>The gauge alone, on a clock of eighths of a second so section starts are met exactly.</summary>
public sealed class ScopeManagerTests : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so summed frames carry no rounding error. On a scale of 100
    /// over the default two seconds, one frame turns the needle by 6.25.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.125f);
    private readonly RecordingVibratorBridge _vibrator = new();
    private readonly List<ShotGrade> _zones = new();
    private int _timeouts;
    private ScopeManager _scope = null!;
    private SpriteRenderer _sprite = null!;

    public ScopeManagerTests()
    {
        _host.World.Vibrator = _vibrator;
        _host.World.Scenes.Register("Gauge", _ => Build(withSprite: true));
        _host.World.Scenes.Register("NoSprite", _ => Build(withSprite: false));
    }

    public void Dispose() => _host.Dispose();

    private void Load(string scene = "Gauge")
    {
        _host.LoadScene(scene);
        _scope = EngineObject.FindObjectOfType<ScopeManager>()!;
        _scope.OnZoneChanged += _zones.Add;
        _scope.OnScopeTimeout += () => _timeouts++;
    }

    /// <summary>
    /// Builds the gauge and the parts it draws on by hand. Without the sprite both _scopeImage and
    /// _sprite stay unset, so only tests on the "Gauge" scene may read _sprite.
    /// </summary>
    private void Build(bool withSprite)
    {
        var save = new GameObject("SaveManager").AddComponent<SaveManager>();
        save.Enabled = false;
        save.Data = new SaveDataV1();
        var scope = new GameObject("Scope").AddComponent<ScopeManager>();
        if (withSprite) _sprite = scope._scopeImage = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        var canvas = UIFactory.Canvas("Canvas");
        Fill(canvas, scope.badShotImage);
        Fill(canvas, scope.goodShotImage);
        Fill(canvas, scope.perfectShotImage);
        Fill(canvas, scope.dimmedImage!);
        scope.goodResultImage = Fill(canvas, new Image?[1])[0];
        scope.perfectResultImage = Fill(canvas, new Image?[1])[0];
        scope.badResultImage = Fill(canvas, new Image?[1])[0];
        scope.playerCanvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Writes into the array it is given, so the gauge's own layers are filled in place and their
    /// lengths decide how many images are made. The returned array serves callers that want a
    /// single image from a one-slot array.
    /// </summary>
    private static Image?[] Fill(RectTransform canvas, Image?[] layer)
    {
        for (int i = 0; i < layer.Length; i++)
            layer[i] = UIFactory.Node("I", canvas, default, default).GameObject.AddComponent<Image>();
        return layer;
    }

    /// <summary>
    /// Perfect takes the end of the scale and good the part before it. With 100, 90 and 30, perfect
    /// starts at 70 and good is cut to the 70 that remain, leaving bad nothing. Each layer is
    /// filled from zero to the end of its section, hence 0, 0.7 and 1. Negative sections count as
    /// 0, and a scale of zero or less empties all layers.
    /// </summary>
    [Theory]
    [InlineData(100f, 90f, 30f, 0f, 0.7f, 1f)]
    [InlineData(100f, 20f, 30f, 0.5f, 0.7f, 1f)]
    [InlineData(100f, 90f, 130f, 0f, 0f, 1f)]
    [InlineData(100f, -5f, -5f, 1f, 1f, 1f)]
    [InlineData(0f, 10f, 10f, 0f, 0f, 0f)]
    [InlineData(-50f, 10f, 10f, 0f, 0f, 0f)]
    public void Section_angles_are_cut_to_the_room_they_have_and_fill_each_layer_from_the_scale_start(
        float all, float good, float perfect, float badFill, float goodFill, float perfectFill)
    {
        Load();
        _scope.SetAngleConfig(all, good, perfect, 1f);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(badFill, _scope.badShotImage[i]!.FillAmount, 4);
            Assert.Equal(goodFill, _scope.goodShotImage[i]!.FillAmount, 4);
            Assert.Equal(perfectFill, _scope.perfectShotImage[i]!.FillAmount, 4);
            Assert.Equal((0f, 0.7f), (_scope.dimmedImage![i]!.FillAmount, _scope.dimmedImage[i]!.Alpha));
        }
    }

    [Fact]
    public void Default_angles_grade_good_then_perfect_and_time_out_after_two_seconds_of_real_time()
    {
        Load();
        // Shows that the gauge ignores the time scale: on scaled time twelve frames would be 0.45
        // seconds, or 22.5 degrees, and still Good.
        Time.TimeScale = 0.3f;
        _scope.ShowScope();
        _scope.SetAngleConfig(100f, 90f, 30f, 1f);
        _host.RunFrames(11); // 1.375 s
        Assert.Equal(ShotGrade.Good, _scope.CurrentZone);
        _host.RunFrames(1); // 1.5 s
        // 1.5 of 2 seconds puts the needle at 75, past the perfect start of 70; a frame earlier it
        // stood at 68.75.
        Assert.Equal(ShotGrade.Perfect, _scope.CurrentZone);
        Assert.Equal([ShotGrade.Good, ShotGrade.Perfect], _zones);
        Assert.Equal(0.75f, _scope.dimmedImage![2]!.FillAmount, 4);

        // Fifteen frames are 1.875 seconds, one frame short of the end.
        _host.RunFrames(3);
        Assert.Equal(0, _timeouts);
        _host.Step(); // 2.0 s
        Assert.Equal(1, _timeouts);
        Assert.Equal(ShotGrade.Miss, _scope.EvaluateShot());
        Assert.Equal((1f, 1f), (_scope.dimmedImage[0]!.FillAmount, _scope.dimmedImage[0]!.Alpha));
        Assert.Equal(
            [new VibratorCall(VibratorCallKind.OneShot, 12, 70), new(VibratorCallKind.OneShot, 10, 60), new(VibratorCallKind.OneShot, 12, 80)],
            _vibrator.Calls);
    }

    /// <summary>
    /// At 6.25 a frame the needle stands on 12.5 after two frames and on 25 after four. A
    /// comparison that left out the start itself would still grade Bad and Good there.
    /// </summary>
    [Fact]
    public void A_needle_exactly_on_a_section_start_belongs_to_the_later_section()
    {
        Load();
        _scope.SetAngleConfig(100f, 12.5f, 75f, 1f); // good from 12.5, perfect from 25
        _host.Step();
        Assert.Equal(ShotGrade.Bad, _scope.CurrentZone);
        _host.Step(); // theta 12.5
        Assert.Equal(ShotGrade.Good, _scope.EvaluateShot());
        _host.RunFrames(2); // theta 25
        Assert.Equal(ShotGrade.Perfect, _scope.EvaluateShot());
        Assert.Equal([ShotGrade.Bad, ShotGrade.Good, ShotGrade.Perfect], _zones);
    }

    [Fact]
    public void The_last_zone_carries_over_so_a_run_that_starts_where_the_last_ended_is_quiet()
    {
        Load();
        _scope.SetAngleConfig(100f, 90f, 30f, 1f);
        // Thirteen frames reach 81.25, inside Perfect, and ClearTarget keeps that zone as the last
        // one known.
        _host.RunFrames(13);
        _scope.ClearTarget();
        _vibrator.Clear();

        _scope.SetAngleConfig(100f, 0f, 200f, 1f); // all Perfect: no change, no event, no buzz
        _host.RunFrames(4);
        Assert.Equal([ShotGrade.Good, ShotGrade.Perfect], _zones);
        // The recorder was emptied after ClearTarget, so this single vibration belongs to the
        // second run, even though its zone did not change.
        Assert.Equal([new VibratorCall(VibratorCallKind.OneShot, 12, 70)], _vibrator.Calls);

        _scope.ClearTarget();
        _scope.SetAngleConfig(100f, 90f, 30f, 1f); // starts in Good again
        _host.Step();
        Assert.Equal([ShotGrade.Good, ShotGrade.Perfect, ShotGrade.Good], _zones);
    }

    /// <summary>
    /// Forty frames are five seconds, well past the default two, yet the needle stays at 0. With a
    /// valid duration that angle still lies in Good, which starts at 0 here; with a duration of 0
    /// there is nothing to grade and the shot is a Miss.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(2f, -1f)]
    [InlineData(0f, 1f)]
    public void A_still_gauge_never_times_out(float duration, float speed)
    {
        Load();
        _scope._gageDuration = duration;
        _scope.SetAngleConfig(100f, 90f, 30f, speed);
        _host.RunFrames(40);
        Assert.Equal((0, 0f), (_timeouts, _scope.GetCurrentTheta()));
        Assert.Equal(duration > 0f ? ShotGrade.Good : ShotGrade.Miss, _scope.EvaluateShot());
    }

    [Fact]
    public void Grading_pulses_and_shows_its_result_until_the_scope_has_faded_and_clearing_ends_the_pulses()
    {
        Load();
        _scope.ShowScope();
        Assert.True(_sprite.GameObject.ActiveSelf);
        _host.Step();
        Assert.False(_scope.playerCanvasGroup!.BlocksRaycasts);
        // The scope is open but no angles have been set, so the shot is a Miss and no result
        // picture appears.
        Assert.Equal(ShotGrade.Miss, _scope.EvaluateShot());
        Assert.False(_scope.goodResultImage!.Enabled);

        _scope.SetAngleConfig(100f, 90f, 30f, 1f);
        Assert.Equal(ShotGrade.Good, _scope.EvaluateShot());
        Assert.True(_scope.goodResultImage.Enabled);
        _host.Step();
        Assert.True(_scope.goodShotImage[0]!.Transform.LocalScale.X > 1.01f);
        _scope.ClearTarget();
        // The pulse had enlarged the image a frame before; ClearTarget restores its scale at once,
        // without waiting for another frame.
        Assert.Equal(1f, _scope.goodShotImage[0]!.Transform.LocalScale.X);
        _scope.HideScope();
        _host.Step();
        // One frame into the fade the result is still visible while the player's canvas already
        // takes touches again. Two frames later the sprite and the result are both gone.
        Assert.True(_scope.goodResultImage.Enabled);
        Assert.True(_scope.playerCanvasGroup.BlocksRaycasts);
        _host.Step();
        _host.Step();
        Assert.False(_sprite.GameObject.ActiveSelf);
        Assert.False(_scope.goodResultImage.Enabled);
    }

    /// <summary>
    /// Sixteen frames make the full two seconds, so the timeout still arrives. The test does not
    /// call HideScope, so the HideScopeInternal warning comes from the gauge's own calls. The
    /// Korean text says that _scopeImage is not set.
    /// </summary>
    [Fact]
    public void Without_a_scope_sprite_it_warns_and_the_gauge_still_works()
    {
        Load("NoSprite");
        _scope.ShowScope();
        _scope.SetAngleConfig(100f, 90f, 30f, 1f);
        _host.RunFrames(16);
        Assert.Equal(1, _timeouts);
        foreach (var where in new[] { "ScopeManager", "ScopeManager.ShowScope", "ScopeManager.HideScopeInternal" })
            Assert.True(_host.Logs.Contains(LogLevel.Warning, where + " : _scopeImage 가 설정되지 않았습니다."));
    }
}
