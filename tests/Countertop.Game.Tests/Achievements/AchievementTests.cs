/*
 * Drives the achievement controller inside a running game, by calling its event methods directly
 * or by tapping the list on the menu, and compares counters, rows, rubies and the saved record.
 * Tests that need counters straight away go through Ready, and Values takes a snapshot of every
 * counter so that unexpected changes show up as well. OpenMenu loads the main menu and waits for
 * the achievement button before anything is tapped.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Quests;

namespace Countertop.Game.Tests.Achievements;

/// <summary>The achievements: counting from the game's events, the list on the main menu and claiming a tier for rubies.</summary>
public sealed class AchievementTests
{
    /// <summary>
    /// The first word picks the call in the test's switch and the later words supply its arguments.
    /// The array names the counters that must rise by one, and an empty array means that no counter
    /// may move, as for dish 4000 or a combo of 6.
    /// </summary>
    public static TheoryData<string, string[]> Hooks => new()
    {
        { "dish 1100", ["Achivement_1", "Achivement_26"] },
        { "dish 1165", ["Achivement_1", "Achivement_26"] },
        { "dish 1000", ["Achivement_3", "Achivement_26"] },
        { "dish 2121", ["Achivement_4", "Achivement_26"] },
        { "dish 2000", ["Achivement_5", "Achivement_26"] },
        { "dish 2263", ["Achivement_6", "Achivement_26"] },
        { "dish 2300", ["Achivement_7", "Achivement_26"] },
        { "dish 3126", ["Achivement_8", "Achivement_26"] },
        { "dish 3251", ["Achivement_9", "Achivement_26"] },
        { "dish 3300", ["Achivement_10", "Achivement_26"] },
        { "dish 4000", [] },
        { "order completed", ["Achivement_15"] },
        { "coins", ["Achivement_16"] },
        { "combo 3", ["Achivement_17"] },
        { "combo 4", ["Achivement_18"] },
        { "combo 5", ["Achivement_19"] },
        { "combo 6", [] },
        { "heart", ["Achivement_22"] },
        { "won with 100000 102000 100200", ["Achivement_12", "Achivement_21"] },
        { "won with 110000 120000 100100", ["Achivement_13", "Achivement_14", "Achivement_20"] },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Each_game_event_counts_for_its_achievements_only(string happening, string[] counted)
    {
        using var game = new QuestGame();
        var achievements = Ready(game);
        var before = Values(achievements);

        var words = happening.Split(' ');
        switch (words[0])
        {
            case "dish":
                achievements.OnServeFood(int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "order":
                achievements.OnCustomerServed();
                break;
            case "coins":
                achievements.OnEarnCoin(25);
                break;
            case "combo":
                achievements.OnDoCombo(int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "heart":
                achievements.OnCollectLike();
                break;
            default:
                // Skips the words "won" and "with", so "won with 100000 102000 100200" passes the
                // list 100000, 102000, 100200.
                achievements.OnWinUseItems(words.Skip(2).Select(w => int.Parse(w, System.Globalization.CultureInfo.InvariantCulture)).ToList());
                break;
        }

        var after = Values(achievements);
        foreach (var id in Enum.GetValues<AchivementID>())
        {
            // Walks through every id, not only the listed ones, so an event that also raises an
            // unrelated counter fails here.
            var expected = before[id] + (counted.Contains(id.ToString()) ? 1 : 0);
            Assert.True(expected == after[id], $"{id}: {after[id]} after {happening}, expected {expected}");
        }
    }

    [Fact]
    public void Only_a_count_of_zero_resets_the_streak_achievement()
    {
        using var game = new QuestGame();
        var achievements = Ready(game);
        achievements.AddAchivementProgress(AchivementID.Achivement_2, 4);
        achievements.AddAchivementProgress(AchivementID.Achivement_11, 4);
        // Both counters stand at 4. A zero clears Achivement_2, while for Achivement_11 it is a
        // plain addition, 4 + 0 = 4.
        achievements.AddAchivementProgress(AchivementID.Achivement_2, 0);
        achievements.AddAchivementProgress(AchivementID.Achivement_11, 0);

        Assert.Equal(0, achievements.GetCurrentAchivementValue(AchivementID.Achivement_2));
        Assert.Equal(4, achievements.GetCurrentAchivementValue(AchivementID.Achivement_11));
    }

    [Fact]
    public void A_restaurant_star_achievement_steps_up_once_per_call_while_every_level_has_the_stars()
    {
        using var game = new QuestGame();
        var achievements = Ready(game);
        // The last entry of levelProgressLock serves as the number of the restaurant's last level,
        // so the loop gives state 2 to each level from 1 up to it.
        var levels = game.Data.GetRestaurantById(2)!.levelProgressLock![^1];
        for (var level = 1; level <= levels; level++)
        {
            game.Data.SetLevelState(2, level, 2);
        }

        achievements.CheckAchivementWinAllChapter(2);
        Assert.Equal(1, achievements.GetCurrentAchivementValue(AchivementID.Achivement_24));
        achievements.CheckAchivementWinAllChapter(2);
        Assert.Equal(2, achievements.GetCurrentAchivementValue(AchivementID.Achivement_24));
        // The counter goes 1, 2 and then stays at 2, the state every level was given. Repeated
        // calls must not carry it past what the levels have earned.
        achievements.CheckAchivementWinAllChapter(2);
        Assert.Equal(2, achievements.GetCurrentAchivementValue(AchivementID.Achivement_24));

        var before = Values(achievements);
        // No level of restaurant 5 was given a state here, so the check has to leave every counter
        // as it was.
        achievements.CheckAchivementWinAllChapter(5);
        Assert.Equal(before, Values(achievements));
    }

    [Fact]
    public void A_new_player_has_a_progress_block_with_every_achievement_before_the_menu_reads_it()
    {
        using var game = new QuestGame();
        Assert.Null(game.Data.GetGameData().achivementDatas);

        var button = OpenMenu(game);

        var block = game.Data.GetAchievementData();
        Assert.NotNull(block);
        // Both sides are sorted, so the order of the block does not matter, but a missing, extra
        // or duplicate id fails.
        Assert.Equal(Enum.GetNames<AchivementID>().Order(), block.ListAchivementData.Select(d => d.id!).Order());
        Assert.False(button.notification!.ActiveSelf);
        foreach (var id in Enum.GetValues<AchivementID>())
        {
            var definition = AchivementController.Instance!.GetAchivementDataDefault(id);
            Assert.NotNull(definition);
            Assert.Equal(3, definition.Target.Length);
            Assert.Equal(3, definition.Reward.Length);
            // Tiers are claimed in array order, so the targets have to rise strictly.
            Assert.True(definition.Target[0] < definition.Target[1] && definition.Target[1] < definition.Target[2], id.ToString());
            Assert.False(string.IsNullOrWhiteSpace(definition.AchivementName));
            Assert.Contains("{0}", definition.AchivementDes, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_reached_tier_is_claimed_from_the_list_for_its_rubies_and_the_claim_is_saved()
    {
        using var game = new QuestGame();
        var achievements = Ready(game);
        var definition = achievements.GetAchivementDataDefault(AchivementID.Achivement_3)!;
        // Fixes the tiers before the menu is opened, so the numbers below do not depend on the
        // game's data: 10, 50 and 100 servings pay 5, 15 and 40 rubies.
        definition.Target = [10, 50, 100];
        definition.Reward = [5, 15, 40];
        achievements.AddAchivementProgress(AchivementID.Achivement_3, 9);
        var button = OpenMenu(game);
        Assert.True(game.Host.Tap(button.achivementBtn!));
        game.Host.RunFor(0.5f);
        var panel = button.panel!;
        Assert.Equal(27, panel.itemAchivements.Count);
        // The list follows the enum's values, so the id can be used as the index, whatever place
        // the row has on screen.
        var row = panel.itemAchivements[(int)AchivementID.Achivement_3];
        Assert.Equal("2", row.GameObject.Name);
        Assert.Equal("9/10", row.txtComplete!.Text);
        Assert.Equal(0.9f, row.progressBar!.FillAmount, 3);
        Assert.False(row.BtnClaim!.ActiveSelf);
        Assert.True(row.BtnClaimDisable!.ActiveSelf);
        Assert.Equal("Serve 10 coffees", row.txtDes!.Text);

        panel.OnHide();
        game.Host.RunFor(0.5f);
        Assert.False(panel.GameObject.ActiveSelf);
        // The tenth serving arrives while the panel is hidden. The row has to pick it up on the
        // next OnShow, turn claimable and move to the top.
        achievements.OnServeFood(1000);
        Assert.True(achievements.CheckAchivementNotification());
        panel.OnShow();
        game.Host.RunFor(0.5f);
        Assert.Equal(game.Host.Runtime.Services.Localization.Find(ItemAchivement.CompleteKey) ?? Quest.CompletedFallback, row.txtComplete.Text);
        Assert.Equal(1f, row.progressBar.FillAmount);
        Assert.True(row.BtnClaim.ActiveSelf);
        Assert.Equal(0, row.Transform.SiblingIndex);

        var rubies = game.Data.Ruby;
        Assert.True(game.Host.Tap(row.BtnClaim));
        game.Host.RunFor(3f);
        Assert.Equal(rubies + 5, game.Data.Ruby);
        // A claim raises the tier but does not spend the progress, so the count stays at 10 and is
        // now measured against 50, with 15 rubies as the next reward.
        Assert.Equal("10/50", row.txtComplete.Text);
        Assert.Equal("15", row.txtRuby!.Text);
        Assert.Equal("achievement.medal.1", row.imgMedal!.SpriteId);
        var saved = game.SavedRecord();
        Assert.Equal(rubies + 5, saved.ruby);
        Assert.Equal(1, saved.achivementDatas!.ListAchivementData.Single(d => d.id == "Achivement_3").idDone);

        // Progress becomes 110, past both 50 and 100, so two claims are due one after the other.
        // With the first they pay 5 + 15 + 40 = 60.
        achievements.AddAchivementProgress(AchivementID.Achivement_3, 100);
        panel.OnShow();
        game.Host.RunFor(0.5f);
        Assert.True(game.Host.Tap(row.BtnClaim));
        game.Host.RunFor(0.5f);
        Assert.True(game.Host.Tap(row.BtnClaim));
        game.Host.RunFor(3f);
        Assert.Equal(rubies + 60, game.Data.Ruby);
        Assert.False(row.BtnClaim.ActiveSelf);
        Assert.False(row.Reward!.ActiveSelf);
        Assert.Equal("achievement.medal.3", row.imgMedal.SpriteId);
        Assert.All(row.imgStars, s => Assert.Equal(row.sprStarEnable, s!.SpriteId));
        // With its last tier claimed, the row sinks to the end of the list.
        Assert.Equal(panel.Conten!.ChildCount - 1, row.Transform.SiblingIndex);
        Assert.False(achievements.CanClaim(AchivementID.Achivement_3));
        Assert.Equal(3, game.SavedRecord().achivementDatas!.ListAchivementData.Single(d => d.id == "Achivement_3").idDone);
    }

    /// <summary>
    /// Fetches the controller from its static instance and makes it ready before counters are read
    /// or raised. Call it after the game has been constructed.
    /// </summary>
    private static AchivementController Ready(QuestGame game)
    {
        var achievements = AchivementController.Instance!;
        achievements.EnsureReady();
        return achievements;
    }

    private static Dictionary<AchivementID, int> Values(AchivementController achievements) =>
        Enum.GetValues<AchivementID>().ToDictionary(id => id, achievements.GetCurrentAchivementValue);

    /// <summary>
    /// Waits until the scene has settled and the button can be found, since either alone could
    /// leave a tap without a target, then lets two more frames pass.
    /// </summary>
    private static AchivementMenuButton OpenMenu(QuestGame game)
    {
        SceneController.Instance!.LoadScene(MainMenuController.SceneName, false);
        game.Host.RunUntil(
            () => Online.OnlineHost.IsSettledOn(game.Host, MainMenuController.SceneName) && game.Host.Find<AchivementMenuButton>() is not null,
            5f,
            "the main menu");
        game.Host.Step(2);
        return game.Host.Find<AchivementMenuButton>()!;
    }
}
