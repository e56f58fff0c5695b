/*
 * Checks which drawer the art registry hands back for a draw command: the one registered under its
 * id, or else a placeholder chosen by the command's kind. It also checks that an id can be claimed
 * once only and that fill-aware art is marked. Nothing is drawn.
 */
using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Tests;

public class ArtRegistryTests
{
    /// <summary>
    /// Assert.Same compares by reference, so the empty bodies don't matter; each field only gives
    /// its drawer an identity.
    /// </summary>
    private static readonly ArtDrawer Tile = (in DrawCommand _, ScreenRect _, float _) => { };
    private static readonly ArtDrawer Person = (in DrawCommand _, ScreenRect _, float _) => { };
    private static readonly ArtDrawer Panel = (in DrawCommand _, ScreenRect _, float _) => { };

    [Theory]
    [InlineData(DrawKind.Sprite, "ui.panel", "panel")]
    [InlineData(DrawKind.Image, "kitchen.unknown", "tile")]
    [InlineData(DrawKind.Particle, "particle.unknown", "tile")]
    [InlineData(DrawKind.Skeleton, "customer.unknown", "person")]
    public void Ids_without_art_fall_back_to_a_placeholder_of_their_kind(DrawKind kind, string id, string expected)
    {
        // The first argument is the placeholder for things, the second for skeletons:
        // "customer.unknown" as a Skeleton gives Person, "kitchen.unknown" as an Image gives Tile.
        var registry = new ArtRegistry(Tile, Person);
        registry.Add("ui.panel", Panel);

        var drawer = registry.Find(new DrawCommand { Kind = kind, Id = id }).Drawer;

        Assert.Same(expected switch { "panel" => Panel, "person" => Person, _ => Tile }, drawer);
    }

    [Fact]
    public void An_id_claimed_by_two_art_sets_is_reported()
    {
        var registry = new ArtRegistry(Tile, Person);
        registry.Add("ui.panel", Panel);

        // The second claim comes through the other registering method, so both must share one set
        // of ids.
        var error = Assert.Throws<InvalidOperationException>(() => registry.AddFillAware("ui.panel", Tile));
        Assert.Contains("ui.panel", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Bars_that_draw_their_own_fill_are_marked()
    {
        var registry = new ArtRegistry(Tile, Person);
        registry.AddFillAware("ui.bar.fill", Panel);
        registry.Add("ui.button", Panel);

        Assert.True(registry.Find(new DrawCommand { Kind = DrawKind.Image, Id = "ui.bar.fill" }).DrawsOwnFill);
        Assert.False(registry.Find(new DrawCommand { Kind = DrawKind.Image, Id = "ui.button" }).DrawsOwnFill);
    }
}
