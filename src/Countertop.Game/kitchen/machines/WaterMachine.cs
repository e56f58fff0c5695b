/*
 * Runs the endless brew cycle of one drink dispenser, with `state` deciding which step may act.
 * `OnStart` launches `SetUp`, which loads the work time, clock and skin and then starts the first
 * brew. `OnUpdate` counts that brew down to Completed, where the drink waits until `ServeFood`
 * succeeds, through a call from outside or the auto-serve booster. A successful serve refills the
 * machine itself, so no ingredient has to be handed over between portions.
 */
using System.Collections;
using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// A drink dispenser (coffee, cocoa): brews one portion at a time, hands it straight to a waiting customer
/// who ordered it and brews again at once. Its drink never burns.
/// </summary>
public sealed class WaterMachine : Machine
{
    public const string IdleAnimation = "idle";
    public const string BrewingAnimation = "lv1";
    public const string ReadyAnimation = "lv4";

    private static readonly Vector3 ClockOffset = new(0f, 0f, 1f);

    public Transform? clockPos;
    public Template? instantCookEffect;
    public Template? autoServeEffect;
    public Template? clockPrefab;
    public MachineClockController? activeClock;

    /// <summary>Where the handed-out drink is made.</summary>
    public Transform? coffeeSpawnPos;

    public AudioClip? foodServeSfx;

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        timeRemain = workDuration;
        // Both values must change: `timeRemain` already holds the normal time, and the clock's
        // fill divides by `workDuration`. Nothing restores `workDuration` afterwards, so later
        // brews stay short too.
        if (KitchenLevel.IsItemActive(ItemType.Instant_Cook))
        {
            workDuration = TimedBurnableMachine.InstantCookSeconds;
            timeRemain = TimedBurnableMachine.InstantCookSeconds;
            SpawnEffect(instantCookEffect);
        }

        state = MachineStates.Working;
        animationController?.PlayAnimation(BrewingAnimation, true);
        return true;
    }

    /// <summary>Hands the ready drink to the waiting customer who needs it most; true when handed out.</summary>
    public override bool ServeFood()
    {
        // Demand is checked before a drink is spawned; a refusal leaves the state at Completed, so
        // the same portion can be offered again.
        if (!isPlaying || state != MachineStates.Completed || !KitchenLevel.CustomerWants(foodId))
        {
            return false;
        }

        var drink = FoodFactory.Instance?.SpawnFoodById(foodId, coffeeSpawnPos ?? Transform);
        if (drink is null)
        {
            return false;
        }

        // Standby has to be set before the refill below, because `FillIngredent` refuses any other
        // state.
        state = MachineStates.Standby;
        KitchenLevel.ServeCustomer(drink);
        drink.DisposeFood();
        PlaySfx(foodServeSfx);
        FillIngredent();
        return true;
    }

    /// <summary>A dispenser holds nothing to throw away.</summary>
    public override void TossFood()
    {
    }

    protected override void OnStart() => StartRoutine(SetUp());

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
                // With a work time of 4 and 1 second left the fill is 1 - 1/4 = 0.75; a zero work
                // time counts as full instead of being divided by.
                activeClock?.SetFillAmount(workDuration > 0f ? 1f - (timeRemain / workDuration) : 1f, true);
                if (timeRemain <= 0f)
                {
                    activeClock?.HideClock();
                    state = MachineStates.Completed;
                    animationController?.PlayAnimation(ReadyAnimation, false);
                    PlaySfx(completeSfx);
                }

                break;
            case MachineStates.Completed:
                // Retried on each update while the drink waits; the effect appears only after a
                // real hand-out, when the next brew is already running.
                if (KitchenLevel.IsItemActive(ItemType.AutoServe) && ServeFood())
                {
                    SpawnEffect(autoServeEffect);
                }

                break;
        }
    }

    private IEnumerator SetUp()
    {
        workDuration = KitchenRecord.GetMachineWorkTime(id);
        if (workDuration <= 0f || float.IsNaN(workDuration))
        {
            Runtime.Services.Log.Warning("Machine " + id + " has no work time; its drink is ready at once");
            workDuration = 0f;
        }

        animationController = GetComponent<MachineAnimationController>();
        state = MachineStates.Standby;
        if (clockPrefab is not null)
        {
            activeClock = MachineClockController.Spawn(clockPrefab, (clockPos ?? Transform).Position - ClockOffset);
        }

        var level = KitchenRecord.GetIngredientLevel(foodId);
        // The skin follows the drink's ingredient level, not the machine's level; any value except
        // 2 and 3 shows skin "1".
        animationController?.SetMachineSkin(level switch { 2 => "2", 3 => "3", _ => "1" });
        // Until the routine resumes, the machine stays in Standby, where `OnUpdate` does nothing.
        yield return null;
        FillIngredent();
    }

    private void SpawnEffect(Template? effect)
    {
        if (effect is not null)
        {
            GameObject.Destroy(effect.Instantiate(Transform.Position), TimedBurnableMachine.EffectSeconds);
        }
    }
}
