using System.Numerics;
using Tideshot.Game.Battle;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Maths;
using Tideshot.Platform.UI;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Enemies;

/// <summary>A creature's floating number as it lands on the battle canvas, frame by frame through its flight.</summary>
public sealed class DamageTextFramingTests
{
    [Theory]
    // Shot mid-bite at the lens with the view zoomed in: left alone, its pill would stand over half the
    // screen high and fly up over the top row.
    [InlineData(4f, 0f, 20f, true)]
    // Low in the zoomed view: shrunk, and lifted over the bottom row.
    [InlineData(8.95f, -1.9f, 20f, true)]
    // In the nearest row with the view zoomed out: the number flies as it always has.
    [InlineData(8.95f, 0f, 45f, false)]
    public void A_creatures_number_flies_between_the_hud_rows_and_the_zoom_never_blows_it_up(float depth, float height, float fov, bool framed)
    {
        using var bed = new BattleBed().Start();
        var canvas = bed.HudCanvas.GameObject.GetComponent<Canvas>()!;
        bed.Camera.FieldOfView = fov;
        var fish = bed.Spawn<FishEnemy>(EnemyIds.FISH, new Vector3(0f, height, depth));
        fish.enemyHealth!.TakeDamage(12, ShotGrade.Good);
        var number = Assert.Single(fish.GetComponentsInChildren<DamageText>());
        var body = number.GetComponent<DamageTextFraming>()!.body!;

        int frames = 0;
        bool touched = false;
        for (bed.Host.Step(); number.GameObject.ActiveInHierarchy && frames < 60; bed.Host.Step(), frames++)
        {
            var drawn = Drawn(canvas, number);
            string at = "frame " + frames + ": " + drawn;
            Assert.True(drawn.YMax <= BattleScreen.CREATURE_NUMBERS_TOP + 0.5f, at);
            Assert.True(drawn.YMin >= BattleScreen.CREATURE_NUMBERS_BOTTOM - 0.5f, at);
            Assert.True(drawn.Height <= BattleScreen.CREATURE_NUMBER_MAX_HEIGHT + 0.5f, at);
            touched |= body.LocalScale != Vector3.One || body.AnchoredPosition != Vector2.Zero;
        }

        // The whole flight was watched, to its return to the pool.
        Assert.InRange(frames, 20, 59);
        Assert.Equal(framed, touched);
    }

    /// <summary>The pill and the digits together, in the battle canvas's units.</summary>
    private static Rect Drawn(Canvas canvas, DamageText number)
    {
        Rect? all = null;
        foreach (var graphic in number.GetComponentsInChildren<Graphic>())
        {
            var rect = ScreenRects.In(canvas, graphic.RectTransform!);
            all = all is { } was ? ScreenRects.Union(was, rect) : rect;
        }

        return Assert.NotNull(all);
    }
}
