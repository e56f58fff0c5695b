using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The tap front of a row of drink dispensers: shows as many dispensers as the machine's upgrade allows, the
/// body and tap area of its level, and on a press hands out the drink of the first dispenser that can.
/// </summary>
public sealed class MultiWaterMachine : Component, ISelectHandler
{
    public const float BounceOutSeconds = 0.06f;
    public const float BounceBackSeconds = 0.12f;

    /// <summary>One body per machine level.</summary>
    public GameObject[] machineBodies = [];

    public Machine[] machines = [];

    /// <summary>The objects holding the tap areas, one per machine level.</summary>
    public GameObject[] machineColliders = [];

    public int machineLevel = 1;
    public Vector3 originScale = Vector3.One;

    public void OnSelect()
    {
        TapBounce.Play(this, TimedBurnableMachine.BouncePrefix, originScale, BounceOutSeconds, BounceBackSeconds);
        ServeFood();
    }

    /// <summary>Asks the dispensers in order; scripted tutorials call it to serve a drink for the player.</summary>
    public void ServeFood()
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
        originScale = Transform.LocalScale;
        if (machines.Length == 0)
        {
            return;
        }

        var machineId = machines[0].id;
        machineLevel = KitchenRecord.GetMachineLevel(machineId);
        var unlocked = KitchenRecord.IsMachineUnlocked(machineId);
        var count = KitchenRecord.GetMachineCount(machineId);
        for (var i = 0; i < machines.Length; i++)
        {
            machines[i].GameObject.SetActive(unlocked && i < count);
        }

        for (var i = 0; i < machineBodies.Length; i++)
        {
            machineBodies[i].SetActive(unlocked && machineLevel == i + 1);
        }

        for (var i = 0; i < machineColliders.Length; i++)
        {
            machineColliders[i].SetActive(unlocked && machineLevel == i + 1);
        }
    }
}
