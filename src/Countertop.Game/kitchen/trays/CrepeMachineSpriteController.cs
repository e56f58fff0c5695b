using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>Shows as many crepe machine copies, and the one counter picture, as the machine's upgrade allows.</summary>
public sealed class CrepeMachineSpriteController : Component
{
    public Machine[] crepeMachines = [];

    /// <summary>Entry i is the counter picture for i + 1 machines.</summary>
    public SpriteRenderer[] crepeSprites = [];

    protected override void OnAwake()
    {
        if (crepeMachines.Length == 0)
        {
            return;
        }

        var machineId = crepeMachines[0].id;
        var count = KitchenRecord.GetMachineCount(machineId);
        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);
        for (var i = 0; i < crepeMachines.Length; i++)
        {
            crepeMachines[i].GameObject.SetActive(unlocked && i < count);
            if (i < crepeSprites.Length)
            {
                crepeSprites[i].GameObject.SetActive(unlocked && count == i + 1);
            }
        }
    }
}
