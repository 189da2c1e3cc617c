namespace Tideshot.Platform.Pooling;

/// <summary>Where an instance spawned under a parent is placed.</summary>
public enum SpawnPlacement
{
    /// <summary>At the parent's world position, with the prefab's rotation.</summary>
    AtParent = 0,

    /// <summary>Local position zero and identity local rotation.</summary>
    LocalZero = 1,

    /// <summary>The local values the instance was built with (or left with at its last use).</summary>
    KeepLocal = 2,
}
