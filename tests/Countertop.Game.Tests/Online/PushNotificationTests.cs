/*
 * Checks when reminders are planned, what they replace and how they survive between runs.
 * PushNotification works out a delay for each slot and hands the reminders to an
 * ILocalNotificationScheduler; CountingScheduler stands in for it where only the requests matter.
 * The last two tests use a real folder: a schedule kept by one run is read by the next, which
 * shows what fell due in between. Times are exact because the tests set or advance the host's
 * clock.
 */
using Countertop.Game.Data;
using Countertop.Game.Online;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Online;

public sealed class PushNotificationTests
{
    /// <summary>
    /// hour1 and hour2 count from today's midnight and may pass 24: 32 is 08:00 tomorrow, 56 is
    /// 08:00 the day after. At 08:30 the 8 lies behind, so 32 - 8.5 gives 23.5 hours. In the
    /// come-back rows both hours are ahead and pushHour decides: at 08:59 the result is 32 - 8:59,
    /// at 09:00 it is 56 - 9 = 47.
    /// </summary>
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

        // SlotDelay returns seconds. The comparison is rounded to six decimals because 1.0 / 60 of
        // an hour has no exact binary form.
        Assert.Equal(hoursAhead * 3600, PushNotification.SlotDelay(now, hour1, hour2, pushHour), 6);
    }

    [Fact]
    public void The_reminders_are_set_up_once_per_run()
    {
        var scheduler = new CountingScheduler();
        // The scheduler goes in through configure, so it is in the services before the first scene
        // loads and PushNotification can use it.
        var (host, _) = OnlineHost.Loaded(s => s.Set<ILocalNotificationScheduler>(scheduler));
        using var _ = host;
        // With no offset, local time equals the UTC time set next, so the slots are counted from
        // 09:30 on any machine.
        host.Clock.LocalOffset = TimeSpan.Zero;
        host.Clock.UtcNow = new DateTime(2026, 12, 1, 9, 30, 0, DateTimeKind.Utc);
        var push = DataController.Instance!.GetComponent<PushNotification>()!;

        push.SetUpNotification();
        push.SetUpNotification();
        host.Quit();

        // Counted after the second call and after Quit, so neither may cancel and plan anew.
        Assert.Equal(1, scheduler.Cancels);
        Assert.Equal(
            [
                PushNotificationType.DailyMorning, PushNotificationType.DailyLogin, PushNotificationType.DailyNight,
                PushNotificationType.Next12hour, PushNotificationType.Next24Hour, PushNotificationType.Next48hour,
            ],
            scheduler.Scheduled.Select(n => n.Kind));
        Assert.Equal([2, 4, 6, 8, 10, 12], scheduler.Scheduled.Select(n => n.Id)); // each slot counts its look for a timer reminder too
        // 32 - 9.5 = 22.5 hours, or 81000 seconds.
        Assert.Equal((22 * 3600) + 1800, scheduler.Scheduled[0].DelaySeconds); // tomorrow 08:00
        Assert.Equal((2 * 3600) + 1800, scheduler.Scheduled[1].DelaySeconds); // today 12:00
        Assert.All(scheduler.Scheduled, n => Assert.False(string.IsNullOrEmpty(n.Title)));
    }

    /// <summary>
    /// With 2 units at 06:45 the refill is 5400 seconds away, at 08:15, only 15 minutes from the
    /// 08:00 slot. At 07:00 it moves to 08:30, and a gap of exactly 30 minutes no longer counts as
    /// near. With 3 units the slot keeps its own time, 4500 seconds ahead.
    /// </summary>
    [Theory]
    [InlineData(6, 45, 2, PushNotificationType.Energ, 5400)] // the 08:00 slot goes to the refill at 08:15
    [InlineData(7, 0, 2, PushNotificationType.DailyMorning, 3600)] // exactly half an hour off: the slot stays
    [InlineData(6, 45, 3, PushNotificationType.DailyMorning, 4500)] // three units or more: no energy reminder
    public void A_slot_near_the_energy_refill_goes_to_the_energy_reminder(int hour, int minute, int energy, PushNotificationType first, int delay)
    {
        var scheduler = new CountingScheduler();
        var (host, data) = OnlineHost.Loaded(s => s.Set<ILocalNotificationScheduler>(scheduler));
        using var _ = host;
        host.Clock.LocalOffset = TimeSpan.Zero;
        host.Clock.UtcNow = new DateTime(2026, 12, 1, hour, minute, 0, DateTimeKind.Utc);
        // Must be set before SetUpNotification, which reads the energy to decide on the first
        // slot.
        data.Energy = energy;

        data.GetComponent<PushNotification>()!.SetUpNotification();

        Assert.Equal(first, scheduler.Scheduled[0].Kind);
        Assert.Equal(delay, scheduler.Scheduled[0].DelaySeconds);
        // The energy reminder takes the place of the morning one and is not added to it, so the
        // total stays at six.
        Assert.Equal(6, scheduler.Scheduled.Count);
        Assert.Equal(first == PushNotificationType.Energ ? 0 : 1, scheduler.Scheduled.Count(n => n.Kind == PushNotificationType.DailyMorning));
        Assert.All(scheduler.Scheduled, n => Assert.True(n.DelaySeconds >= 1));
    }

    [Fact]
    public void The_desktop_scheduler_keeps_the_schedule_and_refuses_a_reminder_with_no_delay()
    {
        using var folder = new TempFolder();
        var log = new Testing.Fakes.MemoryLog();
        var clock = new Testing.Fakes.FakeClock();
        var scheduler = new DesktopNotificationScheduler(folder.Path, clock, log);
        scheduler.CancelAll();
        scheduler.Schedule(new LocalNotification(1, PushNotificationType.DailyMorning, 60, "Good morning", "Come back"));
        scheduler.Schedule(new LocalNotification(2, PushNotificationType.IceCream, 0, "Ice cream", "Now"));
        scheduler.Schedule(new LocalNotification(3, PushNotificationType.DailyNight, 7200, "Dinner", "Later"));

        // The reminder with a delay of 0 is dropped without an exception, and the one after it is
        // still accepted.
        Assert.Equal([1, 3], scheduler.Scheduled.Select(n => n.Id));
        Assert.True(log.Contains("Reminder DailyMorning in 60 s: Good morning"));

        // The next run, an hour later: only the reminder whose moment passed is due, and it is read before the
        // new run cancels the old schedule.
        clock.Advance(TimeSpan.FromHours(1));
        var next = new DesktopNotificationScheduler(folder.Path, clock, log);
        next.CancelAll();
        Assert.Equal([("Good morning", "Come back")], next.Due.Select(n => (n.Title, n.Text)));
        // A third scheduler on the same folder finds nothing due, since next cancelled the stored
        // schedule; a reminder is therefore reported to one run only.
        Assert.Empty(new DesktopNotificationScheduler(folder.Path, clock, log).Due);
    }

    [Fact]
    public void The_reminders_that_fell_due_while_the_game_was_closed_show_on_the_next_start()
    {
        using var folder = new TempFolder();
        // The block disposes the first game before the second opens the same folder, as closing
        // and restarting would.
        using (var first = new GameHost(dataFolder: folder.Path, configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig())))
        {
            first.Load(GameSetup.FirstScene);
            first.RunFor(0.5f);
            DataController.Instance!.LoadLocalData();
            first.RunFor(0.2f);
            DataController.Instance!.GetComponent<PushNotification>()!.SetUpNotification();
        }

        // Local 13:00 at the first run: tomorrow's 08:00 reminder has passed 20 hours later, midday's has not.
        using var second = new GameHost(dataFolder: folder.Path, configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()));
        // The clock moves before the first scene loads, so the reminder is already overdue when
        // the game starts. From 13:00, 20 hours lead to 09:00 the next day: past 08:00, but short
        // of 12:00.
        second.Clock.Advance(TimeSpan.FromHours(20));
        second.Load(GameSetup.FirstScene);
        second.RunFor(0.5f);

        var notice = second.Runtime.FindObjectOfType<ReminderNotice>()!;
        Assert.True(notice.IsShowing);
        Assert.Contains("Good morning, chef!", notice.bodyText!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("Your daily reward is here", notice.bodyText.Text, StringComparison.Ordinal);
        notice.Close();
        Assert.False(notice.IsShowing);
    }

    /// <summary>
    /// Records requests without judging them; it would accept a delay of 0, so the check for at
    /// least one second tests PushNotification itself.
    /// </summary>
    private sealed class CountingScheduler : ILocalNotificationScheduler
    {
        public int Cancels { get; private set; }
        public List<LocalNotification> Scheduled { get; } = [];

        public void CancelAll()
        {
            Cancels++;
            // Clearing here leaves in Scheduled only what was planned since the last cancel, as in
            // a real schedule.
            Scheduled.Clear();
        }

        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);
    }
}
