using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Shop;

/// <summary>
/// After a won level, fourth in the chain: the starter offer or the sale offer, when the offers say one is due.
/// Closing the offer leaves the player on the menu.
/// </summary>
public sealed class SaleOfferFollowUp : MenuFollowUp
{
    public PacksLogicController? packs;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.AfterLevel;

    public override int ChainOrder => 4;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var offers = packs ?? PacksLogicController.Instance;
        if (offers is null || !offers.CanOpenPackPanel())
        {
            return false;
        }

        offers.CheckAndOpenPackPanel();
        menu.isRewarding = false;
        return true;
    }
}
