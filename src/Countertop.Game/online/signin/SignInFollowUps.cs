using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Scenes;

namespace Countertop.Game.Online;

/// <summary>
/// After a won level: a signed-in player who has won level 1-2 and not yet claimed the sign-in reward gets the
/// claim-reward panel, after every win until it is claimed.
/// </summary>
public sealed class SignInRewardFollowUp : MenuFollowUp
{
    public Template? rewardPanel;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.AfterLevel;

    public override int ChainOrder => 2;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (Runtime.Services.Settings.GetInt(DatabaseController.LOGIN_TYPE) == DatabaseController.GuestLogin
            || DataController.Instance is not { HasGameData: true } data
            || data.GetGameData().hasClaimLoginReward != 0
            || data.GetGameData().GetLevelState(1, 2) < 1
            || rewardPanel is null)
        {
            return false;
        }

        rewardPanel.Instantiate(menu.overlayCanvas ?? menu.Transform);
        menu.tabIndex = MainMenuController.TabPopup;
        menu.isRewarding = false;
        return true;
    }
}

/// <summary>
/// After a won level: a guest who has just passed level 1-8, or whose recorded spend changed since the last
/// prompt, is asked to sign in. Offline the prompt counts as shown without opening.
/// </summary>
public sealed class SignInPromptFollowUp : MenuFollowUp
{
    public const string SpendCacheKey = "user_iap_value_CACHE";

    public Template? promptPanel;

    public override MenuFollowUpStage Stage => MenuFollowUpStage.AfterLevel;

    public override int ChainOrder => 3;

    public override bool TryOpen(MainMenuController menu, LevelData? passed)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var settings = Runtime.Services.Settings;
        var spend = settings.GetFloat(PlayerClassifyController.USER_IAP_VALUE, 0f);
        var isLevel8 = passed is { chapter: 1, id: 8 };
        if (settings.GetInt(DatabaseController.LOGIN_TYPE) != DatabaseController.GuestLogin
            || (!isLevel8 && spend == settings.GetFloat(SpendCacheKey, 0f)))
        {
            return false;
        }

        settings.SetFloat(SpendCacheKey, spend);
        if (LoginController.IsCloudReachable(Runtime))
        {
            promptPanel?.Instantiate(menu.overlayCanvas ?? menu.Transform);
        }

        if (LevelDataController.Instance is { } levels)
        {
            levels.lastestPassedLevel = null;
        }

        menu.tabIndex = MainMenuController.TabPopup;
        menu.isRewarding = false;
        return true;
    }
}

/// <summary>Puts the two sign-in follow-ups into the menu scene.</summary>
public static class SignInFollowUps
{
    public static void AddToMenu(Transform parent)
    {
        var node = new GameObject("SignInFollowUps", parent);
        node.AddComponent<SignInRewardFollowUp>().rewardPanel = SignInTemplates.ClaimReward;
        node.AddComponent<SignInPromptFollowUp>().promptPanel = SignInTemplates.SignInPrompt;
    }
}
