using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The steps most machine kinds share when they start and while they count down: the work time, the clock
/// beside the machine, the skin name of a level and the clock's fill.
/// </summary>
internal static class MachineSetUp
{
    /// <summary>The clock stands one unit in front of its marker, so it is drawn over the machine.</summary>
    private static readonly Vector3 ClockOffset = new(0f, 0f, 1f);

    /// <summary>
    /// The machine's work time at its level. A record without one (or a broken one) gives 0, which makes every
    /// cycle end in its first frame instead of dividing by nothing; the scene's author is told once.
    /// </summary>
    public static float WorkTime(Machine machine, int machineId)
    {
        var seconds = KitchenRecord.GetMachineWorkTime(machineId);
        if (seconds > 0f && !float.IsNaN(seconds) && !float.IsInfinity(seconds))
        {
            return seconds;
        }

        machine.Runtime.Services.Log.Warning("Machine " + machineId + " has no work time; its cycles end at once");
        return 0f;
    }

    /// <summary>A copy of the clock template at the marker (the machine itself when there is none), under the world canvas.</summary>
    public static MachineClockController? SpawnClock(Template? clockTemplate, Transform? clockPos, Transform machine)
    {
        if (clockTemplate is null)
        {
            return null;
        }

        return MachineClockController.Spawn(clockTemplate, (clockPos ?? machine).Position - ClockOffset);
    }

    /// <summary>How far a countdown has run, 0 to 1; a countdown of no length is over.</summary>
    public static float Fill(float remain, float duration) => duration > 0f ? 1f - (remain / duration) : 1f;

    /// <summary>The skin of an upgrade level: "1", "2" or "3" (levels outside the range show the nearest skin).</summary>
    public static string Skin(int level) => level switch
    {
        <= 1 => "1",
        2 => "2",
        _ => "3",
    };
}
