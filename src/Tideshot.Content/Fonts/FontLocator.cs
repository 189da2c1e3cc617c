using System.Diagnostics;

namespace Tideshot.Content.Fonts;

/// <summary>
/// Finds a font file that can draw Hangul: the Debian package's first choice where it is installed, else
/// asks fontconfig, then tries the usual install paths.
/// Only .ttf and .otf qualify, because the desktop's font loader reads no collections (.ttc).
/// </summary>
public static class FontLocator
{
    /// <summary>Where Debian and other distributions put Hangul-capable fonts, best first.</summary>
    public static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf",
        "/usr/share/fonts/truetype/nanum/NanumBarunGothic.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJKkr-Regular.otf",
        "/usr/share/fonts/opentype/noto/NotoSansKR-Regular.otf",
        "/usr/share/fonts/noto-cjk/NotoSansCJKkr-Regular.otf",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJKkr-Regular.otf",
        "/usr/share/fonts/truetype/noto/NotoSansKR-Regular.ttf",
    ];

    private static readonly string[] Preferred = ["NanumGothic.ttf", "NanumBarunGothic.ttf", "NanumGothicBold.ttf", "NanumSquareR.ttf"];

    /// <summary>The path of a Hangul-capable font on this machine, or null when there is none.</summary>
    public static string? Find()
    {
        // Where the Debian package puts the first choice, fontconfig answers with that same file; asking it
        // costs two child processes and the process-handling code they bring into memory (a few MiB).
        if (File.Exists(KnownPaths[0])) return KnownPaths[0];
        string? matched = Run("fc-match", "-f %{file} NanumGothic:lang=ko");
        string? listed = Run("fc-list", ":lang=ko file");
        return Choose(matched, SplitList(listed), File.Exists);
    }

    /// <summary>
    /// Picks a font from fontconfig's answers and the known paths. fc-match always answers something, so
    /// its file counts only when fc-list agrees it covers Korean (or names a Hangul family outright).
    /// </summary>
    public static string? Choose(string? fcMatchFile, IReadOnlyList<string> koreanFiles, Func<string, bool> exists)
    {
        if (IsLoadable(fcMatchFile) && exists(fcMatchFile!) && (Contains(koreanFiles, fcMatchFile!) || LooksHangul(fcMatchFile!)))
            return fcMatchFile;
        for (int p = 0; p < Preferred.Length; p++)
        {
            for (int i = 0; i < koreanFiles.Count; i++)
            {
                var f = koreanFiles[i];
                if (IsLoadable(f) && Path.GetFileName(f) == Preferred[p] && exists(f)) return f;
            }
        }
        for (int i = 0; i < koreanFiles.Count; i++)
        {
            var f = koreanFiles[i];
            if (IsLoadable(f) && exists(f)) return f;
        }
        for (int i = 0; i < KnownPaths.Length; i++)
            if (exists(KnownPaths[i])) return KnownPaths[i];
        return null;
    }

    /// <summary>Splits fc-list output ("path: " a line) into paths.</summary>
    public static List<string> SplitList(string? output)
    {
        var files = new List<string>();
        if (string.IsNullOrEmpty(output)) return files;
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.Trim();
            if (line.EndsWith(':')) line = line[..^1].TrimEnd();
            if (line.Length > 0) files.Add(line);
        }
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private static bool IsLoadable(string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static bool LooksHangul(string path)
    {
        var name = Path.GetFileName(path);
        return name.StartsWith("Nanum", StringComparison.OrdinalIgnoreCase)
            || name.Contains("KR", StringComparison.Ordinal) || name.Contains("CJK", StringComparison.OrdinalIgnoreCase);
    }

    private static bool Contains(IReadOnlyList<string> list, string value)
    {
        for (int i = 0; i < list.Count; i++)
            if (string.Equals(list[i], value, StringComparison.Ordinal)) return true;
        return false;
    }

    private static string? Run(string tool, string arguments)
    {
        try
        {
            var info = new ProcessStartInfo(tool, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(info);
            if (p is null) return null;
            _ = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            return p.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine: the known paths still get a look.
            return null;
        }
    }
}
