namespace Tideshot.Testing;

/// <summary>Watches every frame a <see cref="HeadlessHost"/> steps, for benchmarks that time frames a scripted player drives.</summary>
public interface IFrameProbe
{
    void BeforeFrame();

    void AfterFrame();
}
