/*
 * Maps game ids to achievement ids through fixed tables that hold no state and record no progress;
 * a null answer means nothing counts.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Which achievement a served dish, a combo or a booster of a won level counts for.</summary>
public static class AchivementHooks
{
    /// <summary>
    /// Pairs are listed explicitly because the achievement numbers are not consecutive: they jump
    /// from 14 to 20.
    /// </summary>
    public static readonly IReadOnlyList<(int Item, AchivementID Id)> Boosters =
    [
        ((int)ItemType.Anti_OverCook, AchivementID.Achivement_12),
        ((int)ItemType.Double_Coin, AchivementID.Achivement_13),
        ((int)ItemType.Instant_Cook, AchivementID.Achivement_14),
        ((int)ItemType.Add_Customers, AchivementID.Achivement_20),
        ((int)ItemType.Add_Seconds, AchivementID.Achivement_21),
    ];

    /// <summary>
    /// Matches exact ids, not ranges: 1105 gives Achivement_1 but 1110 gives null, so a new dish
    /// counts for nothing until listed here.
    /// </summary>
    public static AchivementID? DishAchievement(int foodId) => foodId switch
    {
        1100 or 1105 or 1115 or 1130 or 1165 => AchivementID.Achivement_1,
        1000 => AchivementID.Achivement_3,
        2106 or 2113 or 2114 or 2121 => AchivementID.Achivement_4,
        2000 => AchivementID.Achivement_5,
        2231 or 2263 => AchivementID.Achivement_6,
        2300 => AchivementID.Achivement_7,
        3100 or 3111 or 3112 or 3125 or 3126 => AchivementID.Achivement_8,
        3216 or 3233 or 3251 => AchivementID.Achivement_9,
        3000 or 3300 => AchivementID.Achivement_10,
        _ => null,
    };

    /// <summary>
    /// Sizes match exactly, so a combo of 6 gives null rather than Achivement_19.
    /// </summary>
    public static AchivementID? ComboAchievement(int size) => size switch
    {
        3 => AchivementID.Achivement_17,
        4 => AchivementID.Achivement_18,
        5 => AchivementID.Achivement_19,
        _ => null,
    };
}
