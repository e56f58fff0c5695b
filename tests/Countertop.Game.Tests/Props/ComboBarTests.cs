/*
 * Checks the combo rules by calling the level controller's OnFoodServed directly and moving the
 * host's clock between serves. Each serve raises the bar's Combo if it comes inside the time
 * window of the player's tier, and otherwise starts again at 1. The bar's count decides the bonus,
 * which reaches both comboGold and totalGold, along with a message, a sound, a floating text and
 * the lit steps. Since the results depend on elapsed game time, the order of serving and RunFor in
 * a test is part of what it checks.
 */
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Combo;
using Countertop.Game.Tests.Kitchen;

namespace Countertop.Game.Tests.Props;

public sealed class ComboBarTests
{
    private const int Toast = 1100;

    /// <summary>A player of <paramref name="tier"/>: tiers only count outside the first restaurant, so tier ±1 plays chapter 2.</summary>
    private static PropsFixture ForTier(int tier) => new(
        chapter: tier == 0 ? 1 : 2,
        prepare: data =>
        {
            // Five results of one kind in a row move the tier one step up or down. The loop is
            // skipped for tier 0, which keeps the fresh record, and the assertion stops the test
            // early if those results no longer give the wanted tier.
            var record = data.GetGameData();
            for (var i = 0; i < 5 && tier != 0; i++)
            {
                record.SaveGameResult(tier > 0, false, 2);
            }

            Assert.Equal(tier, record.PlayerTier);
        });

    /// <summary>Serves one dish, waits <paramref name="gaps"/>[i] seconds, serves the next, and so on.</summary>
    private static void ServeWithGaps(PropsFixture fixture, float[] gaps)
    {
        // The first serve has no gap before it, so n gaps make n + 1 serves, and the method
        // returns right after the last one with a full window still ahead.
        fixture.Controller.OnFoodServed(Toast);
        foreach (var gap in gaps)
        {
            fixture.Host.RunFor(gap);
            fixture.Controller.OnFoodServed(Toast);
        }
    }

    /// <summary>
    /// The gaps bracket the window: 1.9 passes and 2.1 fails for tiers 0 and -1, while 1.4 passes
    /// and 1.6 fails for tier 1. With gaps 1.9 and 2.1 the count goes 1, 2, 1 and pays nothing.
    /// Four gaps of 0.5 reach 5 and pay 5 + 10 + 20 = 35.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1.9f, 1.9f }, 3, 5)]
    [InlineData(0, new[] { 1.9f, 2.1f }, 1, 0)]
    [InlineData(-1, new[] { 1.9f, 1.9f }, 3, 5)]
    [InlineData(-1, new[] { 1.9f, 1.9f, 1.9f }, 4, 15)]
    [InlineData(1, new[] { 1.4f, 1.4f }, 3, 5)]
    [InlineData(1, new[] { 1.6f }, 1, 0)]
    [InlineData(1, new[] { 1.4f, 1.6f }, 1, 0)]
    [InlineData(0, new[] { 0.5f, 0.5f, 0.5f, 0.5f }, 5, 35)]
    public void Serves_within_the_window_of_the_players_tier_build_the_combo(int tier, float[] gaps, int combo, int bonus)
    {
        using var fixture = ForTier(tier);
        // Only tier 1 switches the bar to the shorter window; tier -1 plays with the same one as
        // tier 0.
        Assert.Equal(tier == 1, fixture.Bar.isPro);

        ServeWithGaps(fixture, gaps);

        Assert.Equal(combo, fixture.Bar.Combo);
        Assert.Equal(bonus, fixture.Controller.comboGold);
        // Serving through the controller alone brings in no price for the dish, so the whole total
        // is bonus.
        Assert.Equal(bonus, fixture.Controller.totalGold);
    }

    [Fact]
    public void Combos_of_3_4_and_5_pay_5_10_and_20_and_each_sends_its_message()
    {
        using var fixture = new PropsFixture();
        var probe = new MessageProbe(VarloMessageType.OnCombo3, VarloMessageType.OnCombo4, VarloMessageType.OnCombo5);
        var paid = new List<int>();
        // Eight serves go through the cycle once and into the next: the counts are 1, 2, 3, 4, 5,
        // 1, 2, 3. Taking the difference around each serve shows what that serve alone paid.
        for (var i = 0; i < 8; i++)
        {
            var before = fixture.Controller.comboGold;
            fixture.Controller.OnFoodServed(Toast);
            paid.Add(fixture.Controller.comboGold - before);
            fixture.Host.RunFor(0.5f);
        }

        Assert.Equal([0, 0, 5, 10, 20, 0, 0, 5], paid);
        Assert.Equal(40, fixture.Controller.comboGold);
        // The second OnCombo3 comes from the eighth serve and shows that messages are sent again
        // in each cycle.
        Assert.Equal(
            [VarloMessageType.OnCombo3, VarloMessageType.OnCombo4, VarloMessageType.OnCombo5, VarloMessageType.OnCombo3],
            probe.Received.Select(m => m.type));
        Assert.Equal(3, fixture.Bar.Combo);
    }

