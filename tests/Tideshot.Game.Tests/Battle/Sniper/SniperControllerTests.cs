/*
 * Drives the sniper's aiming through simulated pointer input on a headless host and checks where
 * the scope target goes, how the field of view and slow motion follow, and who owns the clock when
 * a battle ends. The fixture starts a shooting bed for the test, and the tests read scope, pad and
 * camera from it. Frames are advanced explicitly, and the order matters: expected values that
 * depend on the lens are computed before the pointer call that runs the frame. The last test
 * replaces the battle with a bare scene to check the warnings for missing references.
 */
using System.Numerics;
using Tideshot.Game.Battle.Sniper;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle.Sniper;

public sealed class SniperControllerTests : IDisposable
{
    private readonly BattleBed _bed = new BattleBed(BattleParts.Shooting).Start();

    public void Dispose() => _bed.Dispose();

    private HeadlessHost Host => _bed.Host;

    private Transform Scope => _bed.Rig!.Scope;

    private Vector2 Pad => _bed.PlayerScript.PadPoint;

    /// <summary>The world x the controller will add for a pointer move, with the lens as it is before the frame.</summary>
    private float WorldDeltaX(Vector2 from, Vector2 to)
    {
        // Both points are projected at the scope's depth from the camera, because the same pixel
        // step covers more world at a greater depth. The result changes as the lens zooms, so
        // callers take it before sending the move.
        var cam = _bed.Camera;
        float depth = MathF.Abs(Scope.Position.Z - cam.Transform.Position.Z);
        return cam.ScreenToWorldPoint(new Vector3(to, depth)).X - cam.ScreenToWorldPoint(new Vector3(from, depth)).X;
    }

    [Fact]
    public void A_drag_moves_the_target_from_where_the_lagging_scope_is_not_from_the_last_target()
    {
        var rest = Scope.Position;
        // The press zooms the lens, so the delta is measured after it and before the move.
        Host.PointerDown(Pad);
        var p1 = Pad + new Vector2(60f, 0f);
        float d1 = WorldDeltaX(Pad, p1);
        Host.PointerMove(p1);
        Assert.Equal(rest.X + d1, _bed.Sniper.ScopeTargetPosition.X, 3);
        Assert.True(Scope.Position.X < rest.X + d1 - 0.1f, "the scope should still be gliding");

        // The second move tells the two rules apart. While the scope still lags, its position plus
        // d2 falls short of rest.X + d1 + d2, which is what adding to the last target would give.
        var p2 = p1 + new Vector2(60f, 0f);
        var scopeBefore = Scope.Position;
        float d2 = WorldDeltaX(p1, p2);
        Host.PointerMove(p2);
        Assert.Equal(scopeBefore.X + d2, _bed.Sniper.ScopeTargetPosition.X, 3);
        Assert.Equal(rest.Z, _bed.Sniper.ScopeTargetPosition.Z);
    }

    /// <summary>
    /// A drag of 4000 pixels overshoots in both axes, so the target must stop exactly at 5 across
    /// and 3 up or down from the resting scope.
    /// </summary>
    [Theory]
    [InlineData(4000f, 4000f, 5f, 3f)]
    [InlineData(-4000f, -4000f, -5f, -3f)]
    public void Dragging_far_beyond_the_box_keeps_the_target_within_it(float dx, float dy, float x, float y)
    {
        var rest = Scope.Position;
        Host.PointerDown(Pad);
        Host.PointerMove(Pad + new Vector2(dx, dy));
        var target = _bed.Sniper.ScopeTargetPosition;
        Assert.Equal((rest.X + x, rest.Y + y), (target.X, target.Y));
    }

    [Fact]
    public void The_zoom_approaches_exponentially_and_slow_motion_starts_within_half_a_degree()
    {
        Host.PointerDown(Pad);
        // The press itself runs one frame, so the first expected value already has one step in it.
        // At 60 frames a second the step is 1/6, and 45 goes to about 40.83.
        float step = Math.Clamp(Host.FrameSeconds * 10f, 0f, 1f);
        float expected = 45f + (20f - 45f) * step;
        Assert.Equal(expected, _bed.Camera.FieldOfView, 4);
        for (int i = 0; i < 30; i++)
        {
            Host.Step();
            // The gap to 20 shrinks by the same fraction per frame. At 60 frames a second, 25 *
            // (5/6)^n falls below 0.5 at n = 22, so thirty rounds check the clock on both sides of
            // the threshold.
            expected += (20f - expected) * step;
            Assert.Equal(expected, _bed.Camera.FieldOfView, 3);
            bool slow = MathF.Abs(expected - 20f) < 0.5f;
            Assert.Equal(slow ? 0.3f : 1f, Time.TimeScale);
        }
    }

    [Fact]
    public void A_zone_kick_replaces_the_field_of_view_and_the_zoom_holds_it()
    {
        var player = _bed.PlayerScript;
        player.Press();
        // After these few frames the zoom is still far from its goal, so the clock runs at full
        // speed. The slow motion seen after aiming therefore comes with the kick and not with a
        // finished zoom.
        Host.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        Assert.Equal(SniperSetup.FOV_KICK_GOOD, _bed.Camera.FieldOfView);
        Assert.Equal(0.3f, Time.TimeScale);
        Assert.True(player.WaitForZone(Game.Battle.Sniper.ScopeManager.ShotGrade.Perfect));
        // Five more frames would pull the lens away from the kick if the zoom still headed for its
        // old goal, hence the exact comparison.
        Host.RunFrames(5);
        Assert.Equal(SniperSetup.FOV_KICK_PERFECT, _bed.Camera.FieldOfView);
    }

