using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The cycle every timed machine that can burn its food runs, the toaster's cycle: a fill starts the work
/// countdown, the ready food waits while a burn countdown runs, a tap hands the food on and two quick taps
/// throw burned food away. The instant-cook and anti-overcook boosters, the clock, the burn report and the
/// freeze at the level's end are the same for every kind; each kind says through the hooks below where its
/// food goes, how it looks and which tap area it switches.
/// </summary>
public abstract class TimedBurnableMachine : Machine, ISelectHandler, ISelectUpHandler
{
    /// <summary>How long a fill takes once the instant-cook booster is on.</summary>
    public const float InstantCookSeconds = 0.06f;

    /// <summary>How long the booster effect over the machine shows.</summary>
    public const float EffectSeconds = 2f;

    /// <summary>How long ready food waits before it burns: for a new player, an easy-tier and a hard-tier one.</summary>
    public const float BurnSecondsTier0 = 15f;
    public const float BurnSecondsEasy = 23f;
    public const float BurnSecondsHard = 12f;

    /// <summary>Two taps on burned food closer than this throw it away.</summary>
    public const float DoubleTapSeconds = 0.5f;

    public const string BouncePrefix = "Machine";

    /// <summary>The food skeleton's animations: empty, working, ready, burned.</summary>
    public const string IdleAnimation = "idle";
    public const string WorkingAnimation = "lv1";
    public const string ReadyAnimation = "lv2";
    public const string BurnedAnimation = "lv3";

    private static readonly Vector3 ClockOffset = new(0f, 0f, 1f);

    /// <summary>Where the burn message says the trouble is, above the machine.</summary>
    protected static readonly Vector3 MessageOffset = new(0f, 1f, 0f);

    public Transform? clockPos;
    public Template? clockPrefab;
    public Template? instantCookEffect;
    public MachineClockController? activeClock;

    /// <summary>The local scale at the start, base of the tap bounce.</summary>
    public Vector3 originScale = Vector3.One;
    /// <summary>The tap area the machine switches on when the food is ready and off when it leaves; none by default.</summary>
    protected virtual Collider2D? TapArea => null;

    /// <summary>Whether a fill switches the tap area off, so taps cannot reach a working machine.</summary>
    protected virtual bool TapAreaOffAtFill => false;

    /// <summary>Whether an accepted tap squashes the machine.</summary>
    protected virtual bool BouncesOnTap => true;

    /// <summary>Whether the burn message goes out before the level controller counts the burned food.</summary>
    protected virtual bool SendsBurnMessageFirst => false;

    /// <summary>The food that goes into the trash bin when the machine is emptied.</summary>
    protected virtual int TossedFoodId => foodId;

    protected int MachineLevel => KitchenRecord.GetMachineLevel(id);

