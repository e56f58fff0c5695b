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

    // A customer whose mood changes starts a new animation entry (64 bytes); nothing else may allocate.
    private const long BudgetBytes = 1024;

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
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(host.Runtime, MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated <= BudgetBytes, $"{allocated} bytes allocated over {MeasuredFrames} frames");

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
