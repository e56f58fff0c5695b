using System.Collections;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The drink machines that are never fed (green tea, soup, ais kacang, black tea): as soon as one of their
/// plates stands empty they brew by themselves, and 0.1 s after the brew is done the portions go onto the
/// plates. The player only takes portions from the plates. They never burn, take no taps and always read the
/// normal player record.
/// </summary>
public abstract class SelfRefillingMachine : Machine
{
    /// <summary>The pause between the end of a brew and the portions appearing on the plates.</summary>
    public const float HoldSeconds = 0.1f;

    public const string IdleAnimation = "idle";
    public const string BrewingAnimation = "lv1";

    public Transform? clockPos;
    public Template? clockPrefab;
    public MachineClockController? activeClock;

    /// <summary>The machine's plates, in the order they are served.</summary>
    public ServePlateController[] plates = [];

    public Template? instantCookEffect;

    /// <summary>Whether the machine is unlocked at the level being played; read when it starts.</summary>
    public bool isMachineUnlock;

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        StartBrew();
        return true;
    }

    /// <summary>These machines hand their drinks to plates only.</summary>
    public override bool ServeFood() => false;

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
            case MachineStates.Standby:
                StandbyStep();
                break;
            case MachineStates.Working:
                timeRemain -= Time.DeltaTime;
                activeClock?.SetFillAmount(MachineSetUp.Fill(timeRemain, workDuration), true);
                if (timeRemain <= 0f)
                {
                    PlayBrewDone();
                    state = MachineStates.Completed;
                    activeClock?.HideClock();
                    timeRemain = HoldSeconds;
                }

                break;
            case MachineStates.Completed:
                timeRemain -= Time.DeltaTime;
                if (timeRemain <= 0f)
                {
                    PlaySfx(completeSfx);
                    HandOut();
                    PlayIdle();
                    state = MachineStates.Standby;
                }

                break;
        }
    }

    /// <summary>The machine's look at its upgrade level and at the level of the drink's ingredient.</summary>
    protected abstract void ShowLevel(int machineLevel, int ingredientLevel);

    /// <summary>What an idle machine does each frame: the reference brews again as soon as a plate is empty.</summary>
    protected virtual void StandbyStep()
    {
        if (PlateRow.HasEmptyActive(plates))
        {
            FillIngredent();
        }
    }

    /// <summary>Where the portions go: every empty active plate gets one, plates holding a dish keep theirs.</summary>
    protected virtual void HandOut() => PlateRow.OfferToEvery(plates, foodId);

    /// <summary>The animation when the brew's time is up (held 0.1 s before the hand-out).</summary>
    protected virtual void PlayBrewDone() => animationController?.PlayAnimation(BrewingAnimation, false);

    protected virtual void PlayBrewing() => animationController?.PlayAnimation(BrewingAnimation, true);

    protected virtual void PlayIdle() => animationController?.PlayAnimation(IdleAnimation, false);

    /// <summary>A brew from its first step; the caller has checked that the machine may start.</summary>
    protected void StartBrew()
    {
        timeRemain = workDuration;
        InstantCookBoost.Apply(this, instantCookEffect);
        state = MachineStates.Working;
        PlayBrewing();
    }

    private IEnumerator SetUp()
    {
        isMachineUnlock = KitchenRecord.IsMachineUnlocked(id);
        workDuration = MachineSetUp.WorkTime(this, id);
        state = MachineStates.Standby;
        activeClock = MachineSetUp.SpawnClock(clockPrefab, clockPos, Transform);
        PlateRow.ShowByCount(plates, KitchenRecord.GetMachineCount(id), isMachineUnlock);
        ShowLevel(KitchenRecord.GetMachineLevel(id), KitchenRecord.GetIngredientLevel(foodId));

        // The plates settle in their first frame; the first brew starts after it.
        yield return null;
        FillIngredent();
    }
}
