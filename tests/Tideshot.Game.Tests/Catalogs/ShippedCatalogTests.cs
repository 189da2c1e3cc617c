/*
 * Checks the catalogs in the content folder as game data: they load cleanly, the stages get
 * steadily harder, the first upgrades are affordable and the sprite names they use exist. Each
 * test loads its own set through LoadShipped and reads it without running the game. The two
 * economy tests share ExpectedKillGold, which estimates a stage's income from its waves. A failure
 * here usually calls for a change in the JSON files, or in these limits when the balance is
 * changed on purpose.
 */
using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Game.Tests.Catalogs;

public sealed class ShippedCatalogTests
{
    /// <summary>
    /// Fails at once when no content root is found, so a wrong working directory does not show up
    /// as empty catalogs.
    /// </summary>
    private static CatalogSet LoadShipped()
    {
        var root = ContentLocator.FindContentRoot();
        Assert.NotNull(root);
        return CatalogLoader.Load(Path.Combine(root!, CatalogFiles.FOLDER));
    }

    [Fact]
    public void Shipped_catalogs_load_without_errors_or_warnings()
    {
        var set = LoadShipped();
        Assert.Empty(set.Errors);
        Assert.Empty(set.Warnings);
        Assert.Null(set.LobbyNotice);
    }

    [Fact]
    public void Stages_form_a_playable_run()
    {
        var set = LoadShipped();
        var stages = set.Stages.stages;
        Assert.True(stages.Count >= 10, "a tutorial and at least nine stages");
        Assert.Equal("tutorial", stages[0].stageId);
        // Stays 0 past the tutorial, which leaves the loop before it is updated. Stage 1 is
        // therefore compared with the tutorial's distance only after the loop, while its enemy
        // scales are compared with the tutorial's inside it.
        int lastDistance = 0;
        for (int i = 0; i < stages.Count; i++)
        {
            var s = stages[i];
            Assert.False(string.IsNullOrEmpty(s.stageName));
            Assert.Equal(3, s.missions.Length);
            Assert.NotEmpty(s.ChestInfoList);
            Assert.NotNull(s.backgroundTheme);
            // Each row must hold the chest object of the catalog itself, found again by its name.
            Assert.All(s.ChestInfoList, row => Assert.Same(set.Chests.FindByName(row.chest!.ChestName), row.chest));
            if (i == 0) continue;
            Assert.True(s.DistanceOfStage > lastDistance, $"{s.stageId} is longer than the one before");
            Assert.True(s.EnemyHealthUpScale > stages[i - 1].EnemyHealthUpScale, $"{s.stageId} has tougher enemies than the one before");
            Assert.True(s.EnemyPowerUpScale > stages[i - 1].EnemyPowerUpScale, $"{s.stageId} has stronger enemies than the one before");
            lastDistance = s.DistanceOfStage;
            var species = new HashSet<string>();
            foreach (var w in s.WaveInfoList)
                foreach (var e in w.spawnInfoList) species.Add(e.enemy!);
            // Species are gathered over all waves of the stage, so a single wave may leave some
            // out but the stage as a whole may not.
            Assert.Equal(EnemyIds.ALL.Length, species.Count);
            var types = new HashSet<MissionType>();
            foreach (var m in s.missions) types.Add(m.type);
            // With exactly three missions, three distinct types mean that none repeats.
            Assert.Equal(3, types.Count);
        }
        Assert.True(stages[0].DistanceOfStage < stages[1].DistanceOfStage, "the tutorial is the shortest");
    }

    [Fact]
    public void Guns_levels_and_chests_cover_the_game()
    {
        var set = LoadShipped();
        Assert.True(set.Guns.gunList.Count >= 12);
        // Walks the enum itself, so a new grade fails here until a gun has it.
        foreach (ItemRarity grade in Enum.GetValues<ItemRarity>())
            Assert.Contains(set.Guns.gunList, g => g.grade == grade);
        // Levels 1 to 10 must exist without a gap in both tables.
        for (int level = 1; level <= 10; level++)
        {
            Assert.NotNull(set.Buses.GetByLevel(level));
            Assert.NotNull(set.GunUpgrades.GetByLevel(level));
        }
        Assert.True(set.GunUpgrades.GetByLevel(1)!.attackPower > 0);
        Assert.True(set.Buses.GetByLevel(1)!.moveSpeed > 0);

        var chests = set.Chests.chests;
        Assert.True(chests.Count >= 3);
        // The order in the file counts: each chest must take longer to open and have a higher gold
        // maximum than the one before it.
        for (int i = 1; i < chests.Count; i++)
        {
            Assert.True(chests[i].OpenTime > chests[i - 1].OpenTime);
            Assert.True(chests[i].GoldPercentageMax > chests[i - 1].GoldPercentageMax);
        }
        Assert.True(set.Themes.Count >= 3);
        Assert.True(set.Chests.NormalGunNames.Count > 0 && set.Chests.LegendaryGunNames.Count > 0);
    }

