using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// The local reminders. Once per run every reminder scheduled by an earlier run is cancelled and the set of
/// daily and come-back reminders is scheduled anew from the device's local clock. A slot that falls within
/// half an hour of a moment the game has something ready (the ice-cream truck's batch, a refilled energy bar,
/// the end of the starter offer) goes to that reminder instead, at that exact moment.
/// </summary>
public sealed class PushNotification : Component
{
    private const string KeyPrefix = "PushNotificationType_";

    /// <summary>How near (seconds, either side) a timer's moment must be to a slot to take it.</summary>
    public const double NearSlotSeconds = 1800;

    public const string StarterPackKey = "starter_pack";
    public const string HasBoughtStarterPackKey = "has_buy_starter_pack";

    /// <summary>How long the starter offer runs (3 days).</summary>
    public const double StarterOfferSeconds = 259200;

    private const int IceCreamItemId = 102000;
    private const int EnergyReminderMax = 2;
    private const int FullEnergy = 5;
    private const int EnergyRefillSeconds = 1800;

    private static readonly DateTime Epoch2000 = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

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
        if (AddPush(scheduler, delay))
        {
            return;
        }

        GetTitleAndDescreptionSimple(scheduler, (int)delay, countID, kind);
        pushNotificationTypes.Remove(kind);
    }

    /// <summary>Gives the slot <paramref name="delay"/> seconds ahead to the first timer reminder due near it.</summary>
    private bool AddPush(ILocalNotificationScheduler scheduler, double delay)
    {
        countID++;
        foreach (var kind in pushNotificationTypes)
        {
            var due = DueSeconds(kind);

            // A timer that is ready already (or has no moment) gets no reminder: one due now would show at once.
            if (due is not { } seconds || seconds < 1 || Math.Abs(seconds - delay) >= NearSlotSeconds)
            {
                continue;
            }

            GetTitleAndDescreptionSimple(scheduler, seconds, countID, kind);
            pushNotificationTypes.Remove(kind);
            return true;
        }

        return false;
    }

    /// <summary>Seconds from now until the timer behind <paramref name="kind"/> is ready, or null when it has no reminder.</summary>
    private int? DueSeconds(PushNotificationType kind)
    {
        // Quitting before the record is loaded still schedules the daily reminders, just none of the timers.
        var data = DataController.Instance;
        if (data is not { HasGameData: true })
        {
            return null;
        }

        switch (kind)
        {
            case PushNotificationType.IceCream:
                return data.IsItemUnlocked(IceCreamItemId) ? data.IceCreamDuration : null;
            case PushNotificationType.Energ:
                var energy = data.Energy;
                return energy <= EnergyReminderMax ? (FullEnergy - energy) * EnergyRefillSeconds : null;
            case PushNotificationType.package:
                var settings = Runtime.Services.Settings;
                if (data.GetLevelState(1, 7) < 1 || settings.GetInt(HasBoughtStarterPackKey, 0) != 0)
                {
                    return null;
                }

                // The stamp is a float in the store; "now" stays a double so the countdown is not rounded to minutes.
                var now = (Runtime.Services.Clock.UtcNow - Epoch2000).TotalSeconds;
                var passed = now - settings.GetFloat(StarterPackKey, 0f);
                return passed < StarterOfferSeconds ? (int)(StarterOfferSeconds - passed) : null;
            default:
                return null;
        }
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
