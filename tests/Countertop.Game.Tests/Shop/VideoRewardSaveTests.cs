/*
 * Plays one rewarded video from the menu and follows the ruby balance through memory, the menu
 * text and the saved record. The order of steps matters, because LoadLocalData replaces the
 * balance in memory with the saved one, so the assert after it speaks for the record. The doubled
 * case goes on with the popup's video button, the plain case claims at once.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Shop;

/// <summary>A video reward is in the saved record before its popup is claimed, and is paid once.</summary>
public sealed class VideoRewardSaveTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_free_rubies_are_saved_when_the_video_pays_and_the_claim_only_adds_a_doubling(bool doubled, int times)
    {
        using var game = new CafeGame(online: true, network: new ScriptedAdKit { VideoLoaded = true, AutoPlay = true });
        var data = CafeGame.Data;
        data.SetLevelState(1, 2, 1);
        var menu = MenuGame.Open(game);
        var rubies = data.Ruby;
        // Emptied once the menu is open, so the earn_ruby sum at the end holds just this reward.
        game.Host.Analytics.Clear();

        game.Host.Find<FreeRubyVideoRewards>()!.OnClickClaim();
        game.Host.RunFor(0.5f);
        var popup = game.Host.Find<RewardPanelController>()!;
        Assert.True(popup.IsShown);
        var pay = popup.rubyAmount;
        Assert.InRange(pay, VideoRewardCooldown.MinRubies, VideoRewardCooldown.MaxRubies);
        // The menu still shows the old balance here, although the record already includes the pay.
        Assert.Equal(rubies.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.rubyText!.Text);

        // The game closed here: the record read back already holds the reward.
        data.LoadLocalData();
        Assert.Equal(rubies + pay, data.Ruby);

        if (doubled)
        {
            Assert.True(game.Host.Tap(popup.videoRewardBtn!));
        }
        else
        {
            popup.OnClickClaim();
        }

        game.Host.RunFor(2.5f);
        // This repeated claim must add nothing: a pay of 3 ends at +3 plain or +6 doubled.
        popup.OnClickClaim();
        Assert.Equal(rubies + (pay * times), data.Ruby);
        Assert.Equal(data.Ruby.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.rubyText.Text);
        Assert.Equal(pay * times, game.Host.Analytics.Named("earn_ruby").Sum(e => int.Parse(e.Text("amount"), System.Globalization.CultureInfo.InvariantCulture)));
        data.LoadLocalData();
        Assert.Equal(rubies + (pay * times), data.Ruby);
    }
}
