/*
 * Builds the registry through which the game's art is found by key. Create makes a new registry
 * and new art sets on each call, then lets every set add its own entries. The sets that take the
 * glyph painter share the one passed in.
 */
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
        // These two draw functions go to the constructor and are not in the list below, so they
        // are not registered under a key here.
        var registry = new ArtRegistry(PlaceholderArt.Draw, CharacterArt.Draw);
        IArtSet[] sets =
        [
            new UiArt(),
            new SignInArt(),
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
            new AdvertArt(),
            new ShopArt(),
            new PackArt(),
            new BoosterArt(glyphs),
            new Restaurant12Art(),
            new PizzaEventArt(),
            new Restaurant2Art(),
            new Restaurant5Art(),
            new Restaurant11Art(),
            new Restaurant9Art(),
            new Restaurant3Art(),
            new Restaurant6Art(),
            new Restaurant8Art(),
            new Restaurant10Art(),
            new TutorialArt(),
            new Restaurant4Art(),
            new MenuMapArt(),
            new MenuDecorArt(),
            new ZonesArt(),
            new MenuBuildingArt(),
            new MenuUiArt(),
            new QuestArt(glyphs),
            new AchievementArt(),
            new MenuExtrasArt(),
            new OfferArt(),
        ];
        // Sets register in list order. The registry is returned only after the last one, so an
        // exception in any Register leaves the caller with none rather than a partly filled one.
        foreach (var set in sets)
        {
            set.Register(registry);
        }

        return registry;
    }
}
