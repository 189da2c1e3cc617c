using System.Runtime.CompilerServices;

namespace Tideshot.Platform;

/// <summary>
/// A world's one-of-a-kind objects by type: its managers and cue tables, the services they offer
/// under an interface, and small state that lives as long as the world. An entry is never cleared: a
/// destroyed component stays readable and counts as absent (test it with <see cref="EngineObject.IsAlive"/>),
/// and a fresh world starts with none, so tests need no reset.
/// </summary>
public sealed class Singletons
{
    private static int _typeCount;

    private object?[] _slots = new object?[32];

    /// <summary>The current world's entry for <typeparamref name="T"/>, or none (also when no world is current).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Of<T>() where T : class => World.CurrentOrNull?.Singletons.Get<T>();

    /// <summary>The entry for <typeparamref name="T"/> as last set, or none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        int i = Slot<T>.Index;
        var slots = _slots;
        // Only Set<T> writes slot i, and only with a T, so the read needs no type check.
        return (uint)i < (uint)slots.Length ? Unsafe.As<T>(slots[i]) : null;
    }

    /// <summary>
    /// The first live one keeps its place: <paramref name="self"/> takes it only when no other live one
    /// holds it, and otherwise destroys its own object and returns false, so scene copies of a kept
    /// manager vanish on load.
    /// </summary>
    public bool Claim<T>(T self) where T : Component
    {
        var current = Get<T>();
        if (EngineObject.IsAlive(current) && !ReferenceEquals(current, self))
        {
            EngineObject.Destroy(self.GameObject);
            return false;
        }
        Set(self);
        return true;
    }

    /// <summary>
    /// The newest one takes the place, whatever holds it; also how state kept for the world's whole life
    /// is stored on first use (made by the caller with <c>new</c>: a generic <c>new T()</c> would allocate
    /// behind the scenes on its first call).
    /// </summary>
    public void Replace<T>(T entry) where T : class => Set(entry);

    private void Set<T>(T value) where T : class
    {
        int i = Slot<T>.Index;
        if (i >= _slots.Length) Array.Resize(ref _slots, Math.Max(i + 1, _slots.Length * 2));
        _slots[i] = value;
    }

    // Each type gets its slot number once per process; the numbers name types, not state, so they need no reset.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _typeCount) - 1;
    }
}
