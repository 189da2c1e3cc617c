using Tideshot.Content;
using Tideshot.Content.Sprites;
using Tideshot.Platform.Rendering;

namespace Tideshot.Testing.Look;

/// <summary>
/// The pixels of the game's painted sprites for a run that keeps the art headless (sizes only, which
/// also spares the synthesis of every sound): a texture drawn without pixels is painted in place, once,
/// only when a software frame first needs it.
/// </summary>
public static class PaintedArt
{
    public static byte[]? PixelsOf(Texture texture)
    {
        if (texture.Pixels is { } ready) return ready;
        if (!SpriteLibrary.Exists(texture.Name)) return null;
        bool headless = ContentMode.Headless;
        ContentMode.Headless = false;
        try
        {
            // Asking again with painting on paints the cached sprite's own texture.
            SpriteLibrary.Get(texture.Name);
        }
        finally
        {
            ContentMode.Headless = headless;
        }
        return texture.Pixels;
    }
}
