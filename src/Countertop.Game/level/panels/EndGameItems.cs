using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Panels;

/// <summary>
/// The three items that let a level go on when it would end: their fixed amounts and price, the texts and
/// icons of their popups, and what using one does to the level.
/// </summary>
public static class EndGameItems
{
    /// <summary>The one-time free claim of an end-game item grants this many.</summary>
    public const int FreeClaimAmount = 3;

    public const int AddedSeconds = 20;
    public const int AddedCustomers = 3;

    /// <summary>One use bought in the buy-or-watch popup; a fixed price, not configuration.</summary>
    public const int RubyPrice = 40;

    public const string AddCustomersKey = "gp_item_add3cus";
    public const string AddSecondsKey = "gp_item_add20sec";
    public const string SecondChanceKey = "gp_item_second_chance";
    public const string BurnedKey = "gp_item_burn";
    public const string ThrownKey = "gp_item_threw";
    public const string CustomerLeftKey = "gp_item_cusleft";

    /// <summary>The text key of the free and buy-or-watch popups; null for an id that is no end-game item.</summary>
    public static string? OfferKey(int itemId) => itemId switch
    {
        (int)ItemType.Add_Customers => AddCustomersKey,
        (int)ItemType.Add_Seconds => AddSecondsKey,
        (int)ItemType.Second_Chance => SecondChanceKey,
        _ => null,
    };

    /// <summary>
    /// The title key of the use popup: the second chance names the rule that was broken, so the player sees
    /// what the item forgives; a level without a known condition gets no title.
    /// </summary>
    public static string? UseTitleKey(int itemId, int conditionType) => itemId switch
    {
        (int)ItemType.Add_Customers => AddCustomersKey,
        (int)ItemType.Add_Seconds => AddSecondsKey,
        (int)ItemType.Second_Chance => conditionType switch
        {
            LevelRules.ConditionNoBurned => BurnedKey,
            LevelRules.ConditionNoThrown => ThrownKey,
            LevelRules.ConditionNoUnserved => CustomerLeftKey,
            _ => null,
        },
        _ => null,
    };

    /// <summary>The entry of a popup's three icons (100100, 100200, 100300); -1 leaves the icon as it is.</summary>
    public static int IconIndex(int itemId) => itemId switch
    {
        (int)ItemType.Add_Customers => 0,
        (int)ItemType.Add_Seconds => 1,
        (int)ItemType.Second_Chance => 2,
        _ => -1,
    };

    /// <summary>The localised text of a key, looked up without fallback: a missing text shows nothing.</summary>
    public static string Text(GameRuntime runtime, string? key)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return key is null ? string.Empty : runtime.Services.Localization.Find(key) ?? string.Empty;
    }

    /// <summary>Lets the level go on with the item: more seconds, more customers, or the broken rule forgiven.</summary>
    public static void Apply(GameController? controller, int itemId)
    {
        if (controller is null)
        {
            return;
        }

        switch (itemId)
        {
            case (int)ItemType.Second_Chance:
                controller.OnClickSecondChance();
                break;
            case (int)ItemType.Add_Seconds:
                controller.OnClickAddSeconds(AddedSeconds);
                break;
            case (int)ItemType.Add_Customers:
                controller.OnClickAddCustomer(AddedCustomers);
                break;
        }
    }
}
