namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>One mission of a stage; each completed mission earns one star.</summary>
public struct StageMissionInfo
{
    /// <summary>Shown on the result screen.</summary>
    public string? description;

    public MissionType type;

    public float floatParam;
}
