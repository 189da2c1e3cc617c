using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tideshot.Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of the platform's textures, keyed by id: uploaded when first drawn, re-uploaded when the
/// texture's version moves on. Textures without pixels (and the shared white one) draw with rlgl's white.
/// Once uploaded, pixels that their texture can make again are dropped, so a picture is held once (here)
/// and not twice; copies a scene no longer draws can be let go (<see cref="Forget"/>), and are uploaded
/// again, from pixels made again, if they come back.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly HashSet<int> _warned = new();
    private readonly List<int> _forget = new();
    private long _droppedThisFrame;

    public int Count => _entries.Count;

    public int Uploads { get; private set; }

    /// <summary>Frames begun so far; the frame a copy was last drawn in is what <see cref="Forget"/> looks at.</summary>
    public int Frame { get; private set; }

    /// <summary>Call before a frame is drawn.</summary>
    public void BeginFrame() => Frame++;

    /// <summary>Unloads the copies of every texture not drawn since <paramref name="frame"/>; returns how many.</summary>
    public int Forget(int frame)
    {
        _forget.Clear();
        foreach (var pair in _entries)
            if (pair.Value.LastFrame < frame) _forget.Add(pair.Key);
        for (int i = 0; i < _forget.Count; i++)
        {
            if (_entries.Remove(_forget[i], out var e) && e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
        }
        return _forget.Count;
    }

    /// <summary>Full collections run for <see cref="EndFrame"/>.</summary>
    public int Releases { get; private set; }

    /// <summary>
    /// Call once a frame's commands are issued, before the frame is flushed. When the frame dropped at
    /// least <paramref name="releaseAtBytes"/> of painted bytes (a scene's first frame, which meets most
    /// of its pictures at once), the collector takes them back and returns the space now, a few
    /// milliseconds on that frame alone: left to itself it would hold them until its next full
    /// collection, and through the flush that follows, where the software renderer's own memory peaks
    /// (new shaders, the frame's binning), so they would sit on top of that peak. Frames that meet a
    /// picture or two never pay for a collection.
    /// </summary>
    public void EndFrame(long releaseAtBytes)
    {
        long dropped = _droppedThisFrame;
        _droppedThisFrame = 0;
        if (dropped < releaseAtBytes) return;
        Releases++;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public uint GetId(Texture texture)
    {
        uint white = Rlgl.GetTextureIdDefault();
        if (ReferenceEquals(texture, Texture.White)) return white;
        ref var drawn = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, texture.Id);
        if (!Unsafe.IsNullRef(ref drawn) && drawn.Version == texture.Version)
        {
            drawn.LastFrame = Frame;
            return drawn.Gpu.Id;
        }
        _entries.TryGetValue(texture.Id, out var e);
        var pixels = texture.Pixels;
        if (pixels is null) return white;
        if (pixels.Length < texture.Width * texture.Height * 4 || texture.Width <= 0 || texture.Height <= 0)
        {
            if (_warned.Add(texture.Id))
                Log.Warning("Texture '" + texture.Name + "': " + pixels.Length + " bytes for " + texture.Width + "x" + texture.Height + "; drawn white.");
            return white;
        }
        if (e.Gpu.Id != 0 && e.Gpu.Width == texture.Width && e.Gpu.Height == texture.Height)
        {
            fixed (byte* p = pixels) RL.UpdateTexture(e.Gpu, p);
        }
        else
        {
            if (e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
            e.Gpu = Upload(texture.Width, texture.Height, pixels);
        }
        e.Version = texture.Version;
        e.LastFrame = Frame;
        _entries[texture.Id] = e;
        Uploads++;
        if (texture.DropPixels()) _droppedThisFrame += pixels.Length;
        return e.Gpu.Id;
    }

    /// <summary>
    /// Starts making, on the worker threads, the pixels of every texture the commands draw that is not
    /// here yet, so a frame that meets many new pictures (a scene's first) paints them side by side
    /// instead of one after another as the draw reaches each.
    /// </summary>
    public void MakeAhead(ReadOnlySpan<DrawCommand> commands)
    {
        Texture? last = null;
        for (int i = 0; i < commands.Length; i++)
        {
            var texture = commands[i].Texture;
            if (texture is null || ReferenceEquals(texture, last)) continue;
            last = texture;
            if (texture.HasPixelsReady) continue;
            if (_entries.TryGetValue(texture.Id, out var e) && e.Version == texture.Version) continue;
            texture.MakeAhead();
        }
    }

    private static Texture2D Upload(int width, int height, byte[] pixels)
    {
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastFrame;
    }
}
