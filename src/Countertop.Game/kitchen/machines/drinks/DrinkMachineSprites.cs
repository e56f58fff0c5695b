namespace Countertop.Game.Kitchen;

/// <summary>
/// Art ids of the self-refilling drink machines. Skeletons carry their state in the animation name ("idle",
/// "lv1" brewing, "lv4" the soup's ladle) and their level in the skin ("1" to "3").
/// </summary>
public static class DrinkMachineSprites
{
    /// <summary>Skeleton of the tea brewer, skinned by machine level: "idle", "lv1" (brewing).</summary>
    public const string GreenTea = "machine.greentea";

    /// <summary>Body pictures of the soup pot by machine level: "machine.soup.1" to ".3".</summary>
    public const string SoupBody = "machine.soup";

    /// <summary>Skeleton of the soup, skinned by ingredient level: "idle", "lv1" (simmering), "lv4" (ladled, once).</summary>
    public const string SoupPot = "machine.soup.pot";

    /// <summary>Skeleton of the shaved-ice machine's body, skinned by machine level: "idle", "lv1" (cranking, once).</summary>
    public const string KachangBody = "machine.kachang.body";

    /// <summary>Skeleton of the shaved-ice dessert, skinned by ingredient level: "idle", "lv1" (heaping up).</summary>
    public const string KachangFood = "machine.kachang.food";

    /// <summary>Skeleton of the kettle, skinned by machine level: "idle", "lv1" (pouring).</summary>
    public const string Koucha = "machine.koucha";
}
