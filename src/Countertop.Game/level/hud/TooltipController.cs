using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Level.Hud;

/// <summary>
/// A tip bubble that explains the icon it sits on: the level's objective, limit or condition on the HUD, or a
/// shop item. It opens on a tap of its icon and closes at the next press anywhere.
/// </summary>
public sealed class TooltipController : Component
{
    public const string EarnCoinKey = "tooltip_earn_coin";
    public const string EarnLikeKey = "tooltip_earn_like";
    public const string EarnDishKey = "tooltip_earn_dish";
    public const string TimeLimitKey = "tooltip_time_limit";
    public const string CustomerLimitKey = "tooltip_cus_limit";
    public const string BurnLimitKey = "tooltip_burn_limit";
    public const string ThrowLimitKey = "tooltip_throw_limit";
    public const string LeaveLimitKey = "tooltip_leave_limit";

    public GameObject? tipPanel;
    public UIImage? icon;
    public Label? amountText;
    public Label? descriptionText;
    public bool isTipOpen;

    private PressWatch press;

    public void OnClickObjectiveTips()
    {
        tipPanel?.SetActive(true);
        TakeOwnIcon();
        var objective = 0;
        var objectiveType = 0;
        if (TryGetLevel(out var level, out var stars))
        {
            objective = level.Objective(stars);
            objectiveType = level.ObjectiveType(stars);
        }

        if (amountText is not null)
        {
            amountText.GameObject.SetActive(true);
            amountText.Text = objective.ToString(CultureInfo.InvariantCulture);
        }

        isTipOpen = true;
        var key = objectiveType switch
        {
            LevelRules.ObjectiveDishes => EarnDishKey,
            LevelRules.ObjectiveHearts => EarnLikeKey,
            LevelRules.ObjectiveCoins => EarnCoinKey,
            _ => null,
        };
        if (key is not null)
        {
            Describe(key, objective);
        }
    }

    public void OnClickLimitTips()
    {
        var key = (TryGetLevel(out var level, out var stars) ? level.LimitType(stars) : 0) switch
        {
            LevelRules.LimitCustomers => CustomerLimitKey,
            LevelRules.LimitSeconds => TimeLimitKey,
            _ => null,
        };
        OpenRuleTip(key);
    }

    public void OnClickConditionTips()
    {
        var key = (TryGetLevel(out var level, out var stars) ? level.ConditionType(stars) : 0) switch
        {
            LevelRules.ConditionNoUnserved => LeaveLimitKey,
            LevelRules.ConditionNoThrown => ThrowLimitKey,
            LevelRules.ConditionNoBurned => BurnLimitKey,
            _ => null,
        };
        OpenRuleTip(key);
    }

    /// <summary>The bubble alone, with the description its scene gave it.</summary>
    public void OnClickNormalTip()
    {
        tipPanel?.SetActive(true);
        icon?.GameObject.SetActive(false);
        amountText?.GameObject.SetActive(false);
        isTipOpen = true;
    }

    protected override void OnUpdate()
    {
        // Looked at every frame, so the press that opened the bubble is never mistaken for one that closes it.
        if (press.WentDown(Runtime.Input) && isTipOpen)
        {
            tipPanel?.SetActive(false);
            isTipOpen = false;
        }
    }

    private void OpenRuleTip(string? key)
    {
        TakeOwnIcon();
        amountText?.GameObject.SetActive(false);
        isTipOpen = true;
        if (key is not null)
        {
            Describe(key, null);
        }

        tipPanel?.SetActive(true);
    }

    private void TakeOwnIcon()
    {
        if (icon is not null && GetComponent<UIImage>() is { } own)
        {
            icon.SpriteId = own.SpriteId;
        }
    }

    private void Describe(string key, int? amount)
    {
        if (descriptionText is null)
        {
            return;
        }

        var text = Runtime.Services.Localization.Find(key);
        if (text is null)
        {
            // A text missing from the current language leaves the bubble without words rather than showing a key.
            Runtime.Services.Log.Warning("No text for the tooltip key " + key);
            descriptionText.Text = string.Empty;
            return;
        }

        descriptionText.Text = amount is { } value ? string.Format(CultureInfo.InvariantCulture, text, value) : text;
    }

    /// <summary>The level being played and the record its current stars are read from.</summary>
    private static bool TryGetLevel([NotNullWhen(true)] out LevelData? level, [NotNullWhen(true)] out ILevelStateSource? stars)
    {
        level = LevelDataController.Instance?.currentLevel;
        stars = DataController.Instance is { HasGameData: true } data ? data.GetGameData() : null;
        return level is not null && stars is not null;
    }
}
