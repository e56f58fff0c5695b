/*
 * Checks four small records read from JSON: extra jobs, the device allowlist, the version texts
 * and the player class policy. Each test parses a short text, then asserts both the values it
 * names and the defaults for those it leaves out. The records stand alone, so the tests share no
 * state.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Data;

public class SmallConfigRecordsTests
{
    [Fact]
    public void Extra_jobs_are_found_by_chapter_and_level_with_100_for_a_chapter_without_any()
    {
        var jobs = JsonRecord.FromJson<ExtraJobData>(
            "{\"ExtraJobs\":[{\"chapter\":1,\"id\":6,\"reward\":50},{\"chapter\":1,\"id\":9},{\"chapter\":3,\"id\":2}]}");

        Assert.True(jobs.IsExtraJob(1, 9));
        // Chapter 3 and id 6 both occur in the list, but not in the same entry, so the pair does
        // not match.
        Assert.False(jobs.IsExtraJob(3, 6));
        // Chapter 1 has two jobs, and the first one listed answers.
        Assert.Equal(6, jobs.GetExtraJobId(1));
        Assert.Equal(100, jobs.GetExtraJobId(2));
        // A record without a list behaves like a chapter without jobs: 100 for the id and false
        // for the check.
        Assert.Equal(100, new ExtraJobData().GetExtraJobId(1));
        Assert.False(new ExtraJobData().IsExtraJob(1, 6));
    }

    /// <summary>
    /// The comparison is case-sensitive and needs the whole id, so a prefix fails. Null and empty
    /// ids are refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("dev-1", true)]
    [InlineData("DEV-1", false)]
    [InlineData("dev-", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_allowlist_matches_ids_exactly(string? id, bool allowed)
    {
        var allowlist = JsonRecord.FromJson<DeviceIdData>("{\"deviceId\":[\"dev-1\",\"acct-2\"]}");
        Assert.Equal(allowed, allowlist.CheckDeviceId(id));
    }

    [Fact]
    public void An_empty_allowlist_allows_no_one()
    {
        Assert.False(JsonRecord.FromJson<DeviceIdData>("{}").CheckDeviceId("dev-1"));
    }

    [Fact]
    public void The_version_texts_default_to_empty()
    {
        var version = JsonRecord.FromJson<VersionApp>("{\"androidVersion\":\"1.2.10\"}");
        Assert.Equal("1.2.10", version.androidVersion);
        Assert.Equal(string.Empty, version.iosVersion);
    }

    [Fact]
    public void The_class_policy_reads_its_ad_settings_and_keeps_the_thresholds_it_does_not_name()
    {
        var policy = JsonRecord.FromJson<PlayerClassifyData>("""
            {"adsSettingsCollection":[{"adsSettings":[{"adsName":"no_interstitial","adsQuota":2,"adsCooldown":600}]}],
             "adsFullConditions":[{"Chap":1,"Level":5,"PauseCount":-1,"FailCount":2,"WinCount":3,"TimeCheck":90}]}
            """);

        // Neither threshold is in the text, so these are the defaults that survive parsing.
        Assert.Equal(5.99f, policy.moneyThreshold);
        Assert.Equal([15, 35], policy.keyThresholds!);
        var setting = policy.adsSettingsCollection![0].adsSettings![0];
        Assert.Equal(("no_interstitial", 2, 600), (setting.adsName, setting.adsQuota, setting.adsCooldown));
        var condition = policy.adsFullConditions![0];
        Assert.Equal((1, 5, -1, 2, 3, 90),
            (condition.Chap, condition.Level, condition.PauseCount, condition.FailCount, condition.WinCount, condition.TimeCheck));
    }
}
