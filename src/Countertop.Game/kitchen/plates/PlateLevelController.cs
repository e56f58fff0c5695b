using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>Shows as many serve plates as the plates' upgrade allows, none while their machine is locked.</summary>
public sealed class PlateLevelController : Component
{
    /// <summary>The machine whose unlock decides whether any plate shows.</summary>
    public int machineId = 200;

    public ServePlateController[] plates = [];

    protected override void OnStart()
    {
        if (plates.Length == 0)
        {
            return;
        }

        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);

        // The count is the first plate's machine's, the unlock the one of machineId.
        var count = KitchenRecord.GetMachineCount(plates[0].id);
        for (var i = 0; i < plates.Length; i++)
        {
            plates[i].GameObject.SetActive(unlocked && i < count);
        }
    }
}
