using System.Text.RegularExpressions;
using Tideshot.Testing;

namespace Tideshot.Game.Tests;

/// <summary>
/// The battle and the lobby stand side by side on the shared layers and never reach into each other:
/// each folder's <c>using</c> lines name only the namespaces its row allows, and neither spells out the
/// other's namespace in full.
/// </summary>
public sealed partial class LayeringTests
{
    private const string BATTLE = "Tideshot.Game.Battle";
    private const string LOBBY = "Tideshot.Game.Lobby";

    /// <summary>What both rooms may use: the engine, the art, the foundation, sound, the theme and the scene names.</summary>
    private static readonly string[] Shared =
    [
        "System", "Tideshot.Platform", "Tideshot.Content", "Tideshot.Game.Foundation", "Tideshot.Game.Sound",
        "Tideshot.Game.UI", "Tideshot.Game.Scenes",
    ];

    public static TheoryData<string, string, string> Rooms => new()
    {
        { "Battle", BATTLE, LOBBY },
        { "Lobby", LOBBY, BATTLE },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_uses_only_itself_and_the_shared_layers(string folder, string own, string other)
    {
        var root = Path.Combine(SourceRoot(), folder);
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        var breaches = new List<string>();
        foreach (var file in files)
        {
            var name = Path.GetRelativePath(SourceRoot(), file);
            var text = File.ReadAllText(file);
            foreach (Match m in UsingLine().Matches(text))
            {
                var ns = m.Groups["ns"].Value;
                if (!Allowed(ns, own)) breaches.Add(name + ": using " + ns);
            }
            if (text.Contains(other + ".", StringComparison.Ordinal) || text.Contains(other + ";", StringComparison.Ordinal))
                breaches.Add(name + ": names " + other);
        }
        Assert.Empty(breaches);
    }

    private static bool Allowed(string ns, string own)
    {
        if (Within(ns, own)) return true;
        foreach (var shared in Shared)
            if (Within(ns, shared)) return true;
        return false;
    }

    private static bool Within(string ns, string prefix) =>
        ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);

    /// <summary>The game project's source folder in the checkout the tests were built in.</summary>
    private static string SourceRoot() => Path.Combine(RepositoryFolder.Required, "src", "Tideshot.Game");

    /// <summary>"using X.Y;", "using static X.Y.Z;", "global using X;" and "using A = X.Y;", at the start of a line.</summary>
    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<ns>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
