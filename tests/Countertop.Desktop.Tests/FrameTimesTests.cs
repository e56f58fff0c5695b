/*
 * Checks the timing summary and the report line built from frames passed to FrameEnded.
 */
namespace Countertop.Desktop.Tests;

public class FrameTimesTests
{
    /// <summary>
    /// Each figure is a sample picked by rank, rounded up, not an average. For 20 samples p95 is
    /// number 19, so a single 90 shows only as the worst; for 21 it is 19.95, so number 20.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2, 4, 4)]
    [InlineData(new double[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 90 }, 10, 10, 90)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21 }, 11, 20, 21)]
    public void The_summary_is_the_median_the_95th_percentile_and_the_worst(double[] samples, double median, double p95, double worst)
    {
        Assert.Equal(new FrameTimes.Summary(median, p95, worst), FrameTimes.Summary.Of(samples));
    }

    [Fact]
    public void The_first_frame_is_reported_apart_from_the_rest()
    {
        var times = new FrameTimes();
        times.FrameEnded(1.0, 40, 0);
        Assert.Equal(0, times.Count);
        Assert.Contains("only the first frame", times.Report(), StringComparison.Ordinal);

        times.FrameEnded(2.0, 7, 3);
        times.FrameEnded(3.0, 9, 5);
        Assert.Equal(2, times.Count);
        // The first frame's 1.0 and 40 must not appear here. Frame durations come from the real
        // clock, so only their form is matched.
        Assert.Matches(@"^frame times over 2 frames: median [\d.]+ ms, p95 [\d.]+ ms, worst [\d.]+ ms; draw submission median 2\.00 ms, p95 3\.00 ms, worst 3\.00 ms; direct draws per frame median 7, worst 9 \(layered median 3\); first frame \d+ ms after launch$", times.Report());
    }
}
