namespace Countertop.Game.Tests.Play;

/// <summary>
/// Every level of every restaurant and event restaurant, played as a new player meets it (first play, no
/// upgrades, no boosters), must be won by taps: a change of pacing, balance or kitchen that makes a level
/// unwinnable fails here. The pastry kitchens were tuned for their replays too, which they keep. One class per
/// restaurant, so the restaurants play side by side.
/// </summary>
internal static class EveryLevel
{
    /// <summary>
    /// Each level 1 to <paramref name="levels"/> of a restaurant on its first play; with <paramref name="replays"/>
    /// also with 1 and 2 stars already won (the play after the first win and every later play), each of which
    /// reads its own step of the level texts.
    /// </summary>
    public static TheoryData<int, int> Of(int levels, bool replays = false)
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= levels; level++)
        {
            for (var stars = 0; stars < (replays ? 3 : 1); stars++)
            {
                data.Add(level, stars);
            }
        }

        return data;
    }
}

public sealed class BreakfastCafeLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(30);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(1, level, stars);
}

public sealed class BurgerDinerLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(30);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(2, level, stars);
}

public sealed class DessertParlourLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36, replays: true);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(3, level, stars);
}

public sealed class NightMarketLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(4, level, stars);
}

public sealed class SushiBarLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(5, level, stars);
}

public sealed class ParisBistroLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36, replays: true);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(6, level, stars);
}

public sealed class SeafoodShackLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(7, level, stars);
}

public sealed class KopitiamLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(8, level, stars);
}

public sealed class PatisserieLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36, replays: true);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(9, level, stars);
}

public sealed class TandoorHouseLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(10, level, stars);
}

public sealed class FineDiningLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(11, level, stars);
}

public sealed class PizzaParlourLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(15);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(51, level, stars);
}

public sealed class PizzaNightLevels
{
    public static TheoryData<int, int> Levels => EveryLevel.Of(15);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_with_the_kitchen_not_upgraded(int level, int stars) => LevelPlay.AssertWinnable(52, level, stars);
}
