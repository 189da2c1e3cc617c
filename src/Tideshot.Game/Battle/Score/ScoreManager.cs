using Tideshot.Platform;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Battle.Score;

/// <summary>The stage's score: each hit adds points by its grade.</summary>
public sealed class ScoreManager : Component
{
    internal int currentScore;

    internal int _perfectPoint = 100;

    internal int _goodPoint = 50;

    internal int _badPoint = 10;

    public static ScoreManager? Instance => Singletons.Of<ScoreManager>();

    /// <summary>Raised with the new total.</summary>
    public event Action<int>? OnScoreChanged;

    public int CurrentScore => currentScore;

    protected override void OnCreate() => World.Singletons.Claim(this);

    /// <summary>Adds the grade's points; returns them (0 for an ungraded hit).</summary>
    public int AddScore(ShotGrade grade)
    {
        int points = grade switch
        {
            ShotGrade.Bad => _badPoint,
            ShotGrade.Good => _goodPoint,
            ShotGrade.Perfect => _perfectPoint,
            _ => 0,
        };
        if (points == 0) return 0;
        currentScore += points;
        RaiseScoreChanged(currentScore);
        return points;
    }

    public void ResetScore()
    {
        currentScore = 0;
        RaiseScoreChanged(0);
    }

    private void RaiseScoreChanged(int total) => OnScoreChanged?.Invoke(total);
}
