using Tideshot.Game.Battle.Coins;
using Tideshot.Game.Battle.Player;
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

    public static InGameSound? Sound(string caller) =>
        Present(InGameSound.Instance, ref _soundMissingLogged, caller, "InGameSound not found; the cue is skipped.");

    public static RewardManager? Reward(string caller) =>
        Present(RewardManager.Instance, ref _rewardMissingLogged, caller, "RewardManager not found; no kill coins.");

    public static PlayerCore? Player(string caller) =>
        Present(PlayerCore.Instance, ref _playerMissingLogged, caller, "PlayerCore not found; the bite is skipped.");

    private static T? Present<T>(T? instance, ref bool logged, string caller, string message) where T : Component
    {
        if (EngineObject.IsAlive(instance)) return instance;
        if (!logged)
        {
            logged = true;
            Log.Error(caller + " : " + message);
        }
        return null;
    }
}
