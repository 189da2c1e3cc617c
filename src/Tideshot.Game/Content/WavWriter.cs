/*
 * Writes a 44-byte header, then the samples in array order, replacing any existing file.
 */
using System.Text;

namespace Tideshot.Game.Content;

/// <summary>Writes a clip as 16-bit PCM WAV, for listening to the synthesiser's output outside the game.</summary>
internal static class WavWriter
{
    public static void Write(string path, float[] samples, int sampleRate = Synth.RATE, int channels = 1)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int bytes = samples.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts what follows this field: 36 header bytes plus the sample data.
        w.Write(36 + bytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        // Bytes per second: 48000 mono gives 96000.
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(bytes);
        // Clamping first keeps loud samples from overflowing the cast; 1 becomes 32767 and -1
        // becomes -32767.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }
}
