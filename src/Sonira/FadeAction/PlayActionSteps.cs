using Tideshot.Platform.Routines;

namespace Quorvex.Sonira.FadeAction;

/// <summary>A start action's routine: its first step, then, when it asks, a wait of scaled time and its finish.</summary>
internal sealed class PlayActionSteps : RoutineSteps
{
    private const int kBegin = 0;
    private const int kFinish = 1;
    private const int kDone = 2;

    private PlayAction? _action;
    private SoniraSource? _source;
    private int _step = kDone;

    public PlayActionSteps Setup(PlayAction action, SoniraSource source)
    {
        _action = action;
        _source = source;
        _step = kBegin;
        Current = null;
        return this;
    }

    /// <summary>Starts the action as a routine of its source.</summary>
    public Routine? Start() => StartOn(_source!);

    public override bool MoveNext()
    {
        switch (_step)
        {
            case kBegin:
                _step = kDone;
                if (!_action!.Begin(_source!, out float wait)) return false;
                _step = kFinish;
                Current = Wait.Seconds(wait);
                return true;
            case kFinish:
                _step = kDone;
                Current = null;
                _action!.Finish(_source!);
                return false;
            default:
                return false;
        }
    }
}
