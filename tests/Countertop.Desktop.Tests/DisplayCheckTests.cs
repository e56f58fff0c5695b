/*
 * Checks the message that explains why no window can open, where null means that one can. The two
 * display settings and the probe that opens a display are passed in, so the tests need no real
 * display.
 */
using Result = Countertop.Desktop.DisplayCheck.X11.OpenResult;

namespace Countertop.Desktop.Tests;

public class DisplayCheckTests
{
    /// <summary>
    /// In the first three rows the probe would succeed, so the message must come from the missing
    /// DISPLAY alone. Blank text counts as not set.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Opened", "DISPLAY is not set")]
    [InlineData("", "  ", "Opened", "DISPLAY is not set")]
    [InlineData(null, "wayland-0", "Opened", "only Wayland")]
    [InlineData(":99", null, "Refused", "':99' could not be opened")]
    [InlineData(":0", null, "NoLibrary", "libX11")]
    public void Explains_why_no_window_can_open(string? display, string? wayland, string result, string expected)
    {
        var problem = DisplayCheck.Problem(display, wayland, _ => Enum.Parse<Result>(result));

        Assert.NotNull(problem);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void The_missing_display_line_is_exact() =>
        Assert.Equal("Countertop needs a display to open its window; none was found (DISPLAY is not set).", DisplayCheck.Problem(null, null, _ => Result.Opened));

    [Fact]
    public void A_display_that_answers_is_used_and_asked_for_by_name()
    {
        // Records the name given to the probe; a Wayland name is set too, yet the X display must
        // win.
        string? asked = null;

        Assert.Null(DisplayCheck.Problem(":1", "wayland-0", d => { asked = d; return Result.Opened; }));
        Assert.Equal(":1", asked);
    }
}
