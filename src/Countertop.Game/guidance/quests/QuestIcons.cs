/*
 * Picks a sprite id from the quest's class first and, for classes without their own case, from its
 * message type.
 */
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>The picture of a quest on its row and banner, by what it counts.</summary>
public static class QuestIcons
{
    /// <summary>
    /// Also the fallback for message types that have no case below, so a new quest kind still gets
    /// a picture.
    /// </summary>
    public const string Serve = "hud.objective.dishes";
    public const string Coins = "ui.icon.coin";
    public const string Hearts = "ui.icon.heart";
    public const string Wins = "ui.icon.star";
    public const string Combo = "quest.icon.combo";
    public const string Upgrade = "quest.icon.upgrade";
    public const string Orders = "quest.icon.orders";

    public static string For(Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        // The class outranks messageType, so a CoinQuest gets Coins whatever its message. An item
        // type numbered 12 gives "item.12", so renumbering that enum changes the sprite requested.
        return quest switch
        {
            ItemQuest item => "item." + ((int)item.itemType).ToString(System.Globalization.CultureInfo.InvariantCulture),
            CoinQuest => Coins,
            LevelQuest => Wins,
            UpgradeQuest => Upgrade,
            _ => quest.messageType switch
            {
                VarloMessageType.OnHeartReceived or VarloMessageType.HeartGoal => Hearts,
                VarloMessageType.OnCombo3 or VarloMessageType.OnCombo4 or VarloMessageType.OnCombo5 => Combo,
                VarloMessageType.OnOrderCompleted => Orders,
                _ => Serve,
            },
        };
    }
}