    [Fact]
    public void A_coin_level_counts_the_bonus_towards_its_objective_and_plays_the_combo_sounds()
    {
        using var fixture = new PropsFixture();
        ServeWithGaps(fixture, [0.3f, 0.3f, 0.3f, 0.3f]);

        Assert.Equal(35, fixture.Controller.totalGold);
        // Other sounds may play during the serves and a clip can be null, so only the combo clips
        // are kept before the order is compared.
        var combos = fixture.Host.Sounds.Select(s => s.Clip).Where(c => c is not null && c.StartsWith("sfx.combo.", StringComparison.Ordinal));
        Assert.Equal(["sfx.combo.3.success", "sfx.combo.4.success", "sfx.combo.5.success"], combos);
    }

    [Fact]
    public void The_steps_light_up_to_the_count_and_the_countdown_runs_down_the_window()
    {
        using var fixture = new PropsFixture();
        var bar = fixture.Bar;
        Assert.All(bar.comboLevels, s => Assert.False(s!.GameObject.ActiveSelf));
        Assert.Equal(0f, bar.comboCountDown!.FillAmount);

        ServeWithGaps(fixture, [0.5f]);
        Assert.Equal([true, true, false, false, false], bar.comboLevels.Select(s => s!.GameObject.ActiveSelf));

        // One second is half of the two-second window, so the fill is about 0.5; it is compared to
        // one decimal because time moves in whole frames.
        fixture.Host.RunFor(1f);
        Assert.Equal(0.5f, bar.comboCountDown.FillAmount, 1);

        // This brings the wait to 2.1 seconds since the last serve, just past the window.
        fixture.Host.RunFor(1.1f);
        Assert.Equal(0, bar.Combo);
        Assert.Equal(0f, bar.comboCountDown.FillAmount);
        Assert.All(bar.comboLevels, s => Assert.False(s!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_bonus_shows_its_floating_text_for_a_second()
    {
        using var fixture = new PropsFixture();
        ServeWithGaps(fixture, [0.2f, 0.2f, 0.2f]);

        var texts = fixture.Host.FindAll<ComboTextController>();
        Assert.Equal(["+ 5", "+ 10"], texts.Select(t => t.comboText!.Text));
        // Both texts hang on the third step, even the one paid for a count of four.
        Assert.All(texts, t => Assert.Same(fixture.Bar.comboLevels[2]!.Transform, t.Transform.Parent));

        fixture.Host.RunFor(1.05f);
        Assert.Empty(fixture.Host.FindAll<ComboTextController>());
    }

    [Fact]
    public void With_no_serve_the_count_stays_at_zero_and_nothing_is_paid()
    {
        using var fixture = new PropsFixture();
        fixture.Host.RunFor(7f);
        Assert.Equal(0, fixture.Bar.Combo);
        Assert.Equal(0, fixture.Controller.comboGold);
        Assert.Empty(fixture.Host.FindAll<ComboTextController>());
    }

    [Fact]
    public void A_tutorial_bar_never_runs_out_until_the_first_combo_of_three()
    {
        using var fixture = new PropsFixture();
        var bar = fixture.Bar;
        // With this flag set, gaps of 5 seconds don't break the combo. The serve that reaches 3
        // clears it, and from then on the usual window applies, so 2.1 seconds are enough to reset
        // the count.
        bar.isTut = true;

        ServeWithGaps(fixture, [5f, 5f]);
        Assert.Equal(3, bar.Combo);
        Assert.False(bar.isTut);

        fixture.Host.RunFor(2.1f);
        Assert.Equal(0, bar.Combo);
    }

    [Theory]
    [InlineData(2, "Combo3Effect")]
    [InlineData(3, "Combo4Effect")]
    [InlineData(4, "Combo5Effect")]
    public void The_effect_above_the_seat_is_that_of_the_count_the_serve_reaches(int countBefore, string effect)
    {
        using var fixture = new PropsFixture();
        var bar = fixture.Bar;
        bar.Combo = countBefore;
        // The effect is chosen by the count the serve is about to reach, not the present one,
        // hence the + 1: a count of 2 asks for the effect of 3.
        bar.SpawnComboEffect(new System.Numerics.Vector3(1f, 2f, 0f), bar.Combo + 1);

        var shown = fixture.Host.Named(effect)!;
        Assert.Same(fixture.Host.Named(ComboBarController.WorldCanvasName)!.Transform, shown.Transform.Parent);
        fixture.Host.RunFor(ComboBarController.EffectSeconds - 0.1f);
        Assert.NotNull(fixture.Host.Named(effect));
        fixture.Host.RunFor(0.2f);
        Assert.Null(fixture.Host.Named(effect));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Other_counts_show_no_effect(int count)
    {
        using var fixture = new PropsFixture();
        var canvas = fixture.Host.Named(ComboBarController.WorldCanvasName)!.Transform;
        // Without an effect there is no name to look up, so the number of children on the canvas
        // is compared instead.
        var before = canvas.ChildCount;
        fixture.Bar.SpawnComboEffect(System.Numerics.Vector3.Zero, count);
        Assert.Equal(before, canvas.ChildCount);
    }
}
