/*
 * Covers the daily gifts at three levels: the progress kept in settings, the reward table, and the
 * panel with its cards and popup. DailyRewardProgress holds the finished weeks, the gifts received
 * this week and the date of the last claim, and decides whether a gift is open. The panel tests
 * need the menu open first, because OpenPanel places the panel on its canvas. A tap on a card
 * advances the progress and leads to the reward popup, whose claim pays out.
 */
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The daily calendar: one gift a calendar day, weeks that roll over and repeat, and the gifts' cards.</summary>
public sealed class DailyRewardTests
{
    /// <summary>
    /// Ten in the morning, so that adding 13 hours gives 23:00 on the same date, when a second
    /// claim must still be refused.
    /// </summary>
    private static readonly DateTime Monday = new(2027, 3, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Columns are weeks and gifts received before the claim, then after it. In the last row the
    /// seventh gift turns 3 weeks and 6 gifts into 4 and 0, so the week count runs on past the
    /// table's four rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(1, 2, 1, 3)]
    [InlineData(3, 6, 4, 0)]
    public void A_claim_moves_the_day_on_and_a_seventh_day_closes_the_week(int weeks, int received, int weeksAfter, int receivedAfter)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(DailyRewardProgress.WeeklyKey, weeks);
        settings.SetInt(DailyRewardProgress.ReceivedKey, received);

        Assert.True(DailyRewardProgress.CanClaim(settings, Monday));
        DailyRewardProgress.Claim(settings, Monday);

        Assert.Equal((weeksAfter, receivedAfter), (DailyRewardProgress.Weeks(settings), DailyRewardProgress.Received(settings)));
        Assert.False(DailyRewardProgress.CanClaim(settings, Monday.AddHours(13)));
        Assert.True(DailyRewardProgress.CanClaim(settings, Monday.AddDays(1)));
    }

    [Fact]
    public void The_table_has_four_weeks_and_week_five_shows_the_first_row_again()
    {
        using var game = new CafeGame();
        var table = DailyRewardController.LoadTable();

        Assert.Equal(28, table.DailyReward.Count);
        // Weeks are counted from zero, so Week(4) is the fifth week and wraps to the first row.
        Assert.Equal(table.Week(0).Select(d => d.ItemID), table.Week(4).Select(d => d.ItemID));
        Assert.Equal(7, table.Week(3).Count);
        // With 24 entries, three full weeks use 21 and the fourth gets the remaining 3; a short
        // week is returned as it is.
        Assert.Equal(3, new DailyRewardObjects { DailyReward = table.DailyReward.Take(24).ToList() }.Week(3).Count);
    }

    [Fact]
    public void Finishing_a_week_leaves_the_next_week_for_tomorrow()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var settings = game.Host.Settings;
        settings.SetInt(DailyRewardProgress.ReceivedKey, 6);
        // The last claim is stored as a day of the year. Yesterday's number opens today's gift,
        // and six received make it the seventh.
        settings.SetInt(DailyRewardProgress.LastDateKey, game.Host.Clock.Now.DayOfYear - 1);

        var panel = OpenPanel(game);
        var seventh = Cards(game)[6];
        Assert.True(seventh.canClamed);
        game.Host.Tap(seventh);
        game.Host.RunFor(1f);
        Assert.False(panel.GameObject.IsAlive);
        // The week is already closed here, before the popup is claimed, so progress does not
        // depend on that click.
        Assert.Equal((1, 0), (DailyRewardProgress.Weeks(settings), DailyRewardProgress.Received(settings)));
        game.Host.Find<RewardPanelController>()!.OnClickClaim();

        OpenPanel(game);
        // The new week is shown with no card open, because the claim above has used up today.
        Assert.DoesNotContain(Cards(game), c => c.canClamed);
        Assert.False(DailyRewardController.CanClaimReward());
    }

    [Fact]
    public void The_gift_goes_through_the_reward_popup_and_is_granted_once()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var gold = CafeGame.Data.Gold;
        OpenPanel(game);
        var first = Cards(game)[0];
        Assert.True(first.highlightSprite!.GameObject.ActiveSelf);

        // The second tap must not count: one gift is recorded below, and 200 gold is added once.
        game.Host.Tap(first);
        game.Host.Tap(first);
        game.Host.RunFor(0.5f);
        var popup = game.Host.Find<RewardPanelController>()!;
        Assert.Equal(DailyRewardController.Placement, popup.adsName);
        popup.OnClickClaim();
        game.Host.RunFor(1f);

        Assert.Equal(gold + 200, CafeGame.Data.Gold);
        Assert.Equal(1, DailyRewardProgress.Received(game.Host.Settings));
    }

    /// <summary>
    /// The quantity passed is 30 in each row, and the id decides where it goes: rubies for 100500,
    /// time for 100600, boosters for 102000. The unknown id 999999 leaves the amounts at zero and
    /// shows picture 0.
    /// </summary>
    [Theory]
    [InlineData(100500, 7, 12, 0, 30)]
    [InlineData(100600, 3, 2, 0, 0)]
    [InlineData(102000, 2, 3, 30, 0)]
    [InlineData(999999, 4, 0, 0, 0)]
    public void Gifts_decode_into_their_picture_and_amounts(int id, int day, int picture, int boosters, int rubies)
    {
        using var game = new CafeGame();
        var card = new Engine.Core.GameObject("Card").AddComponent<DailyBtnController>();
        // Thirteen names, pic0 to pic12, because the seventh day's ruby gift uses index 12.
        card.itemSprites = Enumerable.Range(0, 13).Select(i => "pic" + i).ToArray();
        card.itemSprite = new Engine.Core.GameObject("Gift").AddComponent<Engine.Rendering.UIImage>();

        card.Init(id, 30, day, 0, false, null);

        Assert.Equal("pic" + picture, card.itemSprite.SpriteId);
        Assert.Equal((boosters, rubies), (card.itemQuantity, card.rubyQuantity));
        Assert.Equal(id == 100600 ? 30 : 0, card.time);
    }

    /// <summary>
    /// Needs an open menu, whose canvas becomes the parent. Two frames pass before the panel is
    /// returned, so the cards can be looked up straight away.
    /// </summary>
    private static DailyRewardController OpenPanel(CafeGame game)
    {
        var menu = game.Host.Find<MainMenuController>()!;
        var panel = Scenes.DailyRewardBuilder.Panel.Instantiate(menu.cameraCanvas).GetComponent<DailyRewardController>()!;
        game.Host.Step(2);
        return panel;
    }

    /// <summary>
    /// Sorts the cards by the name of the object two levels above, so that index 0 is the first day
    /// and index 6 the seventh. The names are compared as text.
    /// </summary>
    private static List<DailyBtnController> Cards(CafeGame game) =>
        game.Host.FindAll<DailyBtnController>().OrderBy(c => c.Transform.Parent!.Parent!.GameObject.Name).ToList();
}
