using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>The lock pictures over machine slots that the upgrade does not provide yet.</summary>
public static class LockOverlay
{
    /// <summary>
    /// Slot i is provided when the machine is unlocked and i is below its count: its lock hides, and with
    /// <paramref name="showMachines"/> its machine shows. Slots without a lock picture are skipped.
    /// </summary>
    public static void Show(Machine[] machines, GameObject[] locks, int count, bool unlocked, bool showMachines)
    {
        ArgumentNullException.ThrowIfNull(machines);
        ArgumentNullException.ThrowIfNull(locks);
        for (var i = 0; i < machines.Length; i++)
        {
            var provided = unlocked && i < count;
            if (showMachines)
            {
                machines[i]?.GameObject.SetActive(provided);
            }

            if (i < locks.Length)
            {
                locks[i]?.SetActive(!provided);
            }
        }
    }
}
