using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The reference timed machine (the toaster): a tray tap starts it, it works for its work time, holds the
/// ready food for a while and then burns it. A tap on ready food puts it on the first free plate; two quick
/// taps on burned food throw it away. Obeys the instant-cook and anti-overcook boosters. The cycle itself
/// lives in <see cref="TimedBurnableMachine"/>, which every timed kind shares.
/// </summary>
public sealed class BreadMachine : TimedBurnableMachine
{
    /// <summary>The machine body's picture for each machine level.</summary>
    public string[] machineSprites = [];

    public SpriteRenderer? machineSprite;

    /// <summary>The serve plates it fills, in order of preference.</summary>
    public ServePlateController[] plates = [];

    public BoxCollider2D? boxCollider2D;


    protected override Collider2D? TapArea => boxCollider2D;

    protected override bool TapAreaOffAtFill => true;

    protected override void SetUpParts() => boxCollider2D = GetComponent<BoxCollider2D>();

    protected override void SetUpLooks()
    {
        BodyPicture.Show(machineSprite, machineSprites, MachineLevel);
        base.SetUpLooks();
    }

    protected override bool HandOverFood() => PlateRoute.StoreOnFirstFree(plates, foodId);
}
