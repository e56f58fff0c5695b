/*
 * Measures how many bytes the thread allocates while the populated scene runs at a steady pace.
 * The scene is loaded and warmed up, the counters are noted, and then the same frame loop runs
 * between two readings of the allocation counter. The checks afterwards prove that the scene was
 * active, since an idle scene would pass the budget without showing anything.
 */
using Countertop.Engine.Core;
using Countertop.Testing;

namespace Countertop.Engine.Tests.Performance;

public sealed class FrameAllocationTests : IDisposable
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Covers the whole measured run: over 600 frames it allows less than two bytes a frame.
    /// </summary>
    private const long BudgetBytes = 1024;

    private readonly GameHost host = new(installGame: false);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Steady_state_frames_of_a_busy_scene_allocate_nothing()
    {
        var runtime = host.Runtime;
        runtime.Audio.RecordHistory = false;
        PopulatedScene.Register(runtime);
        host.Load(PopulatedScene.Name);
        Frames(runtime, WarmUpFrames);
        // These counters are static and never reset, so only their growth during the measured
        // frames counts.
        var ticks = PopulatedScene.Ticker.Ticks;
        var cycles = PopulatedScene.Selectable.Cycles;
        var selections = PopulatedScene.Selectable.Selections;

        // Counts this thread alone, so allocations on other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(runtime, MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated <= BudgetBytes, $"{allocated} bytes allocated over {MeasuredFrames} frames");

        // The frames did real work: routines, skeleton cycles, taps, tweens and a full draw list.
        Assert.True(PopulatedScene.Ticker.Ticks > ticks);
        Assert.True(PopulatedScene.Selectable.Cycles > cycles);
        Assert.True(PopulatedScene.Selectable.Selections > selections);
        // 120 / 6 + 78 / 2 = 59 tweens, still running because their duration of 1000 far exceeds
        // the 840 frames stepped.
        Assert.Equal(PopulatedScene.WorldItems / 6 + PopulatedScene.UiItems / 2, runtime.Tweens.Count);
        Assert.True(runtime.Composer.Commands.Count >= PopulatedScene.WorldItems + PopulatedScene.UiItems);
        Assert.NotEmpty(runtime.Composer.Hits);
    }

    private static void Frames(GameRuntime runtime, int count)
    {
        var tap = PopulatedScene.FirstColliderPoint;
        for (var i = 0; i < count; i++)
        {
            // A tap now and then, so input dispatch and the hit test are part of the measured path.
            if (i % 30 == 0)
            {
                // Down on frame 0 and up on frame 1 of each 30, which makes 20 taps in 600 frames.
                runtime.Input.PointerDown(tap);
            }
            else if (i % 30 == 1)
            {
                runtime.Input.PointerUp(tap);
            }

            runtime.Step(GameHost.FixedStep);
            runtime.Composer.Compose(runtime);
        }
    }
}
