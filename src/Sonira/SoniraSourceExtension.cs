using Tideshot.Platform.Audio;

namespace Quorvex.Sonira;

/// <summary>Shortcuts from a catalog entry or a bare clip to a pooled source ready to play.</summary>
public static class SoniraSourceExtension
{
    public static SoniraSource GetSource() => SoniraPool.GetSource();

    public static SoniraSource AsSource(this SoniraData data) => GetSource().Apply(data);

    public static SoniraSource AsSource(this AudioClip clip) => GetSource().SetClip(clip);
}
