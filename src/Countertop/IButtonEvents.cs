namespace Countertop.Desktop;

/// <summary>The window system's own left-button events, every one of them, however quickly they came.</summary>
internal interface IButtonEvents
{
    /// <summary>
    /// Appends the presses and releases since the last call, in order; presses count only while the pointer
    /// is over the window (<paramref name="pointerInWindow"/>). False when the events can no longer be read,
    /// and the caller goes back to the button's state.
    /// </summary>
    bool Take(List<ButtonEdge> into, bool pointerInWindow);
}
