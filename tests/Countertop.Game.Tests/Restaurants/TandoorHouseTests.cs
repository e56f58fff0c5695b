using Countertop.Game.Data;
using Countertop.Game.Tests.Kitchen;

using Countertop.Game.Tests.Play;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Tandoor House (chapter 10, scene "Restaurant11"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class TandoorHouseTests
{
    internal static readonly RestaurantMenu Menu = new(
        10,
        "Restaurant11",
        36,
        new Dictionary<int, int[]>
        {
            [10100] = [10100],
            [10121] = [10100, 21],
            [10142] = [10100, 42],
            [10163] = [10100, 21, 42],
            [10200] = [10200],
            [10284] = [10200, 84],
            [10300] = [10300],
            [10400] = [10400],
        },
        new HashSet<int>());




    /// <summary>Replays of the levels that bring the last station and of the finale, at the step of their later plays (first plays are in the level sweep).</summary>
    public static TheoryData<int, int> Replays => new()
    {
        { 18, 2 }, { 36, 2 },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_player_with_a_new_kitchen_wins_the_replays_of_the_milestone_levels_by_taps(int level, int stars)
    {
        LevelPlay.AssertWinnable(10, level, stars);
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(7, true, true, false)]
    [InlineData(14, true, true, true)]
    public void Each_station_joins_the_counter_at_the_level_that_unlocks_its_machine(int level, bool curry, bool lassi, bool chai)
    {
        var shown = LevelPlay.Shown(10, level, "CurryStation", "LassiStation", "ChaiStation", "ChaiStationLock", "Tandoor1", "Tandoor2", "CurryBowl1", "CurryBowl2");

        Assert.Equal((curry, lassi, chai, !chai), (shown["CurryStation"], shown["LassiStation"], shown["ChaiStation"], shown["ChaiStationLock"]));
        Assert.Equal((true, false), (shown["Tandoor1"], shown["Tandoor2"]));

        // The pot fills one bowl per unit of its upgrade: one at level 1.
        Assert.Equal((curry, false), (shown["CurryBowl1"], shown["CurryBowl2"]));
    }
}
