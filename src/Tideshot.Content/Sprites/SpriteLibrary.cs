using System.Runtime.InteropServices;
using SkiaSharp;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;

namespace Tideshot.Content.Sprites;

/// <summary>
/// The game's pictures, painted in code and cached. Asking for a sprite returns at once and paints
/// nothing: a sprite is painted when its pixels are first read (the host's upload when it is first
/// drawn, which starts the painting of everything else new in that frame on the worker threads), or
/// ahead of time on a worker for the few a coming frame is known to need (<see cref="Prepare"/>). So a
/// scene paints only what it shows, and a popup's art waits until the popup opens. The host drops the
/// painted bytes once it holds the picture itself; a later read paints them again. A published game
/// reads its pictures from the pack painted when it was published (<see cref="UsePack"/>) and paints
/// only what that lacks. In
/// <see cref="ContentMode.Headless"/> runs textures carry only their size; a sprite first asked for
/// headless is painted on demand later if the switch is turned off.
/// </summary>
public static class SpriteLibrary
{
    private const int PLACEHOLDER_SIZE = 64;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    private static readonly HashSet<string> SizeOnly = new(StringComparer.Ordinal);
    private static Sprite? _placeholder;
    private static SpritePack? _pack;

    static SpriteLibrary()
    {
        StaticState.Register(Reset);
    }

    /// <summary>The fixed names (families such as "gun_&lt;id&gt;" are open and not listed).</summary>
    public static IReadOnlyList<string> KnownNames => SpriteRecipes.FixedNames;

    /// <summary>What unknown names get: a loud magenta checker so a typo shows on screen.</summary>
    public static Sprite Placeholder
    {
        get
        {
            lock (Gate) return GetPlaceholderLocked();
        }
    }

    public static bool Exists(string name) => !string.IsNullOrEmpty(name) && SpriteRecipes.TryResolve(name, out _);

    public static Sprite Get(string name)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var cached))
            {
                if (!ContentMode.Headless && SizeOnly.Remove(name) && SpriteRecipes.TryResolve(name, out var late))
                    cached.Texture.SetPixels(() => Make(name, late));
                return cached;
            }

            if (string.IsNullOrEmpty(name) || !SpriteRecipes.TryResolve(name, out var recipe))
            {
                var key = name ?? "";
                if (Warned.Add(key)) Log.Warning("SpriteLibrary : unknown sprite \"" + key + "\".");
                return GetPlaceholderLocked();
            }

            Texture texture;
            if (ContentMode.Headless)
            {
                texture = new Texture(name, recipe.Width, recipe.Height);
                SizeOnly.Add(name);
            }
            else
            {
                texture = new Texture(name, recipe.Width, recipe.Height, () => Make(name, recipe));
            }
            var sprite = new Sprite(name, texture, null, recipe.Pivot, recipe.PixelsPerUnit, recipe.Border);
            Cache[name] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// Reads sprites from <paramref name="pack"/> (painted when the game was published) instead of
    /// painting them; those it lacks are still painted. Null goes back to painting everything.
    /// </summary>
    public static void UsePack(SpritePack? pack) => Volatile.Write(ref _pack, pack);

    /// <summary>Asks for each of the sprites and starts their painting on the workers now.</summary>
    public static void Prepare(IReadOnlyList<string> names)
    {
        for (int i = 0; i < names.Count; i++) Get(names[i]).Texture.MakeAhead();
    }

    /// <summary>Paints every fixed sprite now, for tools that want the whole set at once.</summary>
    public static void Warm()
    {
        foreach (var name in KnownNames) _ = Get(name).Texture.Pixels;
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Cache.Clear();
            Warned.Clear();
            SizeOnly.Clear();
        }
        _pack = null;
    }

    private static byte[] Make(string name, SpriteRecipe recipe) =>
        Volatile.Read(ref _pack)?.TryRead(name, recipe.Width, recipe.Height) ?? Render(recipe);

    /// <summary>Paints a recipe into straight-alpha RGBA8 bytes, rows top to bottom.</summary>
    internal static byte[] Render(SpriteRecipe recipe)
    {
        int w = recipe.Width, h = recipe.Height;
        var bytes = new byte[w * h * 4];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            // The canvas paints straight into the array that is handed on, so a picture is never held
            // twice while it is made (many are made side by side when a scene opens).
            var at = handle.AddrOfPinnedObject();
            var premul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(premul, at, w * 4)) throw new InvalidOperationException("cannot paint a " + w + "x" + h + " picture");
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                recipe.Paint(canvas, w, h);
                canvas.Flush();
            }
            // Hosts blend with straight alpha, so the premultiplied canvas is unmultiplied, pixel by pixel in place.
            var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(straight, at, w * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }

        return bytes;
    }

    private static Sprite GetPlaceholderLocked()
    {
        if (_placeholder is not null && (ContentMode.Headless || _placeholder.Texture.Pixels is not null)) return _placeholder;
        var pixels = !ContentMode.Headless ? PlaceholderPixels() : null;
        if (_placeholder is null)
            _placeholder = new Sprite("placeholder", new Texture("placeholder", PLACEHOLDER_SIZE, PLACEHOLDER_SIZE, pixels));
        else
            _placeholder.Texture.SetPixels(pixels);
        return _placeholder;
    }

    private static byte[] PlaceholderPixels()
    {
        var bytes = new byte[PLACEHOLDER_SIZE * PLACEHOLDER_SIZE * 4];
        for (int y = 0; y < PLACEHOLDER_SIZE; y++)
        {
            for (int x = 0; x < PLACEHOLDER_SIZE; x++)
            {
                bool magenta = ((x / 8) + (y / 8)) % 2 == 0;
                int i = (y * PLACEHOLDER_SIZE + x) * 4;
                bytes[i] = magenta ? (byte)255 : (byte)20;
                bytes[i + 1] = 0;
                bytes[i + 2] = magenta ? (byte)255 : (byte)20;
                bytes[i + 3] = 255;
            }
        }

        return bytes;
    }
}
