using Tideshot.Platform;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>How wide this enemy's gauge sections are; sits on the object of the collider the aim ray hits.</summary>
public sealed class EnemyAngleConfig : Component
{
    internal float allSectionAngle = 100f;

    internal float goodSectionAngle = 90f;

    internal float perfectSectionAngle = 30f;

    internal float dimmedAngleSpeed = 1f;

    public AngleConfig GetAngleConfig() => new(allSectionAngle, goodSectionAngle, perfectSectionAngle, dimmedAngleSpeed);
}
