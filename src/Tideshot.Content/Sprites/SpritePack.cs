using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Tideshot.Platform.Logging;

namespace Tideshot.Content.Sprites;

/// <summary>
/// Sprites painted once, when the game is published, and kept in one file beside the executable: a
/// published game reads its pictures from here instead of loading the painting library and painting
/// them as each scene opens (the title's peak memory is mostly that). The file is trusted only by the
/// build that painted it (<c>stamp</c>), so pictures changed in code are never shown stale; a picture
/// the pack lacks, or holds at another size, is painted as before.
/// </summary>
/// <remarks>
/// Layout: the magic, the header's length (a little-endian int), the header, then the pixels. The
/// header, as <see cref="BinaryWriter"/> writes it: the stamp, the entry count, then per entry its name,
/// width, height, and the offset (from the end of the header) and length of its pixels (straight-alpha
/// RGBA8, rows top to bottom, as <see cref="SpriteLibrary"/> paints them), each deflated on its own:
/// painted art is mostly flat colour and clear space, a fifteenth of its size.
/// </remarks>
public sealed class SpritePack : IDisposable
{
    /// <summary>The pack's file name, in the executable's folder.</summary>
    public const string FILE_NAME = "sprites.pack";

    private const int MAX_SIDE = 8192;
    private const int MAX_HEADER_BYTES = 1 << 20;

    private static ReadOnlySpan<byte> Magic => "TSPRITE1"u8;

    private readonly SafeFileHandle _file;
    private readonly Dictionary<string, Entry> _entries;
    private readonly string _path;
    private int _warned;

    private SpritePack(SafeFileHandle file, Dictionary<string, Entry> entries, string path)
    {
        _file = file;
        _entries = entries;
        _path = path;
    }

    public int Count => _entries.Count;

