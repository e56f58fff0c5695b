using Countertop.Engine.Audio;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The kitchen's sounds by name; the desktop front end picks how each one sounds from the words in it
/// ("tap" clicks, "cook" sizzles, "pop" and "done" pop, "fail" buzzes, "whoosh" swishes).
/// </summary>
public static class KitchenSounds
{
    public static readonly AudioClip TrayClick = new("sfx.kitchen.tray.tap", 0.15f);
    public static readonly AudioClip ToasterStart = new("sfx.kitchen.toaster.cook", 0.4f);
    public static readonly AudioClip ToasterReady = new("sfx.kitchen.toast.done", 0.5f);
    public static readonly AudioClip FoodBurned = new("sfx.kitchen.charred.fail", 0.8f);
    public static readonly AudioClip PlateAdd = new("sfx.kitchen.plate.pop", 0.2f);
    public static readonly AudioClip FoodServe = new("sfx.kitchen.serve.whoosh", 0.3f);
    public static readonly AudioClip BinOpen = new("sfx.kitchen.bin.open", 0.4f);
    public static readonly AudioClip DrinkReady = new("sfx.kitchen.drink.done", 0.4f);
}
