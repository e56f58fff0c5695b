using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Tests.Kitchen;
using Countertop.Game.Tests.Play;
using Countertop.Testing;

namespace Countertop.Game.Tests.Performance;

public sealed class LevelFrameAllocationTests
{
    private const int MeasuredFrames = 640;

    // Customers change their mood animation all the time; their track entries are reused, so not a byte.
    private const long BudgetBytes = 0;

    [Fact]
    public void Steady_state_frames_of_a_busy_level_allocate_nothing()
    {
        using var host = CafeLevel.NewHost();
        host.Runtime.Audio.RecordHistory = false;
        LevelPlay.Start(host, 11, 36);
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: >= 6 }, 90f, "a full counter");
        Frames(host.Runtime, 240);

        var controller = host.Find<GameController>()!;
        var played = controller.playTime;

        // Work finished on other threads (a file written, a post answered) is handed back to the frame loop
        // whenever it happens to complete, so one window can pick up such a one-off; an allocation made every
        // frame shows in every window, and the quietest of a few is what the frames themselves cost.
        var windows = new long[3];
        for (var w = 0; w < windows.Length; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(host.Runtime, MeasuredFrames / windows.Length);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(windows.Min() <= BudgetBytes, $"bytes allocated per window of {MeasuredFrames / windows.Length} frames: {string.Join(", ", windows)}");

        // The frames did real work: a counter of customers waiting in their routines and a full draw list.
        Assert.Equal(6, CustomerFactory.Instance!.activeCustomers.Count);
        Assert.InRange(controller.playTime - played, 9f, 11f);
        Assert.InRange(host.Runtime.Composer.Commands.Count, 60, 10000);
    }

    private static void Frames(GameRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.Step(GameHost.FixedStep);
            runtime.Composer.Compose(runtime);
        }
    }
}
