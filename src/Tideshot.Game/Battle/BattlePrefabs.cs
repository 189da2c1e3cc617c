using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Hud;
using Tideshot.Game.Battle.Markers;
using Tideshot.Game.Battle.Tutorial;
using Tideshot.Platform;

namespace Tideshot.Game.Battle;

/// <summary>Every battle template, registered once when the game boots; the battle scene finds them by name.</summary>
public static class BattlePrefabs
{
    public static void Register(PrefabRegistry prefabs)
    {
        EnemyPrefabs.Register(prefabs);
        BulletPrefabs.Register(prefabs);
        CoinPrefabs.Register(prefabs);
        InkPrefabs.Register(prefabs);
        HudPrefabs.Register(prefabs);
    }
}
