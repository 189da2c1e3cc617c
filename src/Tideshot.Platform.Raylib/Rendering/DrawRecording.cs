/*
 * Holds recorded frames in memory and defines their binary file layout. Write and TryRead are
 * mirror images: the order of their calls is the format, so a field added to one must be added at
 * the same place in the other. Textures are stored before frames, and a frame's vertices before
 * its commands, because ReadFrame checks each triangle run against both counts as it reads.
 * Commands refer to textures by index and to vertices by a range within their own frame.
 */
using System.Text;

namespace Tideshot.Platform.Raylib.Rendering;

/// <summary>
/// A sequence of frames' draw lists saved to a file, with the pixels of every texture they draw, so
/// the same frames can be drawn again in another process: the game's own renderer in the executable's
/// replay mode, and the bench's bare replayer, which compiles this file alone and knows no other type
/// of the game. Colours are RGBA bytes, positions window pixels with y up, as in the draw list.
/// </summary>
internal sealed class DrawRecording
{
    /// <summary>
    /// First string in the file; TryRead refuses a file that starts with another. A layout change
    /// needs a new value here, or older files would pass this check and be misread.
    /// </summary>
    private const string MAGIC = "TSDRAWS1";

    /// <summary>
    /// These values are written to the file as each command's Kind, so renumbering them changes the
    /// meaning of existing recordings.
    /// </summary>
    public const byte TRIANGLES = 0;
    public const byte TEXT = 1;

    /// <summary>Index of the draw list's shared white texture.</summary>
    public const int WHITE = -1;

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The font file the text was meant for, if any was found where it was recorded.</summary>
    public string FontPath { get; set; } = "";

    public List<TexturePixels> Textures { get; } = new();

    public List<Frame> Frames { get; } = new();

    public sealed class TexturePixels
    {
        public string Name = "";
        public int Width;
        public int Height;

        /// <summary>RGBA8, rows top to bottom.</summary>
        public byte[] Pixels = [];
    }

    public sealed class Frame
    {
        public uint ClearColor;
        public Command[] Commands = [];
        public Vertex[] Vertices = [];
    }

    public struct Vertex
    {
        public float X, Y, U, V;
        public uint Color;
    }

    /// <summary>
    /// Kind decides which group of fields counts. The clip fields and Opaque are stored for both
    /// kinds; after a read, the other group holds defaults, so Text is null on a triangle run.
    /// </summary>
    public struct Command
    {
        public byte Kind;
        public bool HasClip;
        public bool Opaque;
        public float ClipX, ClipY, ClipWidth, ClipHeight;

        // Triangles.
        public int Texture;
        public int VertexStart, VertexCount;

        // Text.
        public string Text;
        public float BoxX, BoxY, BoxWidth, BoxHeight;
        public float FontSize;
        public uint Color;

        /// <summary>Row * 3 + column of the box's nine anchor points (top-left first).</summary>
        public byte Align;
        public bool Wrap;
        public float FillAmount;
        public uint FillColor;
    }

    /// <summary>
    /// The cast to byte drops everything above the wanted channel: for 0xFF8000FF, G shifts to
    /// 0xFF80 and keeps 0x80, which is 128.
    /// </summary>
    public static byte R(uint c) => (byte)(c >> 24);

    public static byte G(uint c) => (byte)(c >> 16);

    public static byte B(uint c) => (byte)(c >> 8);

    public static byte A(uint c) => (byte)c;

