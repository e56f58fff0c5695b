using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Tests.Online;

public sealed class PushNotificationTests
{
    [Theory]
    [InlineData(8, 30, 32, 8, 8, 23.5)] // the morning slot has passed: tomorrow 08:00
    [InlineData(7, 59, 32, 8, 8, 1.0 / 60)] // still ahead today
    [InlineData(8, 0, 32, 8, 8, 24)] // exactly now is not ahead
    [InlineData(18, 0, 43, 19, 19, 1)]
    [InlineData(8, 59, 56, 32, 8, 23 + (1.0 / 60))] // come-back slot: tomorrow 08:00 until 08:59
    [InlineData(9, 0, 56, 32, 8, 47)] // and the day after from 09:00
    [InlineData(13, 0, 84, 60, 12, 71)]
    public void A_slot_falls_on_its_hour_still_ahead(int hour, int minute, int hour1, int hour2, int pushHour, double hoursAhead)
    {
        var now = new DateTime(2026, 12, 1, hour, minute, 0, DateTimeKind.Local);

        Assert.Equal(hoursAhead * 3600, PushNotification.SlotDelay(now, hour1, hour2, pushHour), 6);
    }

    [Fact]
    public void The_reminders_are_set_up_once_per_run()
    {
        var scheduler = new CountingScheduler();
        var (host, _) = OnlineHost.Loaded(s => s.Set<ILocalNotificationScheduler>(scheduler));
        using var _ = host;
        host.Clock.LocalOffset = TimeSpan.Zero;
        host.Clock.UtcNow = new DateTime(2026, 12, 1, 9, 30, 0, DateTimeKind.Utc);
        var push = DataController.Instance!.GetComponent<PushNotification>()!;

        push.SetUpNotification();
        push.SetUpNotification();
        host.Quit();

        Assert.Equal(1, scheduler.Cancels);
        Assert.Equal(
            [
                PushNotificationType.DailyMorning, PushNotificationType.DailyLogin, PushNotificationType.DailyNight,
                PushNotificationType.Next12hour, PushNotificationType.Next24Hour, PushNotificationType.Next48hour,
            ],
            scheduler.Scheduled.Select(n => n.Kind));
        Assert.Equal([1, 2, 3, 4, 5, 6], scheduler.Scheduled.Select(n => n.Id));
        Assert.Equal((22 * 3600) + 1800, scheduler.Scheduled[0].DelaySeconds); // tomorrow 08:00
        Assert.Equal((2 * 3600) + 1800, scheduler.Scheduled[1].DelaySeconds); // today 12:00
        Assert.All(scheduler.Scheduled, n => Assert.False(string.IsNullOrEmpty(n.Title)));
    }

    [Fact]
    public void The_desktop_scheduler_keeps_and_logs_what_it_would_show()
    {
        var log = new Testing.Fakes.MemoryLog();
        var scheduler = new DesktopNotificationScheduler(log);
        scheduler.Schedule(new LocalNotification(1, PushNotificationType.DailyMorning, 60, "Good morning", "Come back"));

        Assert.Single(scheduler.Scheduled);
        Assert.True(log.Contains("Reminder DailyMorning in 60 s: Good morning"));
        scheduler.CancelAll();
        Assert.Empty(scheduler.Scheduled);
    }

    private sealed class CountingScheduler : ILocalNotificationScheduler
    {
        public int Cancels { get; private set; }
        public List<LocalNotification> Scheduled { get; } = [];

        public void CancelAll()
        {
            Cancels++;
            Scheduled.Clear();
        }

        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);
    }
}
