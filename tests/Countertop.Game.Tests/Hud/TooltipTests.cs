/*
 * Opens the tooltip bubbles of the level's HUD icons and checks their words, picture, amount and
 * closing. A LevelFixture builds a level from objective, limit and condition values, and each test
 * takes the TooltipController attached to the icon it is about. Some tests tap the icon through
 * the host, which also covers input handling, while others call the click handler directly to look
 * at the content alone. Expected words are looked up by key in the level's own localization
 * service, so rewording a text does not break them.
 */
using System.Globalization;
using System.Numerics;
using Countertop.Game.Level;
using Countertop.Game.Level.Hud;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hud;

public sealed class TooltipTests
{
    /// <summary>
    /// Each row pairs an objective type with the text key it must select; the amounts differ so
    /// that a fixed number could not pass.
    /// </summary>
    [Theory]
    [InlineData(1, 300, TooltipController.EarnCoinKey)]
    [InlineData(2, 12, TooltipController.EarnLikeKey)]
    [InlineData(3, 25, TooltipController.EarnDishKey)]
    public void Tapping_the_objective_icon_explains_the_objective_with_its_amount(int objectiveType, int objective, string key)
    {
        using var level = new LevelFixture(LevelFixture.Level(objectiveType, objective, 1, 60));
        var icon = level.Controller.objectiveIcon!;
        var tip = icon.GetComponent<TooltipController>()!;
        Assert.False(tip.tipPanel!.ActiveSelf);

        Assert.True(level.Host.Tap(icon.GameObject));
        Assert.True(tip.isTipOpen);
        Assert.True(tip.tipPanel.ActiveSelf);
        Assert.Equal(icon.SpriteId, tip.icon!.SpriteId);
        Assert.True(tip.amountText!.GameObject.ActiveSelf);
        Assert.Equal(objective.ToString(CultureInfo.InvariantCulture), tip.amountText.Text);
        var text = level.Host.Services.Localization.Find(key);
        Assert.NotNull(text);
        // Without the placeholder the Replace below would change nothing, and the test would pass
        // on a text that never mentions the amount.
        Assert.Contains("{0}", text, StringComparison.Ordinal);
        Assert.Equal(text.Replace("{0}", objective.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), tip.descriptionText!.Text);
    }

    /// <summary>
    /// A condition type of 0 means the row tests the limit icon, where limit type 1 is time and 2
    /// is customers. With a higher value the row tests the condition icon, and the limit type is
    /// only background.
    /// </summary>
    [Theory]
    [InlineData(1, 0, TooltipController.TimeLimitKey)]
    [InlineData(2, 0, TooltipController.CustomerLimitKey)]
    [InlineData(1, 1, TooltipController.BurnLimitKey)]
    [InlineData(1, 2, TooltipController.ThrowLimitKey)]
    [InlineData(2, 3, TooltipController.LeaveLimitKey)]
    public void The_limit_and_condition_icons_explain_their_rule_without_an_amount(int limitType, int conditionType, string key)
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, limitType, 30, conditionType));
        var gc = level.Controller;
        var icon = conditionType > 0 ? gc.conditionIcon! : gc.limitIcon!;
        var tip = icon.GetComponent<TooltipController>()!;

        Assert.True(level.Host.Tap(icon.GameObject));
        Assert.True(tip.tipPanel!.ActiveSelf);
        Assert.False(tip.amountText!.GameObject.ActiveSelf);
        Assert.Equal(icon.SpriteId, tip.icon!.SpriteId);
        Assert.Equal(level.Host.Services.Localization.Find(key), tip.descriptionText!.Text);
        // Guards the comparison above, which would also hold if the lookup and the bubble both
        // came out empty.
        Assert.False(string.IsNullOrEmpty(tip.descriptionText.Text));
    }

    /// <summary>
    /// The icon object exists even without a condition but is inactive, so the tap finds nothing to
    /// hit and returns false.
    /// </summary>
    [Fact]
    public void A_condition_free_level_has_no_condition_icon_to_tap()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 30, conditionType: 0));
        Assert.False(level.Controller.conditionIcon!.GameObject.ActiveInHierarchy);
        Assert.False(level.Host.Tap(level.Controller.conditionIcon.GameObject));
    }

    [Fact]
    public void The_bubble_stays_open_after_the_tap_that_opened_it_and_closes_at_the_next_press_anywhere()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 60));
        var tip = level.Controller.limitIcon!.GetComponent<TooltipController>()!;
        Assert.True(level.Host.Tap(level.Controller.limitIcon.GameObject));
        // A full second passes to show that neither the rest of the opening tap nor a timeout
        // closes the bubble.
        level.Host.RunFor(1f);
        Assert.True(tip.tipPanel!.ActiveSelf);

        // Press and release are sent separately, with a frame after each, to show that the bubble
        // closes on the press and that the release does not open it again.
        level.Host.Runtime.Input.PointerDown(new Vector2(0f, -1f));
        level.Host.Step();
        Assert.False(tip.isTipOpen);
        Assert.False(tip.tipPanel.ActiveSelf);
        level.Host.Runtime.Input.PointerUp(new Vector2(0f, -1f));
        level.Host.Step();
        Assert.False(tip.tipPanel.ActiveSelf);

        // Another icon's tap opens only its own bubble.
        var objectiveTip = level.Controller.objectiveIcon!.GetComponent<TooltipController>()!;
        Assert.True(level.Host.Tap(level.Controller.objectiveIcon.GameObject));
        Assert.True(objectiveTip.tipPanel!.ActiveSelf);
        Assert.False(tip.tipPanel.ActiveSelf);
    }

    /// <summary>
    /// A missing translation must not stop the rest of the bubble: the description becomes empty,
    /// the amount still reads 300, and the log names the missing key.
    /// </summary>
    [Fact]
    public void A_language_without_the_text_leaves_the_description_empty_instead_of_showing_a_key()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 300, 1, 60));
        level.Host.Services.Localization.CurrentLanguage = "Klingon";
        var tip = level.Controller.objectiveIcon!.GetComponent<TooltipController>()!;
        tip.OnClickObjectiveTips();
        Assert.Equal(string.Empty, tip.descriptionText!.Text);
        Assert.Equal("300", tip.amountText!.Text);
        Assert.True(level.Host.Log.Contains("No text for the tooltip key " + TooltipController.EarnCoinKey));
    }

    [Fact]
    public void A_plain_tip_shows_the_bubble_with_its_own_words_and_neither_icon_nor_amount()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 300, 1, 60));
        var tip = level.Controller.objectiveIcon!.GetComponent<TooltipController>()!;
        // The words are set before opening because the plain tip looks nothing up: it keeps the
        // text already in the label and switches off the icon and amount.
        tip.descriptionText!.Text = "A shop item";
        tip.OnClickNormalTip();
        Assert.True(tip.isTipOpen);
        Assert.True(tip.tipPanel!.ActiveSelf);
        Assert.False(tip.icon!.GameObject.ActiveSelf);
        Assert.False(tip.amountText!.GameObject.ActiveSelf);
        Assert.Equal("A shop item", tip.descriptionText.Text);
    }
}
