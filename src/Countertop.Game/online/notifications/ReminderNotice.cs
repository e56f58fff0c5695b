using System.Text;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;
using Countertop.Game.Scenes;

namespace Countertop.Game.Online;

/// <summary>
/// Shows, once at start, the reminders that fell due while the game was closed: a desktop has nowhere else to
/// show them. The card lists each one's title and text and closes with its button; it never stops play.
/// </summary>
public sealed class ReminderNotice : Component
{
    public const string TitleKey = "reminder_notice_title";
    public const string OkKey = "save_problem_ok";

    /// <summary>Just below the save-problem card, above every scene.</summary>
    public const int SortOrder = 1090;

    /// <summary>At most this many reminders are listed; the latest ones matter least once the player is back.</summary>
    public const int MaxListed = 3;

    public GameObject? card;

    public Label? bodyText;

    public bool IsShowing => card is { ActiveSelf: true };

    protected override void OnStart()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (Runtime.Services.Find<ILocalNotificationScheduler>() is DesktopNotificationScheduler { Due.Count: > 0 } scheduler)
        {
            Show(scheduler.Due);
        }
    }

    public void Close() => card?.SetActive(false);

    private void Show(IReadOnlyList<LocalNotification> due)
    {
        var body = new StringBuilder();
        foreach (var reminder in due.Take(MaxListed))
        {
            // A title that ends its own sentence needs no colon before the text.
            var joint = reminder.Title.Length > 0 && char.IsPunctuation(reminder.Title[^1]) ? " " : ": ";
            body.Append(reminder.Title).Append(joint).Append(reminder.Text).Append('\n');
        }

        var texts = Runtime.Services.Localization;
        var view = SaveProblemNoticeView.Build(Transform, texts.Get(TitleKey), body.ToString().TrimEnd(), texts.Get(OkKey), Close);
        card = view.Card;
        bodyText = view.Body;

        var rest = card.Transform.LocalPosition;
        var above = rest + UiUnits.ToWorld(0f, 420f);
        card.Transform.LocalPosition = above;
        Runtime.Tweens.Vector(null, above, rest, 0.35f, p => card.Transform.LocalPosition = p)
            .SetEase(Ease.OutQuint)
            .SetRealTime()
            .Link(this);
    }
}
