using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The skewer grill: started from its ingredient tray, it grills one skewer per machine level and, one frame
/// after they are done, lays them on its skewer plate, which fills every empty slot. It never burns and takes
/// no taps of its own.
/// </summary>
public sealed class YakitoriMachineController : Machine
{
    public const string IdleAnimation = "idle";
    public const string GrillingAnimation = "lv1";
    public const string DoneAnimation = "lv2";

    /// <summary>The grill's body picture for machine levels 1 to 3.</summary>
    public string[] machineSprites = [];

    public SpriteRenderer? machineSprite;
    public Transform? clockPos;
    public Template? clockPrefab;

    /// <summary>The plates a batch fills, in order (normally the skewer plate).</summary>
    public ServePlateController[] plates = [];

    /// <summary>One animated skewer per possible machine level; the first <see cref="machineLevel"/> are used.</summary>
    public MachineAnimationController[] animationControllers = [];

    public Template? instantCookEffect;
    public Vector3 originScale = Vector3.One;
    public MachineClockController? activeClock;
    public BoxCollider2D? boxCollider2D;

    /// <summary>The machine level read when the grill starts: how many skewers it grills.</summary>
    public int machineLevel = 1;

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        state = MachineStates.Working;
        timeRemain = workDuration;
        InstantCookBoost.Apply(this, instantCookEffect);
        PlayAnimation(GrillingAnimation);
        PlaySfx(processSfx);
        SetTapArea(false);
        return true;
    }

    /// <summary>The skewers go to the plate by themselves.</summary>
    public override bool ServeFood() => false;

    public override void TossFood()
    {
    }

    /// <summary>Plays <paramref name="anim"/>, looping, on the skewers in use.</summary>
    public void PlayAnimation(string anim)
    {
        var used = UsedSkewers;
        for (var i = 0; i < used; i++)
        {
            animationControllers[i]?.PlayAnimation(anim, true);
        }
    }

    public void PauseAllAnimation()
    {
        var used = UsedSkewers;
        for (var i = 0; i < used; i++)
        {
            animationControllers[i]?.Pause();
        }
    }

    protected override void OnStart()
    {
        originScale = Transform.LocalScale;
        boxCollider2D = GetComponent<BoxCollider2D>();
        workDuration = MachineSetUp.WorkTime(this, id);
        activeClock = MachineSetUp.SpawnClock(clockPrefab, clockPos, Transform);
        machineLevel = Math.Clamp(KitchenRecord.GetMachineLevel(id), 1, 3);
        var body = KitchenRecord.PictureFor(machineSprites, machineLevel);
        if (machineSprite is not null && body is not null)
        {
            machineSprite.SpriteId = body;
        }

        var skin = MachineSetUp.Skin(KitchenRecord.GetIngredientLevel(foodId));
        var used = UsedSkewers;
        for (var i = 0; i < used; i++)
        {
            var skewer = animationControllers[i];
            if (skewer is not null)
            {
                skewer.GameObject.SetActive(true);
                skewer.SetMachineSkin(skin);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!isPlaying)
        {
            PauseAllAnimation();
            return;
        }

        switch (state)
        {
            case MachineStates.Working:
                timeRemain -= Time.DeltaTime;
                activeClock?.SetFillAmount(MachineSetUp.Fill(timeRemain, workDuration), true);
                if (timeRemain <= 0f)
                {
                    state = MachineStates.Completed;
                    PlayAnimation(DoneAnimation);
                    SetTapArea(true);
                    PlaySfx(completeSfx);
                }

                break;
            case MachineStates.Completed:
                // The done skewers show for one frame, then go onto the plate.
                activeClock?.HideClock();
                PlateRow.OfferToEvery(plates, foodId);
                state = MachineStates.Standby;
                PlayAnimation(IdleAnimation);
                break;
        }
    }

    protected override void OnDestroy() => activeClock?.Dispose();

    private int UsedSkewers => Math.Min(machineLevel, animationControllers.Length);

    private void SetTapArea(bool on)
    {
        if (boxCollider2D is not null)
        {
            boxCollider2D.Enabled = on;
        }
    }
}
