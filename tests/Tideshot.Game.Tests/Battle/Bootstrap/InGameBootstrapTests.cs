/*
 * Loads a battle scene in a headless host and checks how the bootstrap gathers save, progress,
 * stage and gun into one InGameContext and hands it to the IInGameInjectable components. The
 * constructor only registers Build, which runs at LoadScene, so a test must change _data or the
 * _with switches before loading. Build creates the managers and receivers first and the bootstrap
 * last. The probes then show what was injected and how often.
 */
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Testing;

namespace Tideshot.Game.Tests.Battle.Bootstrap;

public sealed class InGameBootstrapTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly StageDB _stages = new() { stages = [new StageSO { stageId = "s1", name = "One" }] };
    /// <summary>
    /// The two names differ in the case of their first letter as well as in the digit, which lets
    /// the lookup test tell an exact match from one that ignores case.
    /// </summary>
    private readonly GunSOListSO _guns = new() { gunList = [new GunSO { gunName = "rifle" }, new GunSO { gunName = "Rifle2" }] };
    private SaveDataV1 _data = null!;
    private bool _withSave = true;
    private bool _withProgress = true;
    private bool _withStages = true;
    private Probe _active = null!;
    private Probe _inactive = null!;
    private PlayerCore _lateCore = null!;

    public InGameBootstrapTests()
    {
        _data = new SaveDataV1 { selectedStageId = "s1", equippedGunId = "rifle" };
        _host.World.Scenes.Register("Battle", _ => Build());
    }

    public void Dispose() => _host.Dispose();

    private void Build()
    {
        if (_withSave)
        {
            var save = new GameObject("SaveManager").AddComponent<SaveManager>();
            // The manager is disabled and given its record by hand, so the tests hold the same
            // object and can compare references with Assert.Same.
            save.Enabled = false;
            save.Data = _data;
        }
        if (_withProgress) new GameObject("ProgressManager").AddComponent<ProgressManager>();
        _active = new GameObject("Active").AddComponent<Probe>();
        // Made before the bootstrap and inactive: injected long before its own creation hook.
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        _inactive = hidden.AddComponent<Probe>();
        _lateCore = hidden.AddComponent<PlayerCore>();
        InGameBootstrapSetup.Build(new GameObject("Root").Transform, _withStages ? _stages : null, _guns);
    }

    [Fact]
    public void Every_implementer_gets_the_live_records_inactive_ones_included_and_a_later_creation_keeps_them()
    {
        _host.LoadScene("Battle");
        var ctx = _active.Context!;
        // Both probes must hold the same context object, not two equal ones, so a change made
        // through one is seen by the other.
        Assert.Same(ctx, _inactive.Context);
        Assert.Same(_stages.stages[0], ctx.Stage);
        Assert.Same(_data.bus, ctx.BusData);
        Assert.Same(_data.gunUpgrade, ctx.GunUpgradeData);
        Assert.Same(_data.wallet, ctx.Wallet);
        Assert.Same(_data.stageProgressMap["s1"], ctx.StageProgress);
        Assert.Same(_guns.gunList[0], ctx.EquippedGunSO);

        // Activation runs the creation hook of PlayerCore after injection has already happened.
        // The values checked below would be lost if that hook reset them.
        _lateCore.GameObject.SetActive(true);
        Assert.Same(_lateCore, PlayerCore.Instance);
        Assert.Equal((_data.gunUpgrade.attackPower, _data.bus.maxHp), (_lateCore.AttackPower, _lateCore.MaxHp));
        Assert.Equal(0, _host.Logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// No match is not a failure: the context is still injected and only its gun is null. "rifle2"
    /// differs from "Rifle2" by case alone and finds nothing.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("rifle2", null)]
    [InlineData("Rifle2", "Rifle2")]
    public void The_equipped_gun_is_found_by_exact_name_or_is_none(string equipped, string? found)
    {
        _data.equippedGunId = equipped;
        _host.LoadScene("Battle");
        Assert.Equal(found, _active.Context!.EquippedGunSO?.gunName);
    }

    /// <summary>
    /// Each row takes away one requirement and leaves the others in place, so the message names
    /// exactly that one.
    /// </summary>
    [Theory]
    [InlineData("save", "InGameBootstrap : SaveManager missing.")]
    [InlineData("progress", "InGameBootstrap : ProgressManager missing.")]
    [InlineData("id", "InGameBootstrap : selectedStageId empty.")]
    [InlineData("db", "InGameBootstrap : StageDB not assigned.")]
    [InlineData("stage", "InGameBootstrap : Stage not found. id=nowhere")]
    public void A_failed_build_logs_its_reason_injects_nothing_and_leaves_the_scene_usable(string missing, string message)
    {
        // These switches are read inside Build, so they have to be set before the scene is loaded.
        _withSave = missing != "save";
        _withProgress = missing != "progress";
        _withStages = missing != "db";
        if (missing == "id") _data.selectedStageId = "";
        if (missing == "stage") _data.selectedStageId = "nowhere";
        _host.World.Scenes.Register("Lobby", _ => new GameObject("Lobby"));

        _host.LoadScene("Battle");
        // Comparing the whole filtered list, rather than searching it, also fails the test if a
        // second error follows the first.
        Assert.Equal([(LogLevel.Error, message)], _host.Logs.Entries.Where(e => e.Level == LogLevel.Error));
        Assert.Null(_active.Context);
        Assert.Null(_inactive.Context);
        // Loading another scene tears down the half-built one, which shows that the failed
        // bootstrap does not block a later scene change.
        _host.LoadScene("Lobby");
        Assert.Equal("Lobby", _host.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_second_bootstrap_destroys_itself_and_injects_nothing_more()
    {
        _host.LoadScene("Battle");
        var second = InGameBootstrapSetup.Build(new GameObject("Again").Transform, _stages, _guns);
        // The second bootstrap is already dead when Build returns, with no frame run in between.
        Assert.False(EngineObject.IsAlive(second));
        Assert.Equal(1, _active.Injections);
    }

    private sealed class Probe : Component, IInGameInjectable
    {
        public InGameContext? Context;
        /// <summary>
        /// Counted apart from Context, because a second injection of the same context would not
        /// show in that field.
        /// </summary>
        public int Injections;

        public void Inject(InGameContext ctx)
        {
            Context = ctx;
            Injections++;
        }
    }
}
