using Countertop.Engine.Audio;

namespace Countertop.Game.Kitchen;

/// <summary>The kitchen's sounds by name; the desktop front end knows how each one sounds.</summary>
public static class KitchenSounds
{
    public static readonly AudioClip TrayClick = new("sfx.kitchen.tray", 0.15f);
    public static readonly AudioClip ToasterStart = new("sfx.kitchen.toaster.start", 0.4f);
    public static readonly AudioClip ToasterReady = new("sfx.kitchen.toaster.ready", 0.5f);
    public static readonly AudioClip FoodBurned = new("sfx.kitchen.burned", 0.8f);
    public static readonly AudioClip PlateAdd = new("sfx.kitchen.plate.add", 0.2f);
    public static readonly AudioClip FoodServe = new("sfx.kitchen.serve", 0.3f);
    public static readonly AudioClip BinOpen = new("sfx.kitchen.bin", 0.4f);
    public static readonly AudioClip DrinkReady = new("sfx.kitchen.drink.ready", 0.4f);
}
