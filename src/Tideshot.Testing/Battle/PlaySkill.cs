namespace Tideshot.Testing.Battle;

/// <summary>How well the scripted player shoots when it plays a stage on its own.</summary>
public enum PlaySkill
{
    /// <summary>Every release in the Perfect section.</summary>
    AlwaysPerfect = 0,

    /// <summary>Three releases in four in the Good section, the rest in Bad.</summary>
    MostlyGood = 1,

    /// <summary>Four taps in five land nowhere; the rest are Bad shots.</summary>
    MostlyMiss = 2,

    /// <summary>Never touches the aim pad: the creatures bite until the stage ends.</summary>
    NeverShoots = 3,
}
