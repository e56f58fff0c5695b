using System.Numerics;
using Countertop.Engine.Input;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>
/// The mouse as a finger: the left button presses, moves drag, release lifts; Escape is the back key. Typed
/// characters and the editing keys go to whichever text field holds the focus.
/// </summary>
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

        if (Raylib.IsKeyReleased(KeyboardKey.Escape))
        {
            input.BackKey();
        }

        ReadKeyboard(input);
    }

    private static void ReadKeyboard(InputRouter input)
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (code is > 31 and < 0x10000 and not (>= 0xD800 and <= 0xDFFF))
            {
                input.TypeText(((char)code).ToString());
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.PressTextKey(TextKey.Backspace);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            input.PressTextKey(TextKey.Tab);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            input.PressTextKey(TextKey.Enter);
        }
    }
}
