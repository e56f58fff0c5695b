/*
 * Checks which object receives a press when several lie under the pointer. The two helpers build
 * world and UI targets whose probes log what they receive, and each test taps a point and reads
 * the log. World colliders compete by sorting order, then depth, then hierarchy, and UI comes
 * before all of them. A release follows the press and is not tested against colliders again.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Input;

public sealed class HitTestTests : EngineTest
{
    /// <summary>
    /// A higher sorting order wins first, even against a nearer object, as in the row with 3 at
    /// depth 5 against 2 at depth -5. With equal orders the smaller z is in front, and with equal
    /// depth the later object, B, wins.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, 1, 0f, "A")]
    [InlineData(1, 0f, 5, 0f, "B")]
    [InlineData(0, -1f, 0, 1f, "A")]
    [InlineData(0, 1f, 0, -1f, "B")]
    [InlineData(3, 5f, 2, -5f, "A")]
    [InlineData(0, 0f, 0, 0f, "B")]
    public void The_front_most_collider_takes_the_press_by_sorting_order_then_depth_then_hierarchy(
        int orderA, float zA, int orderB, float zB, string winner)
    {
        WorldTarget("A", new Vector3(0f, 0f, zA), orderA);
        WorldTarget("B", new Vector3(0.3f, 0f, zB), orderB);

        // The point x = 0.2 lies over both boxes, at 0 and 0.3, so the ranking alone decides.
        Host.TapAt(new Vector2(0.2f, 0f));

        Assert.Equal([winner + ".Select", winner + ".SelectUp"], Events.Entries);

        // What takes the tap is what is drawn on top.
        var drawn = Host.Draw().Select(c => c.Owner.Name).ToList();
        // Commands come back in drawing order, so the last one is on top. Drawing and hit testing
        // must rank alike, or a tap would reach something hidden behind what the player sees.
        Assert.Equal(winner, drawn[^1]);
    }

    [Fact]
    public void Only_enabled_colliders_on_active_objects_take_presses()
    {
        // The other two targets would be in front by sorting order, so Back gets the press only if
        // both are skipped.
        WorldTarget("Back", Vector3.Zero, 0);
        var disabled = WorldTarget("Disabled", Vector3.Zero, 5);
        disabled.GetComponent<Collider2D>()!.Enabled = false;
        WorldTarget("Inactive", Vector3.Zero, 6).SetActive(false);

        Host.TapAt(Vector2.Zero);

        Assert.Equal(["Back.Select", "Back.SelectUp"], Events.Entries);
    }

    [Fact]
    public void The_release_goes_to_the_object_that_took_the_press_whatever_its_collider_is_now()
    {
        var pressed = WorldTarget("Pressed", Vector3.Zero, 0);
        WorldTarget("Elsewhere", new Vector3(3f, 0f, 0f), 0);

        Runtime.Input.PointerDown(Vector2.Zero);
        Host.Step();
        // The collider is off and the pointer is over another target at release, so a new hit test
        // would find "Elsewhere" or nothing.
        pressed.GetComponent<Collider2D>()!.Enabled = false;
        Runtime.Input.PointerUp(new Vector2(3f, 0f));
        Host.Step();

        Assert.Equal(["Pressed.Select", "Pressed.SelectUp"], Events.Entries);
    }

    [Fact]
    public void UI_takes_the_press_before_any_world_collider()
    {
        // Depth -10 and order 100 put this target ahead of other world objects, and the panel
        // still wins.
        WorldTarget("World", new Vector3(0f, 0f, -10f), 100);
        var canvas = Spawn("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Spawn("Panel", canvas.Transform);
        panel.AddComponent<UIImage>().SpriteId = "panel";
        panel.AddComponent<PointerProbe>();

        Host.TapAt(Vector2.Zero);

        Assert.Equal(["Panel.Down", "Panel.Up", "Panel.Click"], Events.Entries);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "World.Select", "World.SelectUp" })]
    public void A_UI_raycast_target_blocks_the_world_collider_under_it(bool raycastTarget, string[] expected)
    {
        WorldTarget("World", Vector3.Zero, 0);
        var canvas = Spawn("Canvas");
        canvas.AddComponent<Canvas>();
        var overlay = Spawn("Overlay", canvas.Transform).AddComponent<UIImage>();
        // A fully transparent image still blocks the press, and it does so without a handler of
        // its own. RaycastTarget decides this, not visibility.
        overlay.Color = Color.Clear;
        overlay.RaycastTarget = raycastTarget;

        Host.TapAt(Vector2.Zero);

        Assert.Equal(expected, Events.Entries);
    }

    [Fact]
    public void Among_UI_elements_the_higher_canvas_then_the_later_sibling_is_in_front()
    {
        // The higher canvas is created first, so a ranking by creation order alone would wrongly
        // pick the lower one.
        var high = Spawn("High");
        high.AddComponent<Canvas>().SortOrder = 2;
        var low = Spawn("Low");
        low.AddComponent<Canvas>().SortOrder = 1;
        UiTarget("HighFirst", high.Transform);
        UiTarget("HighSecond", high.Transform);
        UiTarget("LowOnly", low.Transform);

        Host.TapAt(Vector2.Zero);

        Assert.Equal("HighSecond.Down", Events.Entries[0]);
    }

    /// <summary>
    /// The sprite is there for the drawing order and supplies the sorting order used in hit tests,
    /// the collider takes the press and the probe logs it.
    /// </summary>
    private GameObject WorldTarget(string name, Vector3 position, int sortingOrder)
    {
        var target = Spawn(name);
        target.Transform.Position = position;
        var sprite = target.AddComponent<SpriteRenderer>();
        sprite.SpriteId = "tile";
        sprite.SortingOrder = sortingOrder;
        target.AddComponent<BoxCollider2D>();
        target.AddComponent<SelectProbe>();
        return target;
    }

    private void UiTarget(string name, Transform canvas)
    {
        var target = Spawn(name, canvas);
        target.AddComponent<UIImage>().SpriteId = "button";
        target.AddComponent<PointerProbe>();
    }
}
