using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Bootstrap;

/// <summary>Makes the battle's bootstrap with its catalogs; where it sits in the scene does not matter.</summary>
public static class InGameBootstrapSetup
{
    public static InGameBootstrap Build(Transform parent, StageDB? stages, GunSOListSO? guns)
    {
        var bootstrap = new GameObject("InGameBootstrap", parent).AddComponent<InGameBootstrap>();
        bootstrap.stageDB = stages;
        bootstrap.allGuns = guns;
        return bootstrap;
    }
}
