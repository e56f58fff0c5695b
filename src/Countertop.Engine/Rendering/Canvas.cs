using Countertop.Engine.Core;

namespace Countertop.Engine.Rendering;

/// <summary>The root of a UI layer. UI draws above the world, canvases by <see cref="SortOrder"/>, and takes taps first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
