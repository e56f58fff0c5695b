using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The pizza oven of the event restaurants: a pizza plate hands it a pizza, it bakes for its work time and
/// a tap then serves the baked pizza straight to a waiting customer who ordered it; a baked pizza nobody
/// collects burns like the toaster's food. The pizza keeps its dish id in the oven, and the oven's skin shows
/// which pizza bakes.
/// </summary>
public sealed class PizzaMachine : TimedBurnableMachine
{
    /// <summary>Where the baked pizza is made for the customer.</summary>
    public Transform? foodPos;

    public Template? autoServeEffect;

    /// <summary>The pizzas this oven bakes; the pizza at index i shows the skin named i + 1.</summary>
    public int[] cookableFoodIds = [];

    /// <summary>The pizza in the oven; 0 once a pizza was served.</summary>
    public int activeFoodId;


    protected override bool SendsBurnMessageFirst => true;

    /// <summary>A burned pizza is thrown away as the pizza that was baked.</summary>
    protected override int TossedFoodId => activeFoodId;

    protected override void SetUpLooks() => animationController?.SetMachineSkin(LevelSkin(MachineLevel));

    /// <summary>Only a pizza of this oven's menu goes in; when an id is listed twice its last place names the skin.</summary>
    protected override bool CanTakeFood()
    {
        var index = Array.LastIndexOf(cookableFoodIds, activeFoodId);
        if (index < 0)
        {
            return false;
        }

        animationController?.SetMachineSkin(NumberSkin(index + 1));
        return true;
    }

    /// <summary>Under the auto-serve booster a baked pizza goes at once to a customer who wants it.</summary>
    protected override void OnFoodReady()
    {
        if (KitchenLevel.IsItemActive(ItemType.AutoServe) && ServeFood())
        {
            SpawnEffect(autoServeEffect);
        }
    }

    protected override bool HandOverFood()
    {
        if (!KitchenLevel.CustomerWants(activeFoodId))
        {
            return false;
        }

        var pizza = FoodFactory.Instance?.SpawnFoodById(activeFoodId, foodPos ?? Transform);
        if (pizza is null)
        {
            // Without a dish to hand over the pizza stays in the oven.
            Runtime.Services.Log.Error("Pizza oven " + id + " cannot make pizza " + activeFoodId + " for a customer");
            return false;
        }

        pizza.GameObject.SetActive(false);
        KitchenLevel.ServeCustomer(pizza);
        pizza.DisposeFood();
        return true;
    }

    protected override void OnFoodLeft() => activeFoodId = 0;
}
