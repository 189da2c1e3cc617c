/*
 * Writes a sorted text list of sprite names with the SHA-256 of their pixels, so that two runs can
 * be compared line by line; it asserts nothing.
 */
using System.Security.Cryptography;
using Tideshot.Content;
using Tideshot.Content.Sprites;

namespace Tideshot.Game.Tests;

public sealed class TmpSpriteHashes
{
    [Fact]
    public void Dump()
    {
        var was = ContentMode.Headless;
        ContentMode.Headless = false;
        var names = new List<string>(SpriteLibrary.KnownNames);
        // Adds 28 names per species: seven poses of four frames.
        foreach (var s in SpriteNames.Species)
            foreach (var p in new[] { "idle", "attack", "hit", "dead", "open", "closed", "puffed" })
                for (int f = 0; f < 4; f++) names.Add(SpriteNames.EnemyFrame(s, p, f));
        // Ordinal order does not depend on the machine's culture.
        names.Sort(StringComparer.Ordinal);
        var lines = new List<string>();
        foreach (var n in names)
        {
            // A name without a sprite keeps its line, marked with a dash.
            if (!SpriteLibrary.Exists(n)) { lines.Add(n + " -"); continue; }
            var px = SpriteLibrary.Get(n).Texture.Pixels!;
            lines.Add(n + " " + Convert.ToHexString(SHA256.HashData(px)));
        }
        File.WriteAllLines(Environment.GetEnvironmentVariable("SPRITE_DUMP") ?? "/tmp/spritecheck/out.txt", lines);
        ContentMode.Headless = was;
    }
}
