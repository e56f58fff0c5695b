using System.Globalization;
using Countertop.Engine.Platform;

namespace Countertop.Game.Online;

/// <summary>
/// A desktop has no local notifications: the reminders the game would schedule are kept in
/// <see cref="Scheduled"/> and logged, so a developer can see them.
/// </summary>
public sealed class DesktopNotificationScheduler(ILog log) : ILocalNotificationScheduler
{
    private readonly List<LocalNotification> scheduled = [];

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public void CancelAll() => scheduled.Clear();

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        scheduled.Add(notification);
        log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"Reminder {notification.Kind} in {notification.DelaySeconds} s: {notification.Title}"));
    }
}
