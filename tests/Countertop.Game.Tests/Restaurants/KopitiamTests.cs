using Countertop.Game.Data;
using Countertop.Game.Tests.Kitchen;

using Countertop.Game.Tests.Play;

namespace Countertop.Game.Tests.Restaurants;

/// <summary>The Kopitiam (chapter 8, scene "Restaurant5"): its texts, its kitchen and its first level played by taps.</summary>
public sealed class KopitiamTests
{
    internal static readonly RestaurantMenu Menu = new(
        8,
        "Restaurant5",
        36,
        new Dictionary<int, int[]>
        {
            [8100] = [8100],
            [8117] = [8100, 17],
            [8134] = [8100, 34],
            [8151] = [8100, 17, 34],
            [8200] = [8200],
            [8300] = [8300],
            [8400] = [8400],
        },
        new HashSet<int>());




    /// <summary>Replays of the levels that bring the last station and of the finale, at the step of their later plays (first plays are in the level sweep).</summary>
    public static TheoryData<int, int> Replays => new()
    {
        { 16, 2 }, { 36, 2 },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_player_with_a_new_kitchen_wins_the_replays_of_the_milestone_levels_by_taps(int level, int stars)
    {
        LevelPlay.AssertWinnable(8, level, stars);
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(4, true, false, false)]
    [InlineData(8, true, true, false)]
    [InlineData(16, true, true, true)]
    public void Each_station_joins_the_counter_at_the_level_that_unlocks_its_machine(int level, bool teh, bool kacang, bool satay)
    {
        var shown = LevelPlay.Shown(8, level, "TehTarikStation", "AisKacangStation", "SatayStation", "SatayStationLock", "Griddle1", "Griddle2", "ServePlate2", "ServePlate3");

        Assert.Equal((teh, kacang, satay, !satay), (shown["TehTarikStation"], shown["AisKacangStation"], shown["SatayStation"], shown["SatayStationLock"]));

        // A new player's kitchen: one griddle and two plates.
        Assert.Equal((true, false, true, false), (shown["Griddle1"], shown["Griddle2"], shown["ServePlate2"], shown["ServePlate3"]));
    }
}
