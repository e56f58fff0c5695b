using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Shop;

/// <summary>
/// Where the video rewards of the shop and the menu are handed over. The reward is credited and saved with
/// upload the moment the video pays, so a game closed before the popup is claimed keeps it; the menu's reward
/// popup then shows it, flies it into the counters and credits only what its doubling adds.
/// </summary>
public static class ShopRewards
{
    public const string Source = "reward";

    /// <summary>Credits a video's gold and rubies at once; the counters wait for the popup that shows them.</summary>
    public static void Credit(int gold, int rubies)
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var runtime = GameRuntime.Current;
        var analytics = runtime.Services.Find<IAnalyticsLogger>();
        if (gold > 0)
        {
            data.Gold += gold;
            analytics?.LogEvent("earn_gold", new AnalyticsParameter("source", Source), new AnalyticsParameter("amount", LevelTags.Text(gold)));
        }

        if (rubies > 0)
        {
            data.Ruby += rubies;
            analytics?.LogEvent("earn_ruby", new AnalyticsParameter("source", Source), new AnalyticsParameter("amount", LevelTags.Text(rubies)));
        }

        data.SaveData(true);
        if (runtime.FindObjectOfType<RewardPanelController>(includeInactive: true) is not null)
        {
            runtime.FindObjectOfType<MainMenuController>()?.HoldCounters(gold, rubies);
        }
    }

    /// <summary>Shows gold and rubies that <see cref="Credit"/> already credited (nothing to show without a popup).</summary>
    public static void Show(int gold, int rubies, bool canDouble, string adsName)
    {
        var popup = GameRuntime.Current.FindObjectOfType<RewardPanelController>(includeInactive: true);
        popup?.InitCredited(gold, rubies, canDouble, adsName.Length == 0 ? RewardPanelController.DefaultPlacement : adsName);
    }
}
