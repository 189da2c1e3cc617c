using Tideshot.Platform;
using Tideshot.Platform.Animation;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>The short start animation; its end event runs the remembered completion.</summary>
public sealed class StageStartEffect : Component, IAnimationEventReceiver
{
    internal Animator? _animator;

    internal string _triggerName = "Play";

    public void Play(Action? onComplete)
    {
    }

    /// <summary>The animation's end event.</summary>
    public void AnimEndTrigger()
    {
    }

    public void OnAnimationEvent(string functionName)
    {
    }
}
