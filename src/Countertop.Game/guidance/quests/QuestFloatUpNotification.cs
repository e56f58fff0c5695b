using System.Collections;
using System.Globalization;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Routines;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Guidance;

/// <summary>
/// The menu's banner that replays a quest's progress since the player last saw it: it appears with the old
/// count, the bar grows to the new one, a tick shows when the quest is complete, and it slides away.
/// </summary>
public sealed class QuestFloatUpNotification : Component
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
    public const float TweenSeconds = 0.75f;

    private static readonly WaitForSeconds AppearWait = new(0.5f);
    private static readonly WaitForSeconds TweenWait = new(TweenSeconds);
    private static readonly WaitForSeconds TickWait = new(0.25f);

    public Label? tittle;
    public Label? description;
    public Label? progressText;

    /// <summary>Full width of the progress bar, set in the template.</summary>
    public float originProgressWidth;

    public UIImage? progressBar;
    public UIImage? tickImage;

    /// <summary>The quest's picture, by its kind.</summary>
    public UIImage? icon;

    /// <summary>The banner's own motion; "Appear" and "Disappear".</summary>
    public StateAnimator? animator;

    /// <summary>The object shown and hidden; the banner's own object unless the template sets another.</summary>
    public GameObject? banner;

    private Routine? playing;

    private GameObject View => banner ?? GameObject;

    /// <summary>Fills the banner with the quest at the progress already shown, shows it and plays its motion.</summary>
    public void Init(Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        if (tittle is not null)
        {
            tittle.Text = quest.Name;
        }

        if (description is not null)
        {
            description.Text = quest.Description;
        }

        if (icon is not null)
        {
            icon.SpriteId = QuestIcons.For(quest);
        }

        SetProgress(quest.tmpCount, quest.rewardThreshold);
        if (progressBar is not null)
        {
            QuestBar.SetWidth(progressBar, QuestBar.WidthOf(originProgressWidth, quest.tmpCount, quest.rewardThreshold), originProgressWidth);
        }

        tickImage?.GameObject.SetActive(false);
        View.SetActive(true);
        StopRoutine(playing);
        playing = StartRoutine(Play(quest));
    }

    public void HideFloatNotification() => View.SetActive(false);

    private IEnumerator Play(Quest quest)
    {
        animator?.Play(Appear);
        yield return AppearWait;
        var threshold = quest.rewardThreshold;
        var target = QuestBar.WidthOf(originProgressWidth, quest.count, threshold);
        var from = progressBar is null ? 0f : QuestBar.Width(progressBar);
        var name = "quest_progress" + Time.Time.ToString(CultureInfo.InvariantCulture);
        Runtime.Tweens.Float(name, from, target, TweenSeconds, width =>
        {
            if (progressBar is not null)
            {
                QuestBar.SetWidth(progressBar, width, originProgressWidth);
            }

            var shown = originProgressWidth <= 0f ? quest.count : (int)(width * threshold / originProgressWidth);
            SetProgress(shown, threshold);
        }).SetEase(Ease.OutQuint).Link(this);
        yield return TweenWait;
        tickImage?.GameObject.SetActive(quest.count >= threshold);
        SetProgress(quest.count, threshold);
        yield return TickWait;
        animator?.Play(Disappear);
    }

    private void SetProgress(int count, int threshold)
    {
        if (progressText is not null)
        {
            progressText.Text = count.ToString(CultureInfo.InvariantCulture) + "/" + threshold.ToString(CultureInfo.InvariantCulture);
        }
    }
}
