namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>
/// The ranges the catalogs' numbers are held to at load, so no authored value can make a stage that
/// never ends, a counter that overflows or a lobby that rolls forever. The bounds come from what the
/// game adds the values up in: the bus's distance and hit points are 32-bit floats, coins, scores,
/// damage and chest weights 32-bit integers. A value past a bound is brought to it with a warning;
/// a value that cannot work at all (a bus without health) leaves its entry out with an error.
/// </summary>
internal static class CatalogRanges
{
    /// <summary>
    /// The longest stage: this far out a float distance still grows by the slowest bus's smallest step
    /// (<see cref="MIN_MOVE_SPEED"/> halved by a gun, at the 20 % floor, slowed by the scope, at 60 frames a second).
    /// </summary>
    public const int MAX_STAGE_DISTANCE = 5_000;

    /// <summary>Ten times the base creature's health or bite; beyond it one bite ends any bus.</summary>
    public const float MAX_ENEMY_SCALE = 10f;

    /// <summary>Spawns per second of one wave entry, and the wave multiplier on it: past these every slot stays full.</summary>
    public const float MAX_SPAWN_RATE = 5f;

    /// <inheritdoc cref="MAX_SPAWN_RATE"/>
    public const float MAX_SPAWN_MULTIPLIER = 5f;

    /// <summary>Coins per kill, so a stage's coin counter stays far inside 32 bits.</summary>
    public const int MAX_DROP_GOLD = 10_000;

    /// <summary>A chest row's weight, so a stage's weights add up inside 32 bits.</summary>
    public const int MAX_CHEST_WEIGHT = 10_000;

    /// <summary>A score mission's threshold: the score counter is a 32-bit integer.</summary>
    public const float MAX_SCORE_MISSION = 2_000_000_000f;

    /// <summary>The slowest and fastest bus level, distance units per second.</summary>
    public const float MIN_MOVE_SPEED = 1f;

    /// <inheritdoc cref="MIN_MOVE_SPEED"/>
    public const float MAX_MOVE_SPEED = 100f;

    /// <summary>
    /// A bus level's hit points and combo heal: raised by the largest gun bonus they stay below 2^24,
    /// where a float still counts a 1-point bite.
    /// </summary>
    public const float MAX_BUS_VALUE = 1_000_000f;

    /// <summary>A gun level's attack: doubled by a Perfect and raised by the largest gun bonus it stays a 32-bit damage.</summary>
    public const int MAX_ATTACK_POWER = 1_000_000;

    /// <summary>Life steal is a share of the shot's damage, in percent.</summary>
    public const int MAX_LIFE_STEAL = 100;

    /// <summary>The highest level a level table may list.</summary>
    public const int MAX_LEVEL = 1_000;

    /// <summary>A gun's percent bonuses: at most halving a stat (at −100 % the bus would stand still or keep 1 hit point) ...</summary>
    public const int MIN_GUN_PERCENT = -50;

    /// <summary>... and at most multiplying it by eleven.</summary>
    public const int MAX_GUN_PERCENT = 1_000;

    /// <summary>A chest's unlock time: thirty days, in seconds.</summary>
    public const int MAX_OPEN_TIME = 30 * 24 * 60 * 60;

    /// <summary>Coins or diamonds one chest gives.</summary>
    public const int MAX_CHEST_AMOUNT = 1_000_000;

    /// <summary>Gun rolls of one grade per opening, each a drop the opening screen reveals.</summary>
    public const int MAX_ITEM_ROLLS = 100;

    /// <summary>A background sprite's weight, so a layer's weights add up to a finite float.</summary>
    public const float MAX_SPRITE_WEIGHT = 1_000f;

    public const int MAX_PERCENT = 100;

    public static bool BusLevel(CatalogValidator v, string file, BusStatSO b, string entry)
    {
        LevelPrices(v, file, entry, ref b.starCount, ref b.nextLevelCost);
        if (!(b.maxHP > 0f))
        {
            v.Error(file, entry, "maxHP", $"{CatalogValidator.Text(b.maxHP)} is not above 0; a bus at this level is wrecked at once; the entry is left out.");
            return false;
        }
        if (!(b.moveSpeed > 0f))
        {
            v.Error(file, entry, "moveSpeed", $"{CatalogValidator.Text(b.moveSpeed)} is not above 0; a bus at this level never reaches the end; the entry is left out.");
            return false;
        }
        b.maxHP = v.Within(file, entry, "maxHP", b.maxHP, 1f, MAX_BUS_VALUE);
        b.moveSpeed = v.Within(file, entry, "moveSpeed", b.moveSpeed, MIN_MOVE_SPEED, MAX_MOVE_SPEED);
        b.healAmount = v.Within(file, entry, "healAmount", b.healAmount, 0f, MAX_BUS_VALUE);
        return true;
    }

