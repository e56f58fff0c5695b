using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Art;

/// <summary>
/// One registered art id: how to draw it, whether it shows a partial fill itself, and, for art that moves as a
/// whole, how to draw it in layers (still layers from textures, moving details on top).
/// </summary>
internal readonly record struct ArtEntry(ArtDrawer Drawer, bool DrawsOwnFill, LayeredArtDrawer? Layered = null);

/// <summary>
/// Sprite, image, particle and skeleton ids mapped to the functions that draw them. Ids nobody registered
/// draw as a soft placeholder tile (skeletons as a generic character), so missing art is visible but never
/// blank and never a crash.
/// </summary>
internal sealed class ArtRegistry
{
    private readonly Dictionary<string, ArtEntry> entries = new(StringComparer.Ordinal);
    private readonly ArtEntry placeholder;
    private readonly ArtEntry characterPlaceholder;

    public ArtRegistry(ArtDrawer placeholder, ArtDrawer characterPlaceholder)
    {
        ArgumentNullException.ThrowIfNull(placeholder);
        ArgumentNullException.ThrowIfNull(characterPlaceholder);
        this.placeholder = new ArtEntry(placeholder, false);
        this.characterPlaceholder = new ArtEntry(characterPlaceholder, false);
    }

    public int Count => entries.Count;

    /// <summary>Registers an id. Images of it with a fill below 1 are clipped by the renderer.</summary>
    public void Add(string id, ArtDrawer drawer) => Add(id, drawer, false);

    /// <summary>Registers an id whose drawer reads <see cref="DrawCommand.Fill"/> itself (bars with round ends).</summary>
    public void AddFillAware(string id, ArtDrawer drawer) => Add(id, drawer, true);

    /// <summary>
    /// Registers art drawn in layers. Drawn in one go (a trial, a picture inside another) its layers are drawn
    /// directly, so both ways look the same.
    /// </summary>
    public void AddLayered(string id, LayeredArtDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        Add(id, new ArtEntry((in DrawCommand c, ScreenRect r, float t) => drawer(c, r, t, DirectCanvas.Instance), false, drawer));
    }

    public bool Contains(string id) => entries.ContainsKey(id);

    /// <summary>The art for a command's id, or the placeholder that fits its kind.</summary>
    public ArtEntry Find(in DrawCommand command)
    {
        if (command.Id is not null && entries.TryGetValue(command.Id, out var entry))
        {
            return entry;
        }

        return command.Kind == DrawKind.Skeleton ? characterPlaceholder : placeholder;
    }

    private void Add(string id, ArtDrawer drawer, bool drawsOwnFill)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        Add(id, new ArtEntry(drawer, drawsOwnFill));
    }

    private void Add(string id, ArtEntry entry)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        if (!entries.TryAdd(id, entry))
        {
            throw new InvalidOperationException($"The art id '{id}' is registered twice.");
        }
    }
}
