/*
 * Checks how a UIButton answers pointer input: the order of its press, release and click events,
 * changes to the listener list during a click, the locked state, and the choice between clicking
 * and scrolling. The constructor spawns a canvas, and the Button helper hangs an image with a
 * button under it or under a scroll view's content. Listeners write words to the inherited Events
 * log, and a test compares the whole log, so a missing, extra or misplaced call fails it.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tests.Support;
using Countertop.Engine.UI;

namespace Countertop.Engine.Tests.Input;

public sealed class UIButtonTests : EngineTest
{
    private readonly GameObject canvas;

    public UIButtonTests()
    {
        canvas = Spawn("Canvas");
        canvas.AddComponent<Canvas>();
    }

    [Fact]
    public void A_tap_presses_releases_then_clicks_and_listeners_run_first_added_first()
    {
        var button = Button("Play", canvas.Transform);
        button.OnPress.AddListener(() => Events.Add("press"));
        button.OnRelease.AddListener(() => Events.Add("release"));
        button.OnClick.AddListener(() => Events.Add("click 1"));
        button.OnClick.AddListener(() => Events.Add("click 2"));
        button.OnClick.AddListener(() => Events.Add("click 3"));

        Assert.True(Host.Tap(button));

        Assert.Equal(["press", "release", "click 1", "click 2", "click 3"], Events.Entries);
    }

    [Fact]
    public void A_listener_that_removes_itself_does_not_cost_the_others_their_turn()
    {
        var button = Button("Once", canvas.Transform);
        // Declared before it is assigned because the lambda has to name itself in order to remove
        // itself.
        Action? once = null;
        once = () =>
        {
            Events.Add("once");
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => Events.Add("second"));
        button.OnClick.AddListener(() => Events.Add("third"));

        // The first click logs once, second, third although the list shrinks while it is being
        // run; the second click logs only second and third.
        button.Click();
        button.Click();

        Assert.Equal(["once", "second", "third", "second", "third"], Events.Entries);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_presses_nor_clicks_but_still_blocks()
    {
        var button = Button("Locked", canvas.Transform);
        button.Interactable = false;
        button.OnPress.AddListener(() => Events.Add("press"));
        button.OnClick.AddListener(() => Events.Add("click"));

        // The tap still reports a hit, so a locked button keeps it from whatever lies behind, yet
        // no listener runs.
        Assert.True(Host.Tap(button));

        Assert.Empty(Events.Entries);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.5f, false)]
    public void Inside_a_scroll_view_a_drag_beyond_the_threshold_scrolls_instead_of_clicking(float distance, bool clicks)
    {
        var view = Spawn("List", canvas.Transform);
        view.AddComponent<UIImage>().SizePx = new Vector2(600f, 600f);
        var scroll = view.AddComponent<UIScrollView>();
        var content = Spawn("Content", view.Transform);
        scroll.Content = content.Transform;
        // Leaves 5 units of vertical travel, so the 0.5 drag is not cut short by the end of the
        // list.
        scroll.MaxOffset = new Vector2(0f, 5f);
        var button = Button("Row", content.Transform);
        button.OnClick.AddListener(() => Events.Add("click"));
        button.OnRelease.AddListener(() => Events.Add("release"));

        var start = Vector2.Zero;
        var end = start + new Vector2(0f, distance);
        Runtime.Input.PointerDown(start);
        // A step after each pointer call lets the engine handle down, move and up in separate
        // frames.
        Host.Step();
        Runtime.Input.PointerMove(end);
        Host.Step();
        Runtime.Input.PointerUp(end);
        Host.Step();

        Assert.Equal(clicks ? ["release", "click"] : ["release"], Events.Entries);
        // A drag of 0.05 leaves the offset at 0 and clicks; a drag of 0.5 moves the offset by the
        // full 0.5, with nothing deducted for the threshold. The release is logged in both cases.
        Assert.Equal(clicks ? 0f : distance, scroll.Offset.Y, 5);
    }

    [Fact]
    public void A_release_away_from_the_button_does_not_click()
    {
        var button = Button("Play", canvas.Transform);
        button.OnClick.AddListener(() => Events.Add("click"));
        button.OnRelease.AddListener(() => Events.Add("release"));

        Runtime.Input.PointerDown(Vector2.Zero);
        Host.Step();
        // The pointer comes up 6 units to the right without a move in between. The pressed button
        // still gets its release, but no click.
        Runtime.Input.PointerUp(new Vector2(6f, 0f));
        Host.Step();

        Assert.Equal(["release"], Events.Entries);
    }

    private UIButton Button(string name, Transform parent)
    {
        var go = Spawn(name, parent);
        go.AddComponent<UIImage>().SpriteId = "button";
        return go.AddComponent<UIButton>();
    }
}
