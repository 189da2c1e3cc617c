/*
 * Checks the score total together with the text that counts up to it. The constructor loads a
 * scene holding both, runs one frame, and only then looks up the text and subscribes _totals, so
 * start-up changes are not recorded.
 */
using Tideshot.Game.Battle.Score;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Game.Tests.Battle.Score;

public sealed class ScoreTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _totals = new();
    private ScoreManager _score = null!;
    private Text _text = null!;

    public ScoreTests()
    {
        _host.World.Scenes.Register("Battle", _ =>
        {
            var canvas = UIFactory.Canvas("Hud");
            _score = ScoreSetup.Build(new GameObject("Root").Transform, canvas);
        });
        _host.LoadScene("Battle");
        _host.Step();
        _text = EngineObject.FindObjectOfType<ScoreUI>()!.scoreText!;
        _score.OnScoreChanged += _totals.Add;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Grades_add_their_points_and_ungraded_hits_add_nothing_silently()
    {
        // Select is lazy, so the points are added while Assert.Equal walks the sequence. Five
        // calls leave three totals below, because Miss and None raise no event.
        Assert.Equal([10, 50, 100, 0, 0], new[] { ShotGrade.Bad, ShotGrade.Good, ShotGrade.Perfect, ShotGrade.Miss, ShotGrade.None }.Select(_score.AddScore));
        Assert.Equal([10, 60, 160], _totals);
        _score.ResetScore();
        Assert.Equal((0, 0), (_score.CurrentScore, _totals[^1]));
        Assert.Equal("0", _text.Value);
    }

    [Fact]
    public void The_counter_counts_on_scaled_time_and_a_new_total_first_completes_the_running_count()
    {
        _score.currentScore = 1200;
        _score.AddScore(ShotGrade.Good);
        _host.RunFrames(6);
        Assert.NotEqual("1,250", _text.Value);
        // The count towards 1,250 is still running; it jumps to its end before the one to 1,350
        // begins.
        _score.AddScore(ShotGrade.Perfect);
        Assert.Equal("1,250", _text.Value);

        Time.TimeScale = 0.3f;
        _host.RunSeconds(0.6f); // a count that would be over at full speed
        Assert.NotEqual("1,350", _text.Value);
        // Together 1.8 seconds at a scale of 0.3, or 0.54 scaled seconds, against only 0.18 at the
        // check before.
        _host.RunSeconds(1.2f);
        Assert.Equal("1,350", _text.Value);
    }
}
