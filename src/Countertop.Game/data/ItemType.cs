namespace Countertop.Game.Data;

/// <summary>The booster ids; the same numbers are the item ids of the item table and of the player's items.</summary>
public enum ItemType
{
    /// <summary>Chosen before a level: dishes on machines do not burn.</summary>
    Anti_OverCook = 100000,

    /// <summary>End-game item: more customers.</summary>
    Add_Customers = 100100,

    /// <summary>End-game item: more seconds.</summary>
    Add_Seconds = 100200,

    /// <summary>End-game item: another go after a lost level.</summary>
    Second_Chance = 100300,

    /// <summary>In-level booster.</summary>
    Pudding = 101000,

    /// <summary>In-level booster made by the ice-cream truck.</summary>
    IceCream = 102000,

    /// <summary>Chosen before a level: served dishes pay double.</summary>
    Double_Coin = 110000,

    /// <summary>Chosen before a level: machines finish almost at once.</summary>
    Instant_Cook = 120000,

    /// <summary>Chosen before a level: finished dishes are served without a tap.</summary>
    AutoServe = 130000,
}
