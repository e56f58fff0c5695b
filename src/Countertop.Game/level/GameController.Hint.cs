using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Hud;
using Countertop.Game.Level.Orders;

namespace Countertop.Game.Level;

/// <summary>
/// The idle hint: after 8 s without a press a hand points at the next useful tap (a plated dish someone
/// waits for, a finished product, the topping that completes a plated base, the base for a free plate, the
/// tray that starts an idle machine, a burned base to clear). Works only for players in the "1" group of
/// the stored A/B switch.
/// </summary>
public sealed partial class GameController
{
    public const float IdleHintSeconds = 8f;
    public const string HandClick = "click";
    public const string HandClickBurned = "click_2";

    /// <summary>The idle-hint hand; a copy is made under the controller when the level starts.</summary>
    public Template? instructionPrefab;

    public InstructionController? instructionController;

    // The search walks the same few dozen objects every idle frame, so it reuses its scratch lists.
    private readonly List<CustomerController> hintCustomers = [];
    private readonly List<int> hintHolderIds = [];
    private PressWatch hintPress;

    private bool IsHintGroup => ABtesting == "1";

    /// <summary>Looks for the idle hint's target and shows the hand on it; true when it found one.</summary>
    public bool CanEnableInstructionHand()
    {
        var factory = CustomerFactory.Instance;
        hintCustomers.Clear();
        if (factory is not null)
        {
            hintCustomers.AddRange(factory.activeCustomers);
        }

        try
        {
            return PointAtPlatedOrder(factory)
                || PointAtFinishedProduct(factory)
                || PointForOrderIcons();
        }
        finally
        {
            hintCustomers.Clear();
            hintHolderIds.Clear();
        }
    }

    private void MakeInstructionHand()
    {
        if (instructionPrefab is null)
        {
            return;
        }

        instructionController = instructionPrefab.Instantiate(Transform).GetComponent<InstructionController>();
        if (instructionController is null)
        {
            Runtime.Services.Log.Warning("The idle-hint template has no hand; the level plays without the hint.");
        }
    }

    /// <summary>Idle check then press check, once per frame after the objective roll-up.</summary>
    private void UpdateIdleHint()
    {
        var hand = instructionController;
        if (!isTut && hand is not null && hand.IsAlive && IsHintGroup
            && hand.handState == HandState.TurnOff && Time.Time - instructionTime >= IdleHintSeconds)
        {
            CanEnableInstructionHand();
        }

        if (hintPress.WentDown(Runtime.Input) && IsHintGroup)
        {
            instructionTime = Time.Time;
            if (hand is not null && hand.IsAlive && hand.handState == HandState.TurnOn)
            {
                hand.TurnOff();
            }
        }
    }

    /// <summary>A dish on a plate that a waiting customer ordered.</summary>
    private bool PointAtPlatedOrder(CustomerFactory? factory)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            if (plates[i].activeFood?.foodBase is { } dish && IsOrdered(factory, dish.foodId))
            {
                return PointAt(plates[i], HandClick);
            }
        }

        return false;
    }

    /// <summary>
    /// A finished product someone ordered, on a machine whose product is not also a tray's ingredient (such a
    /// product is a base that goes onto a plate first, which the order icons' search deals with).
    /// </summary>
    private bool PointAtFinishedProduct(CustomerFactory? factory)
    {
        for (var i = 0; i < lstHolder.Length; i++)
        {
            hintHolderIds.Add(lstHolder[i].id);
        }

        for (var i = 0; i < machines.Length; i++)
        {
            var machine = machines[i];
            if (machine.state == MachineStates.Completed && !hintHolderIds.Contains(machine.foodId) && IsOrdered(factory, machine.foodId))
            {
                return PointAt(machine, HandClick);
            }
        }

        return false;
    }

    private bool PointForOrderIcons()
    {
        var anyPlateFree = false;
        for (var i = 0; i < plates.Length; i++)
        {
            if (plates[i].activeFood is null)
            {
                anyPlateFree = true;
                break;
            }
        }

        for (var c = 0; c < hintCustomers.Count; c++)
        {
            var icons = hintCustomers[c].activeProducts;
            for (var p = 0; p < icons.Count; p++)
            {
                if (icons[p] is { foodBase.ingredientIds.Length: > 0 } icon
                    && (PointAtTopping(icon) || (anyPlateFree && PointAtBase(icon.foodBase!.ingredientIds[0]))))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The topping tray that turns a plated base into the ordered dish.</summary>
    private bool PointAtTopping(Product icon)
    {
        var first = icon.foodBase!.ingredientIds[0];
        for (var i = 0; i < plates.Length; i++)
        {
            if (plates[i].activeFood?.foodBase is not { ingredientIds.Length: > 0 } plated || plated.ingredientIds[0] != first)
            {
                continue;
            }

            for (var t = 0; t < toppings.Length; t++)
            {
                if (toppings[t].foodId + plated.foodId == icon.FoodId)
                {
                    return PointAt(toppings[t], HandClick);
                }
            }
        }

        return false;
    }

    /// <summary>For a free plate: the finished base, else the tray that starts its idle machine, else its burned base.</summary>
    private bool PointAtBase(int first)
    {
        for (var i = 0; i < machines.Length; i++)
        {
            if (machines[i].state == MachineStates.Completed && machines[i].foodId == first)
            {
                return PointAt(machines[i], HandClick);
            }
        }

        for (var i = 0; i < machines.Length; i++)
        {
            if (machines[i].state != MachineStates.Standby || machines[i].foodId != first)
            {
                continue;
            }

            for (var h = 0; h < lstHolder.Length; h++)
            {
                if (lstHolder[h].id == first && lstHolder[h].GameObject.ActiveInHierarchy)
                {
                    return PointAt(lstHolder[h], HandClick);
                }
            }
        }

        for (var i = 0; i < machines.Length; i++)
        {
            if (machines[i].state == MachineStates.Burned && machines[i].foodId == first)
            {
                return PointAt(machines[i], HandClickBurned);
            }
        }

        return false;
    }

    private static bool IsOrdered(CustomerFactory? factory, int foodId) => factory is not null && factory.CheckFood(foodId);

    private bool PointAt(Component target, string animation)
    {
        if (instructionController is not { IsAlive: true } hand)
        {
            return false;
        }

        var at = target.Transform.Position;
        hand.Init(at.X, at.Y, animation, null);
        return true;
    }
}
