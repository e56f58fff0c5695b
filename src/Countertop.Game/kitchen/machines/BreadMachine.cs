using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The reference timed machine (the toaster): a tray tap starts it, it works for its work time, holds the
/// ready food for a while and then burns it. A tap on ready food puts it on the first free plate; two quick
/// taps on burned food throw it away. Obeys the instant-cook and anti-overcook boosters.
/// </summary>
public sealed class BreadMachine : Machine, ISelectHandler, ISelectUpHandler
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

    private static readonly Vector3 ClockOffset = new(0f, 0f, 1f);
    private static readonly Vector3 MessageOffset = new(0f, 1f, 0f);

    /// <summary>The machine body's picture for each machine level.</summary>
    public string[] machineSprites = [];

    public SpriteRenderer? machineSprite;
    public Transform? clockPos;
    public Template? clockPrefab;

    /// <summary>The serve plates it fills, in order of preference.</summary>
    public ServePlateController[] plates = [];

    public Template? instantCookEffect;
    public bool isEvent;
    public Vector3 originScale = Vector3.One;
    public MachineClockController? activeClock;
    public BoxCollider2D? boxCollider2D;

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        state = MachineStates.Working;
        timeRemain = workDuration;
        if (KitchenLevel.IsItemActive(ItemType.Instant_Cook))
        {
            // From now on every fill of this level is nearly instant.
            workDuration = InstantCookSeconds;
            timeRemain = InstantCookSeconds;
            if (instantCookEffect is not null)
            {
                GameObject.Destroy(instantCookEffect.Instantiate(Transform.Position), EffectSeconds);
            }
        }

        animationController?.PlayAnimation(WorkingAnimation, true);
        PlaySfx(processSfx);
        SetTapArea(false);
        return true;
    }

    public override bool ServeFood()
    {
        var now = Time.Time;
        switch (state)
        {
            case MachineStates.Burned:
                if (now - clickTimeStamp < DoubleTapSeconds)
                {
                    TossFood();
                    clickTimeStamp = now;
                    SetTapArea(false);
                    return true;
                }

                clickTimeStamp = now;
                return false;
            case MachineStates.Completed:
                if (!OfferToPlates())
                {
                    // Every plate is busy: the food stays and its burn countdown goes on.
                    clickTimeStamp = now;
                    return false;
                }

                state = MachineStates.Standby;
                animationController?.PlayAnimation(IdleAnimation, true);
                activeClock?.HideClock();
                clickTimeStamp = now;
                SetTapArea(false);
                return true;
            default:
                clickTimeStamp = now;
                return false;
        }
    }

    public override void TossFood()
    {
        state = MachineStates.Standby;
        animationController?.PlayAnimation(IdleAnimation, true);
        activeClock?.HideClock();
        var bin = Runtime.FindObjectOfType<TrashBinController>();
        if (bin is null)
        {
            Runtime.Services.Log.Error("No trash bin takes the food of machine " + id);
            return;
        }

        bin.TossTrash(foodId);
    }

    public void OnSelect()
    {
        if (!isPlaying)
        {
            return;
        }

        TapBounce.Play(this, BouncePrefix, originScale);
        ServeFood();
    }

    public void OnSelectUp()
    {
    }

    protected override void OnStart()
    {
        originScale = Transform.LocalScale;
        boxCollider2D = GetComponent<BoxCollider2D>();
        workDuration = KitchenRecord.GetMachineWorkTime(id, isEvent);
        if (workDuration <= 0f || float.IsNaN(workDuration))
        {
            Runtime.Services.Log.Warning("Machine " + id + " has no work time; its food is ready at once");
            workDuration = 0f;
        }

        animationController = GetComponent<MachineAnimationController>();
        if (clockPrefab is not null)
        {
            var at = (clockPos ?? Transform).Position - ClockOffset;
            activeClock = MachineClockController.Spawn(clockPrefab, at);
        }

        var body = KitchenRecord.PictureFor(machineSprites, KitchenRecord.GetMachineLevel(id, isEvent));
        if (machineSprite is not null && body is not null)
        {
            machineSprite.SpriteId = body;
        }

        animationController?.SetMachineSkin(Skin(KitchenRecord.GetIngredientLevel(foodId, isEvent)));
    }

    protected override void OnUpdate()
    {
        if (!isPlaying)
        {
            animationController?.Pause();
            return;
        }

        switch (state)
        {
            case MachineStates.Working:
                timeRemain -= Time.DeltaTime;
                activeClock?.SetFillAmount(Fill(timeRemain, workDuration), true);
                if (timeRemain <= 0f)
                {
                    Complete();
                }

                break;
            case MachineStates.Completed:
                if (KitchenLevel.IsItemActive(ItemType.Anti_OverCook))
                {
                    return;
                }

                timeRemain -= Time.DeltaTime;
                activeClock?.SetFillAmount(Fill(timeRemain, burnTime), false);
                if (timeRemain <= 0f)
                {
                    Burn();
                }

                break;
        }
    }

    protected override void OnDestroy() => activeClock?.Dispose();

    private void Complete()
    {
        state = MachineStates.Completed;
        animationController?.PlayAnimation(ReadyAnimation, true);
        SetTapArea(true);
        burnTime = KitchenLevel.PlayerTier switch
        {
            -1 => BurnSecondsEasy,
            1 => BurnSecondsHard,
            _ => BurnSecondsTier0,
        };
        timeRemain = burnTime;
        PlaySfx(completeSfx);
        if (KitchenLevel.IsItemActive(ItemType.Anti_OverCook))
        {
            activeClock?.HideClock();
        }
    }

    private void Burn()
    {
        state = MachineStates.Burned;
        KitchenLevel.ReportBurned(Runtime, foodId);
        activeClock?.HideClock();
        animationController?.PlayAnimation(BurnedAnimation, true);
        PlaySfx(burnSfx);
        var condition = KitchenLevel.ConditionType(isEvent);
        var at = Transform.Position + MessageOffset;
        var message = condition == KitchenLevel.NoBurnedFood
            ? new Message(VarloMessageType.OnConditionViolate, condition, at)
            : new Message(VarloMessageType.OnFoodBurned, condition, at, this);
        MessageManager.Instance?.SendMessage(message);
    }

    private bool OfferToPlates()
    {
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = plates[i];
            if (plate is not null && plate.GameObject.ActiveInHierarchy && plate.StoreCookedFood(foodId))
            {
                return true;
            }
        }

        return false;
    }

    private void SetTapArea(bool on)
    {
        if (boxCollider2D is not null)
        {
            boxCollider2D.Enabled = on;
        }
    }

    /// <summary>How far a countdown has run, 0 to 1; a countdown of no length is over.</summary>
    private static float Fill(float remain, float duration) => duration > 0f ? 1f - (remain / duration) : 1f;

    private static string Skin(int level) => level switch
    {
        2 => "2",
        3 => "3",
        _ => "1",
    };
}
