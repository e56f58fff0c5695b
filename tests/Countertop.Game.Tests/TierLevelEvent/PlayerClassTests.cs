/*
 * Checks how a player is sorted into classes 0 to 4 and how that class picks the ad policy. Two
 * theories call PlayerClassRule.Classify with plain numbers; the other tests start a game and run
 * PlayerClassifyController.LoadData, whose outcome is read from the controller and from
 * AdsController. Remote policies are planted before the game starts, while stored spend and won
 * levels are written after the start and before LoadData. Policy builds a complete remote text for
 * the test that needs one.
 */
using Countertop.Game.Data;
using Countertop.Game.Shop;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.TierLevelEvent.TierLevelEventFixture;

namespace Countertop.Game.Tests.TierLevelEvent;

public sealed class PlayerClassTests
{
    /// <summary>
    /// Class 1 begins at 15 keys and class 2 at 35, both bounds included.
    /// </summary>
    private static readonly int[] DefaultKeyThresholds = [15, 35];

    /// <summary>
    /// A spend of exactly 5.99 is already class 4, and a smaller one above zero is class 3 even
    /// with 100 keys. Keys count only at a spend of exactly 0; a negative spend gives class 0 even
    /// with 315 keys.
    /// </summary>
    [Theory]
    [InlineData(5.99f, 0, 4)]
    [InlineData(100f, 0, 4)]
    [InlineData(5.98f, 100, 3)]
    [InlineData(0.99f, 0, 3)]
    [InlineData(0f, 35, 2)]
    [InlineData(0f, 315, 2)]
    [InlineData(0f, 34, 1)]
    [InlineData(0f, 15, 1)]
    [InlineData(0f, 14, 0)]
    [InlineData(-0.01f, 315, 0)]
    public void The_class_follows_the_spend_first_and_the_keys_only_without_spend(float spend, int keys, int expected) =>
        Assert.Equal(expected, PlayerClassRule.Classify(spend, 5.99f, DefaultKeyThresholds, keys));

    /// <summary>
    /// With a single threshold, 315 keys stop at class 1, because class 2 has no bound to reach.
    /// Without a threshold array the keys lead to class 0.
    /// </summary>
    [Theory]
    [InlineData(null, 315, 0)]
    [InlineData(new[] { 15 }, 14, 0)]
    [InlineData(new[] { 15 }, 315, 1)]
    public void A_policy_missing_a_key_threshold_never_reaches_that_class_by_keys(int[]? thresholds, int keys, int expected) =>
        Assert.Equal(expected, PlayerClassRule.Classify(0f, 5.99f, thresholds, keys));

    /// <summary>
    /// A null spend leaves the setting unwritten and counts like 0. An allowlisted device reaches
    /// class 2 without keys, yet a stored spend of -1 still puts it in class 0.
    /// </summary>
    [Theory]
    [InlineData(null, 14, false, 0)]
    [InlineData(null, 15, false, 1)]
    [InlineData(0f, 30, false, 1)]
    [InlineData(null, 0, true, 2)]
    [InlineData(0.99f, 0, false, 3)]
    [InlineData(5.99f, 0, false, 4)]
    [InlineData(-1f, 0, true, 0)]
    public void The_controller_reads_the_stored_spend_and_the_players_keys(float? spend, int levelsWon, bool allowlisted, int expected)
    {
        var (host, data) = Player(h =>
        {
            if (allowlisted)
            {
                h.Texts.Set("deviceid_data", $"{{\"deviceId\":[\"{h.Device.UniqueId}\"]}}");
            }
        });
        using var _ = host;
        if (spend is { } value)
        {
            host.Settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, value);
        }

        for (var level = 1; level <= levelsWon; level++)
        {
            // Each win is stored with one star and adds one key, so 15 wins reach the first
            // threshold and 14 do not.
            data.SetLevelState(1, level, 1);
        }

        var classify = PlayerClassifyController.Instance!;
        classify.LoadData();

