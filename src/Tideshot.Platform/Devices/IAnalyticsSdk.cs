namespace Tideshot.Platform.Devices;

/// <summary>The analytics SDK as the game starts it: one asynchronous dependency check.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The SDK's name, as log lines about it show it.</summary>
    string Name { get; }

    /// <summary>The default app; null until a check has completed with <see cref="DependencyStatus.Available"/>.</summary>
    AnalyticsApp? DefaultApp { get; }

    /// <summary>Checks (and where it can, fixes) the SDK's dependencies; the continuation runs on the main thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> onCompleted);
}