    public static bool GunLevel(CatalogValidator v, string file, GunUpgradeSO u, string entry)
    {
        LevelPrices(v, file, entry, ref u.starCount, ref u.nextLevelCost);
        u.attackPower = v.Within(file, entry, "attackPower", u.attackPower, 0, MAX_ATTACK_POWER);
        u.lifeStealRatio = v.Within(file, entry, "lifeStealRatio", u.lifeStealRatio, 0, MAX_LIFE_STEAL);
        return true;
    }

    public static void Gun(CatalogValidator v, string file, string entry, GunSO g)
    {
        g.totalPower = v.NotNegative(file, entry, "totalPower", g.totalPower);
        g.attackPower = GunPercent(v, file, entry, "attackPower", g.attackPower);
        g.lifeStealRatio = GunPercent(v, file, entry, "lifeStealRatio", g.lifeStealRatio);
        g.hpUp = GunPercent(v, file, entry, "hpUp", g.hpUp);
        g.speedUp = GunPercent(v, file, entry, "speedUp", g.speedUp);
        g.healAmount = GunPercent(v, file, entry, "healAmount", g.healAmount);
        g.type = v.NotNegative(file, entry, "type", g.type);
        v.Sprite(file, entry, "gunSprite", g.gunSprite);
    }

    public static void Chest(CatalogValidator v, string file, string entry, ChestSO c)
    {
        c.OpenTime = v.Within(file, entry, "OpenTime", c.OpenTime, 0, MAX_OPEN_TIME);
        c.GoldPercentageMin = v.Within(file, entry, "GoldPercentageMin", c.GoldPercentageMin, 0, MAX_CHEST_AMOUNT);
        c.GoldPercentageMax = v.Within(file, entry, "GoldPercentageMax", c.GoldPercentageMax, 0, MAX_CHEST_AMOUNT);
        c.DiaPercentageMin = v.Within(file, entry, "DiaPercentageMin", c.DiaPercentageMin, 0, MAX_CHEST_AMOUNT);
        c.DiaPercentageMax = v.Within(file, entry, "DiaPercentageMax", c.DiaPercentageMax, 0, MAX_CHEST_AMOUNT);
        c.PerfectItemPercentage = v.Within(file, entry, "PerfectItemPercentage", c.PerfectItemPercentage, 0, MAX_PERCENT);
        c.CurretnPartsAppearPercentage = v.Within(file, entry, "CurretnPartsAppearPercentage", c.CurretnPartsAppearPercentage, 0, MAX_PERCENT);
        c.NormalItemCount = v.Within(file, entry, "NormalItemCount", c.NormalItemCount, 0, MAX_ITEM_ROLLS);
        c.RareItemCount = v.Within(file, entry, "RareItemCount", c.RareItemCount, 0, MAX_ITEM_ROLLS);
        c.EpicItemCount = v.Within(file, entry, "EpicItemCount", c.EpicItemCount, 0, MAX_ITEM_ROLLS);
        c.LegendaryItemCount = v.Within(file, entry, "LegendaryItemCount", c.LegendaryItemCount, 0, MAX_ITEM_ROLLS);
        v.Sprite(file, entry, "ChestSprite", c.ChestSprite);
        v.Sprite(file, entry, "OpenChestSprite", c.OpenChestSprite);
    }

    private static void LevelPrices(CatalogValidator v, string file, string entry, ref int starCount, ref int nextLevelCost)
    {
        starCount = v.NotNegative(file, entry, "starCount", starCount);
        nextLevelCost = v.NotNegative(file, entry, "nextLevelCost", nextLevelCost);
    }

    private static int GunPercent(CatalogValidator v, string file, string entry, string field, int value) =>
        v.Within(file, entry, field, value, MIN_GUN_PERCENT, MAX_GUN_PERCENT);
}
