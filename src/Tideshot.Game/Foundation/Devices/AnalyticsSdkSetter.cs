using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Devices;

/// <summary>
/// Runs the analytics SDK's dependency check once and records whether the SDK is ready. One per
/// process: a copy made by loading the first scene again destroys its own object.
/// </summary>
public sealed class AnalyticsSdkSetter : Component
{
    private static AnalyticsSdkSetter? _instance;

    static AnalyticsSdkSetter()
    {
        StaticState.Register(static () =>
        {
            _instance = null;
            App = null;
            IsReady = false;
        });
    }

    public static AnalyticsApp? App { get; private set; }

    public static bool IsReady { get; private set; }

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(_instance, this)) return;
        _instance = this;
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
