using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Art;

/// <summary>
/// Draws one art id into its place on screen. <paramref name="rect"/> is the command's rectangle in window
/// pixels, already unrotated and unflipped (the renderer turns and mirrors the whole drawing); the command
/// carries the tint to multiply, the skin and animation of skeletons, and a particle's age.
/// <paramref name="time"/> is real seconds since start, for idle motion such as steam and shines.
/// Art is painted once into a texture and reused while its id, kind, skin, animation, tint colour, size and
/// (for fill-aware art) fill stay the same; what moves with the clock or the animation time is found out by
/// trial and drawn each frame. So a drawer reads only those fields and keeps no state of its own.
/// </summary>
internal delegate void ArtDrawer(in DrawCommand command, ScreenRect rect, float time);
