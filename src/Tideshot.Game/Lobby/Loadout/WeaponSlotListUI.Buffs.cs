/*
 * Picks the bonuses a gun shows and writes them into a block of five texts. RefreshUI calls
 * ApplyInfoBlock for the equipped gun and again for a different selected one; that method collects
 * the bonuses through GetNonZeroBuffs and fills two label and value pairs, with a dash where there
 * is nothing to show.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.UI;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

// The info blocks: a gun's first two non-zero percent bonuses.
public sealed partial class WeaponSlotListUI
{
    /// <summary>
    /// ApplyInfoBlock writes exactly two pairs, so a higher cap also needs more texts there.
    /// </summary>
    private const int SHOWN_BUFFS = 2;

    public enum BuffType
    {
        AttackPower = 0,
        LifeStealRatio = 1,
        HpUp = 2,
        SpeedUp = 3,
        HealAmount = 4,
    }

    public struct BuffEntry
    {
        public BuffType type;
        public int value;
    }

    /// <summary>The non-zero percents (negative ones count) in a fixed order, cut to the first two.</summary>
    public static List<BuffEntry> GetNonZeroBuffs(GunSO? gun)
    {
        var list = new List<BuffEntry>(SHOWN_BUFFS);
        if (gun is null) return list;
        // The order of these calls sets the priority, not the size of the bonus. With life steal
        // 5, HP -3, speed 10 and the rest zero, the first two are kept and speed is dropped.
        Add(list, BuffType.AttackPower, gun.attackPower);
        Add(list, BuffType.LifeStealRatio, gun.lifeStealRatio);
        Add(list, BuffType.HpUp, gun.hpUp);
        Add(list, BuffType.SpeedUp, gun.speedUp);
        Add(list, BuffType.HealAmount, gun.healAmount);
        return list;
    }

    public static string BuffTypeToLabel(BuffType type) => type switch
    {
        BuffType.AttackPower => "AttackPower",
        BuffType.LifeStealRatio => "LifeStealRatio",
        BuffType.HpUp => "HpUp",
        BuffType.SpeedUp => "SpeedUp",
        BuffType.HealAmount => "HealAmount",
        _ => NONE,
    };

    public static void ApplyInfoBlock(GunSO? gun, Text? name, Text? buff1Name, Text? buff1Value, Text? buff2Name, Text? buff2Value)
    {
        if (gun is null)
        {
            Widgets.SetText(name, NONE);
            Widgets.SetText(buff1Name, NONE);
            Widgets.SetText(buff1Value, NONE);
            Widgets.SetText(buff2Name, NONE);
            Widgets.SetText(buff2Value, NONE);
            return;
        }
        Widgets.SetText(name, gun.gunName ?? "");
        var buffs = GetNonZeroBuffs(gun);
        ApplyBuff(buffs, 0, buff1Name, buff1Value);
        ApplyBuff(buffs, 1, buff2Name, buff2Value);
    }

    private static void Add(List<BuffEntry> list, BuffType type, int value)
    {
        if (value != 0 && list.Count < SHOWN_BUFFS) list.Add(new BuffEntry { type = type, value = value });
    }

    private static void ApplyBuff(List<BuffEntry> buffs, int i, Text? label, Text? value)
    {
        // A gun with a single bonus gets dashes in its second pair, which also overwrites what the
        // previous gun left there.
        bool has = i < buffs.Count;
        Widgets.SetText(label, has ? BuffTypeToLabel(buffs[i].type) : NONE);
        Widgets.SetText(value, has ? NumberFormat.Digits(buffs[i].value) : NONE);
    }
}
