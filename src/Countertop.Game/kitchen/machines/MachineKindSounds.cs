using Countertop.Engine.Audio;

namespace Countertop.Game.Kitchen;

/// <summary>
/// Sounds of the batch, drink and dispenser machines; the desktop front end picks how each sounds from the
/// words in its name ("tap" clicks, "cook" sizzles, "done" pops, "whoosh" swishes).
/// </summary>
public static class MachineKindSounds
{
    public static readonly AudioClip BatchDone = new("sfx.kitchen.batch.done", 0.5f);
    public static readonly AudioClip SkewerCook = new("sfx.kitchen.skewer.cook", 0.5f);
    public static readonly AudioClip SkewerDone = new("sfx.kitchen.skewer.done", 0.5f);
    public static readonly AudioClip BrewDone = new("sfx.kitchen.brew.done", 0.4f);
    public static readonly AudioClip WinePoured = new("sfx.kitchen.wine.done", 0.4f);
    public static readonly AudioClip BunTap = new("sfx.kitchen.bun.tap", 0.15f);
}