    /// <summary>
    /// Red goes in the highest byte and alpha in the lowest, so (255, 128, 0, 255) becomes
    /// 0xFF8000FF. The four accessors above rely on this order.
    /// </summary>
    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r << 24 | g << 16 | b << 8 | a);

    /// <summary>
    /// Replaces an existing file at the path. Failures reach the caller as exceptions, unlike in
    /// TryRead, which reports them as text.
    /// </summary>
    public void Write(string path)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write(MAGIC);
        w.Write(Width);
        w.Write(Height);
        w.Write(FontPath);
        w.Write(Textures.Count);
        foreach (var t in Textures)
        {
            w.Write(t.Name);
            w.Write(t.Width);
            w.Write(t.Height);
            w.Write(t.Pixels.Length);
            w.Write(t.Pixels);
        }
        w.Write(Frames.Count);
        foreach (var f in Frames)
        {
            w.Write(f.ClearColor);
            w.Write(f.Vertices.Length);
            foreach (var v in f.Vertices)
            {
                w.Write(v.X);
                w.Write(v.Y);
                w.Write(v.U);
                w.Write(v.V);
                w.Write(v.Color);
            }
            w.Write(f.Commands.Length);
            foreach (var c in f.Commands) WriteCommand(w, c);
        }
    }

    /// <summary>
    /// The shared fields come first, then only those of the command's kind, so the reader must know
    /// Kind before it can tell what follows.
    /// </summary>
    private static void WriteCommand(BinaryWriter w, in Command c)
    {
        w.Write(c.Kind);
        w.Write(c.HasClip);
        w.Write(c.Opaque);
        w.Write(c.ClipX);
        w.Write(c.ClipY);
        w.Write(c.ClipWidth);
        w.Write(c.ClipHeight);
        if (c.Kind == TRIANGLES)
        {
            w.Write(c.Texture);
            w.Write(c.VertexStart);
            w.Write(c.VertexCount);
            return;
        }
        // A Command left at its defaults has a null Text, which BinaryWriter would reject.
        w.Write(c.Text ?? "");
        w.Write(c.BoxX);
        w.Write(c.BoxY);
        w.Write(c.BoxWidth);
        w.Write(c.BoxHeight);
        w.Write(c.FontSize);
        w.Write(c.Color);
        w.Write(c.Align);
        w.Write(c.Wrap);
        w.Write(c.FillAmount);
        w.Write(c.FillColor);
    }

    /// <summary>Reads a recording; false with a reason when the file is missing, foreign or cut short.</summary>
    public static bool TryRead(string path, out DrawRecording recording, out string error)
    {
        // Filled in as reading proceeds, so after a failure it may hold only part of the file;
        // callers must go by the return value.
        recording = new DrawRecording();
        error = "";
        // A file that ends early raises EndOfStreamException, which is an IOException, so it ends
        // up in the catch below along with a missing file and the InvalidDataException thrown by
        // the checks.
        try
        {
            using var stream = File.OpenRead(path);
            using var r = new BinaryReader(stream, Encoding.UTF8);
            if (r.ReadString() != MAGIC)
            {
                error = path + " is not a draw recording";
                return false;
            }
            recording.Width = r.ReadInt32();
            recording.Height = r.ReadInt32();
            recording.FontPath = r.ReadString();
            int textures = Count(r);
            for (int i = 0; i < textures; i++)
            {
                // Initialisers run in the order written, which here has to be the file's order:
                // name, width, height. Swapping them would swap the values read.
                var t = new TexturePixels { Name = r.ReadString(), Width = r.ReadInt32(), Height = r.ReadInt32() };
                // ReadBytes returns a shorter array at the end of the file instead of throwing, so
                // the size check below also catches pixels cut short. A 2x2 texture must have
                // exactly 16 bytes.
                t.Pixels = r.ReadBytes(Count(r));
                if (t.Width <= 0 || t.Height <= 0 || t.Pixels.Length != t.Width * t.Height * 4)
                    throw new InvalidDataException("texture " + i + " has " + t.Pixels.Length + " bytes for " + t.Width + "x" + t.Height);
                recording.Textures.Add(t);
            }
            int frames = Count(r);
            for (int i = 0; i < frames; i++) recording.Frames.Add(ReadFrame(r, textures));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = path + ": " + e.Message;
            return false;
        }
    }

    private static Frame ReadFrame(BinaryReader r, int textures)
    {
        var f = new Frame { ClearColor = r.ReadUInt32() };
        // Read before the commands, because the range check on each triangle run needs this
        // length.
        f.Vertices = new Vertex[Count(r)];
        for (int v = 0; v < f.Vertices.Length; v++)
            f.Vertices[v] = new Vertex { X = r.ReadSingle(), Y = r.ReadSingle(), U = r.ReadSingle(), V = r.ReadSingle(), Color = r.ReadUInt32() };
        f.Commands = new Command[Count(r)];
        for (int i = 0; i < f.Commands.Length; i++)
        {
            ref var c = ref f.Commands[i];
            c.Kind = r.ReadByte();
            c.HasClip = r.ReadBoolean();
            c.Opaque = r.ReadBoolean();
            c.ClipX = r.ReadSingle();
            c.ClipY = r.ReadSingle();
            c.ClipWidth = r.ReadSingle();
            c.ClipHeight = r.ReadSingle();
            if (c.Kind == TRIANGLES)
            {
                c.Texture = r.ReadInt32();
                c.VertexStart = r.ReadInt32();
                c.VertexCount = r.ReadInt32();
                // WHITE, at -1, is the lowest index allowed. A run may end exactly at the last
                // vertex: start 6 with count 3 fits a frame of 9 vertices but not one of 8.
                if (c.Texture < WHITE || c.Texture >= textures || c.VertexStart < 0 || c.VertexCount < 0
                    || c.VertexStart + c.VertexCount > f.Vertices.Length)
                    throw new InvalidDataException("a triangle run points outside its frame");
                continue;
            }
            // Triangle runs have already moved on to the next command, so only text is valid here.
            // With an unknown kind the length of the remaining fields cannot be known, so reading
            // stops.
            if (c.Kind != TEXT) throw new InvalidDataException("unknown command kind " + c.Kind);
            c.Text = r.ReadString();
            c.BoxX = r.ReadSingle();
            c.BoxY = r.ReadSingle();
            c.BoxWidth = r.ReadSingle();
            c.BoxHeight = r.ReadSingle();
            c.FontSize = r.ReadSingle();
            c.Color = r.ReadUInt32();
            c.Align = r.ReadByte();
            c.Wrap = r.ReadBoolean();
            c.FillAmount = r.ReadSingle();
            c.FillColor = r.ReadUInt32();
        }
        return f;
    }

    /// <summary>
    /// Reads a length or item count. A negative one becomes InvalidDataException, which TryRead
    /// turns into an error message; an array creation with it would throw a type TryRead does not
    /// catch, and a loop would silently read nothing. Zero is valid and gives an empty list.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        if (n < 0) throw new InvalidDataException("a negative count");
        return n;
    }
}