        Assert.Equal(expected, classify.GetPlayerClassifyLevel());
    }

    [Fact]
    public void Loading_reads_the_remote_policy_and_hands_the_classes_ad_policy_to_the_ads()
    {
        var remote = new FakeRemoteConfig();
        // The lowered threshold is what turns a spend of 1 into class 4; under the app's own 5.99
        // the same spend would be class 3.
        remote.Remote[PlayerClassifyController.PLAYER_CLASSIFY_DATA] = Policy(moneyThreshold: 1f, condition: "{\"Chap\":7,\"TimeCheck\":99}");
        var (host, _) = Player(remote: remote);
        using var __ = host;
        host.Settings.SetFloat(PlayerClassifyController.USER_IAP_VALUE, 1f);
        var classify = PlayerClassifyController.Instance!;

        classify.LoadData();

        Assert.Equal(4, classify.GetPlayerClassifyLevel());
        var ads = AdsController.Instance!;
        // The name "class4" proves that the entry was picked by class. The condition is the same
        // text for the five classes, so its 99 only proves that the remote policy arrived.
        Assert.Equal(["no_interstitial", "class4"], ads.adsSettings.Select(s => s.adsName));
        Assert.Equal(99, ads.AdsFullCondition!.TimeCheck);
        Assert.Same(classify.GetAdsFullCondition(), ads.AdsFullCondition);
    }

    [Fact]
    public void A_broken_remote_policy_is_logged_by_key_and_the_apps_own_policy_is_used()
    {
        var remote = new FakeRemoteConfig();
        remote.Remote[PlayerClassifyController.PLAYER_CLASSIFY_DATA] = "{\"moneyThreshold\": oops";
        var (host, _) = Player(remote: remote);
        using var __ = host;
        var classify = PlayerClassifyController.Instance!;

        classify.LoadData();

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("cant parse config player_classify_data", StringComparison.Ordinal));
        // The broken text sets no threshold, so 5.99 can only come from the app's own policy.
        Assert.Equal(5.99f, classify.playerClassifyData.moneyThreshold);
        Assert.Equal(10, AdsController.Instance!.adsSettings.Length);
    }

    [Fact]
    public void A_policy_without_per_class_entries_leaves_the_ads_without_a_policy_instead_of_failing()
    {
        var remote = new FakeRemoteConfig();
        remote.Remote[PlayerClassifyController.PLAYER_CLASSIFY_DATA] = "{\"moneyThreshold\":5.99,\"keyThresholds\":[15,35]}";
        // An interstitial is ready in the ad kit, so a missing ad cannot be the reason for the
        // refusal below.
        var (host, _) = Player(remote: remote, network: new ScriptedAdKit { InterstitialLoaded = true });
        using var __ = host;

        PlayerClassifyController.Instance!.LoadData();

        var ads = AdsController.Instance!;
        Assert.Empty(ads.adsSettings);
        Assert.Null(ads.AdsFullCondition);
        Assert.False(ads.CanShowIntersAds(5, 5, AdsController.WinMoment));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("class 0", StringComparison.Ordinal));
    }

    /// <summary>A five-class policy whose classes differ only in the name of their second placement.</summary>
    internal static string Policy(float moneyThreshold = 5.99f, string condition = "{}")
    {
        var settings = string.Join(",", Enumerable.Range(0, 5).Select(c =>
            $"{{\"adsSettings\":[{{\"adsName\":\"no_interstitial\",\"adsQuota\":1,\"adsCooldown\":3600}},{{\"adsName\":\"class{c}\",\"adsQuota\":2,\"adsCooldown\":60}}]}}"));
        var conditions = string.Join(",", Enumerable.Repeat(condition, 5));
        // Invariant formatting keeps the decimal point. In a culture with a decimal comma, 5.99
        // would be written as "5,99" and the JSON would not parse.
        return FormattableString.Invariant(
            $"{{\"moneyThreshold\":{moneyThreshold},\"keyThresholds\":[15,35],\"adsSettingsCollection\":[{settings}],\"adsFullConditions\":[{conditions}]}}");
    }
}
