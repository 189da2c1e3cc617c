namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>What a stage mission asks for; <c>floatParam</c> is the threshold the type reads.</summary>
public enum MissionType
{
    ClearStage = 0,
    NoDamage = 1,
    /// <summary><c>floatParam</c> is a fraction of maximum health.</summary>
    ClearWithHpPercent = 2,
    /// <summary><c>floatParam</c> is seconds.</summary>
    ClearInaTime = 3,
    /// <summary><c>floatParam</c> is a score.</summary>
    ClearWithScore = 4,
}
