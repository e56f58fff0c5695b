/*
 * Checks JsonLinesAnalytics, which appends each event or user property to a file as one JSON
 * object per line, and checks when GameSetup installs it. Most tests log into a temporary folder
 * with a fake clock and then read back the file or the in-memory log. A write that fails is
 * reported in the log and does not throw into the caller. When a DataFolderWrites is passed in,
 * that object is shared between loggers and remembers that a write failed.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Online;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Online;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The fake clock stands still, so every expected line can begin with this same UTC time,
    /// written with seven decimals.
    /// </summary>
    private const string Time = "\"time\":\"2026-12-01T12:00:00.0000000Z\"";

    [Fact]
    public void Each_event_and_user_property_is_one_json_line_with_text_and_integer_parameters()
    {
        using var folder = new TempFolder();
        var analytics = new JsonLinesAnalytics(folder.Path, new FakeClock(), new MemoryLog());

        analytics.LogLevelStart("3", "3_7_1", "1");
        analytics.LogLevelEnd("3", "3_7_1", "1", "win", 2);
        analytics.LogEvent("use_pudding");
        analytics.LogEvent("energy", "click", 1);
        analytics.LogEvent("item_used", "name", "Pudding \"big\"");
        analytics.LogEvent("spend_ruby", new AnalyticsParameter("source", "buy_item"), new AnalyticsParameter("amount", 40));
        analytics.SetUserProperty("Level", "7.2");

        Assert.Equal(
            [
                "{" + Time + ",\"event\":\"level_start\",\"parameters\":{\"restarant\":\"3\",\"level\":\"3_7_1\",\"star\":\"1\"}}",
                "{" + Time + ",\"event\":\"level_end\",\"parameters\":{\"restarant\":\"3\",\"level\":\"3_7_1\",\"star\":\"1\",\"game_result\":\"win\",\"boost_endgame\":2}}",
                "{" + Time + ",\"event\":\"use_pudding\",\"parameters\":{}}",
                "{" + Time + ",\"event\":\"energy\",\"parameters\":{\"click\":1}}",
                "{" + Time + ",\"event\":\"item_used\",\"parameters\":{\"name\":\"Pudding \\u0022big\\u0022\"}}",
                "{" + Time + ",\"event\":\"spend_ruby\",\"parameters\":{\"source\":\"buy_item\",\"amount\":40}}",
                "{" + Time + ",\"userProperty\":\"Level\",\"value\":\"7.2\"}",
            ],
            File.ReadAllLines(analytics.FilePath));
    }

    [Fact]
    public void Lines_are_appended_to_what_earlier_runs_wrote()
    {
        using var folder = new TempFolder();
        new JsonLinesAnalytics(folder.Path, new FakeClock(), new MemoryLog()).LogEvent("first");
        // A second logger on the same folder plays the part of a later run; it must add to the
        // file and not start it anew.
        new JsonLinesAnalytics(folder.Path, new FakeClock(), new MemoryLog()).LogEvent("second");

        var lines = File.ReadAllLines(Path.Combine(folder.Path, JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"event\":\"second\"", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        // The subfolder is never created, and the logger does not create it either, so the write
        // has to fail. The test would also fail if LogEvent threw.
        var analytics = new JsonLinesAnalytics(Path.Combine(folder.Path, "missing"), new FakeClock(), log);

        analytics.LogEvent("use_icecream");

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("An analytics event could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_in_place_of_the_log_is_moved_aside_and_failing_writes_are_reported_once()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        var writes = new DataFolderWrites(folder.Path, log);
        var path = Path.Combine(folder.Path, JsonLinesAnalytics.FileName);
        // A directory with the log's own name makes it impossible to open the file there.
        Directory.CreateDirectory(path);
        var analytics = new JsonLinesAnalytics(folder.Path, new FakeClock(), log, writes);

        analytics.LogEvent("first");

        // The obstacle is renamed with the suffix .unreadable and kept. The event that ran into it
        // is written in the same call, so it is not lost.
        Assert.True(Directory.Exists(path + ".unreadable"));
        Assert.Single(File.ReadAllLines(path));

        // Shares the same writes object and log, but points to a folder that does not exist, so
        // both events below fail. The first failure is reported and the second stays quiet, which
        // leaves one error line.
        var missing = new JsonLinesAnalytics(Path.Combine(folder.Path, "missing"), new FakeClock(), log, writes);
        missing.LogEvent("a");
        missing.LogEvent("b");
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Could not write the analytics log", StringComparison.Ordinal));
        Assert.True(writes.AnyFailed);
    }

    [Fact]
    public void The_game_installs_the_file_logger_only_when_no_logger_is_installed()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        // These services are put together by hand without an analytics logger, so Install has to
        // supply the file logger.
        var services = new Services(
            new MemorySettingsStore(),
            new AssemblyTextResources(typeof(GameSetup).Assembly),
            new FakeDevice(folder.Path),
            new LocalizationTable(new MemorySettingsStore()),
            new FakeClock(),
            new SeededRandom(1),
            log,
            new FakeShell());
        GameSetup.Install(new GameRuntime(services));
        Assert.IsType<JsonLinesAnalytics>(services.Get<IAnalyticsLogger>());

        // The test host brings its own recording logger, which must still be the registered one
        // and not be replaced by the file logger.
        using var host = new Testing.GameHost();
        Assert.Same(host.Analytics, host.Services.Get<IAnalyticsLogger>());
    }
}
