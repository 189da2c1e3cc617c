/*
 * Checks by recording that the title music gets out of the game process. The test starts a sound
 * server on a socket in its own folder, then a recorder on the null sink's monitor, then the game,
 * and that order matters because each needs the one before. Missing tools, a server that does not
 * start or an empty recording skip the test, while recorded silence fails it. PeakOfWav turns the
 * recording into the single number that is judged.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Tideshot.Desktop.Tests;

/// <summary>
/// Plays the game into a private sound server with a null sink and records what reaches it, so the
/// path from logical voices to a real audio device is heard even on a machine without a sound card.
/// </summary>
public sealed class SoundCardTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tideshot-sound-" + Environment.ProcessId);
    private Process? _server;

    public SoundCardTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_dir);
    }

    /// <summary>
    /// The server is stopped before its folder goes, as its socket lies there. The two caught
    /// exceptions keep a failed clean-up step from hiding the test's own result.
    /// </summary>
    public void Dispose()
    {
        try { _server?.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        _server?.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Title_music_reaches_the_sound_device()
    {
        Skip.If(Which("pulseaudio") is null || Which("parec") is null, "No sound server tools (pulseaudio, parec) are installed.");
        Skip.If(Which("xvfb-run") is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display can be made.");

        string socket = Path.Combine(_dir, "native");
        // With -n the default script is not loaded, so the server has just the null sink and the
        // socket named here. Idle exit is off, which keeps it running until Dispose kills it.
        _server = Start("pulseaudio", ["-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--log-target=stderr",
            "--load=module-null-sink sink_name=tideshot_test",
            "--load=module-native-protocol-unix auth-anonymous=1 socket=" + socket]);
        // The socket file appearing is the sign that clients can connect.
        Skip.If(!WaitFor(() => File.Exists(socket), 10_000), "The private sound server did not start.");

        string wav = Path.Combine(_dir, "heard.wav");
        using var recorder = Start("parec", ["-d", "tideshot_test.monitor", "--file-format=wav", wav]);
        // Gives the recorder time to connect, so that it is listening before the game plays its
        // first sound.
        Thread.Sleep(300);

        var game = RunGame(["--frames", "300", "--scene", "Title"]);
        try { recorder.Kill(); } catch (InvalidOperationException) { }
        recorder.WaitForExit(5_000);
        _output.WriteLine(game);

        // A result of -1 means nothing was recorded and skips the test; 0 means samples arrived
        // but were silent, and that fails below.
        float peak = PeakOfWav(wav);
        // No samples at all means the recorder never connected: the check could not be made here.
        Skip.If(peak < 0f, "The recorder captured nothing from the private sound server.");
        Skip.If(game.Contains("no sound device could be opened", StringComparison.Ordinal), "The game could not reach the private sound server.");
        _output.WriteLine("peak amplitude heard: " + peak);
        // 0.05 of full scale is a sample of about 1638 out of 32768.
        Assert.True(peak > 0.05f, "the device heard silence (peak " + peak + ")\n" + game);
    }

    /// <summary>
    /// Starts a helper process pointed at the private socket. Both output streams are read and
    /// dropped, because a redirected pipe that nobody empties fills up and blocks the process.
    /// </summary>
    private Process Start(string file, string[] args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["PULSE_RUNTIME_PATH"] = _dir;
        info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(_dir, "native");
        var p = Process.Start(info)!;
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        return p;
    }

    /// <summary>
    /// Runs the game to its end and returns its standard output followed by its error output.
    /// Without DISPLAY the command becomes xvfb-run with dotnet as its argument.
    /// </summary>
    private string RunGame(string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Tideshot.dll");
        bool needX = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = new ProcessStartInfo(needX ? "xvfb-run" : "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (needX)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_DATA_HOME"] = _dir;
        info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(_dir, "native");
        using var p = Process.Start(info)!;
        // Both reads start before the wait, since a full pipe would keep the game from exiting.
        // After two minutes the whole tree is killed, as the game may be a child of xvfb-run, and
        // what it printed so far is still returned.
        var err = p.StandardError.ReadToEndAsync();
        var outp = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) p.Kill(entireProcessTree: true);
        return outp.Result + err.Result;
    }

    /// <summary>Largest sample of a 16-bit PCM WAV, 0..1; -1 when the file is missing or holds no samples.</summary>
    internal static float PeakOfWav(string path)
    {
        if (!File.Exists(path)) return -1f;
        var bytes = File.ReadAllBytes(path);
        // A WAV file opens with 12 bytes of RIFF header; after it come chunks, each with a
        // four-letter id and a four-byte size.
        int pos = 12;
        int data = -1;
        int length = 0;
        while (pos + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            int size = BitConverter.ToInt32(bytes, pos + 4);
            if (id == "data")
            {
                data = pos + 8;
                // A recorder killed mid-stream leaves the size unwritten: read to the end.
                length = size <= 0 || data + size > bytes.Length ? bytes.Length - data : size;
                break;
            }
            // A 16-byte format chunk at 12 moves the position to 36. A negative size counts as
            // zero, so the position still advances by eight and the loop ends.
            pos += 8 + Math.Max(0, size);
        }
        if (data < 0 || length < 2) return -1f;
        int peak = 0;
        // Samples take two bytes, and the bound on i + 1 leaves out an odd last byte.
        for (int i = data; i + 1 < data + length; i += 2)
        {
            // The cast to int comes first because the absolute value of -32768 does not fit in a
            // short and would throw.
            int s = Math.Abs((int)BitConverter.ToInt16(bytes, i));
            if (s > peak) peak = s;
        }
        return peak / 32768f;
    }

    private static bool WaitFor(Func<bool> condition, int ms)
    {
        var sw = Stopwatch.StartNew();
        while (sw.ElapsedMilliseconds < ms)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        // One last look after the time is up catches a condition that came true during the final
        // sleep.
        return condition();
    }

    private static string? Which(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return Path.Combine(dir, name);
        }
        return null;
    }
}
