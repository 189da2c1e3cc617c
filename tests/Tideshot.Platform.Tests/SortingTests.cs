/*
 * Checks the order in which sprites are drawn and how layer names map to positions in the layer
 * list. That list is static state shared by all renderers, and a new host resets it. Tests place
 * sprites, step one frame and read the texture names back from the draw list.
 */
using System.Numerics;
using Tideshot.Platform.Rendering;
using Tideshot.Testing;

namespace Tideshot.Platform.Tests;

public class SortingTests
{
    [Fact]
    public void World_pass_draws_by_layer_then_order_then_farther_first()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f));
        // Added scrambled so that registration order cannot pass for sorting.
        SpriteTestKit.AddSprite("effect", new Vector3(0f, 0f, 9f), "Effect");
        SpriteTestKit.AddSprite("unknown", new Vector3(0f, 0f, 0f), "NoSuchLayer", order: 1);
        SpriteTestKit.AddSprite("enemy", new Vector3(0f, 0f, 0f), "Enemy");
        SpriteTestKit.AddSprite("bgHigh", new Vector3(0f, 0f, -5f), "Background", order: 3);
        SpriteTestKit.AddSprite("def", new Vector3(0f, 0f, 30f), SortingLayers.DEFAULT, order: -10);
        SpriteTestKit.AddSprite("bgNear", new Vector3(0.5f, 0f, 0f), "Background");
        SpriteTestKit.AddSprite("enemyDead", new Vector3(0f, 0f, -5f), "EnemyDead", order: 100);
        SpriteTestKit.AddSprite("bgFar", new Vector3(0f, 0f, 5f), "Background");

        host.Step();

        // Layer outranks the rest: enemyDead stays under enemy despite order 100, and effect is
        // last though farther than enemy. Within Default, order puts def (-10) before unknown (1).
        // bgFar and bgNear tie on order, so the farther one comes first.
        Assert.Equal(
            new[] { "bgFar", "bgNear", "bgHigh", "def", "unknown", "enemyDead", "enemy", "effect" },
            SpriteTestKit.DrawnTextures(host.World.Renderer.DrawList));
    }

    [Fact]
    public void Unknown_layer_names_read_back_as_default()
    {
        using var host = SpriteTestKit.Boot();
        var sr = SpriteTestKit.AddSprite("s", Vector3.Zero, "Typo");

        Assert.Equal(SortingLayers.DEFAULT, sr.SortingLayerName);
        Assert.Equal(SortingLayers.DefaultIndex, sr.SortingLayerIndex);
        Assert.Equal(SortingLayers.DefaultIndex, SortingLayers.IndexOf(null));
        Assert.Equal(SortingLayers.DEFAULT, SortingLayers.NameOf(-1));
    }

    [Fact]
    public void The_game_sets_the_layer_list_and_renderers_follow_it()
    {
        using var host = SpriteTestKit.Boot();
        SpriteTestKit.AddCamera(new Vector3(0f, 0f, -10f));
        var a = SpriteTestKit.AddSprite("a", Vector3.Zero, "SlotA");
        var b = SpriteTestKit.AddSprite("b", Vector3.Zero, "SlotB");

        // A repeated name keeps its first place, the empty one is dropped, and the default layer
        // goes in front when it is not listed.
        SortingLayers.Set(new[] { "Sky", "SlotB", "SlotA", "SlotB", "" });
        host.Step();
        Assert.Equal(new[] { SortingLayers.DEFAULT, "Sky", "SlotB", "SlotA" }, SortingLayers.Names);
        // The name was unknown when it was assigned, yet the renderer kept it and resolves it
        // against the new list.
        Assert.Equal("SlotA", a.SortingLayerName);
        Assert.Equal(new[] { "b", "a" }, SpriteTestKit.DrawnTextures(host.World.Renderer.DrawList));

        // Here the default layer is listed, so it keeps the place it was given, index 1.
        SortingLayers.Set(new[] { "SlotA", SortingLayers.DEFAULT, "SlotB" });
        host.Step();
        Assert.Equal(1, SortingLayers.DefaultIndex);
        Assert.Equal(2, b.SortingLayerIndex);
        Assert.Equal(new[] { "a", "b" }, SpriteTestKit.DrawnTextures(host.World.Renderer.DrawList));
    }

    [Fact]
    public void A_fresh_host_starts_with_default_alone()
    {
        // The first host is disposed before the second is made, so its layer list could only
        // survive through the static state.
        using (SpriteTestKit.Boot())
            SortingLayers.Set(new[] { "Only" });
        using var host = new HeadlessHost();
        Assert.Equal(new[] { SortingLayers.DEFAULT }, SortingLayers.Names);
        Assert.Equal(0, SortingLayers.DefaultIndex);
    }
}
