using Countertop.Engine.Core;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// A padlock where a kitchen station stands until the level that opens its machine, so a player never taps a
/// machine that cannot work yet. While locked the station's own pictures are hidden; once open the padlock is.
/// </summary>
public sealed class LockedStation : Component
{
    /// <summary>The machine whose unlock opens the station.</summary>
    public int machineId;

    /// <summary>What the station shows only once it is open.</summary>
    public GameObject[] hideWhileLocked = [];

    protected override void OnAwake()
    {
        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);
        if (unlocked)
        {
            GameObject.SetActive(false);
            return;
        }

        foreach (var hidden in hideWhileLocked)
        {
            hidden?.SetActive(false);
        }
    }
}
