using System.Globalization;
using System.Text.Json;
using Countertop.Engine.Platform;

namespace Countertop.Game.Online;

/// <summary>
/// The local reminders of a desktop machine. There is no system tray to show them while the game is closed, so
/// the schedule is kept in "reminders.json" in the data folder with each reminder's due moment (UTC). When the
/// game starts again, the reminders whose moment passed while it was closed are read back as <see cref="Due"/>,
/// for the game to show them; the rest are dropped by the next <see cref="CancelAll"/> like any scheduler's.
/// The file is written to a temporary name first and then moved, so a crash never leaves half a schedule.
/// </summary>
public sealed class DesktopNotificationScheduler : ILocalNotificationScheduler
{
    public const string FileName = "reminders.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly IWallClock clock;
    private readonly ILog log;
    private readonly List<LocalNotification> scheduled = [];
    private readonly List<StoredReminder> stored = [];
    private List<LocalNotification>? due;

    public DesktopNotificationScheduler(string dataFolder, IWallClock clock, ILog log)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        FilePath = Path.Combine(dataFolder, FileName);
    }

    public string FilePath { get; }

    /// <summary>What this run scheduled, in order.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    /// <summary>
    /// The reminders of an earlier run that fell due while the game was closed, earliest first; read at the first
    /// use of the scheduler, before this run replaces the schedule.
    /// </summary>
    public IReadOnlyList<LocalNotification> Due => due ??= ReadDue();

    public void CancelAll()
    {
        due ??= ReadDue();
        scheduled.Clear();
        stored.Clear();
        Write();
    }

    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        due ??= ReadDue();

        // A reminder due right away would only pop up over the game the player is looking at.
        if (notification.DelaySeconds < 1)
        {
            log.Warning(string.Create(
                CultureInfo.InvariantCulture,
                $"Reminder {notification.Kind} not scheduled: its delay of {notification.DelaySeconds} s is not ahead"));
            return;
        }

        scheduled.Add(notification);
        stored.Add(new StoredReminder(
            notification.Id,
            notification.Kind.ToString(),
            clock.UtcNow.AddSeconds(notification.DelaySeconds),
            notification.Title,
            notification.Text));
        Write();
        log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"Reminder {notification.Kind} in {notification.DelaySeconds} s: {notification.Title}"));
    }

    private List<LocalNotification> ReadDue()
    {
        List<StoredReminder>? reminders;
        try
        {
            if (!File.Exists(FilePath))
            {
                return [];
            }

            reminders = JsonSerializer.Deserialize<List<StoredReminder>>(File.ReadAllText(FilePath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning("The reminders of the last run could not be read: " + ex.Message);
            return [];
        }

        var now = clock.UtcNow;
        var due = new List<LocalNotification>();
        foreach (var reminder in (reminders ?? []).OrderBy(r => r.Due))
        {
            if (reminder is null || reminder.Due.ToUniversalTime() > now
                || !Enum.TryParse<PushNotificationType>(reminder.Kind, out var kind))
            {
                continue;
            }

            due.Add(new LocalNotification(reminder.Id, kind, 0, reminder.Title ?? string.Empty, reminder.Text ?? string.Empty));
        }

        return due;
    }

    private void Write()
    {
        var temporary = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, stored, Json);
                stream.Flush(true);
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error("The reminders could not be written: " + ex.Message);
        }
    }

    private sealed record StoredReminder(int Id, string Kind, DateTime Due, string? Title, string? Text);
}
