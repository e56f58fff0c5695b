using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// A serve plate beside a machine: holds at most one dish. Machines put finished dishes on it, topping trays
/// add to its dish, a tap lets the dish try to leave, and under the auto-serve booster the plate serves by
/// itself as soon as a customer wants its dish.
/// </summary>
public class ServePlateController : Component, ISelectHandler, ISelectUpHandler
{
    public const float EffectSeconds = 2f;

    /// <summary>The machine whose upgrade level picks the plate's picture.</summary>
    public int id = 100;

    public Food? activeFood;
    public SpriteRenderer? dish;
    public string[] dishSprites = [];
    public AudioClip? addIngredientSfx;
    public AudioClip? foodServeSfx;
    public Template? autoServeEffect;
    public BoxCollider2D? boxCollider2D;

    /// <summary>A press on the plate: its dish tries to leave.</summary>
    public virtual void OnSelect() => ServeFood();

    public virtual void OnSelectUp()
    {
    }

    /// <summary>Puts a new dish of <paramref name="foodId"/> on the plate; false when it already holds one.</summary>
    public virtual bool StoreCookedFood(int foodId)
    {
        if (activeFood is not null)
        {
            return false;
        }

        var factory = FoodFactory.Instance;
        var food = factory?.SpawnFoodById(foodId, Transform);
        if (food is null)
        {
            // No dish of that id can be made here; the plate stays empty and the caller keeps its food.
            Runtime.Services.Log.Error("Plate " + Name + " cannot hold dish " + foodId);
            return false;
        }

        SetTapArea(true);
        activeFood = food;
        food.GetComponent<FoodAnimatorController>()?.Play(FoodAnimatorController.FoodAppear);
        PlaySfx(addIngredientSfx);
        return true;
    }

    /// <summary>Merges an ingredient into the dish on the plate; true when the dish became a new one.</summary>
    public bool AddIngredient(int ingredientId)
    {
        if (activeFood is null)
        {
            return false;
        }

        var merged = activeFood.MergeFood(ingredientId);
        if (merged is null)
        {
            return false;
        }

        activeFood = merged;
        merged.GetComponent<FoodAnimatorController>()?.Play(FoodAnimatorController.FoodAppear);
        PlaySfx(addIngredientSfx);
        return true;
    }

    /// <summary>The dish tries to leave exactly as on a tap.</summary>
    public virtual void ServeFood()
    {
        if (activeFood is null || !activeFood.OnClick())
        {
            return;
        }

        SetTapArea(false);
        PlaySfx(foodServeSfx);
        activeFood = null;
    }

    protected override void OnStart()
    {
        boxCollider2D = GetComponent<BoxCollider2D>();
        SetTapArea(false);
        ShowLevelPicture();
    }

    /// <summary>The plate's picture follows the upgrade level of its machine.</summary>
    protected virtual void ShowLevelPicture()
    {
        var picture = KitchenRecord.PictureFor(dishSprites, KitchenRecord.GetMachineLevel(id));
        if (dish is not null && picture is not null)
        {
            dish.SpriteId = picture;
        }
    }

    /// <summary>Under the auto-serve booster the dish goes by itself to a customer who wants it.</summary>
    protected override void OnUpdate()
    {
        if (activeFood is null || !KitchenLevel.IsItemActive(ItemType.AutoServe) || !KitchenLevel.CustomerWants(activeFood.FoodId))
        {
            return;
        }

        KitchenLevel.ServeCustomer(activeFood);
        if (autoServeEffect is not null)
        {
            GameObject.Destroy(autoServeEffect.Instantiate(Transform.Position), EffectSeconds);
        }

        activeFood.DisposeFood();
        PlaySfx(foodServeSfx);
        activeFood = null;
    }

    protected void SetTapArea(bool on)
    {
        if (boxCollider2D is not null)
        {
            boxCollider2D.Enabled = on;
        }
    }

    protected static void PlaySfx(AudioClip? clip) => AudioController.Instance?.PlaySfx(clip);
}
