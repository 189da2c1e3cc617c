using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Devices;

/// <summary>
/// Runs the analytics SDK's dependency check once and records whether the SDK is ready. One per
/// world: a copy made by loading the first scene again destroys its own object.
/// </summary>
public sealed class AnalyticsSdkSetter : Component
{
    public static AnalyticsApp? App => Singletons.Of<Readiness>()?.App;

    public static bool IsReady => Singletons.Of<Readiness>()?.IsReady ?? false;

    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        DontDestroyOnLoad(GameObject);
        var readiness = World.Singletons.Get<Readiness>();
        if (readiness is null) World.Singletons.Replace(readiness = new Readiness());
        if (readiness.IsReady) return;
        var sdk = World.AnalyticsSdk;
        sdk.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                readiness.App = sdk.DefaultApp;
                readiness.IsReady = true;
                Log.Info(sdk.Name + " ready");
            }
            else
            {
                Log.Error("Could not resolve " + sdk.Name + " dependencies: " + status);
            }
        });
    }

    // The check's outcome belongs to the world, not to one setter: a later setter finds it done.
    private sealed class Readiness
    {
        public AnalyticsApp? App;
        public bool IsReady;
    }
}
