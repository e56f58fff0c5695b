using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The cake oven: the toaster's cycle, its cake showing the oven's upgrade level. Its
/// tap area is switched on when a cake is ready and off when it leaves, never at a fill.
/// </summary>
public sealed class CakeMachine : TimedBurnableMachine
{
    public ServePlateController[] plates = [];
    public BoxCollider2D? boxCollider2D;

    protected override Collider2D? TapArea => boxCollider2D;

    protected override void SetUpParts() => boxCollider2D = GetComponent<BoxCollider2D>();

    protected override void SetUpLooks() => animationController?.SetMachineSkin(LevelSkin(MachineLevel));

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
