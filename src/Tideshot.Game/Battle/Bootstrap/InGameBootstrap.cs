/*
 * Gathers what one battle needs and passes it to the scene's components. OnCreate claims the
 * singleton, BuildContext resolves the selected stage, its progress and the equipped gun into an
 * InGameContext, and InjectAll hands that one object to each IInGameInjectable. A failed build
 * logs its reason and leaves Context null, in which case nothing is injected.
 */
using Tideshot.Game.Foundation;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Battle.Bootstrap;

/// <summary>Builds the battle's context from the save and the catalogs at creation and hands it to every implementer in the scene.</summary>
public sealed class InGameBootstrap : Component
{
    internal StageDB? stageDB;

    internal GunSOListSO? allGuns;

    public static InGameBootstrap? Instance => Singletons.Of<InGameBootstrap>();

    /// <summary>The built context; null when building failed.</summary>
    internal InGameContext? Context { get; private set; }

    protected override void OnCreate()
    {
        // An instance whose claim is refused neither builds nor injects, so components are not
        // injected twice.
        if (!World.Singletons.Claim(this)) return;
        BuildContext();
        InjectAll();
    }

    /// <summary>
    /// Each early return comes before the assignment at the end, so Context is never half built. A
    /// missing gun does not stop the build; it only leaves EquippedGunSO null.
    /// </summary>
    public void BuildContext()
    {
        var save = SaveManager.Instance;
        if (!Presence.Check(save, "InGameBootstrap", nameof(SaveManager))) return;
        var progress = ProgressManager.Instance;
        if (!Presence.Check(progress, "InGameBootstrap", nameof(ProgressManager))) return;
        // Without a loaded record there is no selected stage either.
        var data = save!.Data;
        var stageId = data?.selectedStageId;
        if (data is null || string.IsNullOrEmpty(stageId))
        {
            Log.Error("InGameBootstrap : selectedStageId empty.");
            return;
        }
        if (stageDB is null)
        {
            Log.Error("InGameBootstrap : StageDB not assigned.");
            return;
        }
        var stage = stageDB.GetById(stageId);
        if (stage is null)
        {
            Log.Error("InGameBootstrap : Stage not found. id=" + stageId);
            return;
        }
        var stageProgress = progress!.GetStageProgress(stage);
        Context = new InGameContext(stage, stageProgress, data.wallet, data.bus, data.gunUpgrade, FindGunSO(data.equippedGunId));
    }

    /// <summary>
    /// Matches gunName exactly, case included. Null entries are skipped, the first of any
    /// duplicates wins, and an empty name or missing list gives null.
    /// </summary>
    public GunSO? FindGunSO(string? gunName)
    {
        var list = allGuns?.gunList;
        if (list is null || string.IsNullOrEmpty(gunName)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var gun = list[i];
            if (gun is not null && string.Equals(gun.gunName, gunName, StringComparison.Ordinal)) return gun;
        }
        return null;
    }

    public void InjectAll()
    {
        var ctx = Context;
        if (ctx is null) return;
        // Inactive objects are included so that panels or units switched on later already hold
        // their context.
        var all = FindObjectsOfType<IInGameInjectable>(includeInactive: true);
        for (int i = 0; i < all.Count; i++) all[i].Inject(ctx);
    }
}
