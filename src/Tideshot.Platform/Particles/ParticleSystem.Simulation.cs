/*
 * Ages, emits and draws the particles. Simulate, called from OnLateUpdate, first moves or removes
 * live particles, then runs emission, then ends play once emission is over and nothing lives. Live
 * particles fill the first _count slots of _particles in no lasting order. Rate, bursts and Emit
 * calls all create particles through EmitOne, which holds the maximum. PlaySelf must reset the
 * clock, the carry and the burst flags before a new cycle, since RunEmission continues from them
 * each frame.
 */
using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Particles;

public sealed partial class ParticleSystem
{
    private const float GRAVITY = 9.81f;

    /// <summary>A cycle shorter than this counts as this long, so a looping system cannot spin.</summary>
    private const float MIN_CYCLE = 1e-3f;

    private Particle[] _particles = [];
    /// <summary>
    /// Matches Bursts by index and marks those already fired in this cycle; it may be longer than
    /// the list.
    /// </summary>
    private bool[] _burstFired = [];
    private int _count;
    /// <summary>
    /// Outlasts _emitting after a finished cycle, until the last particle dies.
    /// </summary>
    private bool _playing;
    private bool _emitting;
    private float _time;
    /// <summary>
    /// The fraction of a particle still owed. At 10 per second and 0.016 s frames it grows by 0.16,
    /// so the first particle appears on the seventh frame and 0.12 remains.
    /// </summary>
    private float _emitCarry;

