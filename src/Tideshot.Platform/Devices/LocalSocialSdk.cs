namespace Tideshot.Platform.Devices;

/// <summary>
/// The social SDK on a desktop: no account and no network. Initialising completes at the start of the
/// next frame through the main-thread queue, as the real one would complete later on the main thread.
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    private readonly MainThreadQueue _mainThread;

    public LocalSocialSdk(MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize(Action? onInitialized)
    {
        _mainThread.Post(() =>
        {
            IsInitialized = true;
            onInitialized?.Invoke();
        });
    }

    public void ActivateApp()
    {
    }
}
