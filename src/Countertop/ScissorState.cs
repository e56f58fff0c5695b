/*
 * Remembers the clip rectangle last handed to Raylib, so Set can skip a repeat and Clear ends
 * scissor mode only when it is open.
 */
using Countertop.Desktop.Art;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>The scissor rectangle in use, changed only when a command needs a different one (each change flushes a batch).</summary>
internal sealed class ScissorState
{
    private bool active;
    private int x;
    private int y;
    private int width;
    private int height;

    public void Set(ScreenRect clip)
    {
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(clip.Y);
        // Edges round outward so partly covered pixels stay visible: 10.4 to 20.2 becomes left 10,
        // width 11.
        var w = (int)MathF.Ceiling(clip.Right) - left;
        var h = (int)MathF.Ceiling(clip.Bottom) - top;
        if (active && left == x && top == y && w == width && h == height)
        {
            return;
        }

        if (active)
        {
            Raylib.EndScissorMode();
        }

        // Only the call is clamped; the fields keep the raw size, so a repeated inverted clip
        // still compares equal.
        Raylib.BeginScissorMode(left, top, Math.Max(0, w), Math.Max(0, h));
        active = true;
        x = left;
        y = top;
        width = w;
        height = h;
    }

    public void Clear()
    {
        if (active)
        {
            Raylib.EndScissorMode();
            active = false;
        }
    }
}
