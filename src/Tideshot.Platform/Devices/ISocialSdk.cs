namespace Tideshot.Platform.Devices;

/// <summary>The social SDK as the game starts it: initialise once, then report each app activation.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts initialising; the completion runs on the main thread once it is done.</summary>
    void Initialize(Action? onInitialized);

    /// <summary>Reports that the app came to the foreground.</summary>
    void ActivateApp();
}
