using System.Collections;
using Countertop.Engine.Audio;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Level;

/// <summary>The end of a level: spawning stops, the result is decided, recorded, shown and reported.</summary>
public sealed partial class GameController
{
    /// <summary>Customers walk out in a few seconds; a level never waits longer than this for the last one.</summary>
    public const float MaxWalkOutWait = 30f;

    private static readonly WaitForSecondsRealtime TimeLimitEndWait = new(4f);
    private static readonly WaitForSecondsRealtime ResultDelay = new(0.25f);

    private IEnumerator GameEnd()
    {
        MarkPlayEnded();
        CustomerFactory.Instance?.StopSpawn();
        if (LevelDataController.Instance is { } chosen)
        {
            activeItems.AddRange(chosen.items);
            chosen.ConsumeItems();
        }

        MessageManager.Instance?.SendMessage(new Message(VarloMessageType.OnGameEnd));
        if (LimitType == LevelRules.LimitSeconds)
        {
            yield return TimeLimitEndWait;
        }
        else
        {
            // Every customer whose departure was counted walks out first.
            var waitedFrom = Time.RealTimeSinceStartup;
            while (totalCustomerVisited < totalServerCustomer)
            {
                if (Time.RealTimeSinceStartup - waitedFrom >= MaxWalkOutWait)
                {
                    Runtime.Services.Log.Warning("Customers were still walking out when the level ended; the result is shown anyway.");
                    break;
                }

                yield return null;
            }
        }

        var win = (CheckGameCondition() || isCheat) && CheckObjective();
        if (!LevelRecord.PlaysEvent)
        {
            PlayerClassifyController.Instance?.SaveGameResult(win, itemUsed > 0);
        }

        yield return ResultDelay;
        Runtime.Time.TimeScale = 1f;
        var level = levelData!;
        var stars = Stars;
        var clip = win ? ShowWin(level, stars) : ShowLoss(level, stars);
        AudioController.Instance?.PlayMusic(clip, false);
        ReportEnd(level, stars, win);
    }

    private AudioClip? ShowWin(LevelData level, int stars)
    {
        var data = DataController.Instance!;
        var levels = LevelDataController.Instance;
        var xp = level.GetRewardExperience(data.GetGameData());
        var gold = GetGoldsReward();

        // A won level gives back the energy its start cost; it reaches the file with the next save.
        data.IncreaseOneEnergy();
        var current = levels?.currentLevel ?? level;
        MessageManager.Instance?.SendMessage(new Message(
            VarloMessageType.OnWinGame,
            data.GetLevelState(current.chapter, current.id),
            burnedFoods.Count,
            throwFoods.Count,
            totalUnservedCustomer));
        Guidance.AchivementController.Instance?.OnWinUseItems(activeItems);
        winPanel?.Init(gold, xp);
        if (!LevelRecord.PlaysEvent && levels is not null)
        {
            // The main menu raises the stars and credits the gold when it opens.
            levels.lastestPassedLevel = levels.currentLevel;
            levels.collectedGold = gold;
        }

        ReportWin(level, stars);
        return winAudio;
    }

    private AudioClip? ShowLoss(LevelData level, int stars)
    {
        var settings = Runtime.Services.Settings;
        var loseKey = LevelTags.LoseKey(level.chapter, level.id, stars);
        settings.SetInt(loseKey, settings.GetInt(loseKey, 0) + 1);
        var progress = LevelTags.Text(ObjectiveValue) + "/" + LevelTags.Text(Objective);
        losePanel?.Init(ObjectiveType, progress, !CheckGameCondition(), ConditionType - 1);
        return loseAudio;
    }
}
