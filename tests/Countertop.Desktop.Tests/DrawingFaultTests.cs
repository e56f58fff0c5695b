/*
 * Checks two defences of the drawing code: arithmetic that copes with bounds crossed by float
 * rounding, and a failure log that does not repeat itself. The bar tests feed UiArt.BarStripes a
 * fill and look at the corners it writes to a caller's buffer; the log test passes exceptions to
 * DrawFailures and reads what reached a small recording log.
 */
using System.Numerics;
using Countertop.Desktop.Art;
using Countertop.Engine.Platform;
using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Tests;

/// <summary>Sizes computed while drawing never throw, and an element that fails to draw never closes the game.</summary>
public class DrawingFaultTests
{
    /// <summary>
    /// Crossed bounds give min: 5 between 10 and 2 is 10. Math.Clamp would throw there. The last
    /// three rows have ordered bounds and clamp as usual.
    /// </summary>
    [Theory]
    [InlineData(113.43789f, 113.43789f, 113.43788f, 113.43789f)]
    [InlineData(5f, 10f, 2f, 10f)]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    [InlineData(7f, 0f, 1f, 1f)]
    public void Crossed_bounds_give_the_lower_one_instead_of_throwing(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Bounds.Clamp(value, min, max));

    [Theory]
    [InlineData(171.98624f, 51.456287f, 0f)]
    [InlineData(120.14027f, 5.5874586f, 3.7f)]
    [InlineData(923.50006f, 43.82674f, 12.25f)]
    public void A_bar_at_its_smallest_fill_where_rounding_crosses_its_ends_draws_no_stripes(float x, float height, float time)
    {
        // Width equals height, so the two round ends, each half the height wide, use up the whole
        // bar. Both ends of the middle should meet at x + height / 2, and rounding alone pushes
        // them past each other.
        var fill = new ScreenRect(x, 300f, height, height, 40f);

        // The very case that used to throw: the right end of the straight middle lies left of the left end.
        Assert.True(fill.Right - (height / 2f) < fill.X + (height / 2f));
        var corners = new Vector2[256];

        Assert.Equal(0, UiArt.BarStripes(fill, time, corners));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.3f)]
    [InlineData(57.9f)]
    public void A_long_bar_keeps_every_stripe_inside_its_straight_middle(float time)
    {
        var fill = new ScreenRect(171.98624f, 300f, 400f, 24f, 40f);
        var corners = new Vector2[256];

        var count = UiArt.BarStripes(fill, time, corners);

        // Each stripe takes four corners, so this asks for at least 8 stripes and at most the 64
        // that fit in the buffer.
        Assert.InRange(count, 8 * 4, 256);
        Assert.Equal(0, count % 4);
        // 12 is half the height of 24, so the straight middle runs from about 183.99 to 559.99.
        Assert.All(corners[..count], c => Assert.InRange(c.X, fill.X + 12f, fill.Right - 12f));
    }

    [Fact]
    public void A_failing_element_is_logged_the_first_time_only_and_each_kind_on_its_own()
    {
        var log = new Lines();
        var failures = new DrawFailures(log);
        var bar = new DrawCommand { Kind = DrawKind.Image, Id = "ui.bar.fill" };
        var label = new DrawCommand { Kind = DrawKind.Text };

        // The calls run in order. The second bar failure has another message and is still not
        // logged, so repeats are judged by the element, not by the exception's text. The label has
        // no id and is named by its kind.
        bool[] logged = [
            failures.Report(bar, new ArgumentException("'113.43789' cannot be greater than 113.43788.")),
            failures.Report(bar, new ArgumentException("again")),
            failures.Report(label, new InvalidOperationException("no font")),
            failures.Report(label, new InvalidOperationException("no font")),
        ];

        Assert.Equal([true, false, true, false], logged);
        Assert.Collection(
            log.Errors,
            e => Assert.Contains("ui.bar.fill", e, StringComparison.Ordinal),
            e => Assert.Contains("Text", e, StringComparison.Ordinal));
    }

    /// <summary>
    /// Keeps errors only, so a failure logged at a lower level would be missing from the list and
    /// fail the test.
    /// </summary>
    private sealed class Lines : ILog
    {
        public List<string> Errors { get; } = [];

        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message) => Errors.Add(message);
    }
}
