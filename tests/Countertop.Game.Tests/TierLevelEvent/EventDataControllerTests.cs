/*
 * Tests the progress record of the event restaurants: when an event week ends, how texts and
 * event_data.dat are loaded, when the record is written, and which levels, keys and kitchen values
 * follow from it. Most tests hand EventTexts a callback that plants settings, texts or a file,
 * because the week check and the load happen while Boot starts the game. What was saved is checked
 * by reading the file back with ReadEventFile, not from memory. The static Instance belongs to the
 * game started last, so the test with several boots fetches it anew after each.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Testing;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.TierLevelEvent;

public sealed class EventDataControllerTests
{
    private const float Day = 86400f;

    [Theory]
    [InlineData(-8f, true, 1)]
    [InlineData(-15f, true, 2)]
    [InlineData(-7f, false, 0)]
    [InlineData(-6f, false, 0)]
    [InlineData(0f, false, 0)]
    [InlineData(2f, true, 0)]
    [InlineData(9f, true, -1)]
    public void A_week_is_over_more_than_a_week_after_its_start_or_before_it_and_moves_by_whole_weeks(
        float stampInDays, bool over, int weeksMoved)
    {
        // A float of this size moves in steps of 64 seconds. This value, a day of 86400 and a week
        // of 604800 seconds are all multiples of 64, so the sums are exact and Equal needs no
        // tolerance.
        const float now = 849_441_600f;
        var stamp = now + (stampInDays * Day);

        // A start 8 days back moves one week to -1, and 15 days back moves two weeks to -1 as
        // well. Exactly 7 days is not over yet. A start 2 days ahead counts as over but stays in
        // place, while 9 days ahead comes back one week and is then still 2 days ahead.
        Assert.Equal(over, EventWeek.IsOver(stamp, now, out var next));
        Assert.Equal(stamp + (weeksMoved * EventWeek.WeekSeconds), next);
    }

    /// <summary>
    /// Both event restaurants share one record: a week over for either throws away the stars of both and their
    /// reward progress, and writes the new record at once.
    /// </summary>
    [Theory]
    [InlineData(-8f, null, true)]
    [InlineData(null, -8f, true)]
    [InlineData(2f, null, true)]
    [InlineData(-6f, -6f, false)]
    [InlineData(null, null, false)]
    public void Starting_checks_both_event_weeks_and_a_week_over_resets_the_event_progress(
        float? firstStampInDays, float? secondStampInDays, bool reset)
    {
        using var host = Boot(EventTexts(h =>
        {
            var now = NowStamp(h);
            // A null leaves the stamp unset, which does not count as a week gone by: with both
            // null the progress is kept.
            if (firstStampInDays is { } first)
            {
                h.Settings.SetFloat(EventDataController.EVENT_TIME_STAMP, now + (first * Day));
            }

            if (secondStampInDays is { } second)
            {
                h.Settings.SetFloat(EventDataController.EVENT_TIME_STAMP_2, now + (second * Day));
            }

            // Planted with values other than -1, so a reset can be told from progress that was
            // left alone.
            h.Settings.SetInt("event_res_reward_progress_51", 3);
            h.Settings.SetInt("event_res_reward_progress_52", 1);
            PlantEventFile(h, EventProgress());
        }));
        var events = EventDataController.Instance!;

        Assert.Equal(reset ? 0 : 2, events.GetLevelState(51, 1));
        Assert.Equal(reset ? 0 : 3, events.GetLevelState(52, 1));
        // The file is compared as well as the memory, since the reset has to be written during the
        // start and not at some later save.
        Assert.Equal(reset ? 0 : 2, ReadEventFile(host).levelStates!.Single(s => s.chapterId == 51 && s.id == 1).level);
        Assert.Equal(reset ? -1 : 3, host.Settings.GetInt("event_res_reward_progress_51"));
        Assert.Equal(reset ? -1 : 1, host.Settings.GetInt("event_res_reward_progress_52"));
    }

    [Theory]
    [InlineData(-8f, -1f)]
    [InlineData(-22f, -1f)]
    [InlineData(2f, 2f)]
    [InlineData(-6f, -6f)]
    public void The_stored_week_start_moves_forward_by_the_whole_weeks_gone_by(float stampInDays, float expectedInDays)
    {
        float planted = 0;
        using var host = Boot(EventTexts(h =>
        {
            // The stamp depends on the clock of the host being set up, so it is worked out in the
            // callback and kept for the comparison.
            planted = NowStamp(h) + (stampInDays * Day);
            h.Settings.SetFloat(EventDataController.EVENT_TIME_STAMP, planted);
        }));

        // Turns the day figures into whole weeks: from -22 to -1 is 21 / 7 = 3, and an unchanged
        // stamp gives 0. Adding those weeks to the planted value repeats the stored sum without a
        // second rounding from days.
        var weeks = MathF.Round((expectedInDays - stampInDays) / 7f);
        Assert.Equal(planted + (weeks * EventWeek.WeekSeconds), host.Settings.GetFloat(EventDataController.EVENT_TIME_STAMP));
    }

    [Fact]
    public void A_week_start_in_the_future_resets_the_event_progress_on_every_start_until_the_clock_passes_it()
    {
        using var first = Boot(EventTexts(h => h.Settings.SetFloat(EventDataController.EVENT_TIME_STAMP, NowStamp(h) + (2 * Day))));
        EventDataController.Instance!.SetLevelState(51, 1, 2);
        var stamp = first.Settings.GetFloat(EventDataController.EVENT_TIME_STAMP);
        // The stamp and the file are carried by hand into the next boot, which then acts as a
        // restart of the same game.
        var file = File.ReadAllBytes(EventPath(first));

        using var second = Boot(EventTexts(h =>
        {
            h.Settings.SetFloat(EventDataController.EVENT_TIME_STAMP, stamp);
            File.WriteAllBytes(EventPath(h), file);
        }));
        // The stamp still lies ahead, so this start has wiped the stars again although the file
        // held two.
        Assert.Equal(0, EventDataController.Instance!.GetLevelState(51, 1));
        EventDataController.Instance.SetLevelState(51, 1, 2);
        file = File.ReadAllBytes(EventPath(second));

        using var third = Boot(EventTexts(h =>
        {
            // Three days later the stamp, once two days ahead, lies one day back. The week is now
            // running normally, and the stars survive the start.
            h.Clock.Advance(TimeSpan.FromDays(3));
            h.Settings.SetFloat(EventDataController.EVENT_TIME_STAMP, stamp);
            File.WriteAllBytes(EventPath(h), file);
        }));
        Assert.Equal(2, EventDataController.Instance!.GetLevelState(51, 1));
    }

    [Theory]
    [InlineData(true, true, null, 2)]
    [InlineData(true, false, null, 1)]
    [InlineData(false, true, null, 0)]
    [InlineData(true, true, "{\"id\":53}          ", 3)]
    [InlineData(true, true, "this is not a restaurant", 2)]
    public void Event_restaurants_are_read_from_51_on_until_a_text_is_missing_or_too_short(
        bool with51, bool with52, string? text53, int expected)
    {
        using var host = Boot(EventTexts(h =>
        {
            h.Texts.Set("Events/RestaurantsData/res_config_51", with51 ? Event51 : null);
            h.Texts.Set("Events/RestaurantsData/res_config_52", with52 ? Event52 : "{\"id\":52}");
            h.Texts.Set("Events/RestaurantsData/res_config_53", text53);
            // Too short to count, so the list ends here at the latest, even when 53 is accepted.
            h.Texts.Set("Events/RestaurantsData/res_config_54", "{}");
        }));

        // The nine characters of {"id":52} are too short, while a similar text padded with ten
        // spaces is accepted, so the length is measured with its blanks. A text that is long
        // enough but is not JSON adds no restaurant either.
        Assert.Equal(expected, EventDataController.Instance!.eventRestaurantDatas.Length);
    }

    [Fact]
    public void Short_event_texts_end_the_list_even_when_a_later_one_exists()
    {
        using var host = Boot(EventTexts(h =>
        {
            h.Texts.Set("Events/RestaurantsData/res_config_52", "{\"id\":52}");
            // A full-length text made from that of 52, so only the short text before it can keep
            // 53 out of the list.
            h.Texts.Set("Events/RestaurantsData/res_config_53", Event52.Replace("52", "53", StringComparison.Ordinal));
        }));

        Assert.Equal([51], EventDataController.Instance!.eventRestaurantDatas.Select(r => r.id));
    }

    [Fact]
    public void The_event_record_is_loaded_at_start_and_merged_with_the_event_levels()
    {
        using var host = Boot(EventTexts(h => PlantEventFile(h, EventProgress())));
        var events = EventDataController.Instance!;

        Assert.True(events.IsLoaded);
        Assert.Equal(Path.Combine(host.DataFolder, "event_data.dat"), events.dataPath);
        Assert.Equal(2, events.GetLevelState(51, 1));
        // After the merge the five event levels have one entry apiece, in order, whether or not
        // they had stars. Other tests rely on this when they pick an entry with Single.
        Assert.Equal(["51_1", "51_2", "51_3", "52_1", "52_2"], events.gameData.levelStates!.Select(s => $"{s.chapterId}_{s.id}"));
        Assert.Equal([5001, 5002], events.gameData.machineStates!.Select(m => m.id));
        Assert.Empty(events.gameData.itemStates!);
    }

    [Fact]
    public void A_missing_event_file_starts_the_event_progress_afresh_and_writes_it()
    {
        using var host = Boot(EventTexts(h => h.Settings.SetInt("event_res_reward_progress_51", 4)));

        Assert.True(File.Exists(EventPath(host)));
        Assert.Equal(5, ReadEventFile(host).levelStates!.Count);
        // The stored reward progress goes back together with the stars, so a fresh record does not
        // start with rewards already marked as taken.
        Assert.Equal(-1, host.Settings.GetInt("event_res_reward_progress_51"));
    }

    [Theory]
    [InlineData("bytes")]
    [InlineData("json")]
    public void An_unreadable_event_file_is_kept_aside_logged_and_play_goes_on_from_a_new_record(string damage)
    {
        // Two kinds of damage: three raw bytes that the codec did not produce, and a properly
        // encoded text whose JSON breaks off, which only fails once it is parsed.
        byte[] damaged = damage == "bytes" ? [1, 2, 3] : SaveFileCodec.Encode("{\"levelStates\": [ {\"chapterId\": ");
        using var host = Boot(EventTexts(h => File.WriteAllBytes(EventPath(h), damaged)));
        var events = EventDataController.Instance!;

        Assert.Equal(0, events.GetLevelState(51, 1));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error);
        var kept = Directory.GetFiles(host.DataFolder, "event_data.dat" + SaveFileStore.UnreadableSuffix + "*");
        // There must be exactly one kept file, equal byte for byte to the damaged one. The
        // wildcard allows for more text after the suffix.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(kept)));

        // A later write has to work as usual, so the failed load must not leave the controller in
        // a state that refuses to save.
        events.SetLevelState(51, 1, 1);
        Assert.Equal(1, ReadEventFile(host).levelStates!.Single(s => s.chapterId == 51 && s.id == 1).level);
    }

    [Fact]
    public void Setting_an_event_level_writes_the_event_file_at_once_and_leaves_the_main_record_alone()
    {
        var (host, data) = Player(EventTexts());
        using var _ = host;
        // Gives pending saves of the main record time to finish before the snapshot; a late one
        // would look like an effect of the event calls.
        host.RunFor(0.5f);
        var mainSave = File.ReadAllBytes(Path.Combine(host.DataFolder, DataController.SaveFileName));
        var events = EventDataController.Instance!;

        events.SetLevelState(51, 2, 5);
        events.SetMachineLevel(5001, 2);

        var written = ReadEventFile(host);
        // Five stars were asked for and three are stored, so the level is capped at 3.
        Assert.Equal(3, written.levelStates!.Single(s => s.chapterId == 51 && s.id == 2).level);
        Assert.Equal(2, written.machineStates!.Single(m => m.id == 5001).level);
        host.RunFor(0.5f);
        Assert.Equal(mainSave, File.ReadAllBytes(Path.Combine(host.DataFolder, DataController.SaveFileName)));
        Assert.DoesNotContain(data.GetGameData().levelStates!, s => s.chapterId == 51);
    }

    [Fact]
    public void Quitting_writes_the_loaded_event_record()
    {
        using var host = Boot(EventTexts(h => PlantEventFile(h, EventProgress())));
        // Set on the entry itself, past SetLevelState, so nothing is written at this point and the
        // 1 found in the file can only come from quitting.
        EventDataController.Instance!.gameData.levelStates!.Single(s => s.chapterId == 51 && s.id == 3).Level = 1;

        host.Quit();

        Assert.Equal(1, ReadEventFile(host).levelStates!.Single(s => s.chapterId == 51 && s.id == 3).level);
    }

    [Fact]
    public void A_copy_that_never_loaded_writes_nothing_on_quit_or_when_asked()
    {
        using var host = Boot(EventTexts(h => PlantEventFile(h, EventProgress())));
        var copy = new GameObject(host.Runtime, "EventDataController (copy)").AddComponent<EventDataController>();
        host.Step();
        // An empty record, which would wipe the planted stars if it were written. The two stars
        // still in the file at the end show that neither SaveData nor the quit wrote this copy.
        copy.gameData = new GameData();

        copy.SaveData();
        host.Quit();

        Assert.False(copy.IsLoaded);
        Assert.NotSame(copy, EventDataController.Instance);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not loaded", StringComparison.Ordinal));
        Assert.Equal(2, ReadEventFile(host).levelStates!.Single(s => s.chapterId == 51 && s.id == 1).level);
    }

    [Fact]
    public void A_write_that_fails_is_logged_keeps_the_old_file_and_reaches_direct_callers_while_play_goes_on()
    {
        using var host = Boot(EventTexts(h => PlantEventFile(h, EventProgress())));
        var before = File.ReadAllBytes(EventPath(host));
        // A directory under the name of the temporary file makes the write fail before the old
        // file is touched.
        Directory.CreateDirectory(EventPath(host) + SaveFileStore.TempSuffix);
        var events = EventDataController.Instance!;

        // A won event level must not end in an exception: the stars stay in memory for the next write.
        events.SetLevelState(51, 1, 3);
        Assert.Equal(3, events.GetLevelState(51, 1));

        // Called directly, SaveData passes the error on, whereas SetLevelState above kept it from
        // its caller. Which of the two exception types arrives depends on how the system refuses
        // the path.
        var failure = Assert.ThrowsAny<Exception>(events.SaveData);
        Assert.True(failure is IOException or UnauthorizedAccessException, failure.ToString());

        Assert.Equal(before, File.ReadAllBytes(EventPath(host)));
        // Two writes have failed by now, yet a single error line is expected: a run of failures is
        // reported once.
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Could not write the event record (event_data.dat", StringComparison.Ordinal));
        Assert.True(host.Writes.IsFailing(EventDataController.DATA_FILE));

        // With the obstacle gone, the write on quit succeeds, brings the stars kept in memory to
        // the file and ends the failing state.
        Directory.Delete(EventPath(host) + SaveFileStore.TempSuffix);
        host.Quit();
        Assert.Equal(3, ReadEventFile(host).levelStates!.Single(s => s.chapterId == 51 && s.id == 1).level);
        Assert.False(host.Writes.IsFailing(EventDataController.DATA_FILE));
    }

    [Fact]
    public void Reward_progress_is_a_stored_number_per_event_restaurant()
    {
        using var host = Boot(EventTexts());
        var events = EventDataController.Instance!;

        Assert.True(events.HasRestaurantRewarded(51, -1));
        events.SetRestaurantRewarded(51, 2);

        Assert.True(events.HasRestaurantRewarded(51, 2));
        // The check is for equality, not for at least: once 2 is stored, 1 no longer counts as
        // rewarded. The value -1 stands for no reward yet.
        Assert.False(events.HasRestaurantRewarded(51, 1));
        Assert.True(events.HasRestaurantRewarded(52, -1));
        Assert.Equal(2, host.Settings.GetInt("event_res_reward_progress_51"));
    }

    /// <summary>
    /// Plants only the levels given and leaves the rest to the merge at start. No week stamp is
    /// set, so no reset removes the stars.
    /// </summary>
    private static GameHost BootWithStars(params (int Chapter, int Level, int Stars)[] stars)
    {
        var record = new GameData { levelStates = [.. stars.Select(s => new LevelState(s.Chapter, s.Level) { Level = s.Stars })] };
        return Boot(EventTexts(h => PlantEventFile(h, record)));
    }

    [Theory]
    [InlineData("0,0,0", 1, 1)]
    [InlineData("1,0,0", 2, 1)]
    [InlineData("1,1,0", 3, 2)]
    [InlineData("1,1,1", 1, 3)]
    [InlineData("2,1,1", 2, 3)]
    [InlineData("0,2,0", 1, 2)]
    public void The_next_and_highest_event_levels_follow_the_event_stars(string stars, int next, int highest)
    {
        var values = stars.Split(',').Select(int.Parse).ToArray();
        using var host = BootWithStars([.. values.Select((s, i) => (51, i + 1, s))]);
        var events = EventDataController.Instance!;

        // Next is the first level with the fewest stars: 1,1,0 gives 3, 2,1,1 gives 2, and 1,1,1
        // goes back to 1. Highest is the last level with a star, or 1 when there is none, so 0,2,0
        // gives 2.
        Assert.Equal(next, events.GetNextLevel(51));
        Assert.Equal(highest, events.GetHighestLevel(51));
    }

    [Fact]
    public void Level_counts_and_keys_come_from_the_event_restaurants_and_levels_only()
    {
        using var host = BootWithStars((51, 1, 1), (51, 2, 1), (52, 1, 1), (52, 2, 2));
        var events = EventDataController.Instance!;

        Assert.Equal(3, events.GetTotalLevelsPerRestaurant(51));
        // Restaurant 1 is not an event restaurant; it yields 0 levels here and a null scene below
        // instead of an exception.
        Assert.Equal(0, events.GetTotalLevelsPerRestaurant(1));
        Assert.Equal([2, 3], events.GetLevelProgressUnlock(51)!);
        Assert.Equal("Event51", events.GetGamePlayScene(51));
        Assert.Null(events.GetGamePlayScene(1));
        Assert.Equal(2, events.GetRestaurantKeyGranted(51));
        // Keys are not a sum of stars: restaurant 52 holds 1 + 2 stars and grants one key. The
        // total is 2 + 1 over both restaurants.
        Assert.Equal(1, events.GetRestaurantKeyGranted(52));
        Assert.Equal(3, events.GetTotalKeyGranted());
        Assert.Equal(3, events.GetFocusKeyLevel(51));
        Assert.Equal(1, events.GetFocusKeyLevel(52));
    }

    [Fact]
    public void The_focus_level_of_a_restaurant_with_every_key_is_its_next_level()
    {
        using var host = BootWithStars((51, 1, 2), (51, 2, 1), (51, 3, 1));

        // With no key left to aim for, the focus falls back to the next level, which for stars
        // 2,1,1 is level 2.
        Assert.Equal(2, EventDataController.Instance!.GetFocusKeyLevel(51));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Event_kitchen_values_use_the_main_records_upgrade_levels_and_never_the_tier(int tier, int mainLevel)
    {
        var (host, data) = Player(EventTexts());
        using var _ = host;
        data.currentChapter = 2;
        data.GetGameData().playerTier = tier;
        if (mainLevel > 1)
        {
            data.SetMachineLevel(5001, mainLevel);
            data.SetIngredientLevel(5101, mainLevel);
        }

        var events = EventDataController.Instance!;
        events.currentChapter = 51;
        // The event record gets level 3 on purpose, a level that none of the expected values
        // match. At main level 1 the machine takes 10 with a count of 1, at main level 2 it takes
        // 8 with a count of 2.
        events.SetMachineLevel(5001, 3);

        Assert.Equal(mainLevel == 1 ? 10f : 8f, events.GetMachineWorkTime(5001, ignoreNoobMode: false));
        Assert.Equal(mainLevel, events.GetMachineCount(5001));
        Assert.Equal(mainLevel == 1 ? 3 : 4, events.GetIngredientValue(5101));
        // The dish exceeds ingredient 5101 alone by 6 in both cases, 3 + 6 = 9 and 4 + 6 = 10, so
        // only the upgraded ingredient changes the price.
        Assert.Equal(mainLevel == 1 ? 9 : 10, events.GetFoodValue([5101, 5102]));
        Assert.Equal("Popper", events.GetMachineName(5001));
        Assert.Equal("Corn", events.GetIngredientName(5102));
    }

    [Theory]
    [InlineData("0,0,0", -1, false)]
    [InlineData("1,1,0", -1, false)]
    [InlineData("1,1,0", 3, true)]
    [InlineData("0,0,0", 3, true)]
    [InlineData("1,1,1", -1, true)]
    public void An_event_ingredient_unlocks_with_the_event_progress(string stars, int currentLevel, bool unlocked)
    {
        var values = stars.Split(',').Select(int.Parse).ToArray();
        using var host = BootWithStars([.. values.Select((s, i) => (51, i + 1, s))]);
        var events = EventDataController.Instance!;
        events.currentChapter = 51;

        // A current level of -1 leaves the decision to the saved stars: 1,1,0 is not enough, 1,1,1
        // is. Passing 3 unlocks the ingredient even without a single star.
        Assert.Equal(unlocked, events.IsIngredientUnlocked(5102, currentLevel));
        Assert.True(events.IsMachineUnlocked(5001, -1));
        // An id that no event restaurant has counts as locked and does not throw.
        Assert.False(events.IsMachineUnlocked(9999, -1));
    }
}
