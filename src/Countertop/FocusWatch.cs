namespace Countertop.Desktop;

/// <summary>
/// Turns window focus into application pause and resume. A window that never had focus (a virtual display
/// with no window manager) is not treated as paused: only losing focus pauses.
/// </summary>
internal sealed class FocusWatch
{
    private bool hadFocus;
    private bool paused;

    /// <summary>The pause state to report when it changed this frame, or null.</summary>
    public bool? Update(bool focused)
    {
        if (focused)
        {
            hadFocus = true;
            if (paused)
            {
                paused = false;
                return false;
            }

            return null;
        }

        if (hadFocus && !paused)
        {
            paused = true;
            return true;
        }

        return null;
    }
}