    [Fact]
    public void Leaving_the_battle_in_slow_motion_restores_the_clock_so_the_next_battle_does_not_slow_it_again()
    {
        var player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        // The fixed step shrinks with the scale: 0.02 * 0.3 = 0.006.
        Assert.Equal((0.3f, 0.006f), (Time.TimeScale, Time.FixedDeltaTime), new ClockComparer());

        Host.LoadScene(BattleBed.OTHER_SCENE);
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime), new ClockComparer());
        // The finger is still down from the first battle and has to be lifted before the next
        // press can count as a new one.
        Host.PointerUp();

        _bed.EnterBattle();
        player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        // Had the first slowdown leaked, applying the factor again would give a fixed step of
        // 0.006 * 0.3 = 0.0018.
        Assert.Equal((0.3f, 0.006f), (Time.TimeScale, Time.FixedDeltaTime), new ClockComparer());
    }

    [Fact]
    public void Destroying_the_sniper_mid_aim_leaves_the_clock_until_the_battle_unloads()
    {
        var player = _bed.PlayerScript;
        player.Press();
        Assert.True(player.AimAt(_bed.Enemy.Transform.Position));
        // Destroying the sniper does not reset the clock. Three frames later it is still slow, and
        // only the scene change below restores it.
        EngineObject.Destroy(_bed.Sniper.GameObject);
        Host.RunFrames(3);
        Assert.Equal(0.3f, Time.TimeScale);

        Host.LoadScene(BattleBed.OTHER_SCENE);
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime), new ClockComparer());
    }

    [Fact]
    public void A_press_taken_by_the_aim_pad_keeps_its_drag_and_release_whatever_the_hud_blocks_meanwhile()
    {
        Host.PointerDown(Pad);
        Host.RunSeconds(0.2f);
        Assert.False(_bed.HudGroup!.BlocksRaycasts); // faded out under the scope

        // The finger slides up over the HUD, which blocks again; the pad keeps the press.
        _bed.HudGroup!.BlocksRaycasts = true;
        var overHud = _bed.Rig!.AimPad.GetComponentInParent<Tideshot.Platform.UI.Canvas>()!.CanvasToScreenPoint(new Vector2(0f, 400f));
        // The raycast shows that a new press here would go to the HUD, so the drag that still
        // moves the target must come from the pad keeping its pointer.
        Assert.Same(_bed.HudPanel!.GameObject, Host.World.Events.Raycast(overHud));
        var before = _bed.Sniper.ScopeTargetPosition;
        Host.PointerMove(overHud);
        Assert.NotEqual(before, _bed.Sniper.ScopeTargetPosition);

        Host.PointerUp(overHud);
        // Blocked input together with no aiming shows that the release reached the sniper and
        // began the lock.
        Assert.True(_bed.Sniper.IsInputBlocked());
        Assert.False(_bed.Sniper.IsAiming);
    }

    [Fact]
    public void A_sniper_and_pad_without_their_references_warn_and_do_nothing()
    {
        // The components are added without assigning any reference. The pad gets an image and
        // fills the canvas, so the click below can land on it.
        Host.World.Scenes.Register("Bare", _ =>
        {
            new GameObject("Sniper").AddComponent<SniperController>();
            var canvas = UIFactory.Canvas("Canvas");
            var pad = UIFactory.Stretch("Pad", canvas);
            pad.GameObject.AddComponent<Tideshot.Platform.UI.Image>();
            pad.GameObject.AddComponent<SniperAimPad>();
        });
        Host.LoadScene("Bare");
        foreach (var name in new[] { "_camera", "_scope", "_scopeManager" })
            Assert.True(Host.Logs.Contains(LogLevel.Warning, "SniperController : " + name + " 가 설정되지 않았습니다."));

        Host.Click(new Vector2(300f, 300f));
        Assert.True(Host.Logs.Contains(LogLevel.Warning, "SniperAimPad: _sniperController 가 설정되지 않았습니다."));

        // The pad has no controller to forward to, so the aim calls are made directly. They must
        // return without throwing.
        var sniper = EngineObject.FindObjectOfType<SniperController>()!;
        sniper.OnAimStart(Vector2.Zero);
        sniper.OnAimDrag(Vector2.One);
        sniper.OnAimEnd(Vector2.One);
        // The zoom back runs as a routine, so its warning needs some frames to appear.
        Host.RunSeconds(0.3f);
        Assert.True(Host.Logs.Contains(LogLevel.Warning, "SniperController.ZoomBackRoutine : _camera 가 없습니다."));
        Assert.False(sniper.IsInputBlocked());
        // The scene lacks the player hub too: its first frame says so rather than failing.
        Assert.Equal([(LogLevel.Error, "SniperController : PlayerCore missing.")], Host.Logs.Entries.Where(e => e.Level == LogLevel.Error));
    }

    /// <summary>
    /// Compares scale and fixed step with a tolerance, since the products of the slow-motion factor
    /// need not equal the literals bit for bit.
    /// </summary>
    private sealed class ClockComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-6f;

        /// <summary>
        /// Nearly equal pairs must share a hash code, and a constant is the simple way to guarantee
        /// that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