    /// <summary>
    /// Paints every sprite of <paramref name="names"/> that has a recipe and writes them to
    /// <paramref name="path"/> (through a temporary file, so a reader never meets half a pack).
    /// Returns how many were written.
    /// </summary>
    public static int Write(string path, string stamp, IEnumerable<string> names)
    {
        var entries = new List<PackEntry>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name) || !seen.Add(name) || !SpriteRecipes.TryResolve(name, out var recipe)) continue;
            entries.Add(new PackEntry(name, recipe.Width, recipe.Height, () => SpriteLibrary.Render(recipe)));
        }
        Write(path, stamp, entries);
        return entries.Count;
    }

    /// <summary>One picture to write: its name, size and a maker of its pixels, called once.</summary>
    internal readonly record struct PackEntry(string Name, int Width, int Height, Func<byte[]> Pixels);

    internal static void Write(string path, string stamp, IReadOnlyList<PackEntry> entries)
    {
        var packed = new List<byte[]>(entries.Count);
        foreach (var entry in entries) packed.Add(Deflate(entry.Pixels()));

        var header = new MemoryStream();
        using (var fields = new BinaryWriter(header, Encoding.UTF8, leaveOpen: true))
        {
            fields.Write(stamp);
            fields.Write(entries.Count);
            long offset = 0;
            for (int i = 0; i < entries.Count; i++)
            {
                fields.Write(entries[i].Name);
                fields.Write(entries[i].Width);
                fields.Write(entries[i].Height);
                fields.Write(offset);
                fields.Write(packed[i].Length);
                offset += packed[i].Length;
            }
        }

        var temporary = path + ".writing";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var file = new BinaryWriter(stream))
        {
            file.Write(Magic);
            file.Write((int)header.Length);
            header.WriteTo(stream);
            foreach (var bytes in packed) stream.Write(bytes);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// The pack at <paramref name="path"/> when it was written by the build named <paramref name="stamp"/>;
    /// null (painting everything, as without a pack) when there is none, when another build wrote it,
    /// or when it cannot be read, which is logged.
    /// </summary>
    public static SpritePack? Open(string path, string stamp)
    {
        if (!File.Exists(path)) return null;
        SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = RandomAccess.GetLength(file);
            Span<byte> opening = stackalloc byte[Magic.Length + sizeof(int)];
            if (length < opening.Length || RandomAccess.Read(file, opening, 0) < opening.Length || !opening[..Magic.Length].SequenceEqual(Magic))
                return Fail(file, path, "not a sprite pack");
            int headerLength = BinaryPrimitives.ReadInt32LittleEndian(opening[Magic.Length..]);
            long dataStart = opening.Length + (long)headerLength;
            if (headerLength <= 0 || headerLength > MAX_HEADER_BYTES || dataStart > length)
                return Fail(file, path, "the header ends early");
            var header = new byte[headerLength];
            if (RandomAccess.Read(file, header, opening.Length) < headerLength) return Fail(file, path, "the header ends early");

            using var fields = new BinaryReader(new MemoryStream(header, writable: false), Encoding.UTF8);
            if (fields.ReadString() != stamp)
            {
                file.Dispose();
                Log.Info("SpritePack: " + path + " was painted by another build; sprites are painted as they are needed.");
                return null;
            }
            int count = fields.ReadInt32();
            if (count < 0) return Fail(file, path, "entry count " + count + " out of range");
            var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                var name = fields.ReadString();
                int width = fields.ReadInt32(), height = fields.ReadInt32();
                long offset = dataStart + fields.ReadInt64();
                int packed = fields.ReadInt32();
                if (width <= 0 || height <= 0 || width > MAX_SIDE || height > MAX_SIDE
                    || packed <= 0 || offset < dataStart || offset > length - packed)
                    return Fail(file, path, "entry '" + name + "' lies outside the file");
                entries[name] = new Entry(width, height, offset, packed);
            }
            return new SpritePack(file, entries, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return Fail(file, path, e.Message);
        }
    }

    /// <summary>
    /// The painted pixels of <paramref name="name"/>, when the pack holds it at this size; null otherwise
    /// (the caller paints it). Safe from any thread.
    /// </summary>
    public byte[]? TryRead(string name, int width, int height)
    {
        if (!_entries.TryGetValue(name, out var e)) return null;
        if (e.Width != width || e.Height != height)
        {
            Warn("'" + name + "' is " + e.Width + "x" + e.Height + " in the pack but " + width + "x" + height + " in the game");
            return null;
        }
        var packed = ArrayPool<byte>.Shared.Rent(e.Packed);
        try
        {
            int read = 0;
            while (read < e.Packed)
            {
                int n = RandomAccess.Read(_file, packed.AsSpan(read, e.Packed - read), e.Offset + read);
                if (n <= 0) break;
                read += n;
            }
            if (read < e.Packed)
            {
                Warn("'" + name + "' is cut short");
                return null;
            }
            var pixels = new byte[width * height * 4];
            using var inflate = new DeflateStream(new MemoryStream(packed, 0, e.Packed, writable: false), CompressionMode.Decompress);
            int made = inflate.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false);
            if (made == pixels.Length && inflate.ReadByte() < 0) return pixels;
            Warn("'" + name + "' does not hold " + width + "x" + height + " pixels");
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or ObjectDisposedException)
        {
            Warn("'" + name + "' could not be read: " + ex.Message);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(packed);
        }
        return null;
    }

    public void Dispose() => _file.Dispose();

    private void Warn(string what)
    {
        // One line is enough to say the pack is off; every sprite it fails still paints.
        if (Interlocked.Exchange(ref _warned, 1) == 0) Log.Warning("SpritePack: " + _path + ": " + what + "; such sprites are painted instead.");
    }

    private static SpritePack? Fail(SafeFileHandle? file, string path, string why)
    {
        file?.Dispose();
        Log.Warning("SpritePack: " + path + " cannot be read (" + why + "); sprites are painted as they are needed.");
        return null;
    }

    private static byte[] Deflate(byte[] pixels)
    {
        var to = new MemoryStream();
        using (var deflate = new DeflateStream(to, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(pixels);
        return to.ToArray();
    }

    private readonly record struct Entry(int Width, int Height, long Offset, int Packed);
}
