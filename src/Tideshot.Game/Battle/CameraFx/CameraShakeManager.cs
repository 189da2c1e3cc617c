using Tideshot.Platform;

namespace Tideshot.Game.Battle.CameraFx;

/// <summary>Sways the camera's pivot on game time and plays short shakes on real time for hits and shots.</summary>
public sealed class CameraShakeManager : Component
{
    /// <summary>The shake pivot.</summary>
    internal Transform? target;

    /// <summary>Whether shaking is on when no save manager exists.</summary>
    internal bool enabledByDefault = true;

    internal float idlePosMagnitude = 0.05f;

    internal float idlePosSpeed = 1.5f;

    /// <summary>Degrees about the view axis.</summary>
    internal float idleRotMagnitude = 1f;

    internal float idleRotSpeed = 1f;

    internal float hitDuration = 0.15f;

    internal float hitStrength = 0.3f;

    internal int hitVibrato = 20;

    internal float shootDuration = 0.12f;

    internal float shootStrength = 0.25f;

    internal int shootVibrato = 12;

    static CameraShakeManager()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static CameraShakeManager? Instance { get; private set; }

    public void PlayHitImpulse()
    {
    }

    public void PlayShootImpulse()
    {
    }

    public void PlayImpulse(float duration, float strength, int vibrato)
    {
    }

    public void SetEnabled(bool on)
    {
    }

    public void StopAllShakeAndReset()
    {
    }

    public void RegisterTarget(Transform shakePivot)
    {
    }
}
