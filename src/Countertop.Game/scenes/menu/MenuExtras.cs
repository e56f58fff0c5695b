using Countertop.Engine.Core;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The menu's smaller pieces: the daily reward, the ice-cream truck, the side menu with settings and the rating dialog.</summary>
internal static class MenuExtras
{
    public static void AddToMenu(MenuSceneContext context)
    {
        var follow = new GameObject("DailyRewardFollowUp", context.MenuCanvas);
        follow.AddComponent<DailyRewardFollowUp>().dailyRewardTemplate = DailyRewardBuilder.Panel;
        IceCreamTruckBuilder.Build(context);
        SettingsBuilder.Build(context);
    }
}
