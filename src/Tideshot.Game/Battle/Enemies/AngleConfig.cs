namespace Tideshot.Game.Battle.Enemies;

/// <summary>The four scope angles an enemy offers; the scope gives them their meaning.</summary>
public readonly struct AngleConfig
{
    public readonly float allAngle;

    public readonly float goodAngle;

    public readonly float perfectAngle;

    public readonly float dimmedAngleSpeed;

    public AngleConfig(float allAngle, float goodAngle, float perfectAngle, float dimmedAngleSpeed)
    {
        this.allAngle = allAngle;
        this.goodAngle = goodAngle;
        this.perfectAngle = perfectAngle;
        this.dimmedAngleSpeed = dimmedAngleSpeed;
    }
}
