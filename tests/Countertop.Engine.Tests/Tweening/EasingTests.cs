/*
 * Checks the easing curves at their ends, at the midpoint and, for the in-out kinds, at the
 * quarter points. The general rules run over the whole enum, so a newly added ease is tested
 * without touching this class.
 */
using Countertop.Engine.Tweening;

namespace Countertop.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_never_goes_back(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 is clamped to the nearer end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));

        var previous = 0f;
        for (var i = 1; i <= 64; i++)
        {
            var value = Easing.Evaluate(ease, i / 64f);
            // Equal neighbours pass but any drop fails, so a curve that overshoots and swings back
            // does not fit this rule.
            Assert.True(value >= previous, $"{ease} falls back at {i}/64");
            previous = value;
        }
    }

    /// <summary>
    /// Worked at 0.5: OutCubic is 1 - 0.5³ = 0.875 and InSine is 1 - cos(π/4), about 0.29289.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InSine, 0.29289323f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    public void The_curves_have_their_shape_at_the_midpoint(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 5);

    /// <summary>
    /// The value at 0.75 is 1 minus the value at 0.25: InOutQuad gives 2 · 0.25² = 0.125 and 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    public void In_out_curves_mirror_around_the_midpoint(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
}
