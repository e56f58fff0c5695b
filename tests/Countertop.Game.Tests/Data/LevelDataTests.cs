/*
 * Checks how LevelData answers questions about a level from parallel arrays, one entry per star
 * already earned. Records are parsed from JSON or built by hand, and StubProgress supplies the
 * star count for a chapter and level pair. Each lookup asks that source for the stars and uses the
 * count as an index, stopping at the third entry. The cases also cover the values used when a key
 * is absent and when an array is too short.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

public class LevelDataTests
{
    private const string Level = """
        {"chapter":2,"id":4,"objectiveType":[1,2,3],"objective":[100,200,300],"limitType":[1,2,2],"limit":[60,20,25],
         "conditionType":[0,1,3],"experiences":[10,20,30],"waves":["a","b","c","d","e","f"],
         "foodSpawnPercents":["x","y","z"],"customerSpeed":[1.5,2.5,3.5],"customerWaitTime":[30,28,26]}
        """;

    [Fact]
    public void Absent_keys_take_the_defaults()
    {
        // Just chapter and id are named, so the answers below come from defaults. The interval is
        // 4 at two stars and 5 at none, which shows that the default is itself an array indexed by
        // stars.
        var level = JsonRecord.FromJson<LevelData>("{\"chapter\":3,\"id\":2}");
        var progress = new StubProgress().Stars(3, 2, 2);

        Assert.Equal(4, level.GetCustomerAppearInterval(progress));
        Assert.Equal(5, level.GetCustomerAppearInterval(new StubProgress()));
        Assert.True(level.IsKeyGranted(progress));
        Assert.False(level.IsKeyGranted(new StubProgress()));
        Assert.True(level.IsJustGrantKey(new StubProgress().Stars(3, 2, 1)));
        Assert.Equal(10, level.Objective(progress));
        Assert.Equal(1, level.ConditionType(progress));
        Assert.Null(level.GetCurrentWave(progress));
    }

    /// <summary>
    /// A level with three stars can be replayed, so a count of 3 has to reuse entry 2 instead of
    /// running past the array.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Every_lookup_reads_the_entry_of_the_stars_up_to_the_third(int stars, int entry)
    {
        var level = JsonRecord.FromJson<LevelData>(Level);
        var progress = new StubProgress().Stars(2, 4, stars);

        Assert.Equal(level.objectiveType![entry], level.ObjectiveType(progress));
        Assert.Equal(level.objective![entry], level.Objective(progress));
        Assert.Equal(level.limitType![entry], level.LimitType(progress));
        Assert.Equal(level.limit![entry], level.Limit(progress));
        Assert.Equal(level.conditionType![entry], level.ConditionType(progress));
        Assert.Equal(level.experiences![entry], level.GetRewardExperience(progress));
        Assert.Equal(level.waves![entry], level.GetCurrentWave(progress));
        Assert.Equal(level.foodSpawnPercents![entry], level.GetFoodSpawnPercent(progress));
        Assert.Equal(level.customerSpeed![entry], level.GetCustomerSpeed(progress));
        // The JSON above has no customerIntervals key, so this compares the lookup with the
        // default array.
        Assert.Equal(level.customerIntervals![entry], level.GetCustomerAppearInterval(progress));
        Assert.Equal(level.customerWaitTime![entry], level.GetCustomerWaitTime(progress, playerTier: 0));
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 25)]
    [InlineData(-1, 35)]
    public void Patience_shrinks_for_winners_and_grows_for_strugglers(int tier, int seconds)
    {
        // Without customerWaitTime in the record the base is 30 seconds. Each tier step tested
        // moves it by 5 the other way: tier 1 gives 25 and tier -1 gives 35.
        var level = new LevelData { chapter = 2, id = 1 };
        Assert.Equal(seconds, level.GetCustomerWaitTime(new StubProgress(), tier));
    }

    [Fact]
    public void Stars_are_read_through_the_player_record_which_adds_the_level()
    {
        var data = new GameData();
        var level = new LevelData { chapter = 4, id = 9 };

        // Asking is not a pure read here: GameData has no state for chapter 4, level 9, so the
        // lookup adds one with zero stars.
        Assert.Equal(1, level.ObjectiveType(data));

        Assert.Equal((4, 9, 0), (data.levelStates![0].chapterId, data.levelStates[0].id, data.levelStates[0].level));
    }

    [Fact]
    public void A_short_or_missing_array_answers_without_failing()
    {
        // One entry still answers with its value, an empty number array answers 0, and a null text
        // array answers null.
        var level = JsonRecord.FromJson<LevelData>("{\"objective\":[7],\"limit\":[],\"waves\":null}");
        var progress = new StubProgress().Stars(1, 1, 2);

        Assert.Equal(7, level.Objective(progress));
        Assert.Equal(0, level.Limit(progress));
        Assert.Null(level.GetCurrentWave(progress));
    }
}
