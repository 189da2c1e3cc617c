/*
 * Assembles the combo manager, its heal particles and the HUD panel that displays it. Each object
 * gets its references while inactive and is activated afterwards, so the components' OnCreate sees
 * them set. The manager goes live before the panel is built, because ComboUI looks up the
 * manager's singleton when it starts and gives up with a warning if there is none.
 */
using System.Numerics;
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Player;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Particles;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Combo;

/// <summary>Makes the combo manager with its heal effect and the combo panel on the HUD.</summary>
public static class ComboSetup
{
    // The share not yet filled is muted, yet still stands out from the panel.
    private static readonly Color CountDim = new(0.8f, 0.66f, 0.74f, 1f);
    private static readonly Color CountFill = new(1f, 0.86f, 0.2f, 1f);

    /// <summary>The heal effect sits at <paramref name="healEffectAt"/> (the bus) in the world.</summary>
    public static ComboManager Build(Transform parent, Transform hudCanvas, PlayerHealth? health, Vector3 healEffectAt)
    {
        var go = SetupKit.Inactive("ComboManager", parent);
        var manager = go.AddComponent<ComboManager>();
        // May be null: combos still count, but TryHeal then logs a warning and heals nobody.
        manager._playerHealth = health;
        manager._healEffect = HealEffect(go.Transform, healEffectAt);
        go.SetActive(true);
        BuildPanel(hudCanvas);
        return manager;
    }

    /// <summary>
    /// A one-shot burst that waits for ComboManager.TryHeal, which stops and clears it before
    /// playing so heals in quick succession each start afresh.
    /// </summary>
    private static ParticleSystem HealEffect(Transform parent, Vector3 at)
    {
        var go = new GameObject("HealEffect", parent);
        // Set in world space after parenting, so the manager's own position does not shift it.
        go.Transform.Position = at;
        var fx = go.AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.Looping = false;
        fx.Duration = 1f;
        // No steady emission: the 24 particles all come from the burst at time 0. The longest
        // lives 0.9 seconds, inside the 1 second duration.
        fx.RateOverTime = 0f;
        fx.Bursts.Add(new ParticleBurst(0f, 24));
        fx.StartLifetime = new ParticleRange(0.5f, 0.9f);
        fx.StartSpeed = new ParticleRange(1.5f, 3f);
        fx.StartSize = new ParticleRange(0.2f, 0.4f);
        fx.StartColor = new Color(0.5f, 1f, 0.6f, 1f);
        fx.SizeOverLifetimeEnd = 0f;
        fx.Sprite = SpriteLibrary.Get(SpriteNames.PARTICLE_STAR);
        fx.SortingLayerName = GameSortingLayers.EFFECT;
        return fx;
    }

    private static void BuildPanel(Transform hudCanvas)
    {
        var panel = UIFactory.Node("ComboPanel", hudCanvas, BattleScreen.ComboPanelAt, BattleScreen.ComboPanelSize);
        panel.GameObject.SetActive(false);
        Themed.Picture(panel, SpriteNames.COMBO_PANEL).RaycastTarget = false;
        // Authored as it rests until the first Perfect: hidden and letting touches through.
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var count = UIFactory.Label("ComboCount", panel, "0", new Vector2(0f, 16f), new Vector2(220f, 110f), 96f, CountDim);
        // ComboUI writes the remaining share of the countdown into the fill, so CountFill drains
        // away over CountDim as time runs out.
        count.UseFill = true;
        count.FillColor = CountFill;
        var next = UIFactory.Label("NextHeal", panel, "", new Vector2(0f, -62f), new Vector2(220f, 44f), 32f, Color.White);
        var ui = panel.GameObject.AddComponent<ComboUI>();
        // Set before activation, since ComboUI.OnCreate falls back to the panel's own group and
        // transform for references left null, and hides the group straight away.
        ui._root = group;
        ui._scaleRoot = panel;
        ui._comboText = count;
        ui._nextHealText = next;
        panel.GameObject.SetActive(true);
    }
}
