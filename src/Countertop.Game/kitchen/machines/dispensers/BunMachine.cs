using System.Numerics;
using Countertop.Engine.Audio;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The bun dispenser (also the flatbread and pizza dough dispensers): no timer at all; a press puts one bun on
/// the first free plate. It never leaves Standby. While its ingredient is locked it stands empty and ignores
/// presses.
/// </summary>
public sealed class BunMachine : Machine, ISelectHandler, ISelectUpHandler
{
    public const string BouncePrefix = "Machine";

    /// <summary>The plates it fills, in order.</summary>
    public ServePlateController[] plates = [];

    /// <summary>The bun picture for ingredient levels 1 to 3.</summary>
    public string[] sprites = [];

    public AudioClip? clickAudio;

    /// <summary>The bun picture: the first sprite renderer of the dispenser or its children.</summary>
    public SpriteRenderer? ingredientSprite;

    public bool isIngredientUnlocked;
    public Vector3 originScale = Vector3.One;

    /// <summary>A dispenser is never fed.</summary>
    public override bool FillIngredent() => false;

    /// <summary>Puts a bun on the first active plate that takes it; true when placed.</summary>
    public override bool ServeFood()
    {
        if (!PlateRow.OfferToFirst(plates, foodId))
        {
            return false;
        }

        state = MachineStates.Standby;
        return true;
    }

    public override void TossFood()
    {
    }

    public void OnSelect()
    {
        if (!isPlaying || !isIngredientUnlocked)
        {
            return;
        }

        TapBounce.Play(this, BouncePrefix, originScale);
        TrayTint.Set(ingredientSprite, TrayTint.Pressed);
        PlaySfx(clickAudio);
        ServeFood();
    }

    /// <summary>The press ends: the bun shows white again, whatever the press did.</summary>
    public void OnSelectUp() => TrayTint.Set(ingredientSprite, Color.White);

    protected override void OnStart()
    {
        originScale = Transform.LocalScale;
        isIngredientUnlocked = KitchenRecord.IsIngredientUnlocked(foodId);
        ingredientSprite = GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        TraySetUp.ShowOrEmpty(this, ingredientSprite, sprites, foodId, isIngredientUnlocked);
    }
}