    protected int IngredientLevel => KitchenRecord.GetIngredientLevel(foodId);

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby || !CanTakeFood())
        {
            return false;
        }

        state = MachineStates.Working;
        timeRemain = workDuration;
        if (KitchenLevel.IsItemActive(ItemType.Instant_Cook))
        {
            // From now on every fill of this level is nearly instant.
            workDuration = TimedBurnableMachine.InstantCookSeconds;
            timeRemain = TimedBurnableMachine.InstantCookSeconds;
            SpawnEffect(instantCookEffect);
        }

        PlayWorking();
        PlaySfx(processSfx);
        if (TapAreaOffAtFill)
        {
            SetTapArea(false);
        }

        return true;
    }

    public override bool ServeFood()
    {
        var now = Time.Time;
        switch (state)
        {
            case MachineStates.Burned:
                if (now - clickTimeStamp < TimedBurnableMachine.DoubleTapSeconds)
                {
                    TossFood();
                    clickTimeStamp = now;
                    SetTapArea(false);
                    return true;
                }

                clickTimeStamp = now;
                return false;
            case MachineStates.Completed:
                if (!HandOverFood())
                {
                    // Nobody takes the food: it stays and its burn countdown goes on.
                    clickTimeStamp = now;
                    return false;
                }

                state = MachineStates.Standby;
                PlayEmptied();
                activeClock?.HideClock();
                OnFoodLeft();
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
        PlayEmptied();
        activeClock?.HideClock();
        var bin = Runtime.FindObjectOfType<TrashBinController>();
        if (bin is null)
        {
            Runtime.Services.Log.Error("No trash bin takes the food of machine " + id);
            return;
        }

        bin.TossTrash(TossedFoodId);
    }

    public void OnSelect()
    {
        if (!isPlaying)
        {
            return;
        }

        if (BouncesOnTap)
        {
            TapBounce.Play(this, TimedBurnableMachine.BouncePrefix, originScale);
        }

        ServeFood();
    }

    public void OnSelectUp()
    {
    }

    /// <summary>The ready food leaves the machine (onto a plate, a plated dish or to a customer); false when nothing takes it.</summary>
    protected abstract bool HandOverFood();

    /// <summary>Takes the kind's own parts when the machine starts (its tap area, a food picture to hide).</summary>
    protected virtual void SetUpParts()
    {
    }

    /// <summary>Skins and body pictures by upgrade level; by default the food shows the ingredient's level.</summary>
    protected virtual void SetUpLooks() => animationController?.SetMachineSkin(LevelSkin(IngredientLevel));

    /// <summary>Whether this fill can start at all; a refusal changes nothing.</summary>
    protected virtual bool CanTakeFood() => true;

    protected virtual void PlayWorking() => animationController?.PlayAnimation(TimedBurnableMachine.WorkingAnimation, true);

    protected virtual void PlayReady() => animationController?.PlayAnimation(TimedBurnableMachine.ReadyAnimation, true);

    protected virtual void PlayBurned() => animationController?.PlayAnimation(TimedBurnableMachine.BurnedAnimation, true);

    protected virtual void PlayEmptied() => animationController?.PlayAnimation(TimedBurnableMachine.IdleAnimation, true);

    /// <summary>Runs once the food is ready and its burn countdown is set.</summary>
    protected virtual void OnFoodReady()
    {
    }

    /// <summary>Runs after ready food was handed on and the machine is empty again.</summary>
    protected virtual void OnFoodLeft()
    {
    }

    /// <summary>
    /// The bus message of burned food: a broken no-burned-food condition with its place, or the burned food
    /// with its place and the machine (the food-toss hint needs the machine).
    /// </summary>
    protected virtual Message BurnMessage(int condition)
    {
        var at = Transform.Position + MessageOffset;
        return condition == KitchenLevel.NoBurnedFood
            ? new Message(VarloMessageType.OnConditionViolate, condition, at)
            : new Message(VarloMessageType.OnFoodBurned, condition, at, this);
    }

    /// <summary>The seconds ready food waits before it burns, by the player's tier.</summary>
    protected virtual float BurnSeconds(int tier) => tier switch
    {
        -1 => TimedBurnableMachine.BurnSecondsEasy,
        1 => TimedBurnableMachine.BurnSecondsHard,
        _ => TimedBurnableMachine.BurnSecondsTier0,
    };

    protected override void OnStart()
    {
        originScale = Transform.LocalScale;
        SetUpParts();
        workDuration = KitchenRecord.GetMachineWorkTime(id);
        if (workDuration <= 0f || float.IsNaN(workDuration))
        {
            Runtime.Services.Log.Warning("Machine " + id + " has no work time; its food is ready at once");
            workDuration = 0f;
        }

        animationController = GetComponent<MachineAnimationController>();
        if (clockPrefab is not null)
        {
            activeClock = MachineClockController.Spawn(clockPrefab, (clockPos ?? Transform).Position - ClockOffset);
        }

        SetUpLooks();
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

    protected void SetTapArea(bool on)
    {
        var area = TapArea;
        if (area is not null)
        {
            area.Enabled = on;
        }
    }

    protected void SpawnEffect(Template? effect)
    {
        if (effect is not null)
        {
            GameObject.Destroy(effect.Instantiate(Transform.Position), TimedBurnableMachine.EffectSeconds);
        }
    }

    /// <summary>The skin name of an upgrade level: "1", "2" or "3".</summary>
    protected static string LevelSkin(int level) => level switch
    {
        2 => "2",
        3 => "3",
        _ => "1",
    };

    protected static string NumberSkin(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void Complete()
    {
        state = MachineStates.Completed;
        PlayReady();
        SetTapArea(true);
        burnTime = BurnSeconds(KitchenLevel.PlayerTier);
        timeRemain = burnTime;
        PlaySfx(completeSfx);
        if (KitchenLevel.IsItemActive(ItemType.Anti_OverCook))
        {
            activeClock?.HideClock();
        }

        OnFoodReady();
    }

    private void Burn()
    {
        state = MachineStates.Burned;
        var condition = KitchenLevel.ConditionType();
        if (SendsBurnMessageFirst)
        {
            MessageManager.Instance?.SendMessage(BurnMessage(condition));
        }

        KitchenLevel.ReportBurned(Runtime, foodId);
        activeClock?.HideClock();
        PlayBurned();
        PlaySfx(burnSfx);
        if (!SendsBurnMessageFirst)
        {
            MessageManager.Instance?.SendMessage(BurnMessage(condition));
        }
    }

    /// <summary>How far a countdown has run, 0 to 1; a countdown of no length is over.</summary>
    private static float Fill(float remain, float duration) => duration > 0f ? 1f - (remain / duration) : 1f;
}
