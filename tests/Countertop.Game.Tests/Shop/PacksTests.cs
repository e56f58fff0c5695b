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
        var later = start.AddHours(5);
        var left = IAPPackHelper.SecondsLeft(stamp, 86400f, IAPPackHelper.SecondsSince2000(later));
        var aSecondOn = IAPPackHelper.SecondsLeft(stamp, 86400f, IAPPackHelper.SecondsSince2000(later.AddSeconds(1)));

        Assert.Equal(left - 1, aSecondOn);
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
}