    /// <summary>Emits particles at once, playing or not, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count; i++)
            if (!EmitOne(toWorld, rotation)) break;
    }

    /// <summary>World position of a live particle.</summary>
    internal Vector3 WorldPositionOf(int index)
    {
        var p = _particles[index].Position;
        return SimulationSpace == ParticleSimulationSpace.Local ? Transform.TransformPoint(p) : p;
    }

    /// <summary>Advances the particles and the emission cycle by dt seconds.</summary>
    internal void Simulate(float dt)
    {
        // Written as a negation so that NaN also becomes a zero step.
        if (!(dt > 0f)) dt = 0f;
        var rotation = Transform.Rotation;
        var gravity = new Vector3(0f, -GRAVITY * GravityModifier, 0f);
        // Local particles are stored in the object's frame, so world-down has to be turned back by
        // its rotation or gravity would tilt with the object.
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(rotation));
        // Ageing comes before emission, so new particles start at age zero without a step of
        // movement, and slots freed by deaths can be reused in the same frame.
        Age(dt, gravity);
        if (_emitting) RunEmission(dt, rotation);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void Age(float dt, Vector3 gravity)
    {
        var ps = _particles;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref ps[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap. The index stays put so that the moved
                // particle is aged too.
                ps[i] = ps[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void RunEmission(float dt, Quaternion rotation)
    {
        var toWorld = Transform.LocalToWorld;
        // Only a looping cycle gets the minimum. A single cycle of zero length still fires its
        // bursts at time 0 before it stops.
        float duration = MathF.Max(Duration, Looping ? MIN_CYCLE : 0f);
        float start = _time;
        float end = start + dt;
        FireBursts(end, duration, toWorld, rotation);

        // A single cycle emits only for the time left in it: at 4.9 of 5 seconds, a 0.3 s step
        // counts as 0.1.
        float span = Looping ? dt : MathF.Max(0f, MathF.Min(end, duration) - start);
        _emitCarry += MathF.Max(0f, RateOverTime) * span;
        int n = (int)_emitCarry;
        // Taken off before emitting, so particles refused at the maximum are dropped rather than
        // saved for later.
        _emitCarry -= n;
        for (int i = 0; i < n; i++)
            if (!EmitOne(toWorld, rotation)) break;

        if (end >= duration)
        {
            if (Looping)
            {
                // A long frame over a short cycle fires each cycle's bursts, within reason.
                for (int wraps = 0; end >= duration && wraps < 16; wraps++)
                {
                    // With duration 1 and end 2.3, the passes fire bursts up to 1.3 and then up to
                    // 0.3. The flags must be cleared before each pass or nothing would fire again.
                    end -= duration;
                    ResetBursts();
                    FireBursts(end, duration, toWorld, rotation);
                }
                // Cycles beyond the sixteenth wrap are skipped without bursts, keeping only the
                // position within the cycle.
                if (end >= duration) end %= duration;
            }
            else
            {
                end = duration;
                _emitting = false;
            }
        }
        _time = end;
    }

    private void FireBursts(float upTo, float duration, in Matrix4x4 toWorld, Quaternion rotation)
    {
        var bursts = Bursts;
        if (_burstFired.Length < bursts.Count) Array.Resize(ref _burstFired, Math.Max(4, bursts.Count));
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            // The flag is essential because upTo is a threshold, not a window: without it a burst
            // would repeat every frame after its time. A burst set later than the duration does
            // not fire.
            if (_burstFired[b] || burst.Time > upTo || burst.Time > duration) continue;
            _burstFired[b] = true;
            for (int i = 0; i < burst.Count; i++)
                if (!EmitOne(toWorld, rotation)) break;
        }
    }

    private void ResetBursts() => Array.Clear(_burstFired);

    /// <summary>
    /// Room for what a cycle keeps alive at once (the emission over one lifetime and the bursts), made
    /// when play starts rather than when the first particles are emitted frames later. A system that
    /// keeps more alive still grows on demand.
    /// </summary>
    private void ReserveForPlay()
    {
        int bursts = 0;
        for (int b = 0; b < Bursts.Count; b++) bursts += Math.Max(0, Bursts[b].Count);
        // Rate 10, lifetime 5 and bursts totalling 20 give 50 + 20 + 1 = 71 slots.
        float alive = MathF.Max(0f, RateOverTime) * MathF.Max(StartLifetime.Min, StartLifetime.Max) + bursts + 1f;
        int want = Math.Min(16, _maxParticles);
        // Compared as a float before the cast below, so a huge estimate cannot overflow the int.
        if (alive >= _maxParticles) want = _maxParticles;
        else if (alive > want) want = (int)MathF.Ceiling(alive);
        if (_particles.Length < want) Array.Resize(ref _particles, want);
        if (_burstFired.Length < Bursts.Count) Array.Resize(ref _burstFired, Math.Max(4, Bursts.Count));
    }

    private bool EmitOne(in Matrix4x4 toWorld, Quaternion rotation)
    {
        if (_count >= _maxParticles) return false;
        // Doubles from at least 16 up to the maximum. The check above ensures the maximum exceeds
        // _count, so a slot is gained.
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(16, _particles.Length * 2)));
        var rng = World.Random;
        float lifetime = StartLifetime.Evaluate(rng);
        // Creates nothing but returns true, because false tells callers to abandon their whole
        // batch. It also keeps Lifetime above zero for the division in DrawWorld.
        if (!(lifetime > 0f)) return true;
        SampleShape(rng, out var position, out var direction);
        var velocity = direction * StartSpeed.Evaluate(rng) + RandomBetween(rng, StartVelocityMin, StartVelocityMax);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            // The position takes the full transform, but velocity takes only the rotation, so the
            // object's scale does not change speed.
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.Transform(velocity, rotation);
        }
        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = lifetime;
        p.Size = StartSize.Evaluate(rng);
        p.Color = StartColor;
        return true;
    }

    private void SampleShape(GameRandom rng, out Vector3 position, out Vector3 direction)
    {
        float radius = MathF.Max(0f, ShapeRadius);
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                // A point on the base disc; the farther out, the wider its heading, up to the cone angle.
                float frac = MathF.Sqrt(rng.Value);
                float phi = rng.Range(0f, MathF.PI * 2f);
                float c = MathF.Cos(phi);
                float s = MathF.Sin(phi);
                position = new Vector3(c * frac * radius, s * frac * radius, 0f);
                // Halfway out on a 25 degree cone, the heading tilts 12.5 degrees.
                float tilt = Mathx.Clamp(ShapeAngle, 0f, 90f) * Mathx.DEG2RAD * frac;
                float st = MathF.Sin(tilt);
                direction = new Vector3(c * st, s * st, MathF.Cos(tilt));
                break;
            }
            case ParticleShape.Sphere:
            {
                // An even pick of height and angle spreads directions evenly over the sphere; the
                // cube root below does the same for distance within its volume.
                float z = rng.Range(-1f, 1f);
                float phi = rng.Range(0f, MathF.PI * 2f);
                float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
                direction = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
                position = direction * (radius * MathF.Cbrt(rng.Value));
                break;
            }
            case ParticleShape.Circle:
            {
                float phi = rng.Range(0f, MathF.PI * 2f);
                direction = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
                // The square root spreads points evenly over the area; a bare random value would
                // crowd the centre.
                position = direction * (radius * MathF.Sqrt(rng.Value));
                break;
            }
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }
    }

    private static Vector3 RandomBetween(GameRandom rng, Vector3 a, Vector3 b)
    {
        // Equal bounds skip the generator, here and per axis below.
        if (a == b) return a;
        return new Vector3(
            a.X == b.X ? a.X : rng.Range(a.X, b.X),
            a.Y == b.Y ? a.Y : rng.Range(a.Y, b.Y),
            a.Z == b.Z ? a.Z : rng.Range(a.Z, b.Z));
    }

    public void DrawWorld(DrawList list, Camera camera)
    {
        if (_count == 0) return;
        var view = camera.View;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorld : Matrix4x4.Identity;
        var sprite = Sprite;
        var texture = sprite?.Texture ?? Texture.White;
        var uv = sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        // Size sets the width, and height follows the sprite: 32 by 64 gives an aspect of 2.
        float aspect = sprite is null || sprite.Width <= 0f ? 1f : sprite.Height / sprite.Width;
        var gradient = ColorOverLifetime;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            float half = 0.5f * p.Size * Mathx.LerpUnclamped(SizeOverLifetimeStart, SizeOverLifetimeEnd, t);
            // Skips particles whose size has shrunk to zero or below.
            if (half <= 0f) continue;
            var color = gradient is null ? p.Color : p.Color * gradient.Evaluate(t);
            var at = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float halfY = half * aspect;
            BillboardQuad.Add(list, view, texture, uv, color, at, -half, half, -halfY, halfY, 1f, 0f);
        }
    }
}
