using System.Collections;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The wine rack: keeps one glass per machine level standing ready and hands the first glass to a waiting
/// customer who ordered it on a tap. Every hand-out restarts the brew from the full work time; the glasses
/// left in their slots can still be handed out meanwhile, and the empty slots fill again when the brew ends.
/// </summary>
public sealed class WineMachine : Machine, ISelectHandler
{
    public const string IdleAnimation = "idle";
    public const string BrewingAnimation = "lv1";
    public const string PouredAnimation = "lv4";

    public Transform? clockPos;
    public Template? instantCookEffect;
    public Template? autoServeEffect;
    public Template? clockPrefab;
    public MachineClockController? activeClock;
    public AudioClip? foodServeSfx;

    /// <summary>The glasses standing ready; an empty slot has no glass.</summary>
    public Food?[] foods = [];

    /// <summary>Where each slot's glass stands.</summary>
    public Transform[] foodSpawnPos = [];

    /// <summary>The machine level read when the rack starts: the number of glass slots in use.</summary>
    public int machineLevel = 1;


    // Whether "idle" has started since the brew ended; the rack idles while it waits, it does not restart the
    // animation every frame.
    private bool idleShown;

    // A rack whose glass has no dish template stops asking for one, so the log is told once and not each frame.
    private bool glassMissing;

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        timeRemain = workDuration;
        InstantCookBoost.Apply(this, instantCookEffect);
        state = MachineStates.Working;
        animationController?.PlayAnimation(BrewingAnimation, true);
        return true;
    }

    /// <summary>
    /// Hands the first glass in use to the waiting customer who needs it most and restarts the brew; true when
    /// a glass was offered. Works in any state: glasses stay ready through a brew.
    /// </summary>
    public override bool ServeFood()
    {
        if (!isPlaying || !KitchenLevel.CustomerWants(foodId))
        {
            return false;
        }

        var slot = FirstGlass();
        if (slot < 0)
        {
            return false;
        }

        if (foods[slot]!.OnClick())
        {
            PlaySfx(foodServeSfx);
            foods[slot] = null;
        }

        state = MachineStates.Standby;
        FillIngredent();
        return true;
    }

    /// <summary>A rack holds nothing to throw away.</summary>
    public override void TossFood()
    {
    }

    public void OnSelect() => ServeFood();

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
                activeClock?.SetFillAmount(MachineSetUp.Fill(timeRemain, workDuration), true);
                if (timeRemain <= 0f)
                {
                    activeClock?.HideClock();
                    state = MachineStates.Completed;
                    animationController?.PlayAnimation(PouredAnimation, false);
                    idleShown = false;
                    PlaySfx(completeSfx);
                }

                break;
            case MachineStates.Completed:
                StandReady();
                break;
        }
    }

    private int SlotsInUse => Math.Min(machineLevel, Math.Min(foods.Length, foodSpawnPos.Length));

    /// <summary>A ready rack: every empty slot in use gets a glass, and under auto-serve glasses go to customers who want them.</summary>
    private void StandReady()
    {
        var used = SlotsInUse;
        for (var i = 0; i < used; i++)
        {
            if (!HoldsGlass(i) && !glassMissing)
            {
                foods[i] = FoodFactory.Instance?.SpawnFoodById(foodId, foodSpawnPos[i]);
                if (foods[i] is null)
                {
                    glassMissing = true;
                    Runtime.Services.Log.Error("Wine rack " + id + " cannot pour dish " + foodId + "; its glasses stay empty");
                }
            }

            // A hand-out here has already started the next brew; the remaining slots are still visited.
            if (KitchenLevel.IsItemActive(ItemType.AutoServe) && ServeFood())
            {
                InstantCookBoost.SpawnEffect(autoServeEffect, Transform);
            }
        }

        if (!idleShown)
        {
            idleShown = true;
            animationController?.PlayAnimation(IdleAnimation, false);
        }
    }

    private int FirstGlass()
    {
        var used = SlotsInUse;
        for (var i = 0; i < used; i++)
        {
            if (HoldsGlass(i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A slot holds a glass while its dish is still out (not back in the dish pool).</summary>
    private bool HoldsGlass(int slot) => foods[slot] is { IsPooled: false } glass && glass.IsAlive;

    private IEnumerator SetUp()
    {
        workDuration = MachineSetUp.WorkTime(this, id);
        animationController = GetComponent<MachineAnimationController>();
        state = MachineStates.Standby;
        activeClock = MachineSetUp.SpawnClock(clockPrefab, clockPos, Transform);
        animationController?.SetMachineSkin(MachineSetUp.Skin(KitchenRecord.GetIngredientLevel(foodId)));
        machineLevel = Math.Clamp(KitchenRecord.GetMachineLevel(id), 1, 3);
        yield return null;
        FillIngredent();
    }
}
