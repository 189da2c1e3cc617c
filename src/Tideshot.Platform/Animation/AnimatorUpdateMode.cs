namespace Tideshot.Platform.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows with the time scale and stops at 0.</summary>
    Normal = 0,

    /// <summary>Real time.</summary>
    UnscaledTime = 1,
}
