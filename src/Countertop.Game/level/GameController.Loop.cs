using System.Collections;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Level;

/// <summary>The level's routines: start, play, the end-game item offer; the end is in GameController.End.cs.</summary>
public sealed partial class GameController
{
    private static readonly WaitForSeconds StartDelay = new(0.5f);
    private static readonly WaitForSeconds CustomerLimitGrace = new(1f);
    private static readonly WaitForSeconds StopDelay = new(0.35f);
    private static readonly WaitForSeconds FindObjectsDelay = new(3f);
    private static readonly WaitForSecondsRealtime OfferPoll = new(0.1f);

    private IEnumerator GameLoop()
    {
        yield return GameStart();
        while (true)
        {
            yield return GamePlay();

            // Play ends with time stopped: either the level is decided, or an item may let it go on.
            if (itemUsed == 3 || ((CheckGameCondition() || isCheat) && CheckObjective()))
            {
                Runtime.Time.TimeScale = 1f;
                yield return GameEnd();
                yield break;
            }

            var usedBefore = itemUsed;
            OfferEndGameItem();
            while (waiting)
            {
                yield return OfferPoll;
            }

            Runtime.Time.TimeScale = 1f;
            if (itemUsed != usedBefore && itemUsed < 4)
            {
                continue;
            }

            yield return GameEnd();
            yield break;
        }
    }

    private void OfferEndGameItem()
    {
        var itemId = LevelRules.EndGameItemFor(CheckGameCondition(), LimitType);
        if (itemPanel is null)
        {
            // A scene without the offer ends the level as if the offer had been declined, instead of waiting forever.
            Runtime.Services.Log.Error("The level has no end-game item panel; the offer counts as declined.");
            waiting = false;
            return;
        }

        itemPanel.Init(itemId);
        waiting = true;
    }

    private IEnumerator GameStart()
    {
        yield return StartDelay;
        MessageManager.Instance?.SendMessage(new Message(VarloMessageType.OnGameStart, ObjectiveType, LimitType, ConditionType));
        playTime = 0f;
        CustomerFactory.Instance?.SpawnWave();
    }

    private IEnumerator GamePlay()
    {
        isPlaying = true;
        yield return null;
        while (true)
        {
            if (!isPuddingActive)
            {
                playTime += Time.DeltaTime;
            }

            if (CanSpawnNewWave())
            {
                CustomerFactory.Instance!.SpawnWave();
            }

            DisplayGameLimit();
            if (CheckGameLimit() && CheckGameCondition())
            {
                yield return null;
                continue;
            }

            break;
        }

        if (LimitType == LevelRules.LimitCustomers && !CheckGameLimit())
        {
            // The last departure is still walking out: a customer leaving unserved now still counts.
            yield return CustomerLimitGrace;
        }

        isPlaying = false;
        yield return StopDelay;
        Runtime.Time.TimeScale = 0f;
    }
}
