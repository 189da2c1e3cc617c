/*
 * Tracks a source's play; IsPlaying covers Preparing, Playing and Stopping, not Paused.
 */
namespace Quorvex.Sonira;

public enum SourceState
{
    Idle = 0,
    Preparing = 1,
    Playing = 2,
    Paused = 3,
    Stopping = 4,
}
