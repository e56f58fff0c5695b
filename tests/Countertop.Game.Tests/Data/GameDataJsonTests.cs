/*
 * Pins down the saved form of GameData: which keys are written, in which order, and that values
 * survive being written and read back. The tests build a player with ConfigFixture, pass it
 * through JsonRecord and look at either the raw JSON or the record read from it. Reading alone
 * does not complete a record; UpdateGameData has to follow to fill in the configured states.
 */
using System.Text.Json;
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

public class GameDataJsonTests
{
    /// <summary>
    /// The comparison is by position, so a key that is added, dropped or moved in GameData fails
    /// the test until this list is changed too. playerTier is left out because it must not be
    /// saved.
    /// </summary>
    private static readonly string[] TableOrder =
    [
        "xp", "gold", "ruby", "energy", "energyTimeStamp", "unlimitedEnergyTimeStamp", "IceCreamTimeStamp",
        "videoRewardTimeStamp", "unlimitedEnergyTime", "IceCreamTimeDuration", "videoRewardDuration",
        "gameResultRecords", "restaurantRewardRecords", "itemStates", "machineStates", "ingredientStates",
        "levelStates", "achivementDatas", "completedTutorials", "IceCreamLevel", "userID", "SaveTime", "RemoveAds",
        "hasClaimLoginReward",
    ];

    /// <summary>
    /// EnumerateObject yields the properties in the order they stand in the text, which is what
    /// makes the order testable.
    /// </summary>
    private static List<string> KeysOf(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void Keys_are_written_in_table_order_and_the_tier_never()
    {
        var data = ConfigFixture.NewPlayer();
        // A value other than the default, so that the key is missing because it is never written
        // and not because it is zero.
        data.playerTier = -1;
        // A new player has null here, so the nested keys could not be checked without an entry.
        data.achivementDatas = new AchivementDatas { ListAchivementData = [new AchivementData { id = "chef", CurrentValue = 4, idDone = 1 }] };

        using var document = JsonDocument.Parse(JsonRecord.ToJson(data));
        var root = document.RootElement;

        Assert.Equal(TableOrder, KeysOf(root));
        Assert.Equal(["chapterId", "id", "level"], KeysOf(root.GetProperty("levelStates")[0]));
        Assert.Equal(["id", "level"], KeysOf(root.GetProperty("machineStates")[0]));
        Assert.Equal(["id", "level"], KeysOf(root.GetProperty("ingredientStates")[0]));
        Assert.Equal(["id", "quantity", "hasClaimFree"], KeysOf(root.GetProperty("itemStates")[0]));
        Assert.Equal(JsonValueKind.False, root.GetProperty("itemStates")[0].GetProperty("hasClaimFree").ValueKind);
        Assert.Equal(["ListAchivementData"], KeysOf(root.GetProperty("achivementDatas")));
        Assert.Equal(["id", "CurrentValue", "idDone"], KeysOf(root.GetProperty("achivementDatas").GetProperty("ListAchivementData")[0]));
    }

    [Fact]
    public void A_record_reads_back_field_for_field_with_exact_stamps_and_save_time()
    {
        // The values that follow are ones a careless number or string format would damage: a
        // negative amount, a sum that is not exactly 0.3, the smallest positive double and quotes
        // inside a string.
        var data = ConfigFixture.NewPlayer(now: 851_234_567.891_234_5);
        data.xp = 3510;
        data.gold = -3;
        data.unlimitedEnergyTimeStamp = 0.1 + 0.2;
        data.videoRewardTimeStamp = double.Epsilon;
        // 2^53 + 1 is the first whole number a double cannot hold; read through a double it would
        // come back as 9007199254740992.
        data.SaveTime = (1L << 53) + 1;
        data.userID = "guest-\"id\"";
        data.completedTutorials = [111111, 7];
        data.SetRestaurantRewarded(2);
        data.AddItem(100000, 3);
        data.ClaimFree(100000);
        data.playerTier = 1;

        var json = JsonRecord.ToJson(data);
        var copy = JsonRecord.FromJson<GameData>(json);

        // Comparing the texts covers each written key at once. It would miss a loss that happens
        // on writing, so the delicate values are also checked one by one below.
        Assert.Equal(json, JsonRecord.ToJson(copy));
        Assert.Equal(9_007_199_254_740_993L, copy.SaveTime);
        Assert.Equal(data.energyTimeStamp, copy.energyTimeStamp);
        Assert.Equal(0.1 + 0.2, copy.unlimitedEnergyTimeStamp);
        Assert.Equal(double.Epsilon, copy.videoRewardTimeStamp);
        // The tier was set to 1 but is not part of the text, so the copy starts at 0.
        Assert.Equal(0, copy.PlayerTier);
        Assert.True(copy.itemStates![0].hasClaimFree);
    }

    [Fact]
    public void An_empty_object_reads_as_the_zeroed_record_that_the_merge_completes()
    {
        var data = JsonRecord.FromJson<GameData>("{}");

        // Energy is 0 here and not the 5 of a new player: reading does not apply the starting
        // values. Absent lists come out empty and not null.
        Assert.Equal((0, 0, 0.0), (data.energy, data.IceCreamTimeDuration, data.energyTimeStamp));
        Assert.Empty(data.gameResultRecords!);
        Assert.Empty(data.levelStates!);
        Assert.Equal(string.Empty, data.userID);

        data.UpdateGameData(ConfigFixture.ItemTable(), ConfigFixture.Restaurants(), ConfigFixture.Levels());

        Assert.Equal(4, data.itemStates!.Count);
        Assert.Equal(2, data.machineStates!.Count);
        Assert.Equal(3, data.ingredientStates!.Count);
        Assert.Equal(3, data.levelStates!.Count);
        // The merge adds missing states but does not refill energy.
        Assert.Equal(0, data.energy);
    }

    [Fact]
    public void A_saved_tier_key_is_ignored_on_reading()
    {
        Assert.Equal(0, JsonRecord.FromJson<GameData>("{\"playerTier\":1,\"gold\":9}").PlayerTier);
    }
}
