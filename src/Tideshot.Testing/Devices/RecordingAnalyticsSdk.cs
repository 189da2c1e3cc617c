using Tideshot.Platform;
using Tideshot.Platform.Devices;

namespace Tideshot.Testing.Devices;

/// <summary>An analytics SDK whose check result the test chooses; counts checks and completions.</summary>
public sealed class RecordingAnalyticsSdk : IAnalyticsSdk
{
    private readonly MainThreadQueue _mainThread;

    public RecordingAnalyticsSdk(MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
    }

    public string Name => LocalAnalyticsSdk.SDK_NAME;

    /// <summary>What the next checks report when they complete.</summary>
    public DependencyStatus Result { get; set; } = DependencyStatus.Available;

    public AnalyticsApp? DefaultApp { get; private set; }

    public int CheckCalls { get; private set; }

    public int CheckCompletions { get; private set; }

    public void CheckAndFixDependencies(Action<DependencyStatus> onCompleted)
    {
        CheckCalls++;
        _mainThread.Post(() =>
        {
            // Read when the check completes, so a test can change its mind while one is pending.
            var status = Result;
            if (status == DependencyStatus.Available) DefaultApp ??= new AnalyticsApp(Name);
            CheckCompletions++;
            onCompleted?.Invoke(status);
        });
    }
}
