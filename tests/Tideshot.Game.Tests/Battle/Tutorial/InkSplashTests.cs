/*
 * Plays ink blots on a headless bed whose time moves only when a test calls RunSeconds, in frames
 * of 0.05 seconds. The constructor registers the blot template with the bed's prefabs before the
 * overlay is built on a canvas. Tests then call Play and look at the active child of the spawn
 * area, the scene pool's spawned count and the log. xUnit builds a new instance for each case, so
 * pool, clock and overlay start fresh every time.
 */
using System.Numerics;
using Tideshot.Game.Battle.Tutorial;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Tests.Battle.Tutorial;

public sealed class InkSplashTests : IDisposable
{
    private readonly SubAreaBed _bed = new(frameSeconds: 0.05f);
    private readonly RectTransform _canvas;
    private readonly InkSplashUI _ink;

    public InkSplashTests()
    {
        _canvas = SubAreaBed.Canvas();
        _ink = InkSplashSetup.Build(_canvas, InkPrefabs.Register(_bed.World.Prefabs));
    }

    public void Dispose() => _bed.Dispose();

    private ObjectPool Pool => _bed.World.Scenes.ActiveScene.Pool;

    /// <summary>
    /// Finds the active child and passes over inactive ones. With several active the last one wins,
    /// and with none the result is null despite the signature, so call it while exactly one blot is
    /// showing.
    /// </summary>
    private RectTransform OnlyBlot()
    {
        var area = _ink.spawnArea!;
        RectTransform? found = null;
        for (int i = 0; i < area.ChildCount; i++)
            if (area.GetChild(i).GameObject.ActiveSelf) found = (RectTransform)area.GetChild(i);
        return found!;
    }

    /// <summary>
    /// Each row gives the requested duration, when the hold ends and when the blot is gone. For 1.2
    /// it grows until 0.25, holds until 0.95 and shrinks for the last 0.25. For 0.3 the two quarter
    /// seconds alone take 0.5, longer than was asked for.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.95f, 1.2f)]
    [InlineData(0.3f, 0.25f, 0.5f)] // no room for a hold: it grows, then shrinks at once
    [InlineData(0f, 0.95f, 1.2f)] // asking for nothing gets the default
    public void A_blot_grows_holds_and_shrinks_on_scaled_time_then_goes_back_to_the_pool(float duration, float holdEnd, float total)
    {
        _ink.Play(duration);
        var blot = OnlyBlot();
        Assert.Equal(Vector3.Zero, blot.LocalScale);

        _bed.Host.RunSeconds(0.25f);
        float s = blot.LocalScale.X;
        Assert.InRange(s, 0.85f, 1.15f);
        Assert.Equal(new Vector3(s, s, s), blot.LocalScale);

        // A full second at time scale 0 must not age the blot. On unscaled time the 1.2 second
        // blot would already be gone when the hold is checked below.
        _bed.World.Time.TimeScale = 0f;
        _bed.Host.RunSeconds(1f);
        _bed.World.Time.TimeScale = 1f;

        _bed.Host.RunSeconds(holdEnd - 0.25f);
        Assert.Equal(s, blot.LocalScale.X, 4);
        // Stops one frame short of the end, at 1.15 of 1.2 seconds in the first row. The 0.1
        // seconds run later then cross the end by one frame.
        _bed.Host.RunSeconds(total - holdEnd - 0.05f);
        Assert.True(blot.GameObject.ActiveSelf);
        Assert.InRange(blot.LocalScale.X, 0f, s * 0.9f);

        _bed.Host.RunSeconds(0.1f);
        Assert.False(blot.GameObject.ActiveSelf);
        Assert.Equal(0, Pool.SpawnedCount);

        _ink.Play(duration);
        Assert.Same(blot, OnlyBlot());
    }

    [Fact]
    public void Blots_overlap_freely_and_each_keeps_its_own_timing()
    {
        // The first blot lives from 0 to 1 second and the second from 0.5 to 1.5. The counts are
        // read at 1.1 and 1.6, just after each end.
        _ink.Play(1f);
        _bed.Host.RunSeconds(0.5f);
        _ink.Play(1f);
        Assert.Equal(2, Pool.SpawnedCount);

        _bed.Host.RunSeconds(0.6f);
        Assert.Equal(1, Pool.SpawnedCount);
        _bed.Host.RunSeconds(0.5f);
        Assert.Equal(0, Pool.SpawnedCount);
    }

    /// <summary>
    /// The limits are half the size less the margin: 400 / 2 - 50 = 150 and 300 / 2 - 50 = 100. At
    /// width 80 that would be 40 - 50, below zero, so the margin is dropped on that axis only.
    /// </summary>
    [Theory]
    [InlineData(400f, 300f, 50f, 150f, 100f)]
    [InlineData(80f, 300f, 50f, 40f, 100f)] // narrower than both margins: the full width
    [InlineData(400f, 300f, -20f, 200f, 150f)] // a negative margin counts as none
    public void Blots_land_inside_the_area_clear_of_its_margin(float width, float height, float pad, float halfX, float halfY)
    {
        _ink.spawnArea = Node(width, height);
        _ink.edgePadding = pad;
        float widest = 0f;

        for (int i = 0; i < 200; i++)
        {
            _ink.Play(1f);
            var p = OnlyBlot().LocalPosition;
            Assert.InRange(p.X, -halfX, halfX);
            Assert.InRange(p.Y, -halfY, halfY);
            widest = MathF.Max(widest, MathF.Abs(p.X));
            // Outlasts the one second blot, so OnlyBlot has a single candidate on the next pass.
            _bed.Host.RunSeconds(1.1f);
        }

        // The range checks alone would also pass if every blot landed in the centre.
        Assert.True(widest > halfX * 0.9f, "blots spread over the allowed width");
    }

    private RectTransform Node(float width, float height)
    {
        var rt = (RectTransform)new GameObject("Area", _canvas, static g => new RectTransform(g)).Transform;
        rt.SizeDelta = new Vector2(width, height);
        // Off centre on purpose: a blot that took on the area's own offset would land outside the
        // limits.
        rt.AnchoredPosition = new Vector2(300f, -200f);
        return rt;
    }

    [Fact]
    public void A_template_without_a_ui_rectangle_is_given_back_at_once()
    {
        _ink.inkPrefab = new Prefab("Plain", static () => new GameObject("Plain"));

        _ink.Play(1f);

        Assert.Equal(0, Pool.SpawnedCount);
        // No tween may be left running on an object that is already back in the pool.
        Assert.Equal(0, _bed.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_missing_area_is_reported_once_and_a_second_overlay_removes_itself()
    {
        var second = InkSplashSetup.Build(_canvas, null);
        Assert.Same(_ink, InkSplashUI.Instance);
        Assert.True(second.IsDestroyed);

        _ink.spawnArea = null;
        for (int i = 0; i < 3; i++) _ink.Play(1f);

        // Three plays without an area give one warning in total, and building the second overlay
        // adds none under this name.
        Assert.Equal(1, _bed.Count(LogLevel.Warning, "InkSplashUI"));
        Assert.Equal(0, Pool.SpawnedCount);
    }
}
