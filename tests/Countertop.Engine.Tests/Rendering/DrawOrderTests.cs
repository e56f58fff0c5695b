/*
 * Spawns sprites, changes what decides their order step by step, and compares the owner names of
 * the draw commands, joined in drawing order, with the expected string. The composer's sort
 * counter shows whether an order was reused or rebuilt.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Rendering;

public sealed class DrawOrderTests : EngineTest
{
    [Fact]
    public void The_order_is_reused_while_nothing_changes_and_follows_every_change()
    {
        var a = Sprite("A", 0, 0f);
        var b = Sprite("B", 1, 0f);
        var c = Sprite("C", 1, 0f);
        Assert.Equal("ABC", Drawn());
        var sorts = Runtime.Composer.SortCount;

        // Moving sideways changes nothing about the order: no new sort.
        a.Transform.Position = new Vector3(2f, 1f, 0f);
        Assert.Equal("ABC", Drawn());
        Assert.Equal(sorts, Runtime.Composer.SortCount);

        a.GetComponent<SpriteRenderer>()!.SortingOrder = 2;
        Assert.Equal("BCA", Drawn());

        b.Transform.Position = new Vector3(0f, 0f, -1f);
        // Within sorting order 1 the smaller z is drawn later, so B now follows C, while A stays
        // last with its order of 2.
        Assert.Equal("CBA", Drawn());

        c.SetActive(false);
        Assert.Equal("BA", Drawn());

        // Same count, other objects: a hidden one swapped for a new one with the same keys.
        b.SetActive(false);
        Sprite("D", 1, -1f);
        Assert.Equal("DA", Drawn());
        // Four draws came after a change (A's order, B's depth, C hidden, B swapped for D), hence
        // four sorts. Another change and draw added above would raise this number.
        Assert.Equal(sorts + 4, Runtime.Composer.SortCount);
    }

    private string Drawn() => string.Concat(Host.Draw().Select(cmd => cmd.Owner.Name));

    private GameObject Sprite(string name, int sortingOrder, float z)
    {
        var target = Spawn(name);
        target.Transform.Position = new Vector3(0f, 0f, z);
        var sprite = target.AddComponent<SpriteRenderer>();
        sprite.SpriteId = "tile";
        sprite.SortingOrder = sortingOrder;
        return target;
    }
}
