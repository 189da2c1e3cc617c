/*
 * Shared fixtures for the Sonira tests: short factories for clips, entries, groups and a
 * registered catalog, plus a component that logs its hooks. Entries and sources name their clip
 * after the code they are given, so tests can find a source by that one string. A HeadlessHost
 * must be alive before Catalog is called, since the catalog goes into that host's assets.
 */
using Quorvex.Sonira.Component;
using Tideshot.Platform.Audio;
using Tideshot.Testing;

namespace Quorvex.Sonira.Tests;

internal static class SoniraKit
{
    public static AudioClip Clip(string name, float seconds = 1f) => new(name, seconds);

    public static SoniraData Entry(string code, string group = "SFX", float seconds = 1f, int loopCount = 1,
        float volume = 1f, bool unique = false, float delay = 0f, params SoniraComponent[] components) =>
        new(codeName: code, group: group, clips: new[] { Clip(code, seconds) }, volume: volume, loopCount: loopCount,
            isUnique: unique, delay: delay, components: components);

    /// <summary>Registers a catalog under the address the library looks up first.</summary>
    public static SoniraDatabase Catalog(HeadlessHost host, params SoniraDataGroup[] groups)
    {
        var db = new SoniraDatabase(groups);
        host.World.Assets.RegisterAddress(SoniraDatabase.kAddressableKey, db);
        return db;
    }

    public static SoniraDataGroup Group(string code, params SoniraData[] datas) => new(code, null, datas);

    /// <summary>A pooled source playing one clip, configured through the builder.</summary>
    public static SoniraSource Playing(string code, string group = "SFX", float seconds = 1f)
    {
        // No entry is applied here, so the source takes its code name from the clip:
        // Playing("hit") can be found as "hit".
        var s = SoniraPool.GetSource().SetGroup(group).SetClip(Clip(code, seconds));
        s.Play();
        return s;
    }
}

/// <summary>Writes every hook it receives as "hook" or "hook:n".</summary>
internal sealed class JournalComponent : SoniraComponent
{
    public List<string> Journal { get; } = new();

    public override void OnRegister(SoniraSource source) => Journal.Add("register");

    public override void OnPlay(SoniraSource source) => Journal.Add("play");

    /// <summary>
    /// The number is the pass that is starting, so the second pass is written as "loop:2".
    /// </summary>
    public override void OnLoop(SoniraSource source, int loopCount) => Journal.Add("loop:" + loopCount);

    public override void OnPause(SoniraSource source) => Journal.Add("pause");

    public override void OnResume(SoniraSource source) => Journal.Add("resume");

    public override void OnStop(SoniraSource source) => Journal.Add("stop");
}
