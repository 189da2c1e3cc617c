/*
 * Sources tools/setup.sh in a real bash process and compares the one word each script prints with
 * the expected answer. Both tests build their input files in a temporary folder, then hand a
 * script and that folder to a shared runner, which starts bash in the repository and fails on a
 * non-zero exit. The scripts turn a function's true or false into a printed word, so a negative
 * answer still ends normally.
 */
using System.Diagnostics;
using Tideshot.Testing;

namespace Tideshot.Desktop.Tests;

/// <summary>
/// The shell functions ./play and bench/run start from (tools/setup.sh), run in bash on small folders:
/// when a publish is still good, and when the display is itself a virtual screen.
/// </summary>
public sealed class PlayScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the tests never see each other's files, and
    /// Dispose removes the folder after each one.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tideshot-play-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_publish_stays_good_until_an_input_is_edited_added_or_removed()
    {
        var src = Directory.CreateDirectory(Path.Combine(_dir, "src", "Game")).FullName;
        File.WriteAllText(Path.Combine(src, "A.cs"), "a");
        File.WriteAllText(Path.Combine(src, "B.cs"), "b");
        // It exists before any Check because making it later would change the time of src/Game
        // itself, and the obj case could then no longer show that only obj's contents are ignored.
        Directory.CreateDirectory(Path.Combine(src, "obj"));
        File.WriteAllText(Path.Combine(_dir, "Directory.Build.props"), "p");
        var stamp = Path.Combine(_dir, "stamp");

        // Inputs and stamp get fixed times, so no step depends on how fast the test runs.
        string Check(string change) => Bash(
            "source tools/setup.sh; cd \"$1\"; touch -d '2020-01-01' src src/Game src/Game/*.cs Directory.Build.props; "
            + "tideshot_rid >stamp; touch -d '2021-01-01' stamp; " + change
            + "; tideshot_up_to_date stamp src Directory.Build.props && echo good || echo stale", _dir);

        Assert.Equal("good", Check("true"));
        Assert.Equal("good", Check("touch src/Game/obj/x.cache"));
        Assert.Equal("stale", Check("touch src/Game/A.cs"));
        Assert.Equal("stale", Check("touch Directory.Build.props"));
        // B.cs comes back with its old time, so only the changed time of its folder can give the
        // swap away.
        Assert.Equal("stale", Check("rm src/Game/B.cs; echo b >src/Game/B.cs; touch -d '2020-01-01' src/Game/B.cs"));
        Assert.Equal("stale", Check("rm src/Game/B.cs"));
        // The stamp is newer than the inputs here, so the answer must come from its content, which
        // differs from what tideshot_rid printed.
        Assert.Equal("stale", Check("echo linux-other >stamp; touch -d '2021-01-01' stamp"));
        Assert.Equal("stale", Check("rm stamp"));
    }

    [Fact]
    public void A_display_counts_as_virtual_only_when_its_server_is_a_virtual_screen()
    {
        // A program named as the virtual screen's server (a copy keeps its mode), standing in for one.
        var fake = Path.Combine(_dir, "Xvfb");
        File.Copy("/bin/sleep", fake);
        using var server = Process.Start(fake, "30");
        try
        {
            File.WriteAllText(Path.Combine(_dir, ".X71-lock"), "      " + server.Id + "\n");
            // The test's own process is alive but is no Xvfb, so a running owner of the lock is
            // not enough to count as virtual.
            File.WriteAllText(Path.Combine(_dir, ".X72-lock"), "      " + Environment.ProcessId + "\n");
            string Ask(string display) => Bash(
                "source tools/setup.sh; TIDESHOT_X_LOCK_DIR=\"$1\" tideshot_display_is_virtual '" + display + "' && echo virtual || echo real", _dir);

            Assert.Equal("virtual", Ask(":71"));
            Assert.Equal("virtual", Ask(":71.0"));
            Assert.Equal("virtual", Ask("unix:71"));
            Assert.Equal("real", Ask(":72"));
            // No lock file was written for 73, and a missing one must read as real.
            Assert.Equal("real", Ask(":73"));
            Assert.Equal("real", Ask("otherhost:71"));
            Assert.Equal("real", Ask(""));
        }
        finally
        {
            server.Kill();
        }
    }

    private static string Bash(string script, string arg)
    {
        // After -c, the second "bash" becomes $0 and arg becomes $1. The script has to source
        // tools/setup.sh before it changes folder, as that path is relative to the repository.
        var info = new ProcessStartInfo("bash", ["-c", script, "bash", arg])
        {
            WorkingDirectory = RepositoryFolder.Required,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "bash failed: " + errors);
        return output.Trim();
    }
}
