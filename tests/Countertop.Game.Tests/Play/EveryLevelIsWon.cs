namespace Countertop.Game.Tests.Play;

/// <summary>
/// Every level of every restaurant and event restaurant, played once as a new player meets it (first play, no
/// upgrades, no boosters), must be won by taps: a change of pacing, balance or kitchen that makes a level
/// unwinnable fails here. One class per restaurant, so the restaurants play side by side.
/// </summary>
internal static class EveryLevel
{
    /// <summary>Each level 1 to <paramref name="levels"/> of a restaurant.</summary>
    public static TheoryData<int> Of(int levels)
    {
        var data = new TheoryData<int>();
        for (var level = 1; level <= levels; level++)
        {
            data.Add(level);
        }

        return data;
    }
}

public sealed class BreakfastCafeLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(30);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(1, level);
}

public sealed class BurgerDinerLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(30);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(2, level);
}

public sealed class DessertParlourLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(3, level);
}

public sealed class NightMarketLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(4, level);
}

public sealed class SushiBarLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(5, level);
}

public sealed class ParisBistroLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(6, level);
}

public sealed class SeafoodShackLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(7, level);
}

public sealed class KopitiamLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(8, level);
}

public sealed class PatisserieLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(9, level);
}

public sealed class TandoorHouseLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(10, level);
}

public sealed class FineDiningLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(36);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(11, level);
}

public sealed class PizzaParlourLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(15);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(51, level);
}

public sealed class PizzaNightLevels
{
    public static TheoryData<int> Levels => EveryLevel.Of(15);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Is_won_on_first_play(int level) => LevelPlay.AssertWinnable(52, level);
}
