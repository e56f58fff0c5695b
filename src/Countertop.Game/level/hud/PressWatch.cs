using Countertop.Engine.Input;

namespace Countertop.Game.Level.Hud;

/// <summary>
/// Tells whether the pointer went down since the last look: the idle hint and the tooltips react to any press
/// anywhere on the screen, not to taps on themselves. Looked at once per frame by its owner.
/// </summary>
public struct PressWatch
{
    private bool wasDown;

    /// <summary>True in the first frame the pointer is down after being up.</summary>
    public bool WentDown(InputRouter input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var down = input.IsPointerDown;
        var pressed = down && !wasDown;
        wasDown = down;
        return pressed;
    }
}
