using System.Numerics;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Platform.Particles;

/// <summary>
/// A small emitter: emission over time and in bursts within a cycle of <see cref="Duration"/>, start
/// values, gravity, colour and size over each particle's life, drawn as camera-facing quads. Particles
/// live in arrays that grow up to <see cref="MaxParticles"/> and are reused, so playing allocates nothing
/// once warmed up. It simulates after the frame's updates, tweens and animators.
/// </summary>
public sealed partial class ParticleSystem : Component, IWorldDrawable
{
    private readonly List<ParticleSystem> _family = new();
    private SortingLayerRef _layer;
    private int _maxParticles = 1000;

    // ---- main ---------------------------------------------------------------------------------

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts the cycle again when it ends; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Restart whenever the system is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    public ParticleRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the world's gravity (9.81 down).</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Runs on real time, unaffected by slow motion and pause.</summary>
    public bool UseUnscaledTime { get; set; }

    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_count > _maxParticles) _count = _maxParticles;
        }
    }

    // ---- emission and shape -------------------------------------------------------------------

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>A velocity picked per axis between these two and added to the shape's direction times the speed.</summary>
    public Vector3 StartVelocityMin { get; set; }

    public Vector3 StartVelocityMax { get; set; }

    // ---- over lifetime ------------------------------------------------------------------------

    /// <summary>Multiplies the start colour over each particle's life; null leaves it alone.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Size multiplier at birth, blended linearly to <see cref="SizeOverLifetimeEnd"/> at death.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;

    public float SizeOverLifetimeEnd { get; set; } = 1f;

    // ---- drawing ------------------------------------------------------------------------------

    /// <summary>Drawn on each particle; without one particles are plain squares.</summary>
    public Sprite? Sprite { get; set; }

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingLayerIndex => _layer.Index;

    public int SortingOrder { get; set; }

    public Vector3 SortPosition => Transform.Position;

    public bool IsVisible => _count > 0 && IsActiveAndEnabled;

    // ---- state --------------------------------------------------------------------------------

    /// <summary>Playing: emitting, or a finished cycle whose particles still live. False after Stop.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>Starts emitting from the beginning of a cycle; a system already playing goes on unchanged.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlaySelf();
            return;
        }
        CollectFamily(includeInactive: false);
        for (int i = 0; i < _family.Count; i++) _family[i].PlaySelf();
        _family.Clear();
    }

    /// <summary>Stops emitting; the particles alive finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren)
        {
            StopSelf(clear);
            return;
        }
        CollectFamily(includeInactive: true);
        for (int i = 0; i < _family.Count; i++) _family[i].StopSelf(clear);
        _family.Clear();
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
        {
            _count = 0;
            return;
        }
        CollectFamily(includeInactive: true);
        for (int i = 0; i < _family.Count; i++) _family[i]._count = 0;
        _family.Clear();
    }

    /// <summary>True while playing or while any particle lives.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (!withChildren) return _playing || _count > 0;
        CollectFamily(includeInactive: true);
        bool alive = false;
        for (int i = 0; i < _family.Count && !alive; i++) alive = _family[i]._playing || _family[i]._count > 0;
        _family.Clear();
        return alive;
    }

    protected override void OnEnable()
    {
        World.Drawables.Add(this);
        if (PlayOnAwake) PlaySelf();
    }

    protected override void OnDisable()
    {
        World.Drawables.Remove(this);
        StopSelf(clear: true);
    }

    protected override void OnLateUpdate() =>
        Simulate(UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    private void PlaySelf()
    {
        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
        ReserveForPlay();
        ResetBursts();
    }

    private void StopSelf(bool clear)
    {
        _playing = false;
        _emitting = false;
        if (clear) _count = 0;
    }

    private void CollectFamily(bool includeInactive)
    {
        _family.Clear();
        GameObject.GetComponentsInChildren(_family, includeInactive);
        if (_family.Count == 0) _family.Add(this);
    }
}
