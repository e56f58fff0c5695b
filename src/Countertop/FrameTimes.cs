using System.Diagnostics;
using System.Globalization;

namespace Countertop.Desktop;

/// <summary>
/// Frame times of a run, for the report printed at exit: the whole frame (what the player feels), the CPU's
/// part of drawing (composing the draw list and handing it to the graphics library) and the first frame after
/// launch, and how many commands were drawn from primitives rather than shown from a cached texture (what
/// draw submission mostly pays for). Samples go into arrays that only grow, so recording allocates nothing
/// per frame.
/// </summary>
internal sealed class FrameTimes
{
    private readonly long launched = Stopwatch.GetTimestamp();
    private double[] frames = new double[4096];
    private double[] draws = new double[4096];
    private double[] direct = new double[4096];
    private double[] layered = new double[4096];
    private int count;
    private long lastFrameEnd;
    private double firstFrameMs = -1;

    /// <summary>
    /// Records one frame that ended now, with <paramref name="drawMs"/> of draw submission in it and
    /// <paramref name="directDraws"/> commands drawn from primitives and <paramref name="layeredDraws"/> shown
    /// from still layers with their moving details drawn over them.
    /// </summary>
    public void FrameEnded(double drawMs, int directDraws, int layeredDraws)
    {
        var now = Stopwatch.GetTimestamp();
        if (lastFrameEnd == 0)
        {
            // The first frame carries start-up (window, fonts, first scene): it is reported on its own.
            firstFrameMs = Stopwatch.GetElapsedTime(launched, now).TotalMilliseconds;
        }
        else
        {
            if (count == frames.Length)
            {
                Array.Resize(ref frames, count * 2);
                Array.Resize(ref draws, count * 2);
                Array.Resize(ref direct, count * 2);
                Array.Resize(ref layered, count * 2);
            }

            frames[count] = Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalMilliseconds;
            draws[count] = drawMs;
            direct[count] = directDraws;
            layered[count] = layeredDraws;
            count++;
        }

        lastFrameEnd = now;
    }

    public int Count => count;

    /// <summary>The report line: median, 95th percentile and worst of frames and of draw submission, in milliseconds.</summary>
    public string Report()
    {
        if (count == 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"frame times: only the first frame ran ({firstFrameMs:0.0} ms after launch)");
        }

        var f = Summary.Of(frames.AsSpan(0, count));
        var d = Summary.Of(draws.AsSpan(0, count));
        var n = Summary.Of(direct.AsSpan(0, count));
        var l = Summary.Of(layered.AsSpan(0, count));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame times over {count} frames: median {f.Median:0.00} ms, p95 {f.P95:0.00} ms, worst {f.Worst:0.00} ms; " +
            $"draw submission median {d.Median:0.00} ms, p95 {d.P95:0.00} ms, worst {d.Worst:0.00} ms; " +
            $"direct draws per frame median {n.Median:0}, worst {n.Worst:0} " +
            $"(layered median {l.Median:0}); first frame {firstFrameMs:0} ms after launch");
    }

    /// <summary>Median, 95th percentile (nearest rank) and maximum of a set of samples.</summary>
    internal readonly record struct Summary(double Median, double P95, double Worst)
    {
        public static Summary Of(ReadOnlySpan<double> samples)
        {
            var sorted = samples.ToArray();
            Array.Sort(sorted);
            return new Summary(Rank(sorted, 0.5), Rank(sorted, 0.95), sorted[^1]);
        }

        private static double Rank(double[] sorted, double fraction) =>
            sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
