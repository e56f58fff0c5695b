using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>The grey a tray shows while the finger is on it.</summary>
internal static class TrayTint
{
    public static readonly Color Pressed = new(128, 128, 128);

    public static void Set(SpriteRenderer? renderer, Color color)
    {
        if (renderer is not null)
        {
            renderer.Tint = color;
        }
    }
}
