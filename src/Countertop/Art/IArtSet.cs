namespace Countertop.Desktop.Art;

/// <summary>
/// A group of art ids drawn by one file, one per subsystem (UI, icons, kitchen, customers...). Add a new set
/// to <see cref="ArtCatalog"/>; ids must be unique across sets.
/// </summary>
internal interface IArtSet
{
    void Register(ArtRegistry registry);
}
