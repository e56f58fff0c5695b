/*
 * Drives a MachineClockController by hand and checks which of its three clocks shows, how full it
 * is and whether it grows in. The phase tests take a kitchen and a clock from NewClock, set a
 * fill, step the host and read the clock objects. The last test uses a toaster's own clock to
 * check its place and lifetime.
 */
using System.Numerics;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Tests.Kitchen;

public sealed class MachineClockTests
{
    /// <summary>
    /// The caller owns the returned kitchen and must dispose it; the clock has had one step but no
    /// fill yet.
    /// </summary>
    private static (KitchenFixture Kitchen, MachineClockController Clock) NewClock()
    {
        var kitchen = new KitchenFixture();
        var clock = MachineClockController.Spawn(KitchenTemplates.Clock, new Vector3(1f, 2f, -1f))!;
        kitchen.Host.Step();
        return (kitchen, clock);
    }

    /// <summary>
    /// The last two rows pin the limit: with working false, 0.75 still gives the burn clock and
    /// 0.7501 the warning clock.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, MachineClockController.WorkClock, true)]
    [InlineData(0.75f, false, MachineClockController.BurnClock, true)]
    [InlineData(0.7501f, false, MachineClockController.WarningClock, false)]
    public void The_phase_and_the_fill_pick_the_clock_and_only_the_warning_clock_shows_without_scaling_in(float fill, bool working, int expected, bool scalesIn)
    {
        var (kitchen, clock) = NewClock();
        using var _ = kitchen;

        clock.SetFillAmount(fill, working);
        kitchen.Host.Step();

        Assert.Equal(expected, clock.currentActiveClock);
        Assert.Equal(fill, clock.clockFillLayers[expected]!.FillAmount);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i == expected, clock.clocks[i]!.ActiveSelf);
        }

        // One step is shorter than ScaleInSeconds, so a clock that scales in is still below 1
        // here.
        var scale = clock.clocks[expected]!.Transform.LocalScale.X;
        Assert.Equal(scalesIn, scale < 1f);
        kitchen.Host.RunFor(MachineClockController.ScaleInSeconds);
        Assert.Equal(1f, clock.clocks[expected]!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Calls_in_the_same_phase_scale_nothing_in_again_until_the_clock_was_hidden()
    {
        var (kitchen, clock) = NewClock();
        using var _ = kitchen;
        clock.SetFillAmount(0.1f, true);
        kitchen.Host.RunFor(1f);

        // The first scale-in has finished by now, so a scale of 1 one step later shows that it did
        // not restart.
        clock.SetFillAmount(0.5f, true);
        kitchen.Host.Step();
        Assert.Equal(1f, clock.clocks[0]!.Transform.LocalScale.X);

        clock.HideClock();
        Assert.Equal(-1, clock.currentActiveClock);
        Assert.All(clock.clocks, c => Assert.False(c!.ActiveSelf));
        clock.SetFillAmount(0.6f, true);
        kitchen.Host.Step();
        Assert.True(clock.clocks[0]!.Transform.LocalScale.X < 1f);
    }

    [Fact]
    public void Passing_from_work_to_burn_hides_the_work_clock_and_scales_in_the_burn_clock()
    {
        var (kitchen, clock) = NewClock();
        using var _ = kitchen;
        clock.SetFillAmount(0.99f, true);
        kitchen.Host.RunFor(1f);

        clock.SetFillAmount(0f, false);
        kitchen.Host.Step();

        Assert.False(clock.clocks[0]!.ActiveSelf);
        Assert.True(clock.clocks[1]!.ActiveSelf);
        Assert.True(clock.clocks[1]!.Transform.LocalScale.X < 1f);
    }

    [Fact]
    public void A_toasters_clock_lives_under_the_world_canvas_beside_the_toaster_and_goes_with_it()
    {
        using var kitchen = new KitchenFixture();
        var toaster = kitchen.Toaster;
        var clock = toaster.activeClock!;

        Assert.Equal(MachineClockController.WorldCanvasName, clock.Transform.Parent!.GameObject.Name);
        Assert.Equal(toaster.clockPos!.Position - new Vector3(0f, 0f, 1f), clock.Transform.Position);

        // The clock hangs under the canvas, not the toaster, so the scene tree alone would not
        // remove it with the toaster.
        Countertop.Engine.Core.GameObject.Destroy(toaster.GameObject);
        kitchen.Host.Step();
        Assert.False(clock.IsAlive);
    }
}
