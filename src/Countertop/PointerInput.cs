using System.Numerics;
using Countertop.Engine.Input;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>The mouse as a finger: the left button presses, moves drag, release lifts; the wheel scrolls; Escape is the back key.</summary>
internal sealed class PointerInput
{
    private Vector2 last = new(float.NaN, float.NaN);

    public void Read(InputRouter input, WorldToScreen map)
    {
        ArgumentNullException.ThrowIfNull(input);
        var screen = Raylib.GetMousePosition();
        var world = map.ToWorld(screen);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(world);
        }
        else if (screen != last && !float.IsNaN(last.X))
        {
            input.PointerMove(world);
        }

        last = screen;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(world);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            // Raylib reports a turn towards the player as positive; the router wants "show what lies below".
            input.Wheel(world, -wheel);
        }

        if (Raylib.IsKeyReleased(KeyboardKey.Escape))
        {
            input.BackKey();
        }
    }
}
