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
    public const float InstantCookSeconds = 0.06f;
    public const float EffectSeconds = 2f;
    public const float BurnSecondsTier0 = 15f;
    public const float BurnSecondsEasy = 23f;
    public const float BurnSecondsHard = 12f;
    public const float DoubleTapSeconds = 0.5f;
    public const string BouncePrefix = "Machine";
    public const string IdleAnimation = "idle";
    public const string WorkingAnimation = "lv1";
    public const string ReadyAnimation = "lv2";
    public const string BurnedAnimation = "lv3";

    /// <summary>The machine body's picture for each machine level.</summary>
    public string[] machineSprites = [];

    public SpriteRenderer? machineSprite;

    /// <summary>The serve plates it fills, in order of preference.</summary>
    public ServePlateController[] plates = [];

    public bool isEvent;
    public BoxCollider2D? boxCollider2D;

    protected override bool ReadsEventRecord => isEvent;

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
