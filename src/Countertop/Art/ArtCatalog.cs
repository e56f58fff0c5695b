using Countertop.Desktop.Text;

namespace Countertop.Desktop.Art;

/// <summary>
/// Every art set of the game in one registry. A new subsystem adds its own file (KitchenArt, CustomerArt...)
/// and one line here.
/// </summary>
internal static class ArtCatalog
{
    public static ArtRegistry Create(GlyphPainter glyphs)
    {
        var registry = new ArtRegistry(PlaceholderArt.Draw, CharacterArt.Draw);
        IArtSet[] sets =
        [
            new UiArt(),
            new IconArt(),
            new KitchenBackdropArt(),
            new LogoArt(glyphs),
            new ParticleArt(),
            new KitchenArt(),
            new DiningArt(),
            new LevelArt(glyphs),
            new MachineFamilyArt(),
            new HudArt(),
            new MachineKindsArt(),
            new PropsArt(),
            new PanelArt(),
            new BoosterArt(glyphs),
        ];
        foreach (var set in sets)
        {
            set.Register(registry);
        }

        return registry;
    }
}
