/*
 * Simulates and draws a fixed array of particles in which a slot is free once its Age reaches its
 * Life. OnUpdate first ages and moves the live slots, then turns elapsed time into spawns, so a
 * slot that expires in a frame can be refilled in that same frame. DrawWorld applies the same
 * liveness test and only reads the slots. Positions are in world space, so moving the object
 * affects new bubbles but not those already rising.
 */
using System.Numerics;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Desktop.Sample;

/// <summary>
/// Bubbles rising from the object's position: a fixed pool of particles with lifetime, velocity, and
/// size and colour over life, drawn as camera-facing quads. Nothing is allocated once running.
/// </summary>
internal sealed class SampleBubbles : Component, IWorldDrawable
{
    private const int CAPACITY = 96;

    /// <summary>
    /// Zeroed slots have Age equal to Life, so the whole pool starts out free.
    /// </summary>
    private readonly Particle[] _particles = new Particle[CAPACITY];
    /// <summary>
    /// The fixed seed gives the same random sequence on each run.
    /// </summary>
    private readonly Random _random = new(7);
    private float _spawnClock;

    public Texture? Texture { get; set; }

    public float Rate { get; set; } = 24f;

    public float Lifetime { get; set; } = 3f;

    public Color StartColor { get; set; } = new(0.8f, 0.95f, 1f, 0.9f);

    public Color EndColor { get; set; } = new(0.6f, 0.9f, 1f, 0f);

    public string SortingLayerName => "Default";

    public int SortingOrder => 10;

    public Vector3 SortPosition => Transform.Position;

    public bool IsVisible => IsActiveAndEnabled;

    public int AliveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < CAPACITY; i++) if (_particles[i].Age < _particles[i].Life) n++;
            return n;
        }
    }

    protected override void OnEnable() => World.Drawables.Add(this);

    protected override void OnDisable() => World.Drawables.Remove(this);

    protected override void OnUpdate()
    {
        float dt = World.Time.DeltaTime;
        for (int i = 0; i < CAPACITY; i++)
        {
            // Taken by reference because Particle is a struct; a copy would lose the changes.
            ref var p = ref _particles[i];
            if (p.Age >= p.Life) continue;
            p.Age += dt;
            p.Position += p.Velocity * dt;
            p.Position.X += MathF.Sin((p.Age + p.Seed) * 3f) * 0.4f * dt;
        }
        // Carries the fraction over between frames: at rate 24 and 0.025 s a frame it gains 0.6,
        // so the second frame reaches 1.2, spawns one and keeps 0.2.
        _spawnClock += dt * Rate;
        while (_spawnClock >= 1f)
        {
            _spawnClock -= 1f;
            Spawn();
        }
    }

    /// <summary>
    /// Fills the first free slot; with none free the spawn is dropped. The defaults need at most
    /// about 24 * 3 = 72 of the 96 slots.
    /// </summary>
    private void Spawn()
    {
        for (int i = 0; i < CAPACITY; i++)
        {
            ref var p = ref _particles[i];
            if (p.Age < p.Life) continue;
            float spread = (float)(_random.NextDouble() * 2.0 - 1.0);
            p.Position = Transform.Position + new Vector3(spread * 4f, 0f, (float)_random.NextDouble() * 3f);
            p.Velocity = new Vector3(0f, 1f + (float)_random.NextDouble() * 1.5f, 0f);
            // Varies life between 60% and 100% of Lifetime, so 1.8 to 3 seconds by default.
            p.Life = Lifetime * (0.6f + 0.4f * (float)_random.NextDouble());
            p.Age = 0f;
            p.Size = 0.15f + 0.25f * (float)_random.NextDouble();
            p.Seed = spread * 10f;
            return;
        }
    }

    public void DrawWorld(DrawList list, Camera camera)
    {
        for (int i = 0; i < CAPACITY; i++)
        {
            ref readonly var p = ref _particles[i];
            if (p.Age >= p.Life) continue;
            float k = p.Age / p.Life;
            var c = camera.WorldToScreenPoint(p.Position);
            if (c.Z <= camera.NearClip) continue;
            // The half width grows from 0.6 to 1.4 times Size over the bubble's life.
            var edge = camera.WorldToScreenPoint(p.Position + camera.Transform.Right * (p.Size * (0.6f + 0.8f * k)));
            float r = MathF.Abs(edge.X - c.X);
            list.AddRect(new Rect(c.X - r, c.Y - r, r * 2f, r * 2f), Color.Lerp(StartColor, EndColor, k), Texture);
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Seed;
    }
}
