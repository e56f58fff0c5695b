using Countertop.Engine.Input;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// A grill cooks part of a dish: the toaster's cycle, but its finished meat is added
/// onto the dish already waiting on a serve plate (a bun becomes a burger). Meat that no plated dish takes
/// stays on the grill and burns in time. Its tap area is switched on at each completion and off when the meat
/// leaves, never at a fill, so a working grill only bounces.
/// </summary>
public abstract class GrillMachine : TimedBurnableMachine
{
    /// <summary>The plates whose dishes the meat may go onto, asked in this order.</summary>
    public ServePlateController[] plates = [];

    /// <summary>The grill's own tap area.</summary>
    public Collider2D? _collider2D;

    /// <summary>True while the grill is empty.</summary>
    public bool IsMachineStandby() => state == MachineStates.Standby;

    protected override Collider2D? TapArea => _collider2D;

    /// <summary>The grill's message goes out before the level controller counts the burned meat.</summary>
    protected override bool SendsBurnMessageFirst => true;

    protected override void SetUpParts() => _collider2D = GetComponent<Collider2D>();

    protected override bool HandOverFood() => PlateRoute.AddOntoFirstDish(plates, foodId);

    /// <summary>A broken no-burned-food condition is placed at the grill itself and names the grill, like the burned meat does.</summary>
    protected override Message BurnMessage(int condition) =>
        condition == KitchenLevel.NoBurnedFood
            ? new Message(VarloMessageType.OnConditionViolate, condition, Transform.Position, this)
            : new Message(VarloMessageType.OnFoodBurned, condition, Transform.Position + MessageOffset, this);
}
