namespace Tideshot.Platform.Devices;

/// <summary>Outcome of the analytics SDK's dependency check; only <see cref="Available"/> means ready.</summary>
public enum DependencyStatus
{
    Available = 0,
    Missing = 1,
    Disabled = 2,
    UpdateRequired = 3,
    Other = 4,
}
