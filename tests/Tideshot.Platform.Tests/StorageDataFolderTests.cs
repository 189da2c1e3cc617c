/*
 * Checks where the data folder resolves to and how the file log sink behaves, using real files
 * under a temporary root. The folder cases pass the environment values in as arguments, so the
 * machine's own settings play no part. The sink cases cover lines read back while it is open and a
 * path it cannot open.
 */
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class StorageDataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/Tideshot")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Tideshot")]
    [InlineData("", "/home/p", "/home/p/.local/share/Tideshot")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/Tideshot")]
    public void Data_folder_follows_xdg_data_home_else_the_home_folder(string? xdg, string home, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(xdg, home));

    [Fact]
    public void File_log_sink_writes_utf8_lines_with_level_prefixes_as_they_come()
    {
        using var root = new TempSaveRoot();
        var path = root.File("logs/tideshot.log");
        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "SaveManager.Load : ok");
            sink.Write(LogLevel.Warning, "SniperController : _scope 가 설정되지 않았습니다.");
            // Flushed per line: readable while the sink is still open.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.Equal("[info] SaveManager.Load : ok", reader.ReadLine());
            sink.Write(LogLevel.Error, "[Chest] bad");
            Assert.Equal("[warn] SniperController : _scope 가 설정되지 않았습니다.", reader.ReadLine());
            Assert.Equal("[error] [Chest] bad", reader.ReadLine());
        }
        var bytes = File.ReadAllBytes(path);
        // 0xEF is the first byte of a UTF-8 byte order mark, so the log must begin directly with
        // its text.
        Assert.NotEqual(0xEF, bytes[0]);
    }

    [Fact]
    public void File_log_sink_that_cannot_open_its_file_drops_lines_without_throwing()
    {
        using var root = new TempSaveRoot();
        // A directory already holding the path makes opening it as a file fail.
        Directory.CreateDirectory(root.File("taken"));
        using var sink = new FileLogSink(root.File("taken"));
        Assert.False(sink.IsOpen);
        sink.Write(LogLevel.Error, "dropped");
        // The using disposes again at the end, so Dispose must bear a second call as well as a
        // later Write.
        sink.Dispose();
        sink.Write(LogLevel.Info, "after dispose");
    }
}
