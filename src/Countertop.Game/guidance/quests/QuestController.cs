using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// Keeps the daily quests: three active at a time, one per tier, renewed when a 12-hour period has passed or
/// fewer than three are active. It decides once per run, at the first main-menu start after quests unlock
/// (level 1 of restaurant 2 won). It also claims a quest, replaces one by another of its tier, and keeps the
/// state of the period's chest. It lives on an object of the first scene and survives every scene change.
/// </summary>
public sealed class QuestController : Component
{
    public const string SAVE_FOLDER = "/GameEvent/Quests/";
    public const string QUEST_TIMESTAMP = "quest_timestamp";
    public const string REWARD_STATE = "quest_reward_state";

    /// <summary>Length of a quest period: 12 hours.</summary>
    public const double PeriodSeconds = 43200;

    public const int ActiveCount = 3;

    /// <summary>The rewarded-video placements of the three quest rows; renewed with the quests.</summary>
    public static readonly string[] AdsPlacements = ["quest_ads_1", "quest_ads_2", "quest_ads_3"];

    private static readonly WaitForSeconds FinalLoadDelay = new(0.25f);

    /// <summary>Every quest asset, in the order of the scene data.</summary>
    public List<Quest> registerQuests = [];

    /// <summary>The period's active quests, in <see cref="registerQuests"/> order; the panel's rows show them.</summary>
    public List<Quest> activeQuests = [];

    /// <summary>A new period began in this run and the player has not opened the quest panel since.</summary>
    public bool newQuestActived;

    /// <summary>The rotation has been started in this run.</summary>
    public bool hasInit;

    /// <summary>The chest's reward is on offer and not yet taken; not saved, so a run left then keeps the chest.</summary>
    public bool isChestOpening;

    private readonly List<Quest> candidates = [];

    // Only the shared instance ever writes the quest files.
    private bool isShared;

    public static QuestController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<QuestController>();

    /// <summary>True once the chest of the current period has been claimed.</summary>
    public bool ClaimState
    {
        get => Runtime.Services.Settings.GetInt(REWARD_STATE, 0) == 1;
        set => Runtime.Services.Settings.SetInt(REWARD_STATE, value ? 1 : 0);
    }

    /// <summary>Quests open once level 1 of restaurant 2 has been won.</summary>
    public static bool IsQuestUnlocked() =>
        DataController.Instance is { HasGameData: true } data && data.GetLevelState(2, 1) > 0;

