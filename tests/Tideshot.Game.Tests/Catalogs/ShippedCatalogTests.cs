using Tideshot.Game.Content;
using Tideshot.Game.Foundation.Catalogs;

namespace Tideshot.Game.Tests.Catalogs;

public sealed class ShippedCatalogTests
{
    private static CatalogSet LoadShipped()
    {
        var root = ContentLocator.FindContentRoot();
        Assert.NotNull(root);
        return CatalogLoader.Load(Path.Combine(root!, CatalogFiles.FOLDER));
    }

    [Fact]
    public void ShippedCatalogsLoadWithoutErrors()
    {
        var set = LoadShipped();
        Assert.Empty(set.Errors);
    }

    [Fact]
    public void StagesFormAPlayableRun()
    {
        var set = LoadShipped();
        var stages = set.Stages.stages;
        Assert.True(stages.Count >= 10, "a tutorial and at least nine stages");
        Assert.Equal("tutorial", stages[0].stageId);
        int lastDistance = 0;
        for (int i = 0; i < stages.Count; i++)
        {
            var s = stages[i];
            Assert.False(string.IsNullOrEmpty(s.stageName));
            Assert.Equal(3, s.missions.Length);
            Assert.NotEmpty(s.ChestInfoList);
            Assert.NotNull(s.backgroundTheme);
            Assert.All(s.ChestInfoList, row => Assert.Same(set.Chests.FindByName(row.chest!.ChestName), row.chest));
            if (i == 0) continue;
            Assert.True(s.DistanceOfStage > lastDistance, $"{s.stageId} is longer than the one before");
            lastDistance = s.DistanceOfStage;
            var species = new HashSet<string>();
            foreach (var w in s.WaveInfoList)
                foreach (var e in w.spawnInfoList) species.Add(e.enemy!);
            Assert.Equal(EnemyIds.ALL.Length, species.Count);
            var types = new HashSet<MissionType>();
            foreach (var m in s.missions) types.Add(m.type);
            Assert.Equal(3, types.Count);
        }
        Assert.True(stages[0].DistanceOfStage < stages[1].DistanceOfStage, "the tutorial is the shortest");
    }

    [Fact]
    public void GunsLevelsAndChestsCoverTheGame()
    {
        var set = LoadShipped();
        Assert.True(set.Guns.gunList.Count >= 12);
        foreach (ItemRarity grade in Enum.GetValues<ItemRarity>())
            Assert.Contains(set.Guns.gunList, g => g.grade == grade);
        for (int level = 1; level <= 10; level++)
        {
            Assert.NotNull(set.Buses.GetByLevel(level));
            Assert.NotNull(set.GunUpgrades.GetByLevel(level));
        }
        Assert.True(set.GunUpgrades.GetByLevel(1)!.attackPower > 0);
        Assert.True(set.Buses.GetByLevel(1)!.moveSpeed > 0);

        var chests = set.Chests.chests;
        Assert.True(chests.Count >= 3);
        for (int i = 1; i < chests.Count; i++)
        {
            Assert.True(chests[i].OpenTime > chests[i - 1].OpenTime);
            Assert.True(chests[i].GoldPercentageMax > chests[i - 1].GoldPercentageMax);
        }
        Assert.True(set.Themes.Count >= 3);
        Assert.True(set.Chests.NormalGunNames.Count > 0 && set.Chests.LegendaryGunNames.Count > 0);
    }

    [Fact]
    public void EverySpriteNameHasAPicture()
    {
        var set = LoadShipped();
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
