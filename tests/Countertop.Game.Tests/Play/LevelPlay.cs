using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Play;

/// <summary>
/// Reaches a level of any restaurant or event restaurant the way the game does (the first scenes up to Login,
/// a new player's record, the chosen level and a switch to the restaurant's own scene) and plays it by taps
/// to its result with a <see cref="KitchenBot"/>.
/// </summary>
internal static class LevelPlay
{
    /// <summary>Seconds between two of the bot's decisions: a quick player, not an instant one.</summary>
    public const float TapGap = 0.15f;

    /// <summary>Long enough for the slowest level of the game; a level still running then is reported with the last taps.</summary>
    public const float MaxSeconds = 600f;

    /// <summary>Chooses level <paramref name="chapter"/>-<paramref name="level"/> (with <paramref name="stars"/> already won) and opens its restaurant's scene.</summary>
    public static void Start(GameHost host, int chapter, int level, int stars = 0) => LevelEntry.Start(host, chapter, level, stars);

    /// <summary>Lets <paramref name="bot"/> play from the first customer until a result panel (or the end-game offer) shows; answers the level controller.</summary>
    public static GameController PlayToTheEnd(GameHost host, KitchenBot bot, float tapGap = TapGap)
    {
        var controller = host.Find<GameController>()!;
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 }, 30f, "the first customer");
        var left = MaxSeconds;
        while (!Won(host) && host.Find<LosePanelController>() is null && controller.itemPanel is not { IsOpen: true })
        {
            Assert.True(left > 0f, "The level did not end; last taps: " + string.Join(", ", bot.Taps.TakeLast(30)));
            bot.Move();
            host.RunFor(tapGap);
            left -= tapGap;
        }

        return controller;
    }

    /// <summary>Which of <paramref name="names"/> are shown in the kitchen of level <paramref name="chapter"/>-<paramref name="level"/>.</summary>
    public static Dictionary<string, bool> Shown(int chapter, int level, params string[] names)
    {
        using var host = CafeLevel.NewHost();
        Start(host, chapter, level);
        host.Step();
        var shown = new Dictionary<string, bool>();
        foreach (var name in names)
        {
            var found = host.Named(name, includeInactive: true);
            Assert.True(found is not null, "no " + name + " in the kitchen of " + chapter + "-" + level);
            shown[name] = found.ActiveInHierarchy;
        }

        return shown;
    }

    /// <summary>Plays to the result; true on a win.</summary>
    public static bool PlayedToAWin(GameHost host, KitchenBot bot)
    {
        PlayToTheEnd(host, bot);
        return Won(host);
    }

    public static bool Won(GameHost host) => host.Find<WinPanelController>() is not null;

    /// <summary>
    /// Plays level <paramref name="chapter"/>-<paramref name="level"/> with the kitchen as a new player has it
    /// (every machine at level 1), at the step of its texts that <paramref name="stars"/> picks, and checks the
    /// bot won it without breaking the level's condition.
    /// </summary>
    public static GameController AssertWinnable(int chapter, int level, int stars = 0)
    {
        using var host = CafeLevel.NewHost();
        Start(host, chapter, level, stars);
        var bot = new KitchenBot(host);
        var controller = PlayToTheEnd(host, bot);
        var step = Math.Min(2, stars);
        Assert.True(
            Won(host),
            $"lost {chapter}-{level} (step {step + 1}): objective {controller.ObjectiveType}:{controller.ObjectiveValue}/{controller.Objective}, coins {controller.totalGold}, hearts {controller.totalHeart}, dishes {controller.servedFoods.Count}, unserved {controller.totalUnservedCustomer}; last taps {string.Join(", ", bot.Taps.TakeLast(20))}");
        Assert.Equal(controller.levelData!.objective![step], controller.Objective);
        Assert.Empty(controller.burnedFoods);
        Assert.Empty(controller.throwFoods);
        return controller;
    }
}
