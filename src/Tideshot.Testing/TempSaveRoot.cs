namespace Tideshot.Testing;

/// <summary>A fresh folder under the system temp directory for one test's save files, removed on dispose.</summary>
public sealed class TempSaveRoot : IDisposable
{
    public TempSaveRoot()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tideshot-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
