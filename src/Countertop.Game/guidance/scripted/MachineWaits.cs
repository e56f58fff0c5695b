using Countertop.Game.Data;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Guidance;

/// <summary>
/// How long a scripted tutorial waits for a machine it has just started: the machine's work time (with the
/// player's tier) plus a margin of the tutorial's own, read when the wait begins. With the instant-cook
/// booster on, the machine works for a blink only and the wait is a short fixed one.
/// </summary>
public static class MachineWaits
{
    /// <summary>The wait for a machine with the instant-cook booster on.</summary>
    public const float InstantCook = 0.2f;

    /// <summary>Whether the boosters chosen for this level include instant cooking.</summary>
    public static bool InstantCookChosen => LevelDataController.Instance?.CheckItemActive((int)ItemType.Instant_Cook) == true;

    /// <summary>The wait for machine <paramref name="machineId"/> plus <paramref name="margin"/>, or the short booster wait.</summary>
    public static float For(int machineId, float margin) => InstantCookChosen ? InstantCook : WorkTime(machineId) + margin;

    /// <summary>The machine's work time at the level and tier being played.</summary>
    public static float WorkTime(int machineId) => KitchenRecord.GetMachineWorkTime(machineId);
}
