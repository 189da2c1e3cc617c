/*
 * Shows a companion for the equipped gun on the HUD and keeps its animator in step with that gun.
 * The first Inject that finds a gun and a prefab creates the widget under targetUI; later calls
 * reuse it and rewrite its parameters and speed. HudSetup fills targetUI and buddyUIPrefab
 * beforehand.
 */
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.Animation;
using Tideshot.Platform.Logging;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Hud;

/// <summary>Places the buddy widget, whose animation follows the equipped gun's type and rarity.</summary>
public sealed class BuddySetter : Component, IInGameInjectable
{
    /// <summary>The buddy's parent.</summary>
    internal RectTransform? targetUI;

    internal Prefab? buddyUIPrefab;

    /// <summary>
    /// Has to match the parameter name HudPrefabs gives the buddy's controller, as does gradeParam.
    /// </summary>
    internal string typeParam = "Type";

    internal string gradeParam = "Grade";

    private GameObject? _buddyObj;

    private Animator? _animator;

    internal GameObject? Buddy => _buddyObj;

    public void Inject(InGameContext ctx)
    {
        var gun = ctx.EquippedGunSO;
        if (gun is null) return;
        Log.Info("BuddySetter.Inject : " + gun.gunName);
        if (_buddyObj is null)
        {
            if (buddyUIPrefab is null)
            {
                Log.Error("BuddySetter.Inject : buddyUIPrefab 가 설정되지 않았습니다.");
                return;
            }
            _buddyObj = buddyUIPrefab.Instantiate(targetUI);
            if (_buddyObj.Transform is RectTransform rt)
            {
                rt.AnchoredPosition = System.Numerics.Vector2.Zero;
                rt.LocalScale = System.Numerics.Vector3.One;
            }
            _animator = _buddyObj.GetComponentInChildren<Animator>();
        }
        // A widget without an animator still shows, but nothing about the gun reaches it.
        if (_animator is null) return;
        _animator.SetInteger(gradeParam, (int)gun.grade);
        _animator.SetInteger(typeParam, gun.type);
        _animator.Speed = SpeedFor(gun.grade);
        _animator.Update(0f);
    }

    /// <summary>
    /// Multiplies the controller's frame rate: at 3 frames a second, Epic plays 3 × 1.4 = 4.2. An
    /// unlisted grade keeps the normal pace.
    /// </summary>
    internal static float SpeedFor(ItemRarity grade) => grade switch
    {
        ItemRarity.Normal => 1f,
        ItemRarity.Rare => 1.2f,
        ItemRarity.Epic => 1.4f,
        ItemRarity.Legendary => 1.6f,
        _ => 1f,
    };
}
