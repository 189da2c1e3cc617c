namespace Tideshot.Platform.Devices;

/// <summary>
/// The analytics SDK on a desktop: nothing to resolve and nothing sent anywhere. The check reports
/// Available at the start of the next frame through the main-thread queue.
/// </summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk
{
    public const string SDK_NAME = "Analytics";

    private readonly MainThreadQueue _mainThread;

    public LocalAnalyticsSdk(MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
    }

    public string Name => SDK_NAME;

    public AnalyticsApp? DefaultApp { get; private set; }

    public void CheckAndFixDependencies(Action<DependencyStatus> onCompleted)
    {
        _mainThread.Post(() =>
        {
            DefaultApp ??= new AnalyticsApp(SDK_NAME);
            onCompleted?.Invoke(DependencyStatus.Available);
        });
    }
}
