using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The whipped-cream mixer: the toaster's cycle. It never switches a tap area, so
/// it takes (and bounces on) every tap while the level plays, also while it works.
/// </summary>
public sealed class WhippedCreamMachine : TimedBurnableMachine
{
    /// <summary>The body's picture for each machine level.</summary>
    public string[] machineSprites = [];

    public SpriteRenderer? machineSprite;
    public ServePlateController[] plates = [];


    protected override void SetUpLooks()
    {
        BodyPicture.Show(machineSprite, machineSprites, MachineLevel);
        base.SetUpLooks();
    }

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
