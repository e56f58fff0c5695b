/*
 * Checks that PointerInput passes button edges and Escape to the game without losing any that fall
 * within one frame. The constructor loads a scene with one button whose clicks are counted. Each
 * test then calls Apply with the window position, the edges and the number of Escape presses, and
 * runs host.Step for the game to act on them, so the two calls must stay in that order.
 */
using System.Numerics;
using Countertop.Engine.UI;
using Countertop.Game.Scenes;
using Countertop.Testing;

namespace Countertop.Desktop.Tests;

/// <summary>The desktop input hands every press, release and Escape to the game, however quickly they came.</summary>
public sealed class PointerInputTests : IDisposable
{
    private const char P = 'P';
    private const char R = 'R';
    private static readonly WorldToScreen Window = WorldToScreen.ForWindow(1280, 720);

    /// <summary>
    /// xUnit builds a new instance for each test case, so the host, the scene and the click count
    /// start fresh.
    /// </summary>
    private readonly GameHost host = new(installGame: false);
    private readonly PointerInput pointer = new(null);
    private readonly UIButton button;
    private int clicks;

    public PointerInputTests()
    {
        UIButton? built = null;
        // The callback runs when the scene is loaded, so the button can be taken from the local
        // only after Load.
        host.Runtime.Scenes.Register("Buttons", _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas", 0);
            built = UiBuilder.Button(canvas.Transform, "Button", "ui.button", "GO", 0f, 0f, 400f, 200f);
        });
        host.Load("Buttons");
        button = built!;
        button.OnClick.AddListener(() => clicks++);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Each string is one frame: P a press, R a release, in the order they came.</summary>
    [Theory]
    [InlineData(1, "PR")]
    [InlineData(1, "P", "", "", "R")]
    [InlineData(2, "PRPR")]
    [InlineData(1, "P", "PR")]
    [InlineData(0, "R", "")]
    [InlineData(1, "R", "PR", "R")]
    public void Presses_and_releases_reach_the_game_in_pairs_even_within_one_frame(int expectedClicks, params string[] frames)
    {
        var onButton = Window.ToScreen(Vector2.Zero);
        foreach (var frame in frames)
        {
            // A click needs a press and then its release: "P" followed by "PR" has two presses but
            // one release and counts once, and a release with no press before it counts for
            // nothing.
            pointer.Apply(host.Runtime.Input, Window, onButton, [.. frame.Select(c => c == P ? ButtonEdge.Press : ButtonEdge.Release)], 0);
            host.Step();
        }

        Assert.Equal(expectedClicks, clicks);
        // An empty last frame gives the default char, which is not P, so the pointer is expected
        // to be up.
        Assert.Equal(frames[^1].LastOrDefault() == P, host.Runtime.Input.IsPointerDown);
    }

    [Fact]
    public void A_held_press_keeps_its_target_and_the_release_goes_to_it_after_the_pointer_moved_away()
    {
        pointer.Apply(host.Runtime.Input, Window, Window.ToScreen(Vector2.Zero), [ButtonEdge.Press], 0);
        host.Step();
        Assert.Same(button.GameObject, host.Runtime.Input.PressTarget);

        // An empty edge list moves the pointer without touching the button state, so the press
        // must stay held on its first target.
        pointer.Apply(host.Runtime.Input, Window, Window.ToScreen(new Vector2(0.5f, 0.3f)), [], 0);
        host.Step();
        Assert.True(host.Runtime.Input.IsPointerDown);
        Assert.Same(button.GameObject, host.Runtime.Input.PressTarget);

        pointer.Apply(host.Runtime.Input, Window, Window.ToScreen(new Vector2(0.5f, 0.3f)), [ButtonEdge.Release], 0);
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Null(host.Runtime.Input.PressTarget);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Escape_pressed_and_released_within_one_frame_is_one_back_key(int presses)
    {
        var at = Window.ToScreen(new Vector2(5f, 4f));
        pointer.Apply(host.Runtime.Input, Window, at, [], presses);
        host.Step();
        // Read before the next step, because the flag lasts for one frame only. Two presses in a
        // frame still give one back key.
        var first = host.Runtime.Input.BackReleased;

        pointer.Apply(host.Runtime.Input, Window, at, [], 0);
        host.Step();

        Assert.True(first);
        Assert.False(host.Runtime.Input.BackReleased);
        Assert.Equal(0, clicks);
    }
}
