using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The skewer plate: a serve plate with one slot per level of its skewer grill. A batch fills every empty
/// slot; a tap serves the skewers one at a time (or, tapped again quickly with nobody wanting them, throws
/// the first one away). The plate shows only while its skewer is unlocked. The skewers live in the slots
/// only: <see cref="ServePlateController.activeFood"/> stays empty on this plate.
/// </summary>
public sealed class YakitoriServePlateController : ServePlateController
{
    /// <summary>The slot count is read from the normal player record, also in event restaurants.</summary>
    public const int SlotCount = 3;

    /// <summary>The ingredient whose unlock decides whether the plate shows.</summary>
    public int foodId = 10;

    /// <summary>The skewer grill whose machine level is the number of slots used.</summary>
    public int idMachine;

    /// <summary>The skewer slots; an empty slot holds nothing.</summary>
    public Food?[] YakiFoods = new Food?[SlotCount];

    /// <summary>Five places across the plate; a skewer stands at one of them.</summary>
    public Transform[] spawnPosition = [];

    public bool isIngredientUnlocked;
    public Vector3 originScale = Vector3.One;

    /// <summary>The place on the plate of slot <paramref name="slot"/> when <paramref name="used"/> slots are in use: spread out, centred.</summary>
    public static int PlaceOf(int slot, int used) => used switch
    {
        >= 3 => 2 * slot,
        2 => (2 * slot) + 1,
        _ => 2,
    };

    /// <summary>Fills every empty slot in use with a skewer of <paramref name="foodId"/>; true when at least one was filled.</summary>
    public override bool StoreCookedFood(int foodId)
    {
        var used = Math.Min(KitchenRecord.GetMachineLevel(idMachine), Math.Min(SlotCount, YakiFoods.Length));
        var factory = FoodFactory.Instance;
        var filled = false;
        for (var i = 0; i < used; i++)
        {
            if (HoldsSkewer(i))
            {
                continue;
            }

            var place = PlaceOf(i, used);
            var parent = place < spawnPosition.Length ? spawnPosition[place] : Transform;
            var skewer = factory?.SpawnFoodById(foodId, parent);
            if (skewer is null)
            {
                continue;
            }

            YakiFoods[i] = skewer;
            skewer.GetComponent<FoodAnimatorController>()?.Play(FoodAnimatorController.FoodAppear);
            filled = true;
        }

        return filled;
    }

    /// <summary>Lets the skewers try to leave in slot order; the first that leaves ends the try.</summary>
    public override void ServeFood()
    {
        for (var i = 0; i < YakiFoods.Length; i++)
        {
            if (!HoldsSkewer(i) || !YakiFoods[i]!.OnClick())
            {
                continue;
            }

            PlaySfx(foodServeSfx);
            YakiFoods[i] = null;
            return;
        }
    }

    public override void OnSelect() => ServeFood();

    /// <summary>Under the auto-serve booster, serves one skewer that a waiting customer wants; true when it did.</summary>
    public bool AutoServe()
    {
        for (var i = 0; i < YakiFoods.Length; i++)
        {
            if (HoldsSkewer(i) && KitchenLevel.CustomerWants(YakiFoods[i]!.FoodId))
            {
                ServeFood();
                InstantCookBoost.SpawnEffect(autoServeEffect, Transform);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The skewer plate sets itself up instead of the plain plate: its picture stays as the scene set it, its
    /// tap area stays on (taps on an empty plate do nothing) and it shows only while its skewer is unlocked.
    /// </summary>
    protected override void OnStart()
    {
        originScale = Transform.LocalScale;
        isIngredientUnlocked = KitchenRecord.IsIngredientUnlocked(foodId);
        GameObject.SetActive(isIngredientUnlocked);
    }

    protected override void OnUpdate()
    {
        if (KitchenLevel.IsItemActive(ItemType.AutoServe))
        {
            AutoServe();
        }
    }

    /// <summary>A slot holds a skewer while its dish is still out on the plate (not back in the dish pool).</summary>
    private bool HoldsSkewer(int slot) => YakiFoods[slot] is { IsPooled: false } skewer && skewer.IsAlive;
}
