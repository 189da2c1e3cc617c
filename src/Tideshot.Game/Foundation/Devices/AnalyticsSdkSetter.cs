using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Devices;

/// <summary>Runs the analytics SDK's dependency check once and records whether the SDK is ready.</summary>
public sealed class AnalyticsSdkSetter : Component
{
    static AnalyticsSdkSetter()
    {
        StaticState.Register(static () =>
        {
            App = null;
            IsReady = false;
        });
    }

    public static AnalyticsApp? App { get; private set; }

    public static bool IsReady { get; private set; }

    protected override void OnCreate()
    {
        DontDestroyOnLoad(GameObject);
        if (IsReady) return;
        var sdk = World.AnalyticsSdk;
        sdk.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                App = sdk.DefaultApp;
                IsReady = true;
                Log.Info(sdk.Name + " ready");
            }
            else
            {
                Log.Error("Could not resolve " + sdk.Name + " dependencies: " + status);
            }
        });
    }
}
