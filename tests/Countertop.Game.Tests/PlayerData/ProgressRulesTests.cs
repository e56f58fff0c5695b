/*
 * Checks the rules that turn stars into progress: which level comes next, how many keys are held,
 * which restaurants are open, and which rewards and tutorials are used up. Each test loads the two
 * small restaurants through Loaded, usually sets stars with the Stars helper, and then questions
 * DataController. Several of these questions also change state: they can add level states,
 * remember an open restaurant, move an old reward mark or record a tutorial. The order of the
 * calls within a test therefore matters.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

public sealed class ProgressRulesTests
{
    // Level 3 of restaurant 1 grants its key only at 2 stars, so the focus can part from the next level.
    private static void KeyAtTwoStarsOnLevel3(Testing.GameHost host) =>
        host.Texts.Set("LevelsData/level_1_3", "{\"chapter\":1,\"id\":3,\"key\":2}");

    /// <summary>
    /// In each row the next level is the first one with the fewest stars, the highest is the last
    /// one with a star (1 if there is none), and the focus is the first level whose key is not yet
    /// granted (1 if all are). With stars 1, 1, 1, 1 and then zeros that gives 5, 4 and 3, because
    /// level 3 still lacks its second star.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 1, 1, 1)]
    [InlineData(new[] { 1, 1, 1, 1, 0, 0, 0, 0, 0, 0 }, 5, 4, 3)]
    [InlineData(new[] { 1, 1, 2, 1, 0, 0, 0, 0, 0, 0 }, 5, 4, 5)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 1, 10, 3)]
    [InlineData(new[] { 2, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 2, 10, 3)]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2 }, 1, 10, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 1 }, 1, 10, 1)]
    public void Next_highest_and_focus_levels_follow_the_stars(int[] stars, int next, int highest, int focus)
    {
        var (host, data) = Loaded(texts: KeyAtTwoStarsOnLevel3);
        using var _ = host;
        Stars(data, stars);

        Assert.Equal(next, data.GetNextLevel(1));
        Assert.Equal(highest, data.GetHighestLevel(1));
        Assert.Equal(focus, data.GetFocusKeyLevel(1));
    }

    [Fact]
    public void A_chapter_without_a_restaurant_counts_ten_levels_and_reading_its_stars_adds_states()
    {
        var (host, data) = Loaded();
        using var _ = host;

        Assert.Equal(10, data.GetTotalLevelsPerRestaurant(99));
        Assert.Null(data.GetLevelProgressUnlock(99));
        Assert.Equal([5, 10], data.GetLevelProgressUnlock(1)!);
        Assert.Equal(1, data.GetHighestLevel(99));
        // Counted only after the highest level has been asked for, since reading chapter 99 is
        // what adds its ten states.
        Assert.Equal(10, data.GetGameData().levelStates!.Count(s => s.chapterId == 99));
        Assert.Null(data.GetGamePlayScene(99));
        Assert.Equal("Restaurant2", data.GetGamePlayScene(2));
    }

    /// <summary>
    /// The second restaurant asks for 7 keys, and one star on a level grants one key here, so 6
    /// wins leave it closed and 7 open it. Restaurant 9 has no configuration and stays closed even
    /// with 10 keys.
    /// </summary>
    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(6, 6, false)]
    [InlineData(10, 10, true)]
    public void Keys_count_the_levels_that_granted_theirs_and_open_restaurants(int levelsWon, int keys, bool secondOpen)
    {
        var (host, data) = Loaded();
        using var _ = host;
        Stars(data, Enumerable.Range(0, levelsWon).Select(_ => 1).ToArray());

        Assert.Equal(keys, data.GetRestaurantKeyGranted(1));
        Assert.Equal(keys, data.GetTotalKeyGranted());
        Assert.Equal(secondOpen, data.IsRestaurantUnlocked(2));
        Assert.True(data.IsRestaurantUnlocked(1));
        Assert.False(data.IsRestaurantUnlocked(9));
    }

    [Fact]
    public void A_restaurant_found_open_stays_open_for_the_run()
    {
        var (host, data) = Loaded();
        using var _ = host;
        Stars(data, 1, 1, 1, 1, 1, 1, 1);
        Assert.True(data.IsRestaurantUnlocked(2));

        // Stars can be lowered again, which takes the key total back to 0; the second restaurant
        // now stays open only because resUnlocked remembers it.
        Stars(data, 0, 0, 0, 0, 0, 0, 0);

        Assert.Equal(0, data.GetTotalKeyGranted());
        Assert.True(data.IsRestaurantUnlocked(2));
        Assert.Equal([2], data.resUnlocked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_allowlisted_account_or_device_has_315_keys_and_every_restaurant(bool byAccount)
    {
        var remote = new FakeRemoteConfig();
        remote.Active["deviceid_data"] = byAccount ? "{\"deviceId\":[\"account-1\"]}" : "{\"deviceId\":[\"test-device-0001\"]}";
        var (host, data) = Loaded(remoteConfig: remote);
        using var _ = host;
        // In the device case the account must match nothing, so that the device id alone makes the
        // player a developer.
        data.SaveUserID(byAccount ? "account-1" : "someone-else");

        Assert.True(data.IsDeveloper());
        Assert.Equal(DataController.DeveloperKeys, data.GetTotalKeyGranted());
        Assert.True(data.IsRestaurantUnlocked(2));
        Assert.True(data.IsRestaurantUnlocked(9));
    }

    [Fact]
    public void A_reward_marked_in_the_settings_by_an_older_version_is_moved_into_the_record()
    {
        var (host, data) = Loaded();
        using var _ = host;
        host.Settings.SetInt("res_reward2", 1);

        // Asking about restaurant 3 first shows that a reward not taken does not lengthen the
        // list, which ends with two entries. Entries are stored by restaurant id minus one, so the
        // mark for restaurant 2 sits at index 1.
        Assert.False(data.HasRestaurantRewarded(3));
        Assert.True(data.HasRestaurantRewarded(2));
        Assert.Equal([0, 1], data.GetGameData().restaurantRewardRecords!);
    }

    [Fact]
    public void Taking_a_restaurant_reward_marks_it_and_saves_with_upload()
    {
        var cloud = new RecordingCloud();
        var (host, data) = Loaded(cloud);
        using var _ = host;
        SignIn(host, data);

        data.SetRestaurantRewarded(3);
        host.RunFor(0.2f);

        Assert.Equal([0, 0, 1], ReadSave(host).restaurantRewardRecords!);
        Assert.Single(cloud.Uploads);
        Assert.False(data.HasRestaurantRewarded(4));
    }

    [Fact]
    public void A_one_time_tutorial_is_marked_on_its_first_test()
    {
        var (host, data) = Loaded();
        using var _ = host;

        // True means the tutorial is still due, despite the method's name. The same call records
        // it, so a second call answers false, and a caller must not ask unless it is about to show
        // the tutorial.
        Assert.True(data.HasRestaurantTutorial(5));
        Assert.False(data.HasRestaurantTutorial(5));
        Assert.Contains(5, data.GetTutorialData());
    }
}
