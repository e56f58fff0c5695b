using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Menu;

/// <summary>The menu's shared reward popup: every grant of the menu goes through it.</summary>
public sealed class RewardPanelController : MenuPopup
{
    /// <summary>
    /// Hands over a menu reward from <paramref name="from"/>: the currencies fly into the counters, the record is
    /// saved with upload and <paramref name="onClose"/> runs once the reward is taken.
    /// </summary>
    public static void Grant(int gold, int rubies, int unlimitedMinutes, Vector3 from, Action? onClose)
    {
        var data = DataController.Instance;
        if (data is not { HasGameData: true })
        {
            onClose?.Invoke();
            return;
        }

        var menu = GameRuntime.Current.FindObjectOfType<MainMenuController>();
        if (gold > 0)
        {
            menu?.IncreaseCoin(from, gold);
        }

        if (rubies > 0)
        {
            menu?.IncreaseGem(from, rubies);
        }

        if (unlimitedMinutes > 0)
        {
            data.AddUnlimitedEnergy(unlimitedMinutes);
        }

        MenuGrants.Currency(gold, rubies, "reward_popup");
        if (unlimitedMinutes > 0)
        {
            GameRuntime.Current.Services.Find<IAnalyticsLogger>()?.LogEvent("earn_unlimited_energy", "minutes", unlimitedMinutes);
        }

        onClose?.Invoke();
    }
}
