/*
 * Checks the scrolling battle background in two ways: as catalog data, and as the rows
 * BackgroundSetup builds from it. The catalog test reads the shipped themes and sprites without
 * building a scene. The other two build a scroller under a fresh "Lens" object and hand it a stage
 * through Inject before they look at its layers. Each test gets its own SubAreaBed, disposed when
 * the test ends.
 */
using Tideshot.Content.Sprites;
using Tideshot.Game.Battle.Background;
using Tideshot.Game.Battle.Bootstrap;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;

namespace Tideshot.Game.Tests.Battle.Background;

public sealed class BackgroundSetupTests : IDisposable
{
    private readonly SubAreaBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static CatalogSet Shipped() =>
        CatalogLoader.Load(Path.Combine(ContentLocator.FindContentRoot()!, CatalogFiles.FOLDER));

    [Fact]
    public void Every_row_covers_the_widest_view_with_a_tile_to_spare_on_each_side()
    {
        var scroller = BackgroundSetup.Build(new GameObject("Lens").Transform, SubAreaBed.Bus(5f));
        scroller.Inject(new InGameContext(new StageSO { stageId = "stage_01" }, null, null, null, null, null));
        // Half the view's width at the backdrop distance: PI / 360 turns degrees into radians and
        // halves the angle, so 60 degrees would give tan(30°).
        float halfWidth = BackgroundSetup.DEFAULT_DISTANCE * MathF.Tan(BackgroundSetup.FIELD_OF_VIEW * MathF.PI / 360f) * BackgroundSetup.ASPECT;

        Assert.Equal(BackgroundSetup.LayerNames.Count, scroller.layers.Length);
        for (int i = 0; i < scroller.layers.Length; i++)
        {
            var layer = scroller.layers[i];
            Assert.Equal(BackgroundSetup.LayerNames[i], layer.name);
            Assert.True(layer.list!.Count >= 2);
            Assert.All(layer.list, t => Assert.Equal(layer.tileWidth, t.Bounds.Size.X, 3));
            // Half the row must reach past the view's edge by a whole tile. With tiles 10 wide and
            // a half view of 14, five tiles pass (25 >= 24) and four fail (20).
            Assert.True(layer.list.Count * layer.tileWidth * 0.5f >= halfWidth + layer.tileWidth, layer.name + " leaves a gap while it scrolls");
        }
    }

    [Fact]
    public void Every_shipped_stage_names_a_theme_with_painted_sprites_for_every_row()
    {
        var set = Shipped();
        foreach (var stage in set.Stages.stages)
        {
            var theme = stage.backgroundTheme;
            Assert.NotNull(theme);
            Assert.True(SpriteLibrary.Exists(theme!.MostBackgroundSprite!), theme.name + " backdrop");
            foreach (var layerName in BackgroundSetup.LayerNames)
            {
                var entry = Array.Find(theme.layers, e => e.layerName == layerName);
                Assert.True(entry is not null, $"{stage.stageId}: theme {theme.name} has no {layerName} layer");
                // Entries of weight zero still need an existing sprite, but only positive weights
                // count towards the two that let neighbouring tiles differ.
                int usable = 0;
                foreach (var w in entry!.weightedPool)
                {
                    Assert.True(SpriteLibrary.Exists(w.sprite!), w.sprite);
                    if (w.weight > 0f) usable++;
                }

                Assert.True(usable >= 2, $"{theme.name}/{layerName} cannot avoid repeats");
            }
        }
    }

    [Fact]
    public void A_stage_theme_reaches_every_tile_and_the_backdrop()
    {
        var stage = Shipped().Stages.GetById("stage_05")!;
        var scroller = BackgroundSetup.Build(new GameObject("Lens").Transform, SubAreaBed.Bus(5f));

        scroller.Inject(new InGameContext(stage, null, null, null, null, null));
        // The names are read after 120 frames rather than straight after Inject, so sprites set
        // while the rows run are checked too.
        _bed.Host.RunFrames(120);

        var prefix = "bg_" + stage.backgroundTheme!.name + "_";
        Assert.Equal(prefix + "backdrop", scroller.MostBackground!.Sprite!.Name);
        foreach (var layer in scroller.layers)
            Assert.All(layer.list!, t => Assert.StartsWith(prefix + layer.name + "_", t.Sprite!.Name));
    }
}
