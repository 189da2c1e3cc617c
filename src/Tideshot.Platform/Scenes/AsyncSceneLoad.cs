namespace Tideshot.Platform.Scenes;

/// <summary>
/// A scene load in progress. Loading finishes on the next frame with <see cref="Progress"/> at 0.9;
/// the swap waits there until <see cref="AllowActivation"/> is set, and the new scene runs no code before it.
/// </summary>
public sealed class AsyncSceneLoad : Routines.IRoutineWait
{
    internal AsyncSceneLoad(string sceneName, long startFrame)
    {
        SceneName = sceneName;
        StartFrame = startFrame;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal long StartFrame { get; }

    public event Action<AsyncSceneLoad>? Completed;

    bool Routines.IRoutineWait.KeepWaiting => !IsDone;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Listeners.Raise(Completed, this, "AsyncSceneLoad.Completed");
    }
}
