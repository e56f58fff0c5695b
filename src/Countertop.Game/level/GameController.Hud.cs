using System.Numerics;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Level;

/// <summary>
/// What the controller writes to the HUD: the objective, limit and condition icons, the objective counter
/// that rolls up with a small pop at every step, the limit counter, the active boosters, the back key and the
/// developer complete-level button.
/// </summary>
public sealed partial class GameController
{
    private const float RollUpSeconds = 0.1f;
    private const float RollUpSettleSeconds = 0.2f;
    private const float PopScale = 1.25f;

    private int tmpGain;
    private int objectiveGain;
    private float currentFillAmount;
    private float targetFillAmount;
    private float currentScale = 1f;
    private float timeStamp = float.NegativeInfinity;

    // The counters are rewritten only when their number changes, so no text is built on quiet frames.
    private int shownLimit = int.MinValue;
    private int shownObjective = int.MinValue;
    private Action? openPausePanel;

    private void SetUpHud()
    {
        var level = levelData!;
        ReadLevelCodes(level, DataController.Instance!.GetGameData());
        if (objectiveIcon is not null)
        {
            objectiveIcon.SpriteId = SpriteFor(objectiveSprites, ObjectiveType, objectiveIcon.SpriteId);
        }

        if (objectiveProgress is not null)
        {
            objectiveProgress.FillAmount = 0f;
        }

        ShowObjectiveCounter(0);
        if (limitIcon is not null)
        {
            limitIcon.SpriteId = SpriteFor(limitSprites, LimitType, limitIcon.SpriteId);
        }

        ShowLimit(Limit);
        if (ConditionType > 0 && conditionIcon is not null)
        {
            conditionIcon.GameObject.SetActive(true);
            conditionIcon.SpriteId = SpriteFor(conditionSprites, ConditionType, conditionIcon.SpriteId);
        }
    }

    /// <summary>Writes the limit counter: customers still to come, or whole seconds left.</summary>
    public void DisplayGameLimit() =>
        ShowLimit(LevelRules.LimitLeft(LimitType, Limit, playTime, bonusTime, totalServerCustomer, bonusCustomer));

    /// <summary>Starts an objective step: the counter rolls from the last value to the new one.</summary>
    public void UpdateObjectiveGain()
    {
        var value = ObjectiveValue;
        tmpGain = objectiveGain;
        objectiveGain = value;
        currentFillAmount = objectiveProgress?.FillAmount ?? 0f;
        targetFillAmount = Objective == 0 ? 1f : value / (float)Objective;
        timeStamp = Time.Time;
        AudioController.Instance?.PlaySfx(objectiveUpdateAudio);
    }

    /// <summary>Shows the icons of the boosters chosen for the level, side by side at the top right.</summary>
    public void DisplayActiveIcon()
    {
        var levels = LevelDataController.Instance;
        var data = DataController.Instance;
        if (levels is null)
        {
            return;
        }

        var analytics = Runtime.Services.Find<IAnalyticsLogger>();
        var k = 0;
        for (var i = 0; i < boosterItems.Count; i++)
        {
            var entry = boosterItems[i];
            if (!levels.CheckItemActive(entry.id) || entry.booster is null)
            {
                continue;
            }

            entry.booster.SetActive(true);
            entry.booster.Transform.Position = new Vector3(4.7f + k, 4.4f - (0.1f * i), 0f);
            analytics?.LogItemUsed(data?.GetItemName(entry.id) ?? string.Empty);
            k++;
        }
    }

    /// <summary>The developer button: the objective and the limit are met at once and the level is won.</summary>
    public void OnClickCompleteLevel()
    {
        isCheat = true;
        switch (ObjectiveType)
        {
            case LevelRules.ObjectiveCoins:
                totalGold = Objective;
                break;
            case LevelRules.ObjectiveHearts:
                totalHeart = Objective;
                break;
            case LevelRules.ObjectiveDishes:
                for (var i = 0; i < Objective; i++)
                {
                    servedFoods.Add(1);
                }

                break;
        }

        switch (LimitType)
        {
            case LevelRules.LimitCustomers:
                totalServerCustomer = Limit;
                totalCustomerVisited = Limit;
                break;
            case LevelRules.LimitSeconds:
                playTime = Limit + 1;
                break;
        }
    }

    /// <summary>The back key: closes the top panel, or opens the pause panel when none is open.</summary>
    public void OnHidePanel()
    {
        if (UIController.Instance is not { } ui)
        {
            return;
        }

        openPausePanel ??= OpenPausePanelFromBack;
        ui.HandleBackKey(openPausePanel);
    }

    private void OpenPausePanelFromBack() => pausePanel?.Init();

    private void RollUpObjective()
    {
        var d = Time.Time - timeStamp;
        if (d < 0f || d >= RollUpSettleSeconds)
        {
            return;
        }

        if (d < RollUpSeconds)
        {
            var t = Math.Clamp(3.34f * MathF.Sqrt(d), 0f, 1f);
            if (objectiveProgress is not null)
            {
                objectiveProgress.FillAmount = Lerp(currentFillAmount, Math.Min(targetFillAmount, 1f), t);
            }

            ShowObjectiveCounter((int)Lerp(tmpGain, objectiveGain, t));
            currentScale = Lerp(PopScale, 1f, t);
            Transform.LocalScale = new Vector3(currentScale, currentScale, 1f);
            return;
        }

        if (objectiveProgress is not null)
        {
            objectiveProgress.FillAmount = Math.Min(targetFillAmount, 1f);
        }

        ShowObjectiveCounter(objectiveGain);
        Transform.LocalScale = Vector3.One;
    }

    private void ShowObjectiveCounter(int reached)
    {
        if (reached == shownObjective || objectiveProgressText is null)
        {
            return;
        }

        shownObjective = reached;
        objectiveProgressText.Text = LevelTags.Text(reached) + "/" + LevelTags.Text(Objective);
    }

    private void ShowLimit(int left)
    {
        if (left == shownLimit || limitText is null)
        {
            return;
        }

        shownLimit = left;
        limitText.Text = LevelTags.Text(left);
    }

    private static string SpriteFor(string[] sprites, int code, string current) =>
        code >= 1 && code <= sprites.Length ? sprites[code - 1] : current;

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
