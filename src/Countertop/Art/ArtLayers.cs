using System.Numerics;
using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Art;

/// <summary>
/// Paints the still part of a moving picture for <paramref name="rect"/>, in one of a few states the art
/// chooses (a blink, a pose): what it paints may depend only on the command's id, skin, animation and tint
/// colour, the rectangle's size and the state, never on the clock, so it can be kept in a texture. Must be a
/// static method or a lambda that captures nothing: the painter itself is part of the texture's key.
/// </summary>
internal delegate void LayerPainter(in DrawCommand command, ScreenRect rect, int state);

/// <summary>
/// Art that moves as a whole drawn as layers: still layers (painted once per state and shown from a texture,
/// shifted by how far the moving art has moved this frame) and the few small moving details, drawn on top
/// with primitives as usual.
/// </summary>
internal delegate void LayeredArtDrawer(in DrawCommand command, ScreenRect rect, float time, IArtCanvas canvas);

/// <summary>Where a layered picture puts its still layers.</summary>
internal interface IArtCanvas
{
    /// <summary>
    /// Shows what <paramref name="painter"/> paints for <paramref name="rect"/> in <paramref name="state"/>,
    /// moved by <paramref name="offset"/> pixels. <paramref name="area"/> (same coordinates as the rectangle)
    /// holds everything the painter paints; a texture covers that much.
    /// </summary>
    void Still(in DrawCommand command, ScreenRect rect, ScreenRect area, LayerPainter painter, int state, Vector2 offset);
}

/// <summary>Still layers drawn straight away with primitives: what a layered picture looks like, by definition.</summary>
internal sealed class DirectCanvas : IArtCanvas
{
    public static readonly DirectCanvas Instance = new();

    private DirectCanvas()
    {
    }

    public void Still(in DrawCommand command, ScreenRect rect, ScreenRect area, LayerPainter painter, int state, Vector2 offset)
    {
        painter(command, rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y }, state);
    }
}
