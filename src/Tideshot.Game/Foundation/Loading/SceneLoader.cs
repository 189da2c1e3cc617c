using System.Collections;
using Tideshot.Platform;
using Tideshot.Platform.Routines;

namespace Tideshot.Game.Foundation.Loading;

/// <summary>
/// Loads a scene asynchronously behind the loading overlay, which stays up for at least
/// <see cref="minLoadingDuration"/> seconds of real time. One per world, kept across loads.
/// </summary>
public sealed class SceneLoader : Component
{
    internal float minLoadingDuration = 1.2f;

    private bool _isLoading;

    public static SceneLoader? Instance => Singletons.Of<SceneLoader>();

    public bool IsLoading => _isLoading;

    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Starts the load and returns at once; a request while a load runs is dropped.</summary>
    public void LoadSceneAsync(string sceneName) => StartRoutine(LoadRoutine(sceneName));

    // A routine ends with its object's activity, so the flag and the overlay must not outlive it.
    protected override void OnDisable()
    {
        if (_isLoading) Finish();
    }

    private IEnumerator LoadRoutine(string sceneName)
    {
        if (_isLoading) yield break;
        _isLoading = true;

        var overlay = LoadingScreen.Current;
        if (IsAlive(overlay)) overlay!.Show();

        var time = World.Time;
        double start = time.UnscaledTimeAsDouble;
        var load = World.Scenes.LoadSceneAsync(sceneName);
        if (load is null)
        {
            // The engine has logged the unknown name; later loads must still be possible.
            Finish();
            yield break;
        }
        load.AllowActivation = false;

        while (load.Progress < 0.9f) yield return null;

        double elapsed = time.UnscaledTimeAsDouble - start;
        if (minLoadingDuration > elapsed) yield return Wait.Realtime((float)(minLoadingDuration - elapsed));

        load.AllowActivation = true;
        while (!load.IsDone) yield return null;
        Finish();
    }

    private void Finish()
    {
        var overlay = LoadingScreen.Current;
        if (IsAlive(overlay)) overlay!.Hide();
        _isLoading = false;
    }
}
