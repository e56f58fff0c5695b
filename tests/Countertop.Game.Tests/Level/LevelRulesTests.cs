/*
 * Pins down the arithmetic of LevelRules and the name formats of LevelTags with tables of inputs
 * and results. The calls are static and take plain numbers, so no host or scene is needed. Type
 * codes choose which counter matters, and the rows include codes outside the known ones to fix
 * what happens then.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Tests.Level;

/// <summary>
/// Many rows sit in pairs on the two sides of a boundary, so changing a comparison from strict to
/// inclusive fails at least one of them.
/// </summary>
public sealed class LevelRulesTests
{
    /// <summary>
    /// Type 1 counts gold, 2 hearts and 3 dishes. Type 7 counts as 0 whatever was earned, so it
    /// misses an objective of 1 but meets an objective of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 0, 0, 50, true)]
    [InlineData(1, 49, 99, 99, 50, false)]
    [InlineData(1, 70, 0, 0, 50, true)]
    [InlineData(2, 0, 12, 0, 12, true)]
    [InlineData(2, 500, 11, 500, 12, false)]
    [InlineData(3, 0, 0, 8, 8, true)]
    [InlineData(3, 300, 300, 7, 8, false)]
    [InlineData(7, 999, 999, 999, 1, false)]
    [InlineData(7, 0, 0, 0, 0, true)]
    public void The_objective_counts_its_own_kind_only(int type, int gold, int hearts, int dishes, int objective, bool reached)
    {
        var counted = LevelRules.CountedObjective(type, gold, hearts, dishes);
        Assert.Equal(reached, counted >= objective);
    }

    /// <summary>
    /// Type 1 compares play time with limit plus bonus seconds, and type 2 departures with limit
    /// plus bonus customers. Equality ends play: 10 + 3 allows a 12th departure but stops at the
    /// 13th. Type 5 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 59.984375f, 0, 0, 0, true)]
    [InlineData(1, 60, 60f, 0, 0, 0, false)]
    [InlineData(1, 60, 60f, 20, 0, 0, true)]
    [InlineData(1, 60, 80f, 20, 0, 0, false)]
    [InlineData(2, 10, 999f, 0, 9, 0, true)]
    [InlineData(2, 10, 0f, 0, 10, 0, false)]
    [InlineData(2, 10, 0f, 0, 12, 3, true)]
    [InlineData(2, 10, 0f, 0, 13, 3, false)]
    [InlineData(5, 1, 1e6f, 0, 1000, 0, true)]
    public void The_limit_lets_play_go_on_until_it_is_reached(int type, int limit, float playTime, int bonusTime, int departures, int bonusCustomers, bool goesOn) =>
        Assert.Equal(goesOn, LevelRules.IsWithinLimit(type, limit, playTime, bonusTime, departures, bonusCustomers));

    /// <summary>
    /// Type 1 watches burned food, 2 thrown food and 3 unserved customers, and a single one breaks
    /// it. Types 0 and 4 are kept whatever the counts.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, 5, true)]
    [InlineData(1, 0, 9, 9, true)]
    [InlineData(1, 1, 0, 0, false)]
    [InlineData(2, 9, 0, 9, true)]
    [InlineData(2, 0, 1, 0, false)]
    [InlineData(3, 9, 9, 0, true)]
    [InlineData(3, 0, 0, 1, false)]
    [InlineData(4, 9, 9, 9, true)]
    public void The_condition_breaks_only_on_its_own_kind(int type, int burned, int thrown, int unserved, bool kept) =>
        Assert.Equal(kept, LevelRules.IsConditionKept(type, burned, thrown, unserved));

    /// <summary>
    /// Hearts levels pay 15 + 4 × 10 = 55 and dishes levels 8 + 12 × 5 = 68, leaving the 120 gold
    /// out. Type 1 pays the earned gold alone, and type 9 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 15, 4, 0, 55)]
    [InlineData(3, 0, 0, 0, 12, 60)]
    [InlineData(3, 120, 8, 0, 12, 68)]
    [InlineData(1, 137, 20, 9, 9, 137)]
    [InlineData(9, 137, 20, 9, 9, 0)]
    public void A_win_pays_coins_earned_or_combo_gold_and_a_bonus_per_unit(int type, int gold, int combo, int hearts, int dishes, int reward) =>
        Assert.Equal(reward, LevelRules.GoldsReward(type, gold, combo, hearts, dishes));

    /// <summary>
    /// A broken condition comes first, whatever the limit type. Otherwise type 1 offers seconds,
    /// and the other types shown offer customers.
    /// </summary>
    [Theory]
    [InlineData(false, 1, ItemType.Second_Chance)]
    [InlineData(false, 2, ItemType.Second_Chance)]
    [InlineData(true, 1, ItemType.Add_Seconds)]
    [InlineData(true, 2, ItemType.Add_Customers)]
    [InlineData(true, 3, ItemType.Add_Customers)]
    public void The_offer_mends_what_stopped_play(bool conditionKept, int limitType, ItemType offered) =>
        Assert.Equal((int)offered, LevelRules.EndGameItemFor(conditionKept, limitType));

    /// <summary>
    /// Seconds round up, so 59.5 left shows 60 and 0.1 left shows 1; zero appears only when time is
    /// really out. Overrun stays at 0, as 75 of 60 shows. Type 6 shows 0.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 0.5f, 0, 0, 0, 60)]
    [InlineData(1, 60, 59.9f, 0, 0, 0, 1)]
    [InlineData(1, 60, 60f, 0, 0, 0, 0)]
    [InlineData(1, 60, 75f, 0, 0, 0, 0)]
    [InlineData(1, 60, 60f, 20, 0, 0, 20)]
    [InlineData(2, 12, 99f, 0, 5, 0, 7)]
    [InlineData(2, 12, 0f, 0, 12, 3, 3)]
    [InlineData(6, 12, 0f, 0, 0, 0, 0)]
    public void The_hud_counts_down_seconds_or_customers_still_to_come(int type, int limit, float playTime, int bonusTime, int departures, int bonusCustomers, int shown) =>
        Assert.Equal(shown, LevelRules.LimitLeft(type, limit, playTime, bonusTime, departures, bonusCustomers));

    /// <summary>
    /// Only the tag uses the stars as they are; the other three add one, so 3 stars give "12.304"
    /// and "stage4". The lose key puts no separator between id and star digit.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 1, "3_7_1", "3.72", "7.2", "stage2")]
    [InlineData(1, 5, 0, "1_5_0", "1.51", "5.1", "stage1")]
    [InlineData(12, 30, 3, "12_30_3", "12.304", "30.4", "stage4")]
    public void A_level_is_named_by_chapter_id_and_stars(int chapter, int id, int stars, string tag, string loseKey, string property, string stage)
    {
        Assert.Equal(tag, LevelTags.LevelTag(chapter, id, stars));
        Assert.Equal(loseKey, LevelTags.LoseKey(chapter, id, stars));
        Assert.Equal(property, LevelTags.LevelProperty(id, stars));
        Assert.Equal(stage, LevelTags.StageParameter(stars));
    }
}