    [Fact]
    public void A_new_player_affords_the_first_upgrades_after_a_few_stages()
    {
        var set = LoadShipped();
        var bus = set.Buses.GetByLevel(1)!;
        var gun = set.GunUpgrades.GetByLevel(1)!;
        var stages = set.Stages.stages;

        // The tutorial and three stages at the starter speed, every spawn killed, and the poorest chest of each table.
        double coins = 0;
        int stars = 0;
        for (int i = 0; i < 4; i++)
        {
            coins += ExpectedKillGold(stages[i], bus.moveSpeed);
            // The starting value only works because each stage has at least one chest row, which
            // Stages_form_a_playable_run requires.
            int poorest = int.MaxValue;
            foreach (var row in stages[i].ChestInfoList) poorest = Math.Min(poorest, row.chest!.GoldPercentageMin);
            coins += poorest;
            stars += stages[i].missions.Length;
        }

        // Coins must cover both prices together, but stars are held against the larger requirement
        // alone, as a threshold and not as a sum.
        Assert.True(coins >= bus.nextLevelCost + gun.nextLevelCost, $"{coins:0} coins buy both first upgrades");
        Assert.True(stars >= Math.Max(bus.starCount, gun.starCount));
        // The lobby tutorial's last step buys the bus's first level whatever the tutorial stage paid, with the
        // one star its clear always earns; the gun's first level is still something to earn.
        Assert.Equal(0, bus.nextLevelCost);
        Assert.True(bus.starCount <= 1);
        Assert.True(ExpectedKillGold(stages[0], bus.moveSpeed) < gun.nextLevelCost);
    }

    [Fact]
    public void The_first_stages_pay_about_their_target_when_every_expected_spawn_is_killed()
    {
        // Below the target the early stages left a new player short of every price; far above it the cap is moot.
        var set = LoadShipped();
        float speed = set.Buses.GetByLevel(1)!.moveSpeed;
        foreach (var s in set.Stages.stages)
        {
            double gold = ExpectedKillGold(s, speed);
            // Only the lower side is checked: a target of 1000 needs at least 850, and income
            // above the target passes.
            Assert.True(gold >= 0.85 * s.targetGold, $"{s.stageId} pays {gold:0} of its target {s.targetGold}");
        }
    }

    /// <summary>Kill gold if every expected spawn of the stage is killed: full pay up to the target, the reduced rate after.</summary>
    private static double ExpectedKillGold(StageSO s, float speed)
    {
        double spawns = 0;
        var waves = s.WaveInfoList;
        for (int w = 0; w < waves.Count; w++)
        {
            // A wave lasts until the next one starts, and the last until the end of the stage.
            // With starts at 0 and 300, a distance of 1000 and a speed of 5, the waves take 60 and
            // 140 seconds.
            int end = w + 1 < waves.Count ? waves[w + 1].waveStartDistance : s.DistanceOfStage;
            double seconds = (end - waves[w].waveStartDistance) / (double)speed;
            var m = waves[w].spawnIntervalMultiplierMinMax;
            // The midpoint of spawnIntervalMinMax is multiplied by the seconds, so it acts as a
            // rate of spawns per second. A range of 0.1 to 0.2 with a multiplier of 1 over 60
            // seconds gives 9 spawns.
            foreach (var e in waves[w].spawnInfoList)
                spawns += (e.spawnIntervalMinMax.X + e.spawnIntervalMinMax.Y) / 2 * (m.X + m.Y) / 2 * seconds;
        }
        // The kill that crosses the target still pays in full, hence the ceiling. With a target of
        // 95, a drop of 10, a ratio of 0.25 and 14 spawns, 10 kills pay 100 and the other 4 pay 2
        // each, since 2.5 rounds to the even 2, which makes 108.
        double fullKills = Math.Min(spawns, Math.Ceiling(s.targetGold / (double)s.dropGold));
        return fullKills * s.dropGold + (spawns - fullKills) * Math.Round(s.overCapGoldRatio * s.dropGold, MidpointRounding.ToEven);
    }

    [Fact]
    public void Every_sprite_name_has_a_picture()
    {
        var set = LoadShipped();
        // A new catalog field that names a sprite has to be added to this list by hand to be
        // covered.
        var names = new List<string?>();
        foreach (var s in set.Stages.stages) names.Add(s.stageIcon);
        foreach (var g in set.Guns.gunList) names.Add(g.gunSprite);
        foreach (var c in set.Chests.chests)
        {
            names.Add(c.ChestSprite);
            names.Add(c.OpenChestSprite);
        }
        foreach (var t in set.Themes)
        {
            names.Add(t.MostBackgroundSprite);
            foreach (var layer in t.layers)
                foreach (var w in layer.weightedPool) names.Add(w.sprite);
        }
        Assert.All(names, n => Assert.True(SpriteLibrary.Exists(n!), $"sprite \"{n}\""));
    }
}
