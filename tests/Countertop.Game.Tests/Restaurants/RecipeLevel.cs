using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>
/// Reaches a level of the Fine Dining or of a pizza event the way the game does (through the first scenes,
/// the chosen level and a scene switch) and plays it to its result with a <see cref="RecipeBot"/>.
/// </summary>
internal static class RecipeLevel
{
    private const float TapGap = 0.15f;

    /// <summary>Loads the record, chooses level <paramref name="chapter"/>-<paramref name="level"/> at <paramref name="stars"/> and opens its scene.</summary>
    public static void Start(GameHost host, int chapter, int level, string scene, int stars = 0)
    {
        CafeLevel.ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        data.currentChapter = chapter;
        var levels = LevelDataController.Instance!;
        if (chapter >= EventDataController.FirstEventChapter)
        {
            var events = EventDataController.Instance!;
            events.currentChapter = chapter;
            if (stars > 0)
            {
                events.SetLevelState(chapter, level, stars);
            }

            levels.currentLevel = levels.GetEventLevelData(chapter, level);
        }
        else
        {
            if (stars > 0)
            {
                data.SetLevelState(chapter, level, stars);
            }

            levels.LoadLevel(chapter, level);
        }

        Assert.NotNull(levels.currentLevel);
        SceneController.Instance!.LoadScene(scene, true);
        host.RunUntil(() => CafeLevel.IsSettledOn(host, scene), 10f, "level " + chapter + "-" + level);
    }

    /// <summary>Plays by taps until the win or the loss (the end-game offer counts as a loss); true on a win.</summary>
    public static bool PlayToTheEnd(GameHost host, RecipeBot bot, float maxSeconds = 400f)
    {
        var controller = host.Find<GameController>()!;
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");
        var left = maxSeconds;
        while (host.Find<WinPanelController>() is null && host.Find<LosePanelController>() is null && controller.itemPanel is not { IsOpen: true })
        {
            Assert.True(left > 0f, "The level did not end; taps so far: " + string.Join(", ", bot.Taps.TakeLast(40)));
            bot.Move();
            host.RunFor(TapGap);
            left -= TapGap;
        }

        return host.Find<WinPanelController>() is not null;
    }
}
