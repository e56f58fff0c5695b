using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>Every restaurant and event restaurant of the game, by its kitchen plan, in the order of play.</summary>
public static class KitchenPlans
{
    public static readonly KitchenPlan[] All =
    [
        BreakfastCafeKitchen.Plan,
        BurgerDinerKitchen.Plan,
        DessertParlourKitchen.Plan,
        NightMarketKitchen.Plan,
        SushiBarKitchen.Plan,
        ParisBistroKitchen.Plan,
        SeafoodShackKitchen.Plan,
        KopitiamKitchen.Plan,
        PatisserieKitchen.Plan,
        TandoorHouseKitchen.Plan,
        FineDiningKitchen.Plan,
        PizzaParlourKitchen.Plan,
        PizzaNightKitchen.Plan,
    ];
}
