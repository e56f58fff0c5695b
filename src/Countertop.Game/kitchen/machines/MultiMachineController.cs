using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// A front over several copies of a machine: shows as many copies as the machine's upgrade allows and, when
/// it has a tap area of its own, asks its copies in order to serve.
/// </summary>
public sealed class MultiMachineController : Component, ISelectHandler
{
    public Machine[] machines = [];

    /// <summary>The tap-area objects, one per machine level; may be empty when each copy takes its own taps.</summary>
    public GameObject[] machineColliders = [];

    public int machineLevel = 1;

    public void OnSelect()
    {
        for (var i = 0; i < machineLevel && i < machines.Length; i++)
        {
            if (machines[i].ServeFood())
            {
                return;
            }
        }
    }

    protected override void OnAwake()
    {
        if (machines.Length == 0)
        {
            return;
        }

        var machineId = machines[0].id;
        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);
        machineLevel = KitchenRecord.GetMachineLevel(machineId);
        var count = KitchenRecord.GetMachineCount(machineId);
        for (var i = 0; i < machines.Length; i++)
        {
            machines[i].GameObject.SetActive(unlocked && i < count);
        }

        if (machineColliders.Length >= machineLevel && machineLevel > 0)
        {
            machineColliders[machineLevel - 1].SetActive(true);
        }
    }
}
