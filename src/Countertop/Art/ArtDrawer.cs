using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Art;

/// <summary>
/// Draws one art id into its place on screen. <paramref name="rect"/> is the command's rectangle in window
/// pixels, already unrotated and unflipped (the renderer turns and mirrors the whole drawing); the command
/// carries the tint to multiply, the skin and animation of skeletons, and a particle's age.
/// <paramref name="time"/> is real seconds since start, for idle motion such as steam and shines.
/// </summary>
internal delegate void ArtDrawer(in DrawCommand command, ScreenRect rect, float time);
