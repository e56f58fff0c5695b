/*
 * Reads the machine's level once at start and moves the first one or two plates to fixed entries
 * of a shared position list.
 */
using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>Moves the plates to stand centred for the number of plates the machine's level shows.</summary>
public sealed class AlignPlatePosition : Component
{
    public int id;
    public Vector3[] positionList = [];
    public ServePlateController[] servePlates = [];

    protected override void OnStart()
    {
        switch (KitchenRecord.GetMachineLevel(id))
        {
            case 1:
                Move(0, 0);
                break;
            // Entry 0 is the lone plate's place, entries 1 and 2 the pair's; at other levels
            // nothing moves.
            case 2:
                Move(0, 1);
                Move(1, 2);
                break;
        }
    }

    private void Move(int plate, int position)
    {
        if (plate < servePlates.Length && position < positionList.Length)
        {
            servePlates[plate].Transform.Position = positionList[position];
        }
    }
}
