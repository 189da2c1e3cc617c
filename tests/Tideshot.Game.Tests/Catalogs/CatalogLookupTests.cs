/*
 * Checks the keyed lookups of catalog objects that are built in memory, so no file or loader takes
 * part. Stages, levels, guns and chests follow different rules for duplicates and for when their
 * index is built, and each test pins the rule of one kind. Every test creates its own database, so
 * none depends on another.
 */
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Catalogs;

public sealed class CatalogLookupTests
{
    [Fact]
    public void Stage_lookup_skips_empty_ids_and_the_later_duplicate_wins()
    {
        var first = new StageSO { stageId = "a" };
        var second = new StageSO { stageId = "a" };
        var db = new StageDB { stages = [first, null!, new StageSO { stageId = "" }, second] };

        // The list also holds a null entry and an empty id, and neither may throw or become
        // findable. Ids are matched by case, so "A" misses "a".
        Assert.Same(second, db.GetById("a"));
        Assert.Null(db.GetById("A"));
        Assert.Null(db.GetById(""));
        Assert.Null(db.GetById(null));
        Assert.Null(db.GetById("missing"));
    }

    [Fact]
    public void Level_lookup_takes_the_first_match_and_null_when_missing()
    {
        var one = new BusStatSO { level = 1 };
        var buses = new BusListSO { busList = [null!, one, new BusStatSO { level = 1 }] };
        var upgrades = new GunUpgradeSOListSO { list = [new GunUpgradeSO { level = 1 }] };

        // Both level 1 entries are equal in content, so only the identity check shows that the
        // first one wins, the opposite of the stage lookup.
        Assert.Same(one, buses.GetByLevel(1));
        Assert.Null(buses.GetByLevel(2));
        Assert.Null(upgrades.GetByLevel(0));
    }

    [Fact]
    public void Gun_pools_keep_the_first_occurrence_and_roll_uniformly()
    {
        var guns = new GunSOListSO
        {
            gunList =
            [
                new GunSO { gunName = "r1", grade = ItemRarity.Rare, gunSprite = "gun_r1" },
                new GunSO { gunName = "r1", grade = ItemRarity.Epic },
                new GunSO { gunName = "r2", grade = ItemRarity.Rare },
                null!,
                new GunSO { gunName = "", grade = ItemRarity.Rare },
                new GunSO { gunName = "r3", grade = ItemRarity.Rare },
                new GunSO { gunName = "x", grade = (ItemRarity)7 },
            ],
        };
        var db = new ChestDatabaseSO { gunListSO = guns };
        db.Build();

        Assert.Equal(["r1", "r2", "r3"], db.RareGunNames);
        // The Epic row repeats the name "r1", so it is dropped whole and leaves its grade without
        // a gun.
        Assert.Empty(db.EpicGunNames);
        Assert.Null(db.RollGunName(ItemRarity.Epic, new GameRandom(1)));
        Assert.Null(db.RollGunName((ItemRarity)7, new GameRandom(1)));

        var random = new GameRandom(5);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 3000; i++)
        {
            var name = db.RollGunName(ItemRarity.Rare, random)!;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        // Three names share 3000 rolls, about 1000 each with a standard deviation near 26, so the
        // band is wide enough for any fair roll.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
        // Needed besides the range check, which would not notice a name that was never rolled.
        Assert.Equal(3, counts.Count);

        Assert.Equal("gun_r1", db.GetGunIcon("r1"));
        Assert.Null(db.GetGunIcon("nope"));
        Assert.Null(new ChestDatabaseSO().FindGunSO("r1"));
    }

    [Fact]
    public void Chest_map_is_built_once_and_keeps_former_names_until_rebuilt()
    {
        var wood = new ChestSO { ChestName = "wood" };
        var db = new ChestDatabaseSO { chests = [new ChestSO { ChestName = "" }, wood] };

        Assert.Same(wood, db.FindByName("wood"));
        Assert.Null(db.FindByName(""));
        wood.ChestName = "oak";
        // The first lookup built the map under "wood", so the rename goes unseen until Build makes
        // the map again.
        Assert.Same(wood, db.FindByName("wood"));
        Assert.Null(db.FindByName("oak"));
        db.Build();
        Assert.Same(wood, db.FindByName("oak"));
    }
}
