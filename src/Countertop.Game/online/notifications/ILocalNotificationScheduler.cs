namespace Countertop.Game.Online;

/// <summary>The device's local notifications: reminders that show while the game is closed.</summary>
public interface ILocalNotificationScheduler
{
    /// <summary>Cancels every reminder the game scheduled, in this run or an earlier one.</summary>
    void CancelAll();

    void Schedule(LocalNotification notification);
}
