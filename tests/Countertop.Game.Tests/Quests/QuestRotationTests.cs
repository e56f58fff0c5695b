/*
 * Checks when the active quests are kept and when they are replaced. Rotate is called on a game
 * whose clock, stored period start, level record or registered quests have been prepared, and the
 * tests then compare the active list, the quest files, the settings and the bus subscriptions. The
 * renewal test uses two games in a row, the second built from the first, to see what survives a
 * restart. A rotation takes effect once per game, so a test that needs another one has to start
 * another game.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Shop;

namespace Countertop.Game.Tests.Quests;

/// <summary>Three quests a period, one per tier, renewed after 12 hours.</summary>
public sealed class QuestRotationTests
{
    [Fact]
    public void The_first_rotation_picks_one_quest_per_tier_subscribes_them_and_stores_the_period_start()
    {
        using var game = new QuestGame();
        // Marks the chest as taken, so that ClaimState being false afterwards proves the rotation
        // reset it.
        game.Host.Settings.SetInt(QuestController.REWARD_STATE, 1);

        game.Rotate();

        var quests = game.Quests;
        Assert.Equal([1, 2, 3], quests.activeQuests.Select(q => q.tier).Order());
        Assert.True(quests.newQuestActived);
        Assert.False(quests.ClaimState);
        var now = DataController.ConvertToUnixTime(game.Host.Clock.UtcNow);
        // Compared as a float because the settings store it that way; the exact time would not
        // match the rounded value.
        Assert.Equal((float)now, game.Host.Settings.GetFloat(QuestController.QUEST_TIMESTAMP));
        foreach (var quest in quests.registerQuests)
        {
            // Goes through all registered quests, so the files of those not picked must exist too
            // and not claim to be active.
            var active = quests.activeQuests.Contains(quest);
            Assert.Equal(active, File.ReadAllText(game.FilePath(quest.FileName)).Contains("\"isActivated\":true", StringComparison.Ordinal));
        }

        AssertSubscribedAreTheOpenActiveQuests(quests);

        // Booster quests wait for their booster: none of the cafe's boosters is unlocked in a new record.
        Assert.DoesNotContain(quests.activeQuests, q => q is ItemQuest);
    }

    /// <summary>
    /// The limit is 12 * 3600 = 43200 seconds: 43000 falls 200 short of it, 43201 is one past it.
    /// </summary>
    [Theory]
    [InlineData(43000, false)]
    [InlineData(43201, true)]
    public void A_period_is_renewed_only_once_more_than_twelve_hours_have_passed(int secondsLater, bool renewed)
    {
        using var first = new QuestGame();
        first.Rotate();
        var stamp = first.Host.Settings.GetFloat(QuestController.QUEST_TIMESTAMP);
        // Four traces of the old period are laid down here: a count, a claim, the chest and a
        // watched ad. A renewal must wipe them all, and a kept period must carry them all over.
        first.Quests.activeQuests[0].count = 4;
        first.Quests.activeQuests[1].isClaimed = true;
        first.Host.Settings.SetInt(QuestController.REWARD_STATE, 1);
        PlayerClassifyController.Instance!.LoadData();
        AdsController.Instance!.OnWatchAdsCompleted(QuestController.AdsPlacements[1]);
        // Ends the first run before the second game is built on what it stored.
        first.Host.Quit();

        // The stored stamp is a float: move the clock from the stamp as stored, not from the rotation's moment.
        using var next = new QuestGame(first, seed: 99);
        next.Host.Clock.UtcNow = DataController.ConvertFromUnixTime((double)stamp + secondsLater);
        PlayerClassifyController.Instance!.LoadData();
        next.Rotate();

        var quests = next.Quests;
        Assert.Equal(renewed, quests.newQuestActived);
        Assert.Equal(!renewed, quests.ClaimState);
        Assert.Equal([1, 2, 3], quests.activeQuests.Select(q => q.tier).Order());
        if (renewed)
        {
            // The reset covers all registered quests, not only the ones that were active.
            Assert.All(quests.registerQuests, q => Assert.Equal((0, false), (q.count, q.isClaimed)));
            Assert.True(AdsController.Instance!.CanShowAds(QuestController.AdsPlacements[1]));
            Assert.NotEqual(stamp, next.Host.Settings.GetFloat(QuestController.QUEST_TIMESTAMP));
        }
        else
        {
            Assert.Equal(4, quests.activeQuests[0].count);
            Assert.False(AdsController.Instance!.CanShowAds(QuestController.AdsPlacements[1]));
            Assert.True(quests.activeQuests[1].isClaimed);

            // The claimed quest no longer listens in this run; the others do.
            AssertSubscribedAreTheOpenActiveQuests(quests);
            Assert.Equal(stamp, next.Host.Settings.GetFloat(QuestController.QUEST_TIMESTAMP));
        }
    }

    [Fact]
    public void Fewer_than_three_active_quests_renew_at_once_and_a_tier_without_a_candidate_is_left_empty()
    {
        using var game = new QuestGame();
        // A period that has only just begun, so its age can't cause the renewal; the lack of three
        // active quests does.
        game.Host.Settings.SetFloat(QuestController.QUEST_TIMESTAMP, (float)DataController.ConvertToUnixTime(game.Host.Clock.UtcNow));
        game.Quests.registerQuests =
        [
            new CommonQuest { id = 1, tier = 1, assetName = "One", messageType = VarloMessageType.OnFoodServed, rewardThreshold = 3 },
            new ItemQuest { id = 2, tier = 2, assetName = "Locked booster", messageType = VarloMessageType.OnUseItem, rewardThreshold = 1 },
            new CommonQuest { id = 3, tier = 3, assetName = "Three", messageType = VarloMessageType.OnCombo3, rewardThreshold = 3 },
        ];

        game.Rotate();

        // The booster quest of tier 2 is still locked, so the list holds two quests with no gap
        // between them, and the log names the tier left out.
        Assert.Equal([1, 3], game.Quests.activeQuests.Select(q => q.id));
        Assert.True(game.Quests.newQuestActived);
        Assert.Contains(game.Host.Log.Lines, e => e.Message.Contains("tier 2", StringComparison.Ordinal));
    }

    [Fact]
    public void Quests_stay_asleep_until_level_one_of_restaurant_two_is_won_and_the_rotation_runs_once_a_run()
    {
        using var game = new QuestGame(unlocked: false);
        game.Rotate();
        // The refused call must leave hasInit false, or the rotation after the unlocking win would
        // never run.
        Assert.False(game.Quests.hasInit);
        Assert.Empty(game.Quests.activeQuests);

        game.Data.SetLevelState(2, 1, 1);
        game.Rotate();
        var picked = game.Quests.activeQuests.ToArray();
        // A whole day is well past the 12 hours, yet the same quests stay because the rotation has
        // already run in this game.
        game.Host.Clock.Advance(TimeSpan.FromDays(1));
        game.Rotate();

        Assert.Equal(picked, game.Quests.activeQuests);
    }

    /// <summary>
    /// For each message type among the registered quests, the bus must have as many subscribers as
    /// there are active, unclaimed quests of that type. Types with no such quest must have 0, which
    /// catches a subscription left behind by a dropped or claimed quest. Anything else subscribed
    /// to one of these types would upset the count.
    /// </summary>
    private static void AssertSubscribedAreTheOpenActiveQuests(QuestController quests)
    {
        foreach (var kind in quests.registerQuests.Select(q => q.messageType).Distinct())
        {
            var open = quests.activeQuests.Count(q => q.messageType == kind && !q.isClaimed);
            Assert.Equal(open, MessageManager.Instance!.SubscriberCount(kind));
        }
    }
}
