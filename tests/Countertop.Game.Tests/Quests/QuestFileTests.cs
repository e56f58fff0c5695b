/*
 * Checks how a quest's progress is kept on disk, first with single quests and then over whole runs
 * of the game. LoadFromJson must come before SaveToJson: a quest that hasn't tried to read its
 * file writes nothing, which protects earlier progress. Only the count and the flags are taken
 * from a file, while rewards and thresholds stay as the quest defines them. A run ends with
 * Host.Quit, which writes the progress, and a second QuestGame built on the first one reads it
 * from the same data folder.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;

namespace Countertop.Game.Tests.Quests;

/// <summary>The ".quest" files: what is written, what is read back, and what is never overwritten.</summary>
public sealed class QuestFileTests
{
    [Fact]
    public void A_quest_file_is_the_compact_json_of_the_quest_named_after_its_asset()
    {
        using var game = new QuestGame();
        var quest = new LevelQuest
        {
            id = 7,
            tier = 2,
            coinReward = 500,
            rewardThreshold = 3,
            count = 2,
            nameKey = "quest_name_7",
            defaultName = "Nothing burned",
            descriptionKey = "quest_des_7",
            description = "Win {0} levels",
            messageType = VarloMessageType.OnWinGame,
            questType = 1,
            assetName = "Daily serve",
        };
        // There is no file yet, so this changes none of the values, but without it the save below
        // would write nothing.
        quest.LoadFromJson();
        quest.SaveToJson();

        var text = File.ReadAllText(game.FilePath("Daily_serve.quest"));
        // The whole text is compared, so the order of the keys counts as well. The message type is
        // written as a number, and assetName is left out because it only gives the file name, with
        // the space turned into an underscore.
        Assert.Equal(
            "{\"id\":7,\"tier\":2,\"coinReward\":500,\"rewardThreshold\":3,\"count\":2,\"tmpCount\":0,\"isClaimed\":false,"
            + "\"isActivated\":false,\"nameKey\":\"quest_name_7\",\"defaultName\":\"Nothing burned\",\"descriptionKey\":\"quest_des_7\","
            + "\"description\":\"Win {0} levels\",\"messageType\":2,\"questType\":1}",
            text);
        // ReadAllText drops a UTF-8 byte order mark without notice, so the first raw byte is
        // checked for it.
        Assert.NotEqual(0xEF, File.ReadAllBytes(game.FilePath("Daily_serve.quest"))[0]);
    }

    [Fact]
    public void Loading_takes_the_flags_and_the_count_only_and_shows_nothing_loaded_as_new()
    {
        using var game = new QuestGame();
        var quest = new CoinQuest { assetName = "Daily coins", rewardThreshold = 1500, coinReward = 250 };
        // The name "x" is only there to get the quest folder, which has to exist before a file can
        // be written by hand.
        Directory.CreateDirectory(Path.GetDirectoryName(game.FilePath("x"))!);
        File.WriteAllText(
            game.FilePath("Daily_coins.quest"),
            "{\"count\":12,\"tmpCount\":3,\"isClaimed\":true,\"isActivated\":true,\"rewardThreshold\":9,\"coinReward\":1,\"extra\":5}");

        quest.LoadFromJson();

        // The stored tmpCount of 3 is replaced by the count of 12, so old progress isn't shown as
        // newly made. The file's threshold of 9 and reward of 1 are ignored.
        Assert.Equal((12, 12, true, true), (quest.count, quest.tmpCount, quest.isClaimed, quest.isActivated));
        Assert.Equal((1500, 250), (quest.rewardThreshold, quest.coinReward));
    }

    [Fact]
    public void Without_a_file_the_quest_keeps_its_state_and_before_any_read_nothing_is_written()
    {
        using var game = new QuestGame();
        var quest = new CommonQuest { assetName = "Daily serve", count = 4 };

        quest.SaveToJson();
        Assert.False(File.Exists(game.FilePath("Daily_serve.quest")));

        // Looking for a file that isn't there still counts as a read: the count of 4 stays and
        // saving is allowed from here on.
        quest.LoadFromJson();
        Assert.Equal(4, quest.count);
        quest.SaveToJson();
        Assert.True(File.Exists(game.FilePath("Daily_serve.quest")));
    }

    [Fact]
    public void A_broken_file_is_kept_aside_and_the_rotation_goes_on()
    {
        using var game = new QuestGame();
        Directory.CreateDirectory(Path.GetDirectoryName(game.FilePath("x"))!);
        File.WriteAllText(game.FilePath("Daily_serve.quest"), "{\"count\": tw");

        game.Rotate();

        Assert.Equal(3, game.Quests.activeQuests.Count);
        // The unreadable text is moved to a name with this suffix and must be unchanged, while a
        // new file takes the usual name.
        var kept = Directory.GetFiles(Path.GetDirectoryName(game.FilePath("x"))!, "Daily_serve.quest.unreadable*");
        Assert.Equal("{\"count\": tw", File.ReadAllText(Assert.Single(kept)));
        Assert.True(File.Exists(game.FilePath("Daily_serve.quest")));
    }

    [Fact]
    public void Progress_is_written_at_the_end_of_the_run_and_read_back_by_the_next_run()
    {
        string[] active;
        using var first = new QuestGame();
        first.Rotate();
        active = first.Quests.activeQuests.Select(q => q.assetName).ToArray();
        var serving = first.Quests.activeQuests[0];
        // This changes the count in memory only; Quit is what brings it to disk.
        serving.count = 5;
        first.Host.Quit();

        using var next = new QuestGame(first);
        next.Rotate();

        Assert.Equal(active, next.Quests.activeQuests.Select(q => q.assetName));
        Assert.Equal(5, next.Quests.activeQuests[0].count);
        Assert.Equal(5, next.Quests.activeQuests[0].tmpCount);
        // Every registered quest has a file, not just the active ones.
        Assert.Equal(next.Quests.registerQuests.Count, Directory.GetFiles(Path.GetDirectoryName(next.FilePath("x"))!, "*.quest").Length);
    }

    [Fact]
    public void Quests_still_locked_leave_the_files_of_an_earlier_run_untouched()
    {
        using var first = new QuestGame();
        first.Rotate();
        first.Quests.activeQuests[0].count = 6;
        first.Host.Quit();
        var path = first.FilePath(first.Quests.activeQuests[0].FileName);
        var before = File.ReadAllText(path);

        // A run where the rotation never starts (the record says quests are locked) reads and writes nothing.
        using var next = new QuestGame(first, unlocked: false);
        // The record comes from the first run's folder and may already have the level that unlocks
        // quests, so leaving out the fixture's unlock isn't enough and the state is set back to 0.
        next.Data.SetLevelState(2, 1, 0);
        next.Quests.InitiateQuest();
        next.Host.Quit();

        Assert.Equal(before, File.ReadAllText(path));
        // Makes sure the file held the first run's progress to begin with, as two equal texts
        // without it would prove nothing.
        Assert.Contains("\"count\":6", before);
    }
}
