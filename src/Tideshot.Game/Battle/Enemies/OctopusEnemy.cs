using Tideshot.Game.Battle.Tutorial;
using Tideshot.Game.Foundation;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Battle.Enemies;

/// <summary>Makes the fish's jump attack but splashes ink over the screen instead of biting.</summary>
public sealed class OctopusEnemy : FishEnemy
{
    /// <summary>How long the blot stays, passed to the overlay.</summary>
    internal float inkDuration = 1.2f;

    /// <summary>No bite: the scene's ink overlay, looked up at the splash, shows one more blot.</summary>
    protected override void OnTargetReached()
    {
        Presence.RequireOnce(InkSplashUI.Instance, "OctopusEnemy.Attack", "InkSplashUI 가 씬에 없습니다.", LogLevel.Warning)
            ?.Play(inkDuration);
    }
}
