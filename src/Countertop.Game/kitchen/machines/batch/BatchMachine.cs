using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The batch machines the player starts by tapping the machine itself (curry pot, ice-cream machine, fryer):
/// one tap starts a batch, and when it is done every empty plate of the machine gets a portion at once.
/// Nothing waits on the machine, so nothing burns and there is nothing to collect. These machines always
/// read the normal player record; their plates show by the machine's unit count.
/// </summary>
public abstract class BatchMachine : Machine, ISelectHandler, ISelectUpHandler
{
    /// <summary>The pause between a finished batch and its dishes appearing, for the kinds that hold.</summary>
    public const float HoldSeconds = 0.1f;

    public const string BouncePrefix = "Machine";
    public const string IdleAnimation = "idle";
    public const string WorkingAnimation = "lv1";

    public Transform? clockPos;
    public Template? clockPrefab;
    public MachineClockController? activeClock;

    /// <summary>The plates a batch fills, in order.</summary>
    public ServePlateController[] plates = [];

    public Template? instantCookEffect;

    /// <summary>Whether the machine is unlocked at the level being played; read when it starts.</summary>
    public bool isMachineUnlock;

    public Vector3 originScale = Vector3.One;

    /// <summary>True for the kinds that wait <see cref="HoldSeconds"/> in Completed before their dishes appear.</summary>
    protected abstract bool HoldsBeforeHandOut { get; }

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        timeRemain = workDuration;
        InstantCookBoost.Apply(this, instantCookEffect);
        state = MachineStates.Working;
        PlayWorking();
        return true;
    }

    /// <summary>Nothing waits on a batch machine: its dishes are already on the plates.</summary>
    public override bool ServeFood() => false;

    public override void TossFood()
    {
    }

    /// <summary>A tap on the machine starts a batch, while the level plays and the machine is unlocked.</summary>
    public void OnSelect()
    {
        if (!isPlaying || !isMachineUnlock)
        {
            return;
        }

        TapBounce.Play(this, BouncePrefix, originScale);
        FillIngredent();
    }

    public void OnSelectUp()
    {
    }

    protected override void OnStart()
    {
        originScale = Transform.LocalScale;
        isMachineUnlock = KitchenRecord.IsMachineUnlocked(id);
        workDuration = MachineSetUp.WorkTime(this, id);
        state = MachineStates.Standby;
        activeClock = MachineSetUp.SpawnClock(clockPrefab, clockPos, Transform);
        PlateRow.ShowByCount(plates, KitchenRecord.GetMachineCount(id), isMachineUnlock);
        ShowLevel(KitchenRecord.GetMachineLevel(id), KitchenRecord.GetIngredientLevel(foodId));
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
                activeClock?.SetFillAmount(MachineSetUp.Fill(timeRemain, workDuration), true);
                if (timeRemain > 0f)
                {
                    break;
                }

                activeClock?.HideClock();
                if (HoldsBeforeHandOut)
                {
                    state = MachineStates.Completed;
                    OnBatchDone();
                    timeRemain = HoldSeconds;
                }
                else
                {
                    HandOut();
                }

                break;
            case MachineStates.Completed:
                timeRemain -= Time.DeltaTime;
                if (timeRemain <= 0f)
                {
                    HandOut();
                }

                break;
        }
    }

    /// <summary>The machine's look at its upgrade level and at the level of the ingredient it makes.</summary>
    protected abstract void ShowLevel(int machineLevel, int ingredientLevel);

    /// <summary>The animations of a batch that has just started.</summary>
    protected abstract void PlayWorking();

    /// <summary>The animations of a machine whose batch just went onto the plates.</summary>
    protected abstract void PlayIdle();

    /// <summary>The work time ran out on a kind that holds before its hand-out.</summary>
    protected virtual void OnBatchDone()
    {
    }

    /// <summary>Every empty active plate gets a portion; a batch that finds none is simply gone.</summary>
    private void HandOut()
    {
        PlaySfx(completeSfx);
        PlateRow.OfferToEvery(plates, foodId);
        PlayIdle();
        state = MachineStates.Standby;
    }
}
