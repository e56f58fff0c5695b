using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>On a fresh launch: the daily reward calendar opens when today's gift is still to be claimed.</summary>
public sealed class DailyRewardFollowUp : MenuFollowUp
{
    public Template? dailyRewardTemplate;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.Launch;

    public override int ChainOrder => 0;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (dailyRewardTemplate is null || !DailyRewardController.CanClaimReward())
        {
            return false;
        }

        dailyRewardTemplate.Instantiate(menu.cameraCanvas ?? menu.Transform);
        return true;
    }
}
