namespace Tideshot.Platform.Devices;

/// <summary>The analytics SDK's default app object, handed out once its dependencies are available.</summary>
public sealed class AnalyticsApp
{
    public AnalyticsApp(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
