using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Devices;

/// <summary>
/// Starts the social SDK and reports app activation at start and whenever the app returns. One per
/// world: a copy made by loading the first scene again destroys its own object.
/// </summary>
public sealed class SocialSdkSetter : Component
{
    protected override void OnCreate()
    {
        if (!World.Singletons.Claim(this)) return;
        Activate();
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Activate();
    }

    private void Activate()
    {
        var sdk = World.SocialSdk;
        if (sdk.IsInitialized) sdk.ActivateApp();
        else sdk.Initialize(sdk.ActivateApp);
    }
}
