using Tideshot.Platform;
using Tideshot.Platform.Devices;

namespace Tideshot.Testing.Devices;

/// <summary>A social SDK that counts its calls; initialising completes on the next frame like the local one.</summary>
public sealed class RecordingSocialSdk : ISocialSdk
{
    private readonly MainThreadQueue _mainThread;

    public RecordingSocialSdk(MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
    }

    public bool IsInitialized { get; set; }

    public int InitializeCalls { get; private set; }

    /// <summary>Completions that have run.</summary>
    public int InitializeCompletions { get; private set; }

    public int ActivateAppCalls { get; private set; }

    /// <summary>Activations reported while the SDK was not yet initialised (a misuse of the SDK).</summary>
    public int ActivationsBeforeInitialized { get; private set; }

    public void Initialize(Action? onInitialized)
    {
        InitializeCalls++;
        _mainThread.Post(() =>
        {
            IsInitialized = true;
            InitializeCompletions++;
            onInitialized?.Invoke();
        });
    }

    public void ActivateApp()
    {
        ActivateAppCalls++;
        if (!IsInitialized) ActivationsBeforeInitialized++;
    }
}