    protected override void OnStart()
    {
        var published = Instance;
        if (published is not null && published != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        isShared = true;
        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnApplicationQuit() => SaveToJson();

    protected override void OnDestroy()
    {
        SaveToJson();
        if (isShared && Instance == this)
        {
            Runtime.Instances.Set<QuestController>(null);
        }
    }

    /// <summary>Starts the rotation once per run, and only once quests are unlocked.</summary>
    public void InitiateQuest()
    {
        if (hasInit || !IsQuestUnlocked())
        {
            return;
        }

        hasInit = true;
        StartRoutine(Rotate());
    }

    public bool HasClaimableQuest()
    {
        foreach (var quest in activeQuests)
        {
            if (quest.count >= quest.rewardThreshold && !quest.isClaimed)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasUncompletedQuest()
    {
        foreach (var quest in activeQuests)
        {
            if (quest.count < quest.rewardThreshold && !quest.isClaimed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Marks the active quest at <paramref name="index"/> claimed and writes its file.</summary>
    public void ClaimQuest(int index)
    {
        var quest = activeQuests[index];
        quest.isClaimed = true;
        quest.SaveToJson();
    }

    /// <summary>Whether the quest at <paramref name="index"/> has another quest of its tier to be replaced by.</summary>
    public bool CanRenewQuest(int index) =>
        index >= 0 && index < activeQuests.Count && Candidates(activeQuests[index].tier, activeQuests[index].id, null).Count > 0;

    /// <summary>
    /// Replaces the active quest at <paramref name="index"/> by another of its tier. False, with nothing
    /// changed, when its tier has no other quest that may be offered now.
    /// </summary>
    public bool RenewQuest(int index)
    {
        if (index < 0 || index >= activeQuests.Count)
        {
            return false;
        }

        var old = activeQuests[index];
        var next = Pick(old.tier, old.id);
        if (next is null)
        {
            return false;
        }

        old.UnRegister();
        old.isClaimed = false;
        old.count = 0;
        old.isActivated = false;
        old.SaveToJson();

        next.isActivated = true;
        next.SaveToJson();
        next.Register();
        activeQuests[index] = next;
        return true;
    }

    public void LoadFromJson()
    {
        foreach (var quest in registerQuests)
        {
            quest.LoadFromJson();
        }
    }

    /// <summary>Writes every quest's file; quests whose file was not read in this run are left as they are.</summary>
    public void SaveToJson()
    {
        if (!isShared)
        {
            // A copy that gave way never read anything; its writes would only put blank state over progress.
            return;
        }

        // Each quest's write makes the folder itself, and reports a folder that cannot be made like any failed write.
        foreach (var quest in registerQuests)
        {
            quest.SaveToJson();
        }
    }

    private IEnumerator Rotate()
    {
        LoadFromJson();
        var activated = 0;
        foreach (var quest in registerQuests)
        {
            if (quest.isActivated)
            {
                activated++;
            }
        }

        var stamp = Runtime.Services.Settings.GetFloat(QUEST_TIMESTAMP, 0f);
        if (activated < ActiveCount || Now() - stamp > PeriodSeconds)
        {
            newQuestActived = true;
            ClaimState = false;
            QuestAds.ResetCounts(AdsPlacements);
            Runtime.Services.Settings.SetFloat(QUEST_TIMESTAMP, (float)Now());
            var picked = new List<Quest>(ActiveCount);
            for (var tier = 1; tier <= ActiveCount; tier++)
            {
                if (Pick(tier, picked) is { } quest)
                {
                    picked.Add(quest);
                }
                else
                {
                    Runtime.Services.Log.Warning("No quest of tier " + tier + " can be offered now.");
                }
            }

            foreach (var quest in registerQuests)
            {
                quest.UnRegister();
                quest.isClaimed = false;
                quest.count = 0;
                quest.isActivated = false;
                quest.SaveToJson();
                yield return null;
            }

            foreach (var quest in picked)
            {
                quest.isActivated = true;
                quest.SaveToJson();
                yield return null;
            }
        }

        yield return FinalLoadDelay;
        LoadFromJson();
        activeQuests.Clear();
        foreach (var quest in registerQuests)
        {
            if (quest.isActivated)
            {
                activeQuests.Add(quest);
                if (!quest.isClaimed)
                {
                    quest.Register();
                }
            }
        }
    }

    private Quest? Pick(int tier, List<Quest> taken)
    {
        Candidates(tier, -1, taken);
        return Draw();
    }

    private Quest? Pick(int tier, int exceptId)
    {
        Candidates(tier, exceptId, null);
        return Draw();
    }

    /// <summary>The quests of a tier that may be offered now, other than one id and the ones already taken.</summary>
    private List<Quest> Candidates(int tier, int exceptId, List<Quest>? taken)
    {
        candidates.Clear();
        foreach (var quest in registerQuests)
        {
            if (quest.tier == tier && quest.id != exceptId && (taken is null || !HasId(taken, quest.id)) && quest.MeetUnlockRequirement())
            {
                candidates.Add(quest);
            }
        }

        return candidates;
    }

    // Choosing only among qualifying quests means the pick always ends, with none when none qualifies.
    private Quest? Draw() => candidates.Count == 0 ? null : candidates[Runtime.Services.Random.Range(0, candidates.Count)];

    private static bool HasId(List<Quest> quests, int id)
    {
        foreach (var quest in quests)
        {
            if (quest.id == id)
            {
                return true;
            }
        }

        return false;
    }

    private double Now() => DataController.ConvertToUnixTime(Runtime.Services.Clock.UtcNow);
}
