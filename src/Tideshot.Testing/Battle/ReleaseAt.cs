namespace Tideshot.Testing.Battle;

/// <summary>When the scripted player lets go of the aim pad.</summary>
public enum ReleaseAt
{
    /// <summary>On the frame after the press, before the scope is moved: no gauge has started unless the scope already rested on an enemy.</summary>
    Miss = 1,
    /// <summary>Once the needle is in the gauge's first section.</summary>
    Bad = 2,
    /// <summary>Once the needle is in the middle section.</summary>
    Good = 3,
    /// <summary>Once the needle is in the last section.</summary>
    Perfect = 4,
    /// <summary>Never: the gauge runs full and forces its shot while the finger is still down.</summary>
    Timeout = 5,
}
