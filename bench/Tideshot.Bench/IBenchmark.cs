namespace Tideshot.Bench;

internal interface IBenchmark
{
    string Name { get; }

    /// <summary>Prints its figures as "name: value unit" lines.</summary>
    void Run();
}
