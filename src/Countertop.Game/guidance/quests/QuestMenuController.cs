using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Menu;

namespace Countertop.Game.Guidance;

/// <summary>
/// The daily quests on the main menu: the quest button with its two badges (new quests, a quest to claim),
/// the start of the once-per-run rotation, the float-up banner that replays the progress made since the
/// player last saw it, and the quest panel the button opens.
/// </summary>
public sealed class QuestMenuController : Component
{
    /// <summary>The completed-tutorial id of the quest button's one-time hint.</summary>
    public const int QuestTutorialId = 7;

    public const float DoubleTapSeconds = 0.5f;

    private static readonly WaitForSeconds BannerSeconds = new(2.25f);
    private static readonly WaitForSeconds HintDelay = new(1f);

    public GameObject? newQuestNoti;
    public GameObject? questCompletedNoti;
    public GameObject? questBtn;
    public Template? questPanelTemplate;
    public Template? questIconTutorialTemplate;
    public Transform? cameraCanvas;
    public QuestFloatUpNotification? floatUpNotification;

    /// <summary>Scaled time of the last tap on the quest button that was taken.</summary>
    public float clickTimeStamp;

    private bool tappedOnce;

    /// <summary>The panel opened last; none while none is open.</summary>
    public QuestPanelController? OpenPanel { get; private set; }

    protected override void OnStart()
    {
        DisplayQuestIcon();
        QuestController.Instance?.InitiateQuest();
        StartRoutine(FloatUp());
    }

    /// <summary>Shows the button once quests are unlocked, and each badge when it applies.</summary>
    public void DisplayQuestIcon()
    {
        var quests = QuestController.Instance;
        questBtn?.SetActive(QuestController.IsQuestUnlocked());
        newQuestNoti?.SetActive(quests is { newQuestActived: true });
        questCompletedNoti?.SetActive(quests is not null && quests.HasClaimableQuest());
    }

    public void OnClickQuestBtn()
    {
        if (QuestController.Instance is { } quests)
        {
            quests.newQuestActived = false;
        }

        newQuestNoti?.SetActive(false);
        questCompletedNoti?.SetActive(false);
        if (tappedOnce && Time.Time - clickTimeStamp < DoubleTapSeconds)
        {
            return;
        }

        tappedOnce = true;
        clickTimeStamp = Time.Time;
        if (Runtime.FindObjectOfType<MainMenuController>() is { isRewarding: true })
        {
            return;
        }

        if (questPanelTemplate is not null && (OpenPanel is null || !OpenPanel.IsAlive))
        {
            OpenPanel = questPanelTemplate.Instantiate(cameraCanvas ?? Transform).GetComponent<QuestPanelController>();
        }
    }

    /// <summary>
    /// Points at the quest button once, the first time quests are open: the hint's button opens the panel
    /// and goes away.
    /// </summary>
    public void DisplayQuestTutorial()
    {
        if (!QuestController.IsQuestUnlocked() || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var completed = data.GetTutorialData();
        if (completed.Contains(QuestTutorialId))
        {
            return;
        }

        completed.Add(QuestTutorialId);
        data.SaveData(true);
        StartRoutine(ShowHint());
    }

    private IEnumerator ShowHint()
    {
        yield return HintDelay;
        if (questIconTutorialTemplate is null)
        {
            yield break;
        }

        var hint = questIconTutorialTemplate.Instantiate(cameraCanvas ?? Transform);
        if (hint.GetComponentInChildren<UIButton>() is { } button)
        {
            button.OnClick.AddListener(OnClickQuestBtn);
            button.OnClick.AddListener(() => GameObject.Destroy(hint));
        }
    }

    private IEnumerator FloatUp()
    {
        yield return null;
        var quests = QuestController.Instance;
        if (quests is null || floatUpNotification is null)
        {
            yield break;
        }

        // A copy: a refresh during the replay replaces entries of the live list.
        var active = quests.activeQuests.ToArray();
        foreach (var quest in active)
        {
            if (quest.isClaimed || quest.tmpCount == quest.count)
            {
                continue;
            }

            floatUpNotification.Init(quest);
            yield return BannerSeconds;
            quest.tmpCount = quest.count;
        }

        floatUpNotification.HideFloatNotification();
    }
}
