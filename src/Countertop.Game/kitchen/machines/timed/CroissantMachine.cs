namespace Countertop.Game.Kitchen;

/// <summary>
/// The croissant (crepe) griddle: the toaster's cycle. It never switches a tap area and
/// never bounces, and a hard-tier player gets as long as an easy one before its food burns.
/// </summary>
public sealed class CroissantMachine : TimedBurnableMachine
{
    public ServePlateController[] plates = [];

    protected override bool BouncesOnTap => false;

    protected override float BurnSeconds(int tier) => tier == 0 ? TimedBurnableMachine.BurnSecondsTier0 : TimedBurnableMachine.BurnSecondsEasy;

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
