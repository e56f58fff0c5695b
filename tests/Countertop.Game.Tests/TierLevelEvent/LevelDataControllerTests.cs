/*
 * Checks how levels are found, kept and listed, and which boosters are held or recommended. The
 * tests start a game through the fixture's Player and then work on LevelDataController.Instance,
 * so the host must be up before the instance is read. Level texts come from two places: the fake
 * remote config's Active entries, keyed like "level_2_5", and the app's own texts in resource
 * folders. LevelText builds small levels whose objective number tells which text was read, and the
 * booster tests use the player record for stars and unlocks.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.TierLevelEvent;

public sealed class LevelDataControllerTests
{
    /// <summary>
    /// One number fills the three objective entries, so reading entry 0 is enough to tell which
    /// text a level came from.
    /// </summary>
    private static string LevelText(int chapter, int id, int objective) =>
        $"{{\"chapter\":{chapter},\"id\":{id},\"objective\":[{objective},{objective},{objective}]}}";

    [Fact]
    public void A_normal_level_is_read_once_and_shared_while_loading_it_always_reads_it_again()
    {
        var remote = new FakeRemoteConfig();
        var (host, _) = Player(remote: remote);
        using var _ = host;
        var levels = LevelDataController.Instance!;
        remote.Active["level_2_5"] = LevelText(2, 5, 100);

        var first = levels.GetLevelData(2, 5);
        // The remote text changes between the two reads, so a second read that still gives 100
        // must have used the level kept from the first.
        remote.Active["level_2_5"] = LevelText(2, 5, 200);
        var second = levels.GetLevelData(2, 5);
        levels.LoadLevel(2, 5);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(100, second!.objective![0]);
        // LoadLevel parses the text again into currentLevel, which therefore holds 200. The shared
        // level with 100 stays in place for later GetLevelData calls, so a change to one of the
        // two objects does not reach the other.
        Assert.NotSame(first, levels.currentLevel);
        Assert.Equal(200, levels.currentLevel!.objective![0]);
        Assert.Same(first, levels.GetLevelData(2, 5));
    }

    [Fact]
    public void Event_levels_are_read_anew_every_time_from_their_own_folder()
    {
        var remote = new FakeRemoteConfig();
        var (host, _) = Player(h => h.Texts.Set("Events/LevelsData/level_51_2", LevelText(51, 2, 7)), remote);
        using var _ = host;
        var levels = LevelDataController.Instance!;

        var first = levels.GetEventLevelData(51, 2);
        // The first read found no remote entry and gave the folder's 7. Once a remote entry exists
        // it wins over the folder, so the same call now gives 9.
        remote.Active["level_51_2"] = LevelText(51, 2, 9);
        var second = levels.GetEventLevelData(51, 2);

        Assert.Equal(7, first!.objective![0]);
        Assert.Equal(9, second!.objective![0]);
        Assert.NotSame(first, levels.GetEventLevelData(51, 2));
        Assert.DoesNotContain(levels.levelsData, l => l.chapter == 51);
    }

    [Fact]
    public void A_broken_remote_level_falls_back_to_the_apps_text_and_a_level_without_any_text_gives_none()
    {
        var remote = new FakeRemoteConfig();
        var (host, _) = Player(remote: remote);
        using var _ = host;
        var levels = LevelDataController.Instance!;
        // The JSON stops in the middle, so the key is found but parsing fails; that is a different
        // path from a key that is absent.
        remote.Active["level_1_2"] = "{\"chapter\":1,\"id\":";

        var fallback = levels.GetLevelData(1, 2);
        levels.LoadLevel(99, 9);

        Assert.Equal((1, 2), (fallback!.chapter, fallback.id));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("cant parse config level_1_2", StringComparison.Ordinal));
        // A load that finds no text leaves currentLevel null and logs an error instead of
        // throwing, so readers of currentLevel have to allow for null.
        Assert.Null(levels.currentLevel);
        Assert.Null(levels.GetLevelData(99, 9));
        Assert.True(host.Log.Contains(LogLevel.Error, "cant find level level_99_9"));
        Assert.DoesNotContain(levels.levelsData, l => l.chapter == 99);
    }

    [Fact]
    public void All_levels_are_the_apps_own_texts_in_resource_order_with_event_levels_kept_apart()
    {
        var remote = new FakeRemoteConfig();
        // EventTexts hides the app's event levels and plants three for 51 and two for 52, which is
        // why the whole event list can be compared below. The unreadable level 1-31 is planted on
        // top of them.
        var (host, _) = Player(EventTexts(h => h.Texts.Set("LevelsData/level_1_31", "not a level")), remote);
        using var _ = host;
        remote.Active["level_1_1"] = LevelText(1, 1, 999);
        var levels = LevelDataController.Instance!;

        var all = levels.LoadAllLevels();
        var events = levels.LoadAllEventsLevels();

        var cafe = all.Where(l => l.chapter == 1).ToList();
        Assert.Equal(30, cafe.Count);
        // The order follows the resource names as text, so "level_1_10" and "level_1_11" come
        // before "level_1_2". The count of 30 shows that the unreadable level 31 is left out, not
        // returned as null.
        Assert.Equal([1, 10, 11], cafe.Take(3).Select(l => l.id));
        // The remote 999 for level 1-1 is ignored here, unlike in GetLevelData, which prefers the
        // remote text.
        Assert.NotEqual(999, cafe[0].objective![0]);
        Assert.Equal(["51_1", "51_2", "51_3", "52_1", "52_2"], events.Select(l => $"{l.chapter}_{l.id}"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("cant parse config LevelsData/level_1_31", StringComparison.Ordinal));
    }

    /// <summary>
    /// Adding 100000 twice and removing it once leaves one copy, so it is still active. Removing an
    /// id that was not added, or consuming with nothing chosen, does not throw.
    /// </summary>
    [Theory]
    [InlineData("+100000 +100000 -100000", 100000, true)]
    [InlineData("+100000 -100000", 100000, false)]
    [InlineData("-100000", 100000, false)]
    [InlineData("+110000 +100000 -110000", 100000, true)]
    [InlineData("+110000 +100000 -110000", 110000, false)]
    [InlineData("+120000 consume", 120000, false)]
    [InlineData("consume", 120000, false)]
    public void Chosen_boosters_are_a_list_that_keeps_duplicates(string steps, int id, bool active)
    {
        var (host, _) = Player();
        using var _ = host;
        var levels = LevelDataController.Instance!;

        foreach (var step in steps.Split(' '))
        {
            if (step == "consume")
            {
                levels.ConsumeItems();
            }
            else if (step[0] == '+')
            {
                levels.AddItem(int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                levels.RemoveItem(int.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        Assert.Equal(active, levels.CheckItemActive(id));
    }

    /// <summary>
    /// The app's item table unlocks anti-burn after level 1-6 and double coins after level 1-8. The level's
    /// types are read at its current stars: entry 0 with no star, entry 1 after a win.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true, true, 110000)]
    [InlineData(1, 1, 0, false, true, 100000)]
    [InlineData(1, 1, 0, false, false, 0)]
    [InlineData(1, 0, 0, false, true, 0)]
    [InlineData(2, 1, 0, true, true, 100000)]
    [InlineData(2, 0, 0, true, true, 0)]
    [InlineData(3, 2, 0, true, true, 0)]
    [InlineData(2, 1, 1, true, true, 110000)]
    public void The_recommended_booster_fits_the_levels_objective_or_condition_once_unlocked(
        int objectiveType, int conditionType, int stars, bool doubleCoinUnlocked, bool antiBurnUnlocked, int expected)
    {
        var (host, data) = Player();
        using var _ = host;
        if (antiBurnUnlocked)
        {
            data.SetLevelState(1, 6, 1);
        }

        if (doubleCoinUnlocked)
        {
            data.SetLevelState(1, 8, 1);
        }

        // The stars pick the entry in both arrays. In the last case 1 star reads objective 1 and
        // condition 0 from entry 1, so the 2 and 1 in entry 0 play no part and 110000 is expected.
        data.SetLevelState(2, 3, stars);
        var levels = LevelDataController.Instance!;

        // After one win the level reads its second entries: coins and no condition.
        levels.currentLevel = new LevelData
        {
            chapter = 2,
            id = 3,
            objectiveType = [objectiveType, 1, 1],
            conditionType = [conditionType, 0, 0],
        };

        // When objective 1 and condition 1 both apply, 110000 wins if it is unlocked. With only
        // anti-burn unlocked the answer falls to 100000, and with neither it is 0.
        Assert.Equal(expected, levels.GetRecommendItemId());
    }

    [Fact]
    public void No_booster_is_recommended_without_a_current_level()
    {
        var (host, _) = Player();
        using var _ = host;
        var levels = LevelDataController.Instance!;
        levels.currentLevel = null;

        Assert.Equal(0, levels.GetRecommendItemId());
    }

    [Fact]
    public void The_booster_ids_are_the_item_tables_ids()
    {
        // The numbers are spelled out so that renumbering an enum member fails here even if the
        // item table is changed along with it.
        Assert.Equal(
            [100000, 100100, 100200, 100300, 101000, 102000, 110000, 120000, 130000],
            Enum.GetValues<ItemType>().Select(t => (int)t).Order());
        var (host, data) = Player();
        using var _ = host;

        // Both sides are sorted, so order does not matter, but an item in the table without an
        // enum member fails, and so does the reverse.
        Assert.Equal(data.GetAllItemIds().Order(), Enum.GetValues<ItemType>().Select(t => (int)t).Order());
    }
}
