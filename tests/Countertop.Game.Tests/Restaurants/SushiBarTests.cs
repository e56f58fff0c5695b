using Countertop.Game.Data;
using Countertop.Game.Tests.Kitchen;

using Countertop.Game.Tests.Play;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Sushi Bar (chapter 5, scene "Restaurant2"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class SushiBarTests
{
    internal static readonly RestaurantMenu Menu = new(
        5,
        "Restaurant2",
        36,
        new Dictionary<int, int[]>
        {
            [5100] = [5100],
            [5113] = [5100, 13],
            [5126] = [5100, 26],
            [5139] = [5100, 13, 26],
            [5200] = [5200],
            [5213] = [5200, 13],
            [5250] = [5200, 50],
            [5263] = [5200, 13, 50],
            [5300] = [5300],
            [5400] = [5400],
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
        LevelPlay.AssertWinnable(5, level, stars);
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(10, true, true, false)]
    [InlineData(18, true, true, true)]
    public void Each_station_joins_the_counter_at_the_level_that_unlocks_its_machine(int level, bool tea, bool tuna, bool curry)
    {
        var shown = LevelPlay.Shown(5, level, "TeaStation", "TunaStation", "CurryStation", "CurryStationLock", "SalmonBoard1", "SalmonBoard2", "TeaCup1", "TeaCup2");

        Assert.Equal((tea, tuna, curry, !curry), (shown["TeaStation"], shown["TunaStation"], shown["CurryStation"], shown["CurryStationLock"]));
        Assert.Equal((true, false), (shown["SalmonBoard1"], shown["SalmonBoard2"]));

        // The kettle fills one cup per unit of its upgrade: one at level 1.
        Assert.Equal((tea, false), (shown["TeaCup1"], shown["TeaCup2"]));
    }
}
