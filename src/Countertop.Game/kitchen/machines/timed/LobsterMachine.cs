using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The lobster pot: the toaster's cycle, tapped through a capsule-shaped area that is
/// switched on when the lobster is ready and off when it leaves, never at a fill. A hard-tier player gets as
/// long as an easy one before the lobster burns.
/// </summary>
public sealed class LobsterMachine : TimedBurnableMachine
{
    public ServePlateController[] plates = [];
    public CapsuleCollider2D? capsuleCollider2D;

    protected override Collider2D? TapArea => capsuleCollider2D;

    protected override void SetUpParts() => capsuleCollider2D = GetComponent<CapsuleCollider2D>();

    protected override float BurnSeconds(int tier) => tier == 0 ? TimedBurnableMachine.BurnSecondsTier0 : TimedBurnableMachine.BurnSecondsEasy;

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
