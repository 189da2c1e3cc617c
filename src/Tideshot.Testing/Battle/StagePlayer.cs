using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Battle.Stage;
using Tideshot.Platform;
using Tideshot.Platform.Physics;
using Tideshot.Platform.Rendering;
using static Tideshot.Game.Battle.Sniper.ScopeManager;

namespace Tideshot.Testing.Battle;

/// <summary>
/// Plays a whole stage through a <see cref="ScriptedPlayer"/>: it picks the living enemy nearest the
/// lens (the rows nearest the bus attack first and hurt most), aims, and lets go in the section its
/// skill draws, until the clear controller ends the stage.
/// </summary>
public sealed class StagePlayer
{
    private readonly HeadlessHost _host;
    private readonly ScriptedPlayer _player;
    private readonly PlaySkill _skill;
    private readonly GameRandom _random;
    private readonly List<Enemy> _enemies = new();

    public StagePlayer(HeadlessHost host, ScriptedPlayer player, PlaySkill skill, int seed = 7)
    {
        _host = host;
        _player = player;
        _skill = skill;
        _random = new GameRandom(seed);
    }

    public int Shots { get; private set; }

    /// <summary>Called while the finger is still down with the scope resting on its target, before the release.</summary>
    public Action? Aimed { get; set; }

    /// <summary>Plays until the stage ends; false if it has not ended within <paramref name="maxFrames"/>.</summary>
    public bool Play(int maxFrames = 60 * 600)
    {
        long end = _host.Frame + maxFrames;
        while (_host.Frame < end)
        {
            if (IsEnded()) return true;
            var target = _skill == PlaySkill.NeverShoots ? null : PickTarget();
            if (target is null)
            {
                _host.Step();
                continue;
            }
            ShootAt(target, Draw());
        }
        return IsEnded();
    }

    private static bool IsEnded()
    {
        var controller = EngineObject.FindObjectOfType<StageClearController>();
        return controller is not null && controller.IsEnded;
    }

    private ReleaseAt Draw()
    {
        float r = _random.Value;
        return _skill switch
        {
            PlaySkill.AlwaysPerfect => ReleaseAt.Perfect,
            PlaySkill.MostlyGood => r < 0.75f ? ReleaseAt.Good : ReleaseAt.Bad,
            _ => r < 0.8f ? ReleaseAt.Miss : ReleaseAt.Bad,
        };
    }

    private Enemy? PickTarget()
    {
        var camera = Camera.Main;
        if (camera is null) return null;
        _enemies.Clear();
        foreach (var e in EngineObject.FindObjectsOfType<Enemy>())
            if (e.IsAlive() && !e.IsExternallyMoving && e.enemyHealth is { CurrentHp: > 0 }) _enemies.Add(e);
        Enemy? best = null;
        float bestDepth = float.MaxValue;
        foreach (var e in _enemies)
        {
            float depth = camera.WorldToView(e.Position).Z;
            if (depth > 0f && depth < bestDepth)
            {
                best = e;
                bestDepth = depth;
            }
        }
        return best;
    }

    /// <summary>One shot; an enemy that jumps away mid-aim costs an empty release, as it would a finger.</summary>
    private void ShootAt(Enemy target, ReleaseAt release)
    {
        Shots++;
        _player.Press();
        // A gauge that stops early (the target died or left) ends the wait; the release then finds no shot.
        var body = target.GetComponent<Collider>();
        bool aimed = release != ReleaseAt.Miss && (body is null ? _player.AimAt(target.Position) : _player.AimAt(body));
        if (aimed && !IsEnded())
        {
            Aimed?.Invoke();
            _player.WaitForZone((ShotGrade)(int)release);
        }
        _player.Release();
        if (!IsEnded()) _player.WaitUntilUnlocked();
    }
}
