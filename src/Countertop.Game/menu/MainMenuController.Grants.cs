namespace Countertop.Game.Menu;

/// <summary>The completion reward of a restaurant.</summary>
public sealed partial class MainMenuController
{
    private void ShowCompletionReward(int rubies, Action? onClose)
    {
        RewardPanelController.Grant(0, rubies, CompletionUnlimitedMinutes, canDouble: true, onClose);
    }
}
