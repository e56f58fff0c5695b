using Countertop.Engine.Core;

namespace Countertop.Game.Online;

/// <summary>
/// The local reminders. Once per run every reminder scheduled by an earlier run is cancelled and the set of
/// daily and come-back reminders is scheduled anew from the device's local clock. The reminders tied to the
/// game's own timers (energy, the ice-cream truck, the starter offer) are not given their slots yet, so each
/// slot keeps its daily or come-back reminder.
/// </summary>
public sealed class PushNotification : Component
{
    private const string KeyPrefix = "PushNotificationType_";

    /// <summary>The kinds still free to be scheduled in this set-up.</summary>
    public List<PushNotificationType> pushNotificationTypes = [];

    /// <summary>Running number of the set-up's steps, passed along as the reminder's id.</summary>
    public int countID;

    /// <summary>The set-up already ran in this run; later calls change nothing.</summary>
    public bool hasInit;

    public static PushNotification? Instance => GameRuntime.CurrentOrNull?.Instances.Get<PushNotification>();

    protected override void OnStart()
    {
        if (Instance is null)
        {
            Runtime.Instances.Set(this);
            GameObject.DontDestroyOnLoad(GameObject);
        }
    }

    public void SetUpNotification()
    {
        if (hasInit)
        {
            return;
        }

        countID = 0;
        hasInit = true;
        var scheduler = Runtime.Services.Find<ILocalNotificationScheduler>();
        if (scheduler is null)
        {
            return;
        }

        scheduler.CancelAll();
        pushNotificationTypes =
        [
            PushNotificationType.package,
            PushNotificationType.Energ,
            PushNotificationType.IceCream,
            PushNotificationType.DailyMorning,
            PushNotificationType.DailyNight,
            PushNotificationType.DailyLogin,
        ];

        var now = Runtime.Services.Clock.Now;
        SetPush(scheduler, now, PushNotificationType.DailyMorning, 32, 8, 8);
        SetPush(scheduler, now, PushNotificationType.DailyLogin, 36, 12, 12);
        SetPush(scheduler, now, PushNotificationType.DailyNight, 43, 19, 19);
        SetPush(scheduler, now, PushNotificationType.Next12hour, 56, 32, 8);
        SetPush(scheduler, now, PushNotificationType.Next24Hour, 84, 60, 12);
        SetPush(scheduler, now, PushNotificationType.Next48hour, 104, 80, 8);
    }

    /// <summary>
    /// Seconds from <paramref name="now"/> to a slot: today's midnight plus <paramref name="hour2"/> hours, or
    /// plus <paramref name="hour1"/> (a day later) once the hour <paramref name="pushHour"/> has passed or that
    /// time is not ahead any more.
    /// </summary>
    public static double SlotDelay(DateTime now, int hour1, int hour2, int pushHour)
    {
        var midnight = now.Date;
        var slot = midnight.AddHours(hour2);
        if (now.Hour > pushHour || slot <= now)
        {
            slot = midnight.AddHours(hour1);
        }

        return (slot - now).TotalSeconds;
    }

    private void SetPush(ILocalNotificationScheduler scheduler, DateTime now, PushNotificationType kind, int hour1, int hour2, int pushHour)
    {
        countID++;
        var delay = SlotDelay(now, hour1, hour2, pushHour);
        GetTitleAndDescreptionSimple(scheduler, (int)delay, countID, kind);
        pushNotificationTypes.Remove(kind);
    }

    private void GetTitleAndDescreptionSimple(ILocalNotificationScheduler scheduler, int delaySeconds, int id, PushNotificationType kind)
    {
        var texts = Runtime.Services.Localization;
        var name = kind.ToString();
        var title = texts.Get(KeyPrefix + name + "_title");
        var text = texts.Get(KeyPrefix + name + "_des");
        scheduler.Schedule(new LocalNotification(id, kind, delaySeconds, title, text));
    }
}
