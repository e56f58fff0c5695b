/*
 * Checks that FocusWatch.Update reports changes only: true to pause, false to resume and null when
 * there is nothing to do.
 */
namespace Countertop.Desktop.Tests;

public class FocusWatchTests
{
    [Fact]
    public void A_window_that_never_had_focus_is_not_paused()
    {
        var watch = new FocusWatch();

        Assert.Null(watch.Update(false));
        Assert.Null(watch.Update(false));
    }

    [Fact]
    public void Losing_focus_pauses_once_and_regaining_it_resumes_once()
    {
        var watch = new FocusWatch();
        // The first true gives null because nothing was paused yet.
        bool?[] seen = [watch.Update(true), watch.Update(false), watch.Update(false), watch.Update(true), watch.Update(true), watch.Update(false)];

        Assert.Equal([null, true, null, false, null, true], seen);
    }
}
