using Countertop.Engine.Core;

namespace Countertop.Game.Guidance;

/// <summary>
/// The main menu's achievement button: when the menu opens it makes sure the definitions and the progress
/// block are there, lets the restaurants' star achievements catch up with the stars won, and lights its dot
/// while a tier waits to be claimed.
/// </summary>
public sealed class AchivementMenuButton : Component
{
    public const int LastStarRestaurant = 4;

    public AchivementPanel? panel;
    public GameObject? notification;
    public GameObject? achivementBtn;

    protected override void OnStart()
    {
        if (AchivementController.Instance is { } achievements)
        {
            achievements.EnsureReady();
            for (var restaurant = 1; restaurant <= LastStarRestaurant; restaurant++)
            {
                achievements.CheckAchivementWinAllChapter(restaurant);
            }
        }

        RefreshNotification();
    }

    public void OnClickAchivement() => panel?.OnShow();

    public void RefreshNotification() =>
        notification?.SetActive(AchivementController.Instance?.CheckAchivementNotification() ?? false);

    public void OnHideAchivementNotification(bool show) => notification?.SetActive(show);
}
