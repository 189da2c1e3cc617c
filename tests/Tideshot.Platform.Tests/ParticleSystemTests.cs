/*
 * Steps particle systems through a test host and checks how many particles live, where they are
 * and how they are drawn. Tests build their systems with AddBurst, which gives a single burst and
 * no steady rate, then change the settings under test before the host advances. Expected counts,
 * ages and positions follow from the time stepped.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Particles;

namespace Tideshot.Platform.Tests;

public class ParticleSystemTests
{
    private static ParticleSystem AddBurst(string name, int count, float lifetime = 0.5f, Transform? parent = null, bool playOnAwake = true)
    {
        var go = new GameObject(name, parent);
        // The object stays inactive until every setting is in place; waking earlier could start
        // the system with its default settings and without the burst.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 1f;
        ps.RateOverTime = 0f;
        ps.StartLifetime = lifetime;
        ps.PlayOnAwake = playOnAwake;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_emits_its_count_and_the_particles_expire_after_their_lifetime()
    {
        using var host = SpriteTestKit.Boot();
        var ps = AddBurst("fx", 30, lifetime: 0.5f);
        Assert.True(ps.IsPlaying);

        host.Step();
        Assert.Equal(30, ps.ParticleCount);

        // The first step plus 0.45 s keeps the particles younger than their 0.5 s lifetime, and
        // 0.1 s more takes them past it.
        host.RunSeconds(0.45f);
        Assert.Equal(30, ps.ParticleCount);
        host.RunSeconds(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsAlive(), "still inside its one-second cycle");

        // Takes the total beyond the one-second Duration. With no cycle left and no particles, the
        // system stops playing and is no longer alive.
        host.RunSeconds(0.5f);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Looping_bursts_fire_every_cycle_and_rate_emits_per_second()
    {
        using var host = SpriteTestKit.Boot();
        var ps = AddBurst("fx", 5, lifetime: 10f);
        ps.Looping = true;
        ps.Duration = 0.5f;
        ps.RateOverTime = 20f;

        // Particles live 10 s, so none expires and the count is the total emitted: three bursts of
        // 5, plus 24 from the rate, with one fewer allowed for a fraction not yet emitted.
        host.RunSeconds(1.2f);

        // Bursts at 0, 0.5 and 1.0 s, plus 20 a second for 1.2 s.
        Assert.InRange(ps.ParticleCount, 15 + 23, 15 + 24);
    }

    [Fact]
    public void Stop_ends_emission_and_stop_with_clear_removes_particles_of_the_whole_tree()
    {
        using var host = SpriteTestKit.Boot();
        var parent = AddBurst("parent", 10, lifetime: 5f);
        var child = AddBurst("child", 7, lifetime: 5f, parent: parent.Transform);
        // Steady emission gives Stop something to end; with the burst alone the count would hold
        // still over the next ten frames anyway.
        parent.RateOverTime = 50f;
        host.Step();
        Assert.Equal(7, child.ParticleCount);

        parent.Stop(withChildren: false);
        // Lifetimes are 5 s, so over ten frames nothing expires and any change in this count would
        // mean emission went on.
        int kept = parent.ParticleCount;
        host.RunFrames(10);
        Assert.False(parent.IsPlaying);
        Assert.Equal(kept, parent.ParticleCount);
        Assert.True(child.IsPlaying);

        parent.Stop(withChildren: true, clear: true);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsAlive());

        // Play reaches the children by default and starts the cycle afresh, so both bursts fire
        // again. The parent may also gain particles from its rate, hence at least 10.
        parent.Play();
        Assert.True(child.IsPlaying);
        host.Step();
        Assert.Equal(7, child.ParticleCount);
        Assert.True(parent.ParticleCount >= 10);
    }

    [Fact]
    public void Play_without_children_leaves_them_stopped_and_clear_keeps_playing()
    {
        using var host = SpriteTestKit.Boot();
        var parent = AddBurst("parent", 4, playOnAwake: false);
        var child = AddBurst("child", 3, parent: parent.Transform, playOnAwake: false);
        Assert.False(parent.IsAlive());

        parent.Play(withChildren: false);
        host.Step();
        Assert.Equal(4, parent.ParticleCount);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);

        // Clear removes the particles but leaves the system playing, whereas Stop ends emission.
        parent.Clear();
        Assert.Equal(0, parent.ParticleCount);
        Assert.True(parent.IsPlaying);
    }

    [Fact]
    public void Max_particles_caps_emission_and_emit_works_while_stopped()
    {
        using var host = SpriteTestKit.Boot();
        var ps = AddBurst("fx", 50, lifetime: 5f, playOnAwake: false);
        ps.MaxParticles = 20;
        // Emit adds particles directly, without the system having to play.
        ps.Emit(8);
        Assert.Equal(8, ps.ParticleCount);
        ps.Play();
        host.Step();
        // Eight particles are already alive, so just 12 of the burst's 50 fit under the cap of 20.
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void Unscaled_systems_run_through_a_paused_clock()
    {
        using var host = SpriteTestKit.Boot();
        var scaled = AddBurst("scaled", 3, lifetime: 0.2f);
        var unscaled = AddBurst("unscaled", 3, lifetime: 0.2f);
        unscaled.UseUnscaledTime = true;
        // Both bursts fire while the clock still runs, so the pause that follows affects ageing
        // alone.
        host.Step();
        host.World.Time.TimeScale = 0f;

        // At time scale 0 the scaled particles do not age, while the unscaled ones outlive their
        // 0.2 s.
        host.RunSeconds(0.3f);

        Assert.Equal(3, scaled.ParticleCount);
        Assert.Equal(0, unscaled.ParticleCount);
    }

    [Fact]
    public void World_space_particles_stay_behind_and_local_ones_follow_the_object()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f), orthographic: true, size: 5f);
        var local = AddBurst("local", 1, lifetime: 5f);
        var world = AddBurst("world", 1, lifetime: 5f);
        foreach (var ps in new[] { local, world })
        {
            ps.Shape = ParticleShape.None;
            ps.StartSpeed = 0f;
            ps.StartSize = 0.5f;
            ps.Sprite = SpriteTestKit.MakeSprite(ps.Name);
        }
        world.SimulationSpace = ParticleSimulationSpace.World;
        // Emits both particles at the origin. The simulation space has to be set before this step,
        // and the objects move after it.
        host.Step();

        local.Transform.Position = new Vector3(2f, 0f, 0f);
        world.Transform.Position = new Vector3(2f, 0f, 0f);
        host.Step();

        var list = host.World.Renderer.DrawList;
        // A 0.5 unit sprite is 50 pixels wide, so one unit is 100 pixels. Moving 2 units right
        // takes the local particle from the centre at 500 to 700, while the world one stays at
        // 500.
        Assert.Equal(700f, SpriteTestKit.QuadRect(list, "local").Center.X, 2);
        Assert.Equal(500f, SpriteTestKit.QuadRect(list, "world").Center.X, 2);
        Assert.Equal(50f, SpriteTestKit.QuadRect(list, "world").Width, 2);
    }

    [Fact]
    public void Colour_and_size_change_over_each_particles_life()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f), orthographic: true, size: 5f);
        var ps = AddBurst("fx", 1, lifetime: 1f);
        ps.Shape = ParticleShape.None;
        ps.StartSpeed = 0f;
        ps.StartColor = new Color(1f, 1f, 1f, 0.5f);
        ps.ColorOverLifetime = new ColorGradient(Color.White, Color.Red).AddKey(0.5f, Color.Blue);
        ps.SizeOverLifetimeStart = 1f;
        ps.SizeOverLifetimeEnd = 0f;
        // The first step emits the particle and the second ages it by one frame, so quarter-second
        // frames give an age of exactly 0.25.
        host.FrameSeconds = 0.25f;

        host.Step();
        host.Step();

        // Age 0.25: halfway from white to blue, three quarters of the start size.
        var v = host.World.Renderer.DrawList.Vertices;
        // Blue sits at 0.5, so age 0.25 is halfway there and gives (0.5, 0.5, 1); the alpha of 0.5
        // comes from StartColor.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), v[0].Color);
        // Size falls from 1 to 0 over the one-second life, so 0.75 of a unit remains, which is 75
        // pixels between the first two corners.
        Assert.Equal(75f, v[1].Position.X - v[0].Position.X, 2);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Circle)]
    public void Shapes_start_particles_within_their_radius_and_head_outwards(ParticleShape shape)
    {
        using var host = SpriteTestKit.Boot();
        var ps = AddBurst("fx", 200, lifetime: 5f);
        ps.Shape = shape;
        ps.ShapeRadius = 2f;
        ps.ShapeAngle = 30f;
        ps.StartSpeed = 1f;
        // One step emits and the next moves each particle by speed times frame, 1/3 of a unit.
        host.FrameSeconds = 1f / 3f;
        host.Step();
        host.Step();

        // After 1/3 s at unit speed each particle is within radius + 1/3 of the origin.
        var positions = ParticlePositions(ps);
        Assert.Equal(200, positions.Count);
        foreach (var p in positions)
        {
            Assert.True(p.Length() <= 2f + 0.34f, $"{shape} particle at {p}");
            // Directions tilt at most 30 degrees from z, so the advance is at least 0.333 × 0.866,
            // about 0.289; the limit of about 0.285 leaves room for rounding.
            if (shape == ParticleShape.Cone) Assert.True(p.Z > 0.33f * MathF.Cos(30f * Mathx.DEG2RAD) - 1e-3f);
            // A circle emits and moves within the plane z = 0.
            if (shape == ParticleShape.Circle) Assert.Equal(0f, p.Z, 5);
        }
    }

    private static List<Vector3> ParticlePositions(ParticleSystem ps)
    {
        var result = new List<Vector3>();
        // Indices are valid from 0 to ParticleCount - 1 at this moment, so the list must be taken
        // between steps.
        for (int i = 0; i < ps.ParticleCount; i++) result.Add(ps.WorldPositionOf(i));
        return result;
    }
}
