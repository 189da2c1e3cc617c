using Tideshot.Platform.Devices;

namespace Tideshot.Platform;

public sealed partial class World
{
    private IUtcClock? _clock;
    private IVibratorBridge? _vibrator;
    private ISocialSdk? _socialSdk;
    private IAnalyticsSdk? _analyticsSdk;

    /// <summary>Wall-clock UTC time (chest timers); tests swap in a clock they move by hand.</summary>
    public IUtcClock Clock
    {
        get => _clock ??= new SystemUtcClock();
        set => _clock = value;
    }

    /// <summary>The device's vibrator; the desktop has none.</summary>
    public IVibratorBridge Vibrator
    {
        get => _vibrator ??= new DesktopVibratorBridge();
        set => _vibrator = value;
    }

    public ISocialSdk SocialSdk
    {
        get => _socialSdk ??= new LocalSocialSdk(MainThread);
        set => _socialSdk = value;
    }

    public IAnalyticsSdk AnalyticsSdk
    {
        get => _analyticsSdk ??= new LocalAnalyticsSdk(MainThread);
        set => _analyticsSdk = value;
    }
}
