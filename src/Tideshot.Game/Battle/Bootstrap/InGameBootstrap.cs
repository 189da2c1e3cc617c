using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Battle.Bootstrap;

/// <summary>Builds the battle's context from the save and the catalogs at creation and hands it to every implementer in the scene.</summary>
public sealed class InGameBootstrap : Component
{
    internal StageDB? stageDB;

    internal GunSOListSO? allGuns;

    static InGameBootstrap()
    {
        StaticState.Register(static () => Instance = null);
    }

    public static InGameBootstrap? Instance { get; private set; }

    /// <summary>The built context; null when building failed.</summary>
    internal InGameContext? Context { get; private set; }

    public void BuildContext()
    {
    }

    public GunSO? FindGunSO(string? gunName) => null;

    public void InjectAll()
    {
    }
}
