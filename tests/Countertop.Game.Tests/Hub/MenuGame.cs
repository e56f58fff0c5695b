using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>Opens the real main menu as a returning player and waits for it to settle.</summary>
internal static class MenuGame
{
    public static MainMenuController Open(CafeGame game)
    {
        CafeGame.Data.GetTutorialData().Add(MainMenuController.FirstVisitTutorialId);
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
        var menu = game.Host.Find<MainMenuController>()!;
        game.Host.RunUntil(() => menu.IsSettled, 5f, "the menu to settle");
        return menu;
    }

    /// <summary>Marks the booster row's buy and choose hints as seen, for tests about something else on the map.</summary>
    public static void SeeBoosterHints()
    {
        foreach (var id in Scenes.BoosterRowBuilder.Boosters)
        {
            CafeGame.Data.GetTutorialData().AddRange([id, id + 1]);
        }
    }

    public static double Now(CafeGame game) => DataController.ConvertToUnixTime(game.Host.Clock.UtcNow);
}
