/*
 * Checks how many griddle copies a machine level shows and that locks cover the rest. Copies
 * builds three griddles, three locks and the controller that switches them; the bench runs the
 * scene and the tests look the nodes up by name.
 */
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Countertop.Game.Tests.Kitchen.Bench;

namespace Countertop.Game.Tests.Kitchen.Timed;

public sealed class CroissantCopiesTests
{
    /// <summary>Three griddle copies with one lock each; machine level 2 gives two copies.</summary>
    [Theory]
    [InlineData(MachineBench.MachineId, 2, new[] { true, true, false })]
    [InlineData(MachineBench.MachineId, 1, new[] { true, false, false })]
    [InlineData(MachineBench.MachineId, 3, new[] { true, true, true })]
    [InlineData(MachineBench.LockedMachineId, 3, new[] { false, false, false })]
    public void The_upgrade_shows_its_copies_and_a_lock_over_every_other_copy(int machineId, int level, bool[] shown)
    {
        using var bench = new MachineBench(
            (parent, plates) => Copies(parent, plates, machineId),
            prepare: (data, events) =>
            {
                data.SetMachineLevel(machineId, level);

                // The event record must not count: the griddle copies read the normal record.
                events.gameData.SetMachineState(machineId, 1, events.Runtime.Services.Log);
            });

        for (var i = 0; i < shown.Length; i++)
        {
            // A locked machine shows no copy even at level 3, so the lock outranks the level.
            Assert.Equal(shown[i], bench.Named<CroissantMachine>("Griddle" + i).GameObject.ActiveSelf);
            // The lookup has to include inactive nodes, because the lock of a visible copy is
            // hidden.
            Assert.Equal(!shown[i], bench.Host.Named("Lock" + i, includeInactive: true)!.ActiveSelf);
        }
    }

    [Fact]
    public void A_controller_without_copies_or_with_fewer_locks_than_copies_does_what_it_can()
    {
        using var bench = new MachineBench((parent, plates) =>
        {
            // This controller gets no copies or locks at all and must not stop the scene from
            // starting.
            new GameObject("Empty", parent).AddComponent<CroissantMachineSpriteController>();
            var controller = Copies(parent, plates, MachineBench.MachineId);
            // Copies 1 and 2 now have no lock at their index. The controller must still hide copy
            // 1 instead of failing on the shorter array.
            controller.crepeLockSprites = [controller.crepeLockSprites[0]];
        });

        Assert.True(bench.Named<CroissantMachine>("Griddle0").GameObject.ActiveSelf);
        Assert.False(bench.Named<CroissantMachine>("Griddle1").GameObject.ActiveSelf);
        Assert.False(bench.Host.Named("Lock0", includeInactive: true)!.ActiveSelf);
    }

    private static CroissantMachineSpriteController Copies(Transform parent, ServePlateController[] plates, int machineId)
    {
        var controller = new GameObject("Griddles", parent).AddComponent<CroissantMachineSpriteController>();
        // The two arrays run in parallel: the lock at an index belongs to the griddle at the same
        // index.
        controller.croissantMachines = new Machine[3];
        controller.crepeLockSprites = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The griddles stand two units apart, at -4, -2 and 0, so they do not share a spot.
            var griddle = MachineBench.Machine<CroissantMachine>(parent, "Griddle" + i, TimedMachineSkeletons.CroissantFood, -4f + (2f * i));
            griddle.id = machineId;
            // All three copies serve to the same plates and share one machine id, so a single
            // record decides for them together.
            griddle.plates = plates;
            controller.croissantMachines[i] = griddle;
            var padlock = new GameObject("Lock" + i, parent);
            padlock.AddComponent<Engine.Rendering.SpriteRenderer>().SpriteId = TimedMachineSprites.CroissantLock;
            controller.crepeLockSprites[i] = padlock;
        }

        return controller;
    }
}
