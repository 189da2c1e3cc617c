/*
 * Checks how SoniraDatabase finds its catalog and looks up entries in it. A lookup loads the
 * catalog on demand, first by address and then by resource path, and tries again next time if
 * neither has one. Once loaded, entries are found by code name alone or by group and code name,
 * and a failed lookup gives null, with or without a log line depending on its arguments. The logs
 * are asserted along with the results.
 */
using Tideshot.Platform.Logging;
using Tideshot.Testing;
using static Quorvex.Sonira.Tests.SoniraKit;

namespace Quorvex.Sonira.Tests;

public class SoniraDatabaseTests
{
    /// <summary>
    /// The message names both places that were tried, so it must match the key and the path that
    /// the loader uses.
    /// </summary>
    private const string NOT_FOUND =
        "Sonira Error: 데이터베이스를 찾을 수 없습니다.\nAddressable Key: 'SoniraDatabase' (실패)\nResources Path: 'SoniraDatabase/SoniraDatabase' (실패)\nSonira Library 윈도우에서 데이터베이스를 생성했는지 확인해주세요.";

    [Fact]
    public void Groups_of_one_name_share_a_map_the_first_duplicate_wins_and_code_lookups_follow_catalog_order()
    {
        using var host = new HeadlessHost();
        var first = Entry("hit");
        var second = Entry("hit");
        var bgmShared = Entry("shared", "BGM");
        var sfxShared = Entry("shared");
        // The two "SFX" groups stand apart with a null group between them. Their entries must end
        // up in one map, and the null must be skipped.
        Catalog(host,
            Group("BGM", bgmShared),
            Group("SFX", first, Entry("coin")),
            null!,
            Group("SFX", second, sfxShared, Entry("")));

        Assert.Same(first, SoniraDatabase.GetData("hit"));
        // Without a group the catalog order decides: BGM comes before SFX, so its "shared" is
        // returned.
        Assert.Same(bgmShared, SoniraDatabase.GetData("shared"));
        Assert.Same(sfxShared, SoniraDatabase.GetData("SFX", "shared"));
        Assert.Equal("coin", SoniraDatabase.GetData("SFX", "coin")!.CodeName);
        Assert.True(host.Logs.Contains(LogLevel.Info, "Sonira System Initialized successfully."));
        Assert.True(host.Logs.Contains(LogLevel.Error,
            "SoniraDatabase Error: 그룹 'SFX' 내에 중복된 데이터 이름 'hit'이 존재합니다. 중복된 항목은 무시됩니다."));
        // Only the duplicate "hit" is an error; the null group and the entry with an empty name
        // add none.
        Assert.Equal(1, host.Logs.Count(LogLevel.Error));

        // An empty code name without a group is reported as missing, unlike the silent lookups
        // that take a group.
        Assert.Null(SoniraDatabase.GetData(""));
        Assert.True(host.Logs.Contains(LogLevel.Warning, "SoniraDatabase: '' 데이터를 찾을 수 없습니다."));
    }

    [Fact]
    public void Lookups_with_a_group_stay_silent_for_empty_names_and_warn_for_a_missing_pair()
    {
        using var host = new HeadlessHost();
        Catalog(host, Group("BGM", Entry("bgm_lobby", "BGM")), Group("Empty"));
        // If either name is empty or null, the pair lookup returns null before it would warn,
        // though "bgm_lobby" does exist.
        Assert.Null(SoniraDatabase.GetData("", "bgm_lobby"));
        Assert.Null(SoniraDatabase.GetData("BGM", null));
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));

        Assert.Null(SoniraDatabase.GetData("BGM", "bgm_battle"));
        Assert.True(host.Logs.Contains(LogLevel.Warning, "SoniraDatabase: Group 'BGM' 내에서 Data 'bgm_battle'를 찾을 수 없습니다."));
        Assert.Null(SoniraDatabase.GetData("missing"));
        Assert.True(host.Logs.Contains(LogLevel.Warning, "SoniraDatabase: 'missing' 데이터를 찾을 수 없습니다."));

        // A group without entries can still be found, and the name must match in case.
        Assert.Equal("Empty", SoniraDatabase.GetGroup("Empty")!.CodeName);
        Assert.Null(SoniraDatabase.GetGroup("empty"));
    }

    [Fact]
    public void Without_a_catalog_every_lookup_tries_again_and_logs_the_error_again()
    {
        using var host = new HeadlessHost();
        Assert.Null(SoniraDatabase.GetData("x"));
        Assert.Null(SoniraDatabase.GetGroup("BGM"));
        // Two lookups give two errors, so a failed load is not remembered.
        Assert.Equal(2, host.Logs.Count(LogLevel.Error));
        Assert.True(host.Logs.Contains(LogLevel.Error, NOT_FOUND));
        // A lookup that has no catalog reports only the load error and does not also call the name
        // missing.
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));

        // A catalog registered later is found by the next lookup.
        host.World.Assets.RegisterResource(SoniraDatabase.kResourcesPath, new SoniraDatabase(new[] { Group("SFX", Entry("x")) }));
        Assert.NotNull(SoniraDatabase.GetData("x"));
    }

    [Fact]
    public void The_address_wins_over_the_resource_path()
    {
        using var host = new HeadlessHost();
        host.World.Assets.RegisterResource(SoniraDatabase.kResourcesPath, new SoniraDatabase(new[] { Group("SFX", Entry("fromResources")) }));
        Catalog(host, Group("SFX", Entry("fromAddress")));
        Assert.NotNull(SoniraDatabase.GetData("SFX", "fromAddress"));
        // The catalogs are not merged: once the address supplies one, the entries under the
        // resource path are out of reach.
        Assert.Null(SoniraDatabase.GetData("SFX", "fromResources"));
    }

    /// <summary>
    /// The log line tells the two paths apart: the address key in one case, "Resources" in the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(true, "Sonira System Initialized successfully. (Source: SoniraDatabase)")]
    [InlineData(false, "Sonira System Initialized successfully. (Source: Resources)")]
    public async Task The_non_blocking_load_names_the_path_it_loaded_from(bool byAddress, string line)
    {
        using var host = new HeadlessHost();
        var db = new SoniraDatabase(new[] { Group("SFX", Entry("hit")) });
        if (byAddress) host.World.Assets.RegisterAddress(SoniraDatabase.kAddressableKey, db);
        else host.World.Assets.RegisterResource(SoniraDatabase.kResourcesPath, db);
        await SoniraDatabase.InitializeAsync();
        // A second call after a successful load has nothing to do; the single Info line below
        // proves it.
        await SoniraDatabase.InitializeAsync();
        Assert.Same(db, SoniraDatabase.Instance);
        Assert.NotNull(SoniraDatabase.GetData("hit"));
        Assert.True(host.Logs.Contains(LogLevel.Info, line));
        Assert.Equal(1, host.Logs.Count(LogLevel.Info));
    }

    /// <summary>
    /// Needs no host, as FindData only searches the group's own list. An empty or null name gives
    /// null, and case counts.
    /// </summary>
    [Fact]
    public void Group_find_data_searches_its_own_list()
    {
        var hit = Entry("hit");
        var g = Group("SFX", Entry("a"), hit);
        Assert.Same(hit, g.FindData("hit"));
        Assert.Null(g.FindData(""));
        Assert.Null(g.FindData(null));
        Assert.Null(g.FindData("HIT"));
    }
}
