using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// A corner of a kitchen that belongs to one machine (the machine, its plates, its tray): the whole corner
/// stays off the counter until the level being played unlocks the machine, and a padlock marks where it will
/// stand. Made before its children, so it wakes first and a hidden machine never starts.
/// </summary>
public sealed class StationUnlock : Component
{
    public int machineId;

    /// <summary>The padlock shown in the station's place while it is locked.</summary>
    public GameObject? lockSign;

    /// <summary>
    /// Places a station root named <paramref name="name"/> for <paramref name="machineId"/> under
    /// <paramref name="parent"/>, with its padlock at <paramref name="lockAt"/> (local to the parent).
    /// </summary>
    public static Transform Create(Transform parent, string name, int machineId, Vector3 lockAt)
    {
        var sign = new GameObject(name + "Lock", parent);
        sign.Transform.LocalPosition = lockAt;
        var picture = sign.AddComponent<SpriteRenderer>();
        picture.SpriteId = TimedMachineSprites.CroissantLock;
        picture.Size = new Vector2(0.9f, 0.9f);
        picture.SortingOrder = KitchenLayers.Machine;

        var station = new GameObject(name, parent);
        var unlock = station.AddComponent<StationUnlock>();
        unlock.machineId = machineId;
        unlock.lockSign = sign;
        return station.Transform;
    }

    protected override void OnAwake()
    {
        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);
        lockSign?.SetActive(!unlocked);
        if (!unlocked)
        {
            GameObject.SetActive(false);
        }
    }
}
