/*
 * Plays rewarded videos on the win panel and in the end-game offer and follows each reward to
 * where it lands. The scripted network reports the video's events, the ads wrapper counts the
 * watch in its data file, and the panel changes the collected gold or resumes play. Gold from the
 * win panel reaches the player's total only after continue has led back to the menu. Repeated
 * reward events and early closes are played as well, since neither may pay extra.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Boosters;
using Countertop.Game.Tests.Level;
using Countertop.Game.Tests.Panels;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Shop;

/// <summary>The level's rewarded videos from the tap to the reward, through the wrapper and a scripted network.</summary>
public sealed class RewardedLevelPathTests
{
    /// <summary>
    /// Reads the count from the encoded file on disk and not from memory, so it proves that the
    /// watch was saved. A placement without an entry gives 0, but the file itself must exist and
    /// decode.
    /// </summary>
    private static int SavedCount(GameHost host, string placement)
    {
        var path = Path.Combine(host.DataFolder, AdsController.DATA_FILE);
        Assert.True(SaveFileCodec.TryDecode(File.ReadAllBytes(path), out var json, out var error), error);
        return Array.Find(JsonRecord.FromJson<AdsDataCollection>(json).adsCollection!, c => c.adsName == placement)?.adsCount ?? 0;
    }

    /// <summary>
    /// Brings a level to its win panel by adding the gold directly; callers pass 50 or 70 against
    /// an objective of 10 coins. It returns once the continue button is active, because taps before
    /// that would not count.
    /// </summary>
    private static PanelFixture WonLevel(ScriptedAdKit kit, int gold)
    {
        var level = new PanelFixture(
            PanelFixture.Level(LevelRules.ObjectiveCoins, 10, LevelRules.LimitSeconds, 2),
            prepare: _ => PlayerClassifyController.Instance!.LoadData(),
            network: kit);
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(gold, false);
        level.RunUntilResult();
        level.Host.RunUntil(() => level.WinPanel.continueBtn!.GameObject.ActiveSelf, 1f, "the buttons");
        return level;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_panels_video_doubles_the_gold_the_menu_credits_and_counts_the_watch_in_the_file(bool rewardFirst)
    {
        var kit = new ScriptedAdKit { VideoLoaded = true };
        using var level = WonLevel(kit, 70);
        var panel = level.WinPanel;
        Assert.True(panel.IsVideoOffered);

        Assert.True(level.Host.Tap(panel.videoRewardBtn!));
        Assert.Equal(1, kit.VideoShows);
        kit.PlayVideo(rewardFirst);
        // A second reward event for the same video must change nothing: 70 becomes 140 once, with
        // one saved watch, one analytics event and one attribution event.
        kit.Fire(RewardedVideoEvent.Rewarded);
        level.Host.RunFor(0.2f);

        Assert.Equal(140, PanelFixture.Levels.collectedGold);
        Assert.Equal("140", panel.goldText!.Text);
        Assert.Equal(1, SavedCount(level.Host, WinPanelController.X2WinPlacement));
        Assert.Single(level.Host.Analytics.Named("ads_viewed"));
        level.Host.RunFor(1f);
        Assert.Equal(1, level.Host.Attribution!.Count(IronsourceAdsController.RewardAttributionEvent));

        // The baseline is read before continue is tapped, as the doubled gold is credited on the
        // way to the menu.
        var gold = PanelFixture.Data.Gold;
        Assert.True(level.Host.Tap(panel.continueBtn!));
        level.RunUntilMenuRewarded();
        Assert.Equal(gold + 140, PanelFixture.Data.Gold);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_continue_credits_the_plain_gold()
    {
        var kit = new ScriptedAdKit { VideoLoaded = true };
        using var level = WonLevel(kit, 70);
        var panel = level.WinPanel;

        Assert.True(level.Host.Tap(panel.videoRewardBtn!));
        kit.CloseVideoEarly();
        level.Host.RunFor(0.5f);

        Assert.Equal(70, PanelFixture.Levels.collectedGold);
        // The early close leaves the saved count at 0 and the collected gold at 70, so continue
        // credits the same amount as without a video.
        Assert.Equal(0, SavedCount(level.Host, WinPanelController.X2WinPlacement));
        var gold = PanelFixture.Data.Gold;
        Assert.True(level.Host.Tap(panel.continueBtn!));
        level.RunUntilMenuRewarded();
        Assert.Equal(gold + 70, PanelFixture.Data.Gold);
    }

    [Fact]
    public void A_reward_whose_counters_cannot_be_written_is_still_paid()
    {
        var kit = new ScriptedAdKit { VideoLoaded = true, AutoPlay = true };
        using var level = WonLevel(kit, 50);
        // Writes are blocked only after the level is won, so the failure hits the saving of the
        // watch. The player still gets 50 doubled to 100, and the error goes to the log.
        AdCountersFileTests.BlockWrites(level.Host);

        Assert.True(level.Host.Tap(level.WinPanel.videoRewardBtn!));
        level.Host.RunFor(0.2f);

        Assert.Equal(100, PanelFixture.Levels.collectedGold);
        Assert.Contains(level.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(AdsController.DATA_FILE, StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_game_video_grants_the_item_once_and_counts_the_watch()
    {
        // The player owns none of the Add_Seconds item, so the offer is the panel to buy it or
        // watch a video, which the cast below relies on.
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 5), prepare: d => EndGameOfferTests.Own(d, (int)ItemType.Add_Seconds, 0));
        var kit = level.Host.AdKit!;
        kit.VideoLoaded = true;
        PlayerClassifyController.Instance!.LoadData();
        level.RunUntilOffer();
        var buy = (BuyOrWatchAdsItemPanel)level.Offer.CurrentPopup!;
        level.Host.Step();
        Assert.True(buy.IsVideoOffered);

        Assert.True(level.Host.Tap(OfferDriver.Button(buy, "BtnVideo")));
        kit.PlayVideo();
        // The repeated event must not grant again: the bonus stays at 20 and one item counts as
        // used.
        kit.Fire(RewardedVideoEvent.Rewarded);
        level.Host.RunUntil(() => level.Controller.isPlaying, 1f, "play to resume");

        Assert.Equal(20, level.Controller.bonusTime);
        Assert.Equal(1, level.Controller.itemUsed);
        Assert.Single(level.Host.Analytics.Named("free_boost"));
        Assert.Equal(1, SavedCount(level.Host, BoosterPanels.EndGameAdsName));
    }
}
