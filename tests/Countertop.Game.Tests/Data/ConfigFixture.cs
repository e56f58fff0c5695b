/*
 * Supplies the small configuration that the data tests share, as JSON texts and as the records
 * parsed from them. Each call parses or builds its records anew, so a test can change what it gets
 * without affecting another. The counts and ids are asserted literally in those tests, so a change
 * here has to be carried over to them.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

/// <summary>A small configuration as the texts give it: two restaurants, three levels, four items.</summary>
internal static class ConfigFixture
{
    /// <summary>
    /// Egg starts at level 2, while the grill has no level key and its state starts at 1; the tests
    /// of starting levels rely on both.
    /// </summary>
    public const string Restaurant1 = """
        {"id":1,"restaurantName":"Cafe","sceneName":"Restaurant1","keyRequired":0,
         "shopUpgradeProgress":"1001_2-2001_2-1001_3","levelProgressLock":[5,10],
         "ingredients":[{"id":2001,"ingredientName":"Bun","level":1,"unlock":1,"golds":[3,4,5],"upgradePrices":[0,100,200]},
                        {"id":2002,"ingredientName":"Egg","level":2,"unlock":3,"golds":[4,6,8],"upgradePrices":[0,150,250]}],
         "machines":[{"id":1001,"machineName":"Grill","unlock":1,"workTimes":[10,8,6],"upgradePrices":[0,300,600]}]}
        """;

    public const string Restaurant2 = """
        {"id":2,"ingredients":[{"id":2101,"level":1,"unlock":1,"golds":[5,6,7],"upgradePrices":[0,1,2]}],
         "machines":[{"id":1101,"level":2,"machineCounts":[2,3,4],"workTimes":[12,10,9],"upgradePrices":[0,400,800]}]}
        """;

    /// <summary>
    /// The unlock text is restaurant, underscore, level. Items 100000 and 110000 name a level 1 and
    /// are open to a fresh player, while the other two are locked, which the random pick test
    /// relies on.
    /// </summary>
    public const string Items = """
        {"items":[{"id":100000,"itemName":"Anti burn","unlock":"1_1","cost":10},
                  {"id":101000,"itemName":"Pudding","unlock":"2_3","cost":20},
                  {"id":110000,"itemName":"Double coin","unlock":"2_1","cost":30},
                  {"id":120000,"itemName":"Instant cook","unlock":"1_4","cost":40}]}
        """;

    public static RestaurantData[] Restaurants() =>
        [JsonRecord.FromJson<RestaurantData>(Restaurant1), JsonRecord.FromJson<RestaurantData>(Restaurant2)];

    public static ItemsData ItemTable() => JsonRecord.FromJson<ItemsData>(Items);

    public static LevelData[] Levels() =>
        [Level(1, 1), Level(1, 2), Level(2, 1)];

    public static LevelData Level(int chapter, int id) => new() { chapter = chapter, id = id };

    /// <summary>
    /// The default time ends in .25, which a double holds exactly.
    /// </summary>
    public static GameData NewPlayer(double now = 851_000_000.25) => new(ItemTable(), Restaurants(), Levels(), now);
}
