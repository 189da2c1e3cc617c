/*
 * Boots a headless host with recording SDK doubles and checks how the two setter components start
 * their SDKs. The constructor installs the doubles and registers the scenes before a test calls
 * Boot, since scene "First" creates both setters as it is built. Boot is followed by Step, because
 * completion and readiness show up only after that frame. xUnit builds a new instance per test, so
 * call counts start at zero, and Dispose tears the host down.
 */
using Tideshot.Game.Foundation.Devices;
using Tideshot.Platform;
using Tideshot.Platform.Devices;
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Foundation;

public sealed class SdkStartupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingSocialSdk _social;
    private readonly RecordingAnalyticsSdk _analytics;

    public SdkStartupTests()
    {
        // The same double goes to the world and to the field, so the counts read later are those
        // of the SDK the setters call.
        _host.World.SocialSdk = _social = new RecordingSocialSdk(_host.World.MainThread);
        _host.World.AnalyticsSdk = _analytics = new RecordingAnalyticsSdk(_host.World.MainThread);
        _host.World.Scenes.Register("First", _ =>
        {
            new GameObject("Social").AddComponent<SocialSdkSetter>();
            new GameObject("Analytics").AddComponent<AnalyticsSdkSetter>();
        });
        _host.World.Scenes.Register("Empty", _ => { });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Social_SDK_is_initialised_then_activated_at_start_and_on_every_resume()
    {
        _host.Boot("First");
        // Boot alone has requested initialization; activation waits for its completion, which the
        // next step delivers.
        Assert.Equal((1, 0), (_social.InitializeCalls, _social.ActivateAppCalls));
        _host.Step();
        Assert.Equal((1, 1, 0), (_social.InitializeCompletions, _social.ActivateAppCalls, _social.ActivationsBeforeInitialized));

        _host.World.SetApplicationPaused(true);
        Assert.Equal(1, _social.ActivateAppCalls);
        _host.World.SetApplicationPaused(false);
        Assert.Equal((1, 2), (_social.InitializeCalls, _social.ActivateAppCalls));

        // "Empty" creates no setter, so one found after this load must have outlived its own
        // scene.
        _host.LoadScene("Empty");
        Assert.NotNull(EngineObject.FindObjectOfType<SocialSdkSetter>());
    }

    [Fact]
    public void Analytics_becomes_ready_on_the_main_thread_and_is_checked_once()
    {
        _host.Boot("First");
        Assert.False(AnalyticsSdkSetter.IsReady);
        _host.Step();

        Assert.True(AnalyticsSdkSetter.IsReady);
        Assert.Same(_analytics.DefaultApp, AnalyticsSdkSetter.App);
        Assert.True(_host.Logs.Contains(LogLevel.Info, "Analytics ready"));

        // Reloading "First" creates a second analytics setter, yet the count of checks stays at 1.
        _host.LoadScene("First");
        _host.Step();
        Assert.Equal(1, _analytics.CheckCalls);
    }

    [Fact]
    public void Loading_the_first_scene_again_keeps_one_pair_of_setters()
    {
        _host.Boot("First");
        _host.Step();
        for (int i = 0; i < 3; i++) _host.LoadScene("First");
        _host.Step();

        Assert.Single(EngineObject.FindObjectsOfType<SocialSdkSetter>(true));
        Assert.Single(EngineObject.FindObjectsOfType<AnalyticsSdkSetter>(true));
        Assert.Equal((1, 1), (_social.InitializeCalls, _social.ActivateAppCalls));

        // The kept pair still answers the app's return.
        _host.World.SetApplicationPaused(true);
        _host.World.SetApplicationPaused(false);
        Assert.Equal(2, _social.ActivateAppCalls);
    }

    [Fact]
    public void A_failed_dependency_check_is_logged_and_leaves_the_SDK_not_ready()
    {
        // The result must be set before Boot, which starts the check.
        _analytics.Result = DependencyStatus.Missing;
        _host.Boot("First");
        _host.Step();

        Assert.False(AnalyticsSdkSetter.IsReady);
        Assert.Null(AnalyticsSdkSetter.App);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "Could not resolve Analytics dependencies: Missing"));
    }
}
