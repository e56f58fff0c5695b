namespace Countertop.Game.Level.Boosters;

/// <summary>
/// The sprite ids of the boosters' buttons and popups; the desktop front end draws each one. A booster's own
/// picture is <see cref="LevelSprites.Item"/> ("item." and its id); its locked picture adds ".locked".
/// </summary>
public static class BoosterSprites
{
    public const string LockedSuffix = ".locked";

    /// <summary>The round wooden back of a booster button (pause panel and HUD).</summary>
    public const string Slot = "booster.slot";

    /// <summary>The green tick of a chosen booster.</summary>
    public const string Tick = "booster.tick";

    /// <summary>The "best pick" ribbon of the booster the level recommends.</summary>
    public const string RecommendTag = "booster.tag.recommend";

    /// <summary>The green plus shown when none is owned: a tap buys.</summary>
    public const string Plus = "booster.plus";

    /// <summary>The red count badge.</summary>
    public const string Badge = "booster.badge";

    /// <summary>The round close button of a popup (a cross).</summary>
    public const string Close = "booster.button.close";

    /// <summary>The ruby of the ruby counters and prices.</summary>
    public const string Ruby = "ui.icon.ruby";

    /// <summary>The ice cream on its way to a customer.</summary>
    public const string IceCreamFlying = "booster.icecream.flying";

    /// <summary>The rubies of the ruby offers, a small pouch and a big chest.</summary>
    public const string RubyPouch = "booster.ruby.pouch";
    public const string RubyChest = "booster.ruby.chest";

    public static string Locked(int itemId) => LevelSprites.Item(itemId) + LockedSuffix;
}
