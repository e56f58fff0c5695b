using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Menu;

/// <summary>After a won level: the first win of level 1-7 of a player who never rated asks for a rating.</summary>
public sealed class RatingFollowUp : MenuFollowUp
{
    public RateUsController? rateUs;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.AfterLevel;

    public override int ChainOrder => 1;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (rateUs is null || passed is null || !menu.WantsRating(passed) || !rateUs.Spawn(menu.cameraCanvas ?? menu.Transform, false))
        {
            return false;
        }

        menu.isRewarding = false;
        return true;
    }
}

/// <summary>
/// After a won level that raised the player's level: the level-up popup with its rubies. The highest level
/// shown is stored, so each level pays once; a player seen for the first time starts from his level now.
/// </summary>
public sealed class LevelUpFollowUp : MenuFollowUp
{
    public const string ShownLevelKey = "level_up_shown";
    public const int RubiesPerLevel = 5;

    public Template? levelUpTemplate;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.MenuStep;

    public override int ChainOrder => 0;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var settings = Runtime.Services.Settings;
        if (DataController.Instance is not { HasGameData: true } data || levelUpTemplate is null)
        {
            return false;
        }

        var level = data.Level;
        if (!settings.HasKey(ShownLevelKey))
        {
            settings.SetInt(ShownLevelKey, level);
            return false;
        }

        if (level <= settings.GetInt(ShownLevelKey, level))
        {
            return false;
        }

        settings.SetInt(ShownLevelKey, level);
        settings.Save();
        LevelUpPanelController.Spawn(levelUpTemplate, level, RubiesPerLevel * level, menu.cameraCanvas ?? menu.Transform);
        menu.isRewarding = false;
        return true;
    }
}
