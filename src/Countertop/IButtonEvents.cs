using System.Numerics;

namespace Countertop.Desktop;

/// <summary>The window system's own left-button events, every one of them, however quickly they came.</summary>
internal interface IButtonEvents
{
    /// <summary>
    /// Appends the presses and releases since the last call, in order, and where the pointer stands on the
    /// display now (<paramref name="pointerOnDisplay"/>, null when no button changed or it cannot be asked).
    /// The window's own idea of the pointer can lag behind: a move and a click sent together may reach it a
    /// frame after the click, which would then land where the pointer was. False when the events can no longer
    /// be read, and the caller goes back to the button's state.
    /// </summary>
    bool Take(List<ButtonEdge> into, out Vector2? pointerOnDisplay);
}
