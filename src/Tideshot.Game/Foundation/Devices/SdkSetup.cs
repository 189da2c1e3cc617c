using Tideshot.Platform;

namespace Tideshot.Game.Foundation.Devices;

/// <summary>The social and analytics SDK start-up components, each on its own root object.</summary>
internal static class SdkSetup
{
    public static void Build()
    {
        new GameObject("SocialSdkSetter").AddComponent<SocialSdkSetter>();
        new GameObject("AnalyticsSdkSetter").AddComponent<AnalyticsSdkSetter>();
    }
}
