/*
 * Checks how tutorial events treat the older files that kept one event's progress each: completion
 * is taken over from them, but the files are never rewritten. TutorialGame's beforeEvents callback
 * plants such a file before the events are initiated, and the tests then compare the event, the
 * player's list of completed ids and the disk.
 */
using Countertop.Game.Guidance;

namespace Countertop.Game.Tests.Tutorials;

public sealed class LegacyEventFileTests
{
    private const string Asset = "Food Butter Toast";

    /// <summary>
    /// Only an explicit isCompleted of true completes the event; a false value, a missing field and
    /// text that is no JSON all leave it open and listening.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":402,\"messageType\":101,\"isCompleted\":true,\"foodId\":1120}", true)]
    [InlineData("{\"id\":402,\"messageType\":101,\"isCompleted\":false,\"foodId\":1120}", false)]
    [InlineData("{\"id\":402,\"messageType\":101}", false)]
    [InlineData("not json at all {", false)]
    public void An_older_per_event_file_is_read_and_left_exactly_as_it_was(string text, bool completed)
    {
        string? path = null;
        DateTime written = default;
        using var game = new TutorialGame(beforeEvents: g =>
        {
            path = g.LegacyFile(Asset);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            written = File.GetLastWriteTimeUtc(path);
        });

        var tutorial = game.Asset(Asset);
        Assert.Equal(completed, tutorial.isCompleted);
        Assert.Equal(!completed, game.IsListening(tutorial));
        // Counting instead of searching also catches an id that was listed twice.
        Assert.Equal(completed ? 1 : 0, game.Data.GetTutorialData().Count(id => id == tutorial.id));

        // An order for the food named in the file gives the event a reason to save, and the short
        // run gives any write time to happen before text, timestamp and file count are compared.
        game.Send(Countertop.Game.Data.VarloMessageType.OnFoodOrder, 1120, System.Numerics.Vector3.Zero);
        game.Host.RunFor(0.3f);
        Assert.Equal(text, File.ReadAllText(path!));
        Assert.Equal(written, File.GetLastWriteTimeUtc(path!));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path!)!));
    }

    [Fact]
    public void A_completion_read_from_an_older_file_is_not_saved_by_the_reading_itself()
    {
        using var game = new TutorialGame(beforeEvents: g =>
        {
            // The new player's record reaches the disk first.
            g.Host.RunFor(0.3f);
            var path = g.LegacyFile(Asset);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "{\"isCompleted\":true}");
        });

        var id = game.Asset(Asset).id;
        // The id is in the list in memory but not yet in the record on disk, so reading the old
        // file did not trigger a save.
        Assert.Contains(id, game.Data.GetTutorialData());
        Assert.DoesNotContain(id, game.SavedRecord().completedTutorials!);
    }

    [Fact]
    public void A_listed_id_completes_the_event_without_its_file()
    {
        // Initiation is held back so that the id can be listed and the file planted first;
        // InitiateGameEvent is then called by hand.
        using var game = new TutorialGame(initiate: false);
        var tutorial = game.Asset(Asset);
        game.Data.GetTutorialData().Add(tutorial.id);
        var path = tutorial.LegacyPath(game.Host.DataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "unreadable {");
        game.Events.InitiateGameEvent();
        Assert.True(tutorial.isCompleted);
        Assert.False(game.IsListening(tutorial));
        // The file is unreadable on purpose: no log line about it shows that the listed id settled
        // the matter without a complaint about the file.
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Message.Contains(".gev", StringComparison.Ordinal));
    }
}
