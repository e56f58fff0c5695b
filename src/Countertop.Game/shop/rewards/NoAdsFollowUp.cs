using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;

namespace Countertop.Game.Shop;

/// <summary>
/// After a won level, last in the chain: the no-interstitial offer, when it is due (after every second
/// interstitial of a run, at most every 6 hours). Closing it shows the menu's panel.
/// </summary>
public sealed class NoAdsFollowUp : MenuFollowUp
{
    public Template? noAdsPanel = ShopPopupTemplates.NoAds;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.AfterLevel;

    public override int ChainOrder => 5;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (noAdsPanel is null || !NoAdsPanelController.CanDisplayNoAdsPanel())
        {
            return false;
        }

        noAdsPanel.Instantiate(menu.overlayCanvas ?? menu.Transform);
        menu.tabIndex = MainMenuController.TabPopup;
        menu.isRewarding = false;
        return true;
    }
}
