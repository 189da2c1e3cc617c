using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Lobby.StageSelect;

/// <summary>The short start animation; its end event runs the remembered completion.</summary>
public sealed class StageStartEffect : Component, IAnimationEventReceiver
{
    public const string END_EVENT = nameof(AnimEndTrigger);

    internal Animator? _animator;

    internal string _triggerName = "Play";

    private Action? _currentAction;

    public void Play(Action? onComplete)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            Log.Warning("StageStartEffect.Play : gameObject inactive.");
            onComplete?.Invoke();
            return;
        }
        if (!IsAlive(_animator))
        {
            // Without the animation nothing would ever end it, and the stage would never start.
            Log.Error("StageStartEffect.Play : no animator; completing at once.");
            onComplete?.Invoke();
            return;
        }
        _currentAction = onComplete;
        _animator!.SetTrigger(_triggerName);
    }

    /// <summary>The animation's end event.</summary>
    public void AnimEndTrigger()
    {
        // Taken before running, so an end event passed again (a looping clip) cannot start the stage twice.
        var action = _currentAction;
        _currentAction = null;
        action?.Invoke();
    }

    public void OnAnimationEvent(string functionName)
    {
        if (functionName == END_EVENT) AnimEndTrigger();
    }
}
