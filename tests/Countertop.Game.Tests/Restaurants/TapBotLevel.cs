using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>A level of a later restaurant reached as the level map does it, then played to its result by a <see cref="TapBot"/>.</summary>
internal static class TapBotLevel
{
    /// <summary>Seconds between two of the bot's decisions: a quick player, not an instant one.</summary>
    public const float TapGap = 0.25f;

    /// <summary>Loads the record, chooses level <paramref name="chapter"/>-<paramref name="level"/> and switches to its scene.</summary>
    public static void Start(GameHost host, int chapter, int level, string scene, int stars = 0)
    {
        CafeLevel.ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        Assert.True(data.GetRestaurantById(chapter) is not null, "restaurant " + chapter + " is not in the loaded configuration");
        if (stars > 0)
        {
            data.SetLevelState(chapter, level, stars);
        }

        data.currentChapter = chapter;
        LevelDataController.Instance!.LoadLevel(chapter, level);
        SceneController.Instance!.LoadScene(scene, true);
        host.RunUntil(() => CafeLevel.IsSettledOn(host, scene), 10f, "level " + chapter + "-" + level);
    }

    /// <summary>Lets the bot play from the first customer until a result panel shows; answers the level controller.</summary>
    public static GameController PlayToTheEnd(GameHost host, TapBot bot, float maxSeconds = 400f)
    {
        var controller = host.Find<GameController>()!;
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");
        var left = maxSeconds;
        while (host.Find<WinPanelController>() is null && host.Find<LosePanelController>() is null && !IsOfferOpen(controller))
        {
            Assert.True(left > 0f, "The level did not end; last taps: " + string.Join(", ", bot.Taps.TakeLast(30)));
            bot.Move();
            host.RunFor(TapGap);
            left -= TapGap;
        }

        return controller;
    }

    public static bool Won(GameHost host) => host.Find<WinPanelController>() is not null;

    /// <summary>
    /// Plays level <paramref name="chapter"/>-<paramref name="level"/> with the restaurant's machines at level 1,
    /// at the step that <paramref name="stars"/> picks, and checks the bot reached the objective without
    /// breaking the level's condition.
    /// </summary>
    public static void AssertWinnable(int chapter, int level, string scene, TapBotKitchen kitchen, int stars = 0)
    {
        using var host = CafeLevel.NewHost();
        Start(host, chapter, level, scene, stars);
        var controller = PlayToTheEnd(host, new TapBot(host, kitchen));
        var step = Math.Min(2, stars);
        Assert.True(
            Won(host),
            $"lost {chapter}-{level} (step {step + 1}): objective {controller.ObjectiveType}:{controller.Objective}, coins {controller.totalGold}, hearts {controller.totalHeart}, dishes {controller.servedFoods.Count}, unserved {controller.totalUnservedCustomer}");
        Assert.Equal(controller.levelData!.objective![step], controller.Objective);
        Assert.Empty(controller.burnedFoods);
        Assert.Empty(controller.throwFoods);
    }

    /// <summary>Which of <paramref name="names"/> are shown in the kitchen of level <paramref name="chapter"/>-<paramref name="level"/>.</summary>
    public static Dictionary<string, bool> Shown(int chapter, int level, string scene, params string[] names)
    {
        using var host = CafeLevel.NewHost();
        Start(host, chapter, level, scene);
        host.Step();
        var shown = new Dictionary<string, bool>();
        foreach (var name in names)
        {
            var found = host.Named(name, includeInactive: true);
            Assert.True(found is not null, "no " + name + " in " + scene);
            shown[name] = found.ActiveInHierarchy;
        }

        return shown;
    }

    private static bool IsOfferOpen(GameController controller) => controller.itemPanel is { IsOpen: true };
}
