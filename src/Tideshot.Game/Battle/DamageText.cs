using System.Numerics;
using Tideshot.Game.Battle.Enemies;
using Tideshot.Game.Foundation;
using Tideshot.Game.Sound;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Pooling;
using Tideshot.Platform.Tweening;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle;

/// <summary>The pooled floating number of a hit, on enemies and on the player's HUD.</summary>
public sealed class DamageText : Component
{
    public const string GUARD_TEXT = "방어!";

    internal Text? text;

    internal float popUpDistance = 0.5f;

    internal float popUpDuration = 0.15f;

    internal float flyUpDistance = 1.2f;

    internal float flyUpDuration = 0.35f;

    private Sequence? _tween;

    private bool _despawning;

    /// <summary>Set while <see cref="Show"/> kills an older flight, whose kill must not send the text back.</summary>
    private bool _restarting;

    private Action? _onFlightEnd;

    /// <summary>
    /// Takes a text from the pool under <paramref name="parent"/> and shows <paramref name="damage"/>; a template
    /// without a <see cref="DamageText"/> goes straight back and is logged under <paramref name="caller"/>.
    /// </summary>
    internal static void SpawnAndShow(Prefab template, Transform parent, SpawnPlacement placement, int damage, string caller)
    {
        var go = Pool.Spawn(template, parent, placement);
        var text = go.GetComponent<DamageText>();
        if (text is null)
        {
            Log.Error(caller + " : template \"" + template.Name + "\" has no DamageText.");
            Pool.Despawn(go);
            return;
        }
        text.Show(damage);
    }

    public void Show(int damage)
    {
        _despawning = false;
        if (_tween is not null)
        {
            _restarting = true;
            _tween.Kill();
            _restarting = false;
        }
        if (text is not null)
        {
            if (damage == 0) text.Value = GUARD_TEXT;
            else NumberFormat.ShowPlain(text, damage);
        }
        if (damage == 0) Presence.RequireOnce(InGameSound.Instance, "DamageText.Show", Enemy.NO_SOUND)?.PlayDefense();

        _onFlightEnd ??= ReturnToPool;
        var t = Transform;
        var p = t.Position;
        _tween = Sequence.Create()
            .Append(t.TweenMove(p + new Vector3(0f, popUpDistance, 0f), popUpDuration).SetEase(Ease.OutBack))
            .Append(t.TweenMove(p + new Vector3(0f, flyUpDistance, 0f), flyUpDuration).SetEase(Ease.InOutSine))
            .OnComplete(_onFlightEnd)
            .OnKill(_onFlightEnd);
    }

    protected override void OnDisable()
    {
        if (_tween is null) return;
        var running = _tween;
        _tween = null;
        running.Kill();
    }

    private void ReturnToPool()
    {
        if (_restarting) return;
        _tween = null;
        if (_despawning || !GameObject.ActiveInHierarchy) return;
        _despawning = true;
        Pool.Despawn(GameObject);
    }
}
