using Tideshot.Game.Battle.Tutorial;
using Tideshot.Platform;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Makes the fish's jump attack but splashes ink over the screen instead of biting.</summary>
public sealed class OctopusEnemy : FishEnemy
{
    private static bool _overlayMissingLogged;

    /// <summary>How long the blot stays, passed to the overlay.</summary>
    internal float inkDuration = 1.2f;

    static OctopusEnemy()
    {
        StaticState.Register(static () => _overlayMissingLogged = false);
    }

    /// <summary>No bite: the scene's ink overlay, looked up at the splash, shows one more blot.</summary>
    protected override void OnTargetReached()
    {
        var overlay = InkSplashUI.Instance;
        if (IsAlive(overlay))
        {
            overlay!.Play(inkDuration);
            return;
        }
        if (_overlayMissingLogged) return;
        _overlayMissingLogged = true;
        Log.Warning("OctopusEnemy.Attack : InkSplashUI 가 씬에 없습니다.");
    }
}
