/*
 * Builds tweens for a transform along two paths. Plain moves, scales and rotations go to
 * Tween.MakeBound with a getter and setter that receive the transform as an argument. Jumps,
 * punches and shakes rent a pooled core from the engine of the transform's own world, fill in its
 * fields and wrap it in a Tween handle. Both paths floor the duration at zero and register the
 * transform as the kill target. Limits on counts and elasticity are applied in the private
 * helpers, so the public overloads pass their arguments on unchecked.
 */
using System.Numerics;
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Tweening;

/// <summary>
/// Tweens of a transform. Each takes the transform as its target, so <see cref="Tween.KillTarget"/>
/// on the transform stops them and destroying its object ends them silently. Rotations take the
/// shortest arc; punches and shakes move local values.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The lambdas are static and get the transform back as their object argument, so no closure is
    /// allocated per call; the cast holds because the same t is passed as the target.
    /// </summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Tween.MakeBound<Vector3, Vector3Math>(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration);

    /// <summary>
    /// Drives one component only, so it can run beside TweenMoveY on the same transform, whereas a
    /// TweenMove running at the same time would write x as well.
    /// </summary>
    public static Tween TweenMoveX(this Transform t, float x, float duration) =>
        Tween.MakeBound<float, FloatMath>(t, static o => ((Transform)o).Position.X, static (o, v) => SetX((Transform)o, v, world: true), x, duration);

    public static Tween TweenMoveY(this Transform t, float y, float duration) =>
        Tween.MakeBound<float, FloatMath>(t, static o => ((Transform)o).Position.Y, static (o, v) => SetY((Transform)o, v, world: true), y, duration);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.MakeBound<Vector3, Vector3Math>(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, end, duration);

    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) =>
        Tween.MakeBound<float, FloatMath>(t, static o => ((Transform)o).LocalPosition.X, static (o, v) => SetX((Transform)o, v, world: false), x, duration);

    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) =>
        Tween.MakeBound<float, FloatMath>(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) => SetY((Transform)o, v, world: false), y, duration);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tween.MakeBound<Vector3, Vector3Math>(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, end, duration);

    /// <summary>Local scale to the same value on every axis.</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => TweenScale(t, new Vector3(end), duration);

    /// <summary>World rotation to Euler angles in degrees.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 eulerDegrees, float duration) => TweenRotate(t, Mathx.Euler(eulerDegrees), duration);

    /// <summary>
    /// Only the end orientation is kept, not the number of degrees asked for: from no rotation, an
    /// end of 270 degrees about one axis is reached by turning 90 degrees the other way.
    /// </summary>
    public static Tween TweenRotate(this Transform t, Quaternion end, float duration) =>
        Tween.MakeBound<Quaternion, QuaternionMath>(t, static o => ((Transform)o).Rotation, static (o, v) => ((Transform)o).Rotation = v, end, duration);

    /// <summary>Local rotation to Euler angles in degrees.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) => TweenLocalRotate(t, Mathx.Euler(eulerDegrees), duration);

    public static Tween TweenLocalRotate(this Transform t, Quaternion end, float duration) =>
        Tween.MakeBound<Quaternion, QuaternionMath>(t, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, end, duration);

    /// <summary>Hops to a world position: <paramref name="jumps"/> arcs of <paramref name="height"/> on y, landing exactly on the end.</summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float height, int jumps, float duration) =>
        Jump(t, TransformChannel.Position, end, height, jumps, duration);

    public static Tween TweenJump(this Transform t, Vector3 end, float height, float duration) =>
        Jump(t, TransformChannel.Position, end, height, 1, duration);

    public static Tween TweenLocalJump(this Transform t, Vector3 end, float height, int jumps, float duration) =>
        Jump(t, TransformChannel.LocalPosition, end, height, jumps, duration);

    public static Tween TweenLocalJump(this Transform t, Vector3 end, float height, float duration) =>
        Jump(t, TransformChannel.LocalPosition, end, height, 1, duration);

    /// <summary>Local position swings out by <paramref name="punch"/> and back, ending exactly at the start.
    /// <paramref name="vibrato"/>: full swings; <paramref name="elasticity"/> 0..1: size of the backswings.</summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity);

    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Local rotation punch, in Euler degrees.</summary>
    public static Tween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TransformChannel.LocalRotation, punch, duration, vibrato, elasticity);

    /// <summary>Local position shakes through <paramref name="vibrato"/> random offsets within the strength per axis,
    /// ending at the start; <paramref name="randomness"/> in degrees (0..180), <paramref name="fadeOut"/> shrinks them.</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// One number shakes all three axes equally; use the Vector3 overload with a zero component to
    /// keep an axis still.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalPosition, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Local rotation shake, strength in Euler degrees per axis.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalRotation, duration, strength, vibrato, randomness, fadeOut);

    public static Tween TweenShakeRotation(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformChannel.LocalRotation, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Reads the whole vector afresh on each write and replaces x alone, so changes made to y and z
    /// since the last step survive: (1, 2, 3) with x = 5 becomes (5, 2, 3).
    /// </summary>
    private static void SetX(Transform t, float x, bool world)
    {
        var p = world ? t.Position : t.LocalPosition;
        p.X = x;
        // Vector3 is a struct and p a local copy, so the change reaches the transform only through
        // this assignment, in the same space it was read from.
        if (world) t.Position = p;
        else t.LocalPosition = p;
    }

    private static void SetY(Transform t, float y, bool world)
    {
        var p = world ? t.Position : t.LocalPosition;
        p.Y = y;
        if (world) t.Position = p;
        else t.LocalPosition = p;
    }

    /// <summary>
    /// Serves world and local jumps alike; the channel decides which space the end point is given
    /// in.
    /// </summary>
    private static Tween Jump(Transform t, TransformChannel channel, Vector3 end, float height, int jumps, float duration)
    {
        var core = Rent<JumpTween>(t, duration);
        core.Transform = t;
        core.Channel = channel;
        core.EndPoint = end;
        core.Height = height;
        // At least one hop, so 0 or -3 jumps still travels to the end as a single arc.
        core.Jumps = Math.Max(1, jumps);
        return new Tween(core);
    }

    private static Tween Punch(Transform t, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = Rent<PunchTween>(t, duration);
        core.Transform = t;
        core.Channel = channel;
        core.Punch = punch;
        // Zero is allowed here, unlike for a shake; only negative counts are raised.
        core.Vibrato = Math.Max(0, vibrato);
        // Keeps the backswing factor within 0..1, so 1.5 acts as 1.
        core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(core);
    }

    private static Tween Shake(Transform t, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var core = Rent<ShakeTween>(t, duration);
        core.Transform = t;
        // Has to be set on every rent: TransformOffsetTween's ResetForPool leaves Channel alone,
        // so a reused core may still carry the one from its last use.
        core.Channel = channel;
        core.Strength = strength;
        // A count of 1 still gives two segments when the points are built: out to one random
        // offset and back to the start.
        core.Vibrato = Math.Max(1, vibrato);
        // Stored as given; ShakeTween clamps it to 0..180 when it picks each direction.
        core.Randomness = randomness;
        core.FadeOut = fadeOut;
        // Must follow the Vibrato assignment, which sizes the list: 10 reserves 11 points. Called
        // earlier, it would size for the pooled default, and a larger shake would have to grow its
        // list at startup.
        core.ReservePoints();
        // The handle records the core's current version, which is how it later tells that the core
        // has died and been reused.
        return new Tween(core);
    }

    /// <summary>
    /// Common start of jumps, punches and shakes; the caller fills in the fields of its own kind
    /// before handing out the handle.
    /// </summary>
    private static T Rent<T>(Transform t, float duration) where T : TweenCore, new()
    {
        // Uses the world the transform lives in, not World.Current, which may be a different one.
        var core = t.GameObject.World.Tweens.Rent<T>();
        // A negative duration becomes 0.
        core.Duration = Math.Max(0f, duration);
        // Makes the tween reachable through Tween.KillTarget; the core's Transform field, which
        // the caller sets, is separate and is what the motion writes to.
        core.SetTarget(t);
        return core;
    }
}
