using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Score;

/// <summary>Shows the score, counting up to each new total.</summary>
public sealed class ScoreUI : Component
{
    internal Text? scoreText;

    internal float tweenDuration = 0.5f;

    private int _currentScore;
    private Tween? _scoreTween;
    private ScoreManager? _subscribed;
    private Action<int>? _writeValue;
    private Action? _countEnded;
    private int _countTarget;

    protected override void OnStart()
    {
        var manager = ScoreManager.Instance;
        if (IsAlive(manager))
        {
            _subscribed = manager;
            manager!.OnScoreChanged += HandleScoreChanged;
        }
        _currentScore = 0;
        Show(0);
    }

    protected override void OnDestroy()
    {
        if (_subscribed is null) return;
        _subscribed.OnScoreChanged -= HandleScoreChanged;
        _subscribed = null;
    }

    public void HandleScoreChanged(int newScore)
    {
        // A count still running jumps to its end, so the next one counts on from a shown total.
        if (_scoreTween is { IsActive: true }) _scoreTween.Complete();
        _scoreTween = null;
        if (newScore == 0)
        {
            _currentScore = 0;
            Show(0);
            return;
        }
        _countTarget = newScore;
        _writeValue ??= Show;
        _countEnded ??= OnCountEnded;
        _scoreTween = Tween.Value(_currentScore, newScore, tweenDuration, _writeValue)
            .SetEase(Ease.OutCubic)
            .SetTarget(this)
            .OnComplete(_countEnded);
    }

    private void OnCountEnded()
    {
        _currentScore = _countTarget;
        _scoreTween = null;
    }

    private void Show(int value)
    {
        // The count-up writes every frame; the label's own buffer takes the digits, so no string is made.
        if (scoreText is not null) NumberFormat.ShowGrouped(scoreText, value);
    }
}
