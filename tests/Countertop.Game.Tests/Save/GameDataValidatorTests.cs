/*
 * Pins down how a save record with values out of range is brought back into range and how each
 * change is reported. The tests start from a valid record, spoil chosen fields, run the validator
 * and then read both the record and the messages. Clamp edits the record it is given and returns
 * one text per change, so a second run on the same record must return nothing. ClampAndWarn writes
 * such changes to a log and answers whether there were any.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Save;

public sealed class GameDataValidatorTests
{
    /// <summary>
    /// Builds a new record on each call, so spoiling one never reaches another test. Several values
    /// sit right on a limit, such as energy 5, machine level 3 and IceCreamLevel 4, which proves
    /// the limits themselves are allowed. The OutOfRange rows rely on the list positions and ids
    /// here: machineStates[1] must stay id 1002.
    /// </summary>
    private static GameData InRange() => new()
    {
        xp = 700,
        gold = 1234,
        ruby = 12,
        energy = 5,
        energyTimeStamp = 8e8,
        IceCreamTimeDuration = 1800,
        gameResultRecords = [-1, 0, 1, 5, 6],
        restaurantRewardRecords = [1, 0, 1],
        itemStates = [new ItemState(101000, 3) { hasClaimFree = true }],
        machineStates = [new MachineState(1001, 1), new MachineState(1002, 3)],
        ingredientStates = [new IngredientState(2001, 2)],
        levelStates = [new LevelState(1, 1) { level = 3 }, new LevelState(1, 2)],
        achivementDatas = new AchivementDatas { ListAchivementData = [new AchivementData { id = "serve", CurrentValue = 40, idDone = 3 }] },
        completedTutorials = [111111],
        IceCreamLevel = 4,
        SaveTime = DateTime.MaxValue.Ticks,
        RemoveAds = 1,
        hasClaimLoginReward = 1,
    };

    [Fact]
    public void A_record_in_range_is_left_as_it_is()
    {
        var record = InRange();
        // The text is taken before clamping because Clamp works in place; comparing it afterwards
        // also catches a change that was made but not reported.
        var before = Engine.Json.JsonRecord.ToJson(record);

        Assert.Empty(GameDataValidator.Clamp(record));
        Assert.Empty(GameDataValidator.Clamp(new GameData()));
        Assert.Equal(before, Engine.Json.JsonRecord.ToJson(record));
    }

    /// <summary>
    /// Each row holds the text the message must contain, the edit that spoils one field, a reader
    /// for that field and the value expected afterwards. Most values move to the nearest limit, so
    /// energy 99 becomes 5, but NaN and infinity become 0 and an unknown game result becomes -1.
    /// The history row [5, 5, 0, 0, 1, 1, 6] loses its two oldest entries, so its first entry reads
    /// 0. Readers return double so that one signature covers ints, longs, times and list counts.
    /// </summary>
    public static TheoryData<string, Action<GameData>, Func<GameData, double>, double> OutOfRange => new()
    {
        { "gold", r => r.gold = -500, r => r.gold, 0 },
        { "ruby", r => r.ruby = int.MinValue, r => r.ruby, 0 },
        { "xp", r => r.xp = -1, r => r.xp, 0 },
        { "energy", r => r.energy = 99, r => r.energy, 5 },
        { "energy", r => r.energy = -2, r => r.energy, 0 },
        { "energyTimeStamp", r => r.energyTimeStamp = double.NaN, r => r.energyTimeStamp, 0 },
        { "videoRewardTimeStamp", r => r.videoRewardTimeStamp = double.PositiveInfinity, r => r.videoRewardTimeStamp, 0 },
        { "unlimitedEnergyTime", r => r.unlimitedEnergyTime = -60, r => r.unlimitedEnergyTime, 0 },
        { "IceCreamTimeDuration", r => r.IceCreamTimeDuration = -1, r => r.IceCreamTimeDuration, 0 },
        { "gameResultRecords[2]", r => r.gameResultRecords![2] = 3, r => r.gameResultRecords![2], -1 },
        { "gameResultRecords had 7 entries", r => r.gameResultRecords = [5, 5, 0, 0, 1, 1, 6], r => r.gameResultRecords![0], 0 },
        { "restaurantRewardRecords[1]", r => r.restaurantRewardRecords![1] = 7, r => r.restaurantRewardRecords![1], 1 },
        { "itemStates[0] (id 101000).quantity", r => r.itemStates![0].quantity = -3, r => r.itemStates![0].quantity, 0 },
        { "machineStates[1] (id 1002).level", r => r.machineStates![1].level = 9, r => r.machineStates![1].level, 3 },
        { "ingredientStates[0] (id 2001).level", r => r.ingredientStates![0].level = 0, r => r.ingredientStates![0].level, 1 },
        { "levelStates[1] (chapter 1, level 2).level", r => r.levelStates![1].level = -4, r => r.levelStates![1].level, 0 },
        { "levelStates[0] (chapter 1, level 1).level", r => r.levelStates![0].level = 12, r => r.levelStates![0].level, 3 },
        { "ListAchivementData[0] (serve).idDone", r => r.achivementDatas!.ListAchivementData[0].idDone = 8, r => r.achivementDatas!.ListAchivementData[0].idDone, 3 },
        { "ListAchivementData[0] (serve).CurrentValue", r => r.achivementDatas!.ListAchivementData[0].CurrentValue = -8, r => r.achivementDatas!.ListAchivementData[0].CurrentValue, 0 },
        { "IceCreamLevel", r => r.IceCreamLevel = 5, r => r.IceCreamLevel, 4 },
        { "SaveTime", r => r.SaveTime = -10, r => r.SaveTime, 0 },
        { "RemoveAds", r => r.RemoveAds = 2, r => r.RemoveAds, 1 },
        { "hasClaimLoginReward", r => r.hasClaimLoginReward = -1, r => r.hasClaimLoginReward, 0 },
        { "levelStates had 10001 entries", r => r.levelStates = [.. Enumerable.Range(0, 10_001).Select(i => new LevelState(1, i))], r => r.levelStates!.Count, GameDataValidator.MaxListLength },
        { "completedTutorials had 20000 entries", r => r.completedTutorials = [.. Enumerable.Range(0, 20_000)], r => r.completedTutorials!.Count, GameDataValidator.MaxListLength },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_clamped_with_one_line_naming_its_field(string field, Action<GameData> spoil, Func<GameData, double> read, double expected)
    {
        var record = InRange();
        spoil(record);

        var changes = GameDataValidator.Clamp(record);

        Assert.Equal(expected, read(record));
        // Exactly one message is allowed, so a row may spoil only one field, and clamping it must
        // not touch a neighbour.
        var change = Assert.Single(changes);
        Assert.Contains(field, change, StringComparison.Ordinal);
        Assert.Empty(GameDataValidator.Clamp(record));
    }

    /// <summary>
    /// Seven results shrink to the last five, because new results are at the end of the list. The
    /// null level entry keeps its place, which is why the clamped level is still read at index 1.
    /// </summary>
    [Fact]
    public void The_history_keeps_its_newest_five_results_and_null_entries_are_left_to_the_merge()
    {
        var record = InRange();
        record.gameResultRecords = [0, 0, 5, 5, 5, 5, 6];
        record.levelStates = [null!, new LevelState(1, 1) { level = 9 }];
        record.itemStates = null;

        // The two changes are the shortened history and level 9 lowered to 3; the null entry and
        // the null itemStates list add none.
        Assert.Equal(2, GameDataValidator.Clamp(record).Count);

        Assert.Equal([5, 5, 5, 5, 6], record.gameResultRecords);
        Assert.Equal(3, record.levelStates[1].level);
    }

    [Fact]
    public void Each_clamped_field_is_a_warning_that_says_where_the_record_came_from()
    {
        var log = new MemoryLog();
        var record = InRange();
        record.gold = -500;
        record.energy = 40;

        Assert.True(GameDataValidator.ClampAndWarn(record, "data.dat", log));
        // The first call already repaired the record, so this one answers false and must log
        // nothing; the exact list of two warnings below would show any extra line.
        Assert.False(GameDataValidator.ClampAndWarn(record, "data.dat", log));

        // The comparison includes order: gold is reported before energy, and each line names the
        // source passed in, the old value, the limit crossed and the new value.
        Assert.Equal(
            ["Out of range in data.dat: gold was -500, below 0: set to 0.", "Out of range in data.dat: energy was 40, above 5: set to 5."],
            log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
    }
}
