/*
 * Checks how ConfigText handles good, broken and missing configuration texts. ParseOrFallback
 * tries the first text, then the second, then leaves the defaults, while ParseOrNew has no second
 * text. Both report failures to the log, which is new for each test because xUnit creates the
 * class anew per test.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Data;

public class ConfigTextTests
{
    private readonly MemoryLog log = new();

    [Fact]
    public void A_broken_remote_text_falls_back_to_the_resource_text_with_the_reason_logged()
    {
        var items = ConfigText.ParseOrFallback<ItemsData>("{\"items\":[", ConfigFixture.Items, "item_config", log);

        Assert.Equal(4, items.items!.Length);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // Only the start is compared, since the parser's own reason follows it.
        Assert.StartsWith("cant parse config item_config: ", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void When_both_texts_fail_the_record_keeps_its_defaults()
    {
        // The first text is not JSON at all; the second is valid JSON with a string where a number
        // belongs. Each failure writes its own line, hence two.
        var policy = ConfigText.ParseOrFallback<PlayerClassifyData>("oops", "{\"moneyThreshold\":\"x\"}", "player_classify_data", log);

        Assert.Equal(5.99f, policy.moneyThreshold);
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_missing_text_gives_a_new_record_and_a_log_line()
    {
        var version = ConfigText.ParseOrNew<VersionApp>(null, "version_data", log);

        Assert.Equal(string.Empty, version.androidVersion);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_good_text_is_parsed_without_logging()
    {
        // TryParse takes no log and hands its reason back through error, which is empty on
        // success.
        Assert.True(ConfigText.TryParse<ExtraJobData>("{\"ExtraJobs\":[]}", out var jobs, out var error));
        Assert.Empty(jobs.ExtraJobs!);
        Assert.Equal(string.Empty, error);
        Assert.Equal(2, ConfigText.ParseOrNew<RestaurantData>("{\"id\":2}", "res_config_2", log).id);
        Assert.Empty(log.Lines);
    }
}
