/*
 * Checks that the advert counters survive in their own save file and that quotas and cooldowns
 * follow from them. Game boots a host, optionally with a planted counters file and .bak copy, and
 * returns the controller that loaded them. A restart is played by taking the file's bytes from one
 * host and planting them in a second. Tests compare the controller's memory with the file on disk,
 * since a failed write or a reset makes the two differ.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Shop;
using Countertop.Testing;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.Shop;

public sealed class AdCountersFileTests
{
    private const string Ruby = "menuRewardRuby";

    /// <summary>A game with the player data prepared, so the ads follow the class policy of the game's own texts.</summary>
    private static (GameHost Host, AdsController Ads) Game(byte[]? plantedFile = null, byte[]? backup = null)
    {
        // The files are planted in the callback that runs before the controllers load; later they
        // would not be picked up.
        var (host, _) = Player(before: h =>
        {
            if (plantedFile is not null)
            {
                File.WriteAllBytes(FilePath(h), plantedFile);
            }

            if (backup is not null)
            {
                File.WriteAllBytes(SaveFileStore.BackupPath(FilePath(h)), backup);
            }
        });
        PlayerClassifyController.Instance!.LoadData();
        return (host, AdsController.Instance!);
    }

    private static string FilePath(GameHost host) => Path.Combine(host.DataFolder, AdsController.DATA_FILE);

    private static AdsDataCollection ReadFile(GameHost host)
    {
        Assert.True(SaveFileCodec.TryDecode(File.ReadAllBytes(FilePath(host)), out var json, out var error), error);
        return JsonRecord.FromJson<AdsDataCollection>(json);
    }

    /// <summary>
    /// Takes the last entry of that name. The result is null when there is none, despite the
    /// null-forgiving mark.
    /// </summary>
    private static AdsData Counter(AdsController ads, string name) => Array.FindLast(ads.adsDataCollection.adsCollection!, c => c.adsName == name)!;

    [Fact]
    public void A_first_start_writes_the_counters_file_at_once_and_a_watch_replaces_it_in_the_save_format()
    {
        var (host, ads) = Game();
        using var _ = host;
        // At first start the list on disk is empty; the ten placements appear in the file only
        // with the first watch.
        Assert.Equal(SaveFileCodec.Encode("{\"adsCollection\":[]}"), File.ReadAllBytes(FilePath(host)));

        ads.OnWatchAdsCompleted(Ruby);

        var saved = ReadFile(host);
        Assert.Equal(10, saved.adsCollection!.Length);
        var counter = Array.Find(saved.adsCollection, c => c.adsName == Ruby)!;
        Assert.Equal(1, counter.adsCount);
        Assert.Equal(LocalNowStamp(host), counter.adsTimeStamp, 3);
        Assert.Contains("{\"adsName\":\"menuRewardRuby\",\"adsCount\":1,\"adsTimeStamp\":", File.ReadAllText(FilePath(host)), StringComparison.Ordinal);
    }

    [Fact]
    public void Quotas_and_cooldowns_hold_across_a_restart()
    {
        byte[] file;
        DateTime lastWatch;
        var (first, ads) = Game();
        using (first)
        {
            // Three watches use up the quota of this placement.
            for (var i = 0; i < 3; i++)
            {
                ads.OnWatchAdsCompleted(Ruby);
            }

            ads.OnWatchAdsCompleted("x2Win");
            Assert.False(ads.CanShowAds(Ruby));
            file = File.ReadAllBytes(FilePath(first));
            lastWatch = first.Clock.UtcNow;
        }

        var (second, again) = Game(file);
        using var _ = second;
        // The second host has its own clock, so it is set to the moment of the last watch to make
        // no time pass across the restart.
        second.Clock.UtcNow = lastWatch;
        Assert.Equal(3, Counter(again, Ruby).adsCount);
        Assert.False(again.CanShowAds(Ruby));
        Assert.False(again.CanShowAds("x2Win"));
        Assert.Equal(10, again.GetAdsCooldown(Ruby));

        // 61 seconds clear the short wait between adverts, which frees x2Win. Ruby stays blocked
        // because its quota of three is spent.
        second.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(again.CanShowAds("x2Win"));
        Assert.False(again.CanShowAds(Ruby));

        // The quota comes back 18 hours after the last watch.
        second.Clock.UtcNow = lastWatch + TimeSpan.FromSeconds(64801);
        // 18 hours are 64,800 seconds, and the clock stands one second past that.
        Assert.True(again.CanShowAds(Ruby));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("notJson")]
    [InlineData("empty")]
    public void An_unreadable_file_is_kept_aside_and_play_goes_on_with_fresh_counters(string damage)
    {
        // Three kinds of damage: bytes that are no save file, a valid save file whose JSON breaks
        // off, and a file of zero length.
        var bytes = damage switch
        {
            "garbage" => [1, 2, 3, 4, 5, 6, 7],
            "notJson" => SaveFileCodec.Encode("{\"adsCollection\":[{\"adsName\":"),
            _ => Array.Empty<byte>(),
        };
        var (host, ads) = Game(bytes);
        using var _ = host;

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Single(Directory.GetFiles(host.DataFolder, AdsController.DATA_FILE + ".unreadable-*"));
        Assert.All(ads.adsDataCollection.adsCollection!, c => Assert.Equal(0, c.adsCount));
        Assert.True(ads.CanShowAds(Ruby));

        // A watch after the recovery shows that the moved file does not block later saves.
        ads.OnWatchAdsCompleted(Ruby);
        Assert.Equal(1, Array.Find(ReadFile(host).adsCollection!, c => c.adsName == Ruby)!.adsCount);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_watch_still_counts()
    {
        var (host, ads) = Game();
        using var _ = host;
        BlockWrites(host);

        ads.OnWatchAdsCompleted(Ruby);

        Assert.Equal(1, Counter(ads, Ruby).adsCount);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(AdsController.DATA_FILE, StringComparison.Ordinal));
        // The file still holds the empty list from the first start, so the lookup gives null,
        // which counts as 0.
        Assert.Equal(0, Array.Find(ReadFile(host).adsCollection!, c => c.adsName == Ruby)?.adsCount ?? 0);
    }

    [Fact]
    public void A_damaged_file_gives_way_to_its_last_good_copy()
    {
        byte[] good;
        var (first, ads) = Game();
        using (first)
        {
            ads.OnWatchAdsCompleted(Ruby);
            good = File.ReadAllBytes(FilePath(first));
        }

        // The control case: without a copy the damaged file leads to a count of 0, so the 1
        // further down can only come from the copy.
        var (second, again) = Game(SaveFileCodec.Encode("not json"));
        using var _ = second;
        Assert.Equal(0, Counter(again, Ruby).adsCount);

        // The same damage with a good copy beside it.
        var (third, restored) = Game(SaveFileCodec.Encode("not json"), backup: good);
        using var __ = third;
        Assert.Equal(1, Counter(restored, Ruby).adsCount);
    }

    /// <summary>A folder where the write's temporary file must go makes every write of the counters fail.</summary>
    internal static void BlockWrites(GameHost host) =>
        Directory.CreateDirectory(Path.Combine(host.DataFolder, AdsController.DATA_FILE + SaveFileStore.TempSuffix));

    /// <summary>
    /// The wait is ten minutes, rounded down: after 59 seconds 541 are left, which is 9 minutes,
    /// and after 539 there are 61, which is 1. At 600 and beyond nothing is left, yet the answer
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(59, 9)]
    [InlineData(539, 1)]
    [InlineData(600, 1)]
    [InlineData(4000, 1)]
    public void The_cooldown_is_told_in_whole_minutes_and_at_least_one(int secondsAgo, int minutes)
    {
        var (host, ads) = Game();
        using var _ = host;
        ads.OnWatchAdsCompleted(Ruby);

        host.Clock.Advance(TimeSpan.FromSeconds(secondsAgo));

        Assert.Equal(minutes, ads.GetAdsCooldown(Ruby));
    }

    [Fact]
    public void Resetting_a_count_changes_memory_only_and_an_unlisted_placement_is_counted_nowhere()
    {
        var (host, ads) = Game();
        using var _ = host;
        ads.OnWatchAdsCompleted("quest_ads_1");
        Assert.False(ads.CanShowAds("quest_ads_1"));

        // Only the count in memory goes back to 0; the 61 seconds are still needed to get past the
        // wait since the last watch.
        ads.ResetAdsCount("quest_ads_1");
        host.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(ads.CanShowAds("quest_ads_1"));
        Assert.Equal(1, Array.Find(ReadFile(host).adsCollection!, c => c.adsName == "quest_ads_1")!.adsCount);

        ads.OnWatchAdsCompleted("quest_ads_9");
        // The "or" belongs to the pattern and binds tighter than &&, so an entry under either name
        // is allowed as long as its count is 0.
        Assert.DoesNotContain(ReadFile(host).adsCollection!, c => c.adsName is "quest_ads_9" or AdsController.DEFAULT_PLACEMENT && c.adsCount > 0);
        Assert.True(ads.CanShowAds("quest_ads_9"));
    }

    [Fact]
    public void A_video_restarts_the_win_and_fail_chances_and_each_interstitial_is_counted_and_spaces_the_next()
    {
        var (host, ads) = Game();
        using var _ = host;
        ads.AdsFullConditionWinCount = 2;
        ads.AdsFullConditionFailCount = 1;
        ads.AdsFullConditionPauseCount = 3;

        ads.ShowVideoReward(() => { }, () => { });
        // The video resets the win and fail counts and leaves the pause count at 3.
        Assert.Equal((0, 0, 3), (ads.AdsFullConditionWinCount, ads.AdsFullConditionFailCount, ads.AdsFullConditionPauseCount));

        // Moves game time off its starting point, so the time stamp check below cannot pass on an
        // untouched zero.
        host.RunFor(2f);
        ads.ShowInterstitial(null);
        // A second call straight after the first is still shown: this method counts and stamps the
        // time but does not hold anything back.
        ads.ShowInterstitial(null);
        Assert.Equal(2, ads.interstitialDisplayedCount);
        Assert.Equal(host.Runtime.Time.Time, ads.timeStamp);
        Assert.Equal(2, host.AdKit!.InterstitialShows);
    }
}
