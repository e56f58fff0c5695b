using System.Numerics;
using Countertop.Engine.Input;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>
/// The mouse as a finger: the left button presses, moves drag, release lifts; the wheel scrolls; Escape is the back key.
/// A quick click or a touchpad tap sends its press and release together, between two frames, and the button's
/// state before and after looks the same; so every press and release is taken in order from the window
/// system's own events when it offers them (<paramref name="events"/>), and Escape from the queue of keys
/// pressed, so neither is ever lost. Typed characters and the editing keys go to whichever text field holds
/// the focus.
/// </summary>
internal sealed class PointerInput(IButtonEvents? events)
{
    private readonly List<ButtonEdge> edges = [];
    private Vector2 last = new(float.NaN, float.NaN);
    private bool down;

    public void Read(InputRouter input, WorldToScreen map)
    {
        ArgumentNullException.ThrowIfNull(input);
        var screen = Raylib.GetMousePosition();
        var inWindow = Raylib.IsCursorOnScreen();
        edges.Clear();
        if (events is not null && events.Take(edges, out var onDisplay))
        {
            if (onDisplay is { } at)
            {
                screen = at - Raylib.GetWindowPosition();
                inWindow = screen.X >= 0f && screen.Y >= 0f && screen.X < Raylib.GetScreenWidth() && screen.Y < Raylib.GetScreenHeight();
            }

            // A press outside the window belongs to another program; its release still ends a drag of ours.
            if (!inWindow)
            {
                edges.RemoveAll(static edge => edge == ButtonEdge.Press);
            }
        }
        else
        {
            // Without the window system's events only the button's state can be compared from frame to frame.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                edges.Add(ButtonEdge.Press);
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                edges.Add(ButtonEdge.Release);
            }
        }

        var backPresses = 0;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape)
            {
                backPresses++;
            }
            else if (TextKeyOf(key) is { } textKey)
            {
                input.PressTextKey(textKey);
            }
        }

        // Held down, Backspace repeats; the queue of keys pressed reports only the first press.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.PressTextKey(TextKey.Backspace);
        }

        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (code is > 31 and < 0xD800 or > 0xDFFF and < 0x10000)
            {
                input.TypeText(((char)code).ToString());
            }
        }

        // Raylib reports a turn towards the player as positive; the router wants "show what lies below".
        Apply(input, map, screen, edges, backPresses, -Raylib.GetMouseWheelMove());
    }

    private static TextKey? TextKeyOf(int key) => key switch
    {
        (int)KeyboardKey.Backspace => TextKey.Backspace,
        (int)KeyboardKey.Tab => TextKey.Tab,
        (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter => TextKey.Enter,
        _ => null,
    };

    /// <summary>
    /// Hands one frame to the game: a move when the pointer moved, then every press and release in order at
    /// the pointer (a press and release of the same frame make a tap), and the back key when Escape was pressed.
    /// </summary>
    internal void Apply(InputRouter input, WorldToScreen map, Vector2 screen, IReadOnlyList<ButtonEdge> frameEdges, int backPresses, float wheel = 0f)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(frameEdges);
        var world = map.ToWorld(screen);
        if (screen != last && !float.IsNaN(last.X))
        {
            input.PointerMove(world);
        }

        last = screen;
        for (var i = 0; i < frameEdges.Count; i++)
        {
            // A release whose press was never seen (pressed outside the window), or a second press without a
            // release between, is dropped: the game always gets down and up in pairs.
            if (frameEdges[i] == ButtonEdge.Press && !down)
            {
                down = true;
                input.PointerDown(world);
            }
            else if (frameEdges[i] == ButtonEdge.Release && down)
            {
                down = false;
                input.PointerUp(world);
            }
        }

        if (wheel != 0f)
        {
            input.Wheel(world, wheel);
        }

        if (backPresses > 0)
        {
            input.BackKey();
        }
    }
}
