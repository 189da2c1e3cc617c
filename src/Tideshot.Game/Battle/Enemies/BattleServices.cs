using Tideshot.Game.Battle.Player;
using Tideshot.Game.Battle.Stage;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>
/// The battle's managers as the enemies reach them. A scene that lacks one is broken, not a game state:
/// the first miss of each is logged as an error and the step is skipped, later misses stay quiet.
/// </summary>
internal static class BattleServices
{
    private static bool _soundMissingLogged;
    private static bool _rewardMissingLogged;
    private static bool _playerMissingLogged;

    static BattleServices()
    {
        StaticState.Register(static () =>
        {
            _soundMissingLogged = false;
            _rewardMissingLogged = false;
            _playerMissingLogged = false;
        });
    }

    public static InGameSound? Sound(string caller)
    {
        var s = InGameSound.Instance;
        if (EngineObject.IsAlive(s)) return s;
        if (!_soundMissingLogged)
        {
            _soundMissingLogged = true;
            Log.Error(caller + " : InGameSound not found; the cue is skipped.");
        }
        return null;
    }

    public static RewardManager? Reward(string caller)
    {
        var r = RewardManager.Instance;
        if (EngineObject.IsAlive(r)) return r;
        if (!_rewardMissingLogged)
        {
            _rewardMissingLogged = true;
            Log.Error(caller + " : RewardManager not found; no kill coins.");
        }
        return null;
    }

    public static PlayerCore? Player(string caller)
    {
        var p = PlayerCore.Instance;
        if (EngineObject.IsAlive(p)) return p;
        if (!_playerMissingLogged)
        {
            _playerMissingLogged = true;
            Log.Error(caller + " : PlayerCore not found; the bite is skipped.");
        }
        return null;
    }
}
