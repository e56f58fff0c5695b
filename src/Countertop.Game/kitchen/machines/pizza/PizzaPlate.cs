namespace Countertop.Game.Kitchen;

/// <summary>
/// A pizza plate: pizzas are assembled on it as on any serve plate, and a tap hands its pizza to the oven.
/// While the oven is busy the pizza stays; a second tap within a quarter second throws it away.
/// Its tap area stays on after the pizza left.
/// </summary>
public sealed class PizzaPlate : ServePlateController
{
    /// <summary>A second tap sooner than this after the last throws a refused pizza away.</summary>
    public const float TossWindowSeconds = 0.25f;

    /// <summary>The oven this plate feeds.</summary>
    public PizzaMachine? pizzaMachine;

    /// <summary>Game time of the plate's last tap.</summary>
    public float clickTimeStamp;

    public override void OnSelect()
    {
        var now = Time.Time;
        if (activeFood is not null)
        {
            HandToOven(activeFood, now);
        }

        clickTimeStamp = now;
    }

    private void HandToOven(Food pizza, float now)
    {
        var oven = pizzaMachine;
        if (oven is null)
        {
            Runtime.Services.Log.Error("Pizza plate " + Name + " has no oven to feed");
        }
        else
        {
            // A busy oven keeps the id of the pizza it holds.
            if (oven.state == MachineStates.Standby)
            {
                oven.activeFoodId = pizza.FoodId;
            }

            if (oven.FillIngredent())
            {
                PlaySfx(foodServeSfx);
                Empty(pizza);
                return;
            }
        }

        if (now - clickTimeStamp < TossWindowSeconds)
        {
            var bin = Runtime.FindObjectOfType<TrashBinController>();
            if (bin is null)
            {
                Runtime.Services.Log.Error("No trash bin takes pizza " + pizza.FoodId);
            }
            else
            {
                bin.TossTrash(pizza.FoodId);
            }

            Empty(pizza);
        }
    }

    private void Empty(Food pizza)
    {
        pizza.DisposeFood();
        activeFood = null;
    }
}
