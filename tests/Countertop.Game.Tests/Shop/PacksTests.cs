/*
 * Covers the pack table, the countdown arithmetic, the bought flags and the rotation that picks a
 * sale offer. Most tests call the parser, the helper or the rotation directly with settings in
 * memory; the authored table needs a started host, and the restart test goes through a real
 * settings file. Time is passed in as a number of seconds, so hours can go by without waiting.
 */
using Countertop.Engine.Platform;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Shop;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Shop;

public sealed class PacksTests
{
    [Fact]
    public void The_table_finds_packs_by_id_and_keeps_defaults_for_missing_keys()
    {
        // The id "a" appears twice and the first entry wins, so its lifetime stays 3600 and not 9.
        // Entry "b" has no other keys and shows the defaults.
        var table = Packs.Parse("""{"packs":[{"id":"a","price":1.99,"lifeTime":3600},{"id":"b"},{"id":"a","lifeTime":9}]}""");

        Assert.Equal(3600f, table.GetPackLifeTime("a"));
        Assert.Equal(1.99f, table.GetPackPrice("a"));
        Assert.Equal(0f, table.GetPackLifeTime("b"));
        Assert.Empty(table.GetPackById("b")!.itemIds);
        Assert.Null(table.GetPackById("missing"));
        Assert.Equal(0f, table.GetPackPrice("missing"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"packs":null}""")]
    public void A_missing_or_broken_table_has_no_packs(string? json) => Assert.Empty(Packs.Parse(json).packs);

    [Fact]
    public void The_authored_table_gives_every_offer_a_lifetime()
    {
        using var host = Online.OnlineHost.Start();
        host.RunFor(0.2f);

        foreach (var kind in new[] { "origin", "sale1", "sale2" })
        {
            // Three kinds times eight numbers make 24 ids. A lifetime of 0 is what an entry
            // without that key gets, so it fails here, and the id is passed as the message to name
            // the culprit.
            for (var i = 1; i <= 8; i++)
            {
                Assert.True(IAPPackHelper.GetPackLifeTime($"pack_{kind}_{i}") > 0, $"pack_{kind}_{i}");
            }
        }
    }

    [Fact]
    public void A_countdown_from_a_float_stamp_ticks_every_second_after_a_restart()
    {
        using var folder = new Online.TempFolder();
        var path = Path.Combine(folder.Path, "settings.json");
        var log = new MemoryLog();
        var start = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
        var before = new FileSettingsStore(path, log, new DataFolderWrites(folder.Path, log));
        before.SetFloat("time_stamp_pack_origin_1", (float)IAPPackHelper.SecondsSince2000(start));
        before.Save();

        // A float of today's seconds since 2000 moves in steps of 64 s; "now" must not.
        var stamp = new FileSettingsStore(path, log, new DataFolderWrites(folder.Path, log)).GetFloat("time_stamp_pack_origin_1");
        // The stamp comes back as a float but the current time stays a double. Were both floats, a
        // step of one second would usually vanish in the rounding.
        var later = start.AddHours(5);
        var left = IAPPackHelper.SecondsLeft(stamp, 86400f, IAPPackHelper.SecondsSince2000(later));
        var aSecondOn = IAPPackHelper.SecondsLeft(stamp, 86400f, IAPPackHelper.SecondsSince2000(later.AddSeconds(1)));

        Assert.Equal(left - 1, aSecondOn);
        // Five hours into a 24-hour window leave 19 hours, or 68400 s. Rounding the stamp to a
        // multiple of 64 s can shift that by up to 32 s, hence the slack.
        Assert.InRange(left, (19 * 3600) - 64, (19 * 3600) + 64);
        Assert.Equal(0, IAPPackHelper.SecondsLeft(stamp, 86400f, IAPPackHelper.SecondsSince2000(start.AddDays(2))));
    }

    [Theory]
    [InlineData((5 * 3600) + (3 * 60) + 9, "5h 3m 9s")]
    [InlineData((3 * 60) + 9, "3m 9s")]
    [InlineData(0, "0m 0s")]
    public void A_countdown_reads_hours_only_when_there_are_some(int seconds, string text) =>
        Assert.Equal(text, IAPPackHelper.FormatCountdown(seconds));

    [Fact]
    public void A_bought_flag_never_lands_on_one_of_the_games_own_keys()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("has_buy_starter_pack", 0);
        settings.SetInt(IAPPackHelper.BoughtKey("has_buy_starter_pack"), 1);

        Assert.Equal(0, settings.GetInt("has_buy_starter_pack"));
        Assert.True(IAPPackHelper.IsBought(settings, "has_buy_starter_pack"));
        Assert.False(IAPPackHelper.IsBought(settings, "pack_origin_1"));
    }

    /// <summary>
    /// Builds eight slots, each with an origin lasting 100 s and two sales lasting 50 s, so a full
    /// slot takes 200 s.
    /// </summary>
    private static SaleOfferRotation Rotation()
    {
        string[] Ids(string kind) => [.. Enumerable.Range(1, 8).Select(i => $"{kind}_{i}")];
        return new SaleOfferRotation(Ids("origin"), Ids("sale1"), Ids("sale2"), id => id.StartsWith("origin", StringComparison.Ordinal) ? 100f : 50f);
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 0, "origin_1")]
    [InlineData(1, 120, "sale1_1")] // the origin ran out at 100 s: the first sale starts
    [InlineData(1, 180, "sale2_1")]
    [InlineData(1, 230, "origin_2")] // slot 0 is over: slot 1's origin
    [InlineData(3, 0, "origin_5")]
    [InlineData(4, 0, "origin_7")]
    public void The_sale_offer_follows_the_player_class_and_the_windows(int playerClass, int secondsOn, string? expected)
    {
        var settings = new MemorySettingsStore();
        var rotation = Rotation();
        const double start = 1_000_000; // small enough for a float stamp to hold whole seconds
        // Choose is called every 10 s because it keeps its time stamps in the settings as it goes.
        // For class 1 the origin lasts to about 100 s, the first sale to 150 and the second to
        // 200, so 230 falls in the next slot.
        for (var t = 0; t <= secondsOn; t += 10)
        {
            rotation.Choose(settings, playerClass, start + t);
        }

        Assert.Equal(expected, rotation.Choose(settings, playerClass, start + secondsOn)?.PackId);
    }

    [Fact]
    public void A_bought_slot_skips_its_sales_and_the_cycle_starts_over()
    {
        var settings = new MemorySettingsStore();
        var rotation = Rotation();
        const double start = 1_000_000; // small enough for a float stamp to hold whole seconds
        settings.SetInt(IAPPackHelper.BoughtKey("sale1_1"), 1);

        // Class 1 cycles through slots 1 and 2. With sale1_1 bought, slot 1 counts only its
        // origin, 100 s, while slot 2 counts 100 + 50 + 50, which makes 300 s.
        Assert.Equal(100f + 100f + 50f + 50f, rotation.GetPackCycleTime(settings, 1));
        Assert.Equal("origin_1", rotation.Choose(settings, 1, start)?.PackId);
        Assert.Equal("origin_2", rotation.Choose(settings, 1, start + 120)?.PackId);
        Assert.Equal("sale1_2", rotation.Choose(settings, 1, start + 290)?.PackId); // slot 1 still has its sales
        Assert.Equal("origin_1", rotation.Choose(settings, 1, start + 400)?.PackId); // a whole cycle on: fresh stamps
    }
}
