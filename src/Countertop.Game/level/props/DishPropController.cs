using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Level.Props;

/// <summary>A served dish on a dish level: its picture flies from the order board to the HUD, where the dish is counted.</summary>
public sealed class DishPropController : PropController
{
    /// <summary>The dish served; reported when the prop lands.</summary>
    public int foodId;

    /// <summary>The prop's picture, showing the dish it carries.</summary>
    public UIImage? picture;

    protected override string FlightPrefix => "Dish";

    protected override void Store(int value)
    {
        foodId = value;
        if (picture is not null)
        {
            picture.SpriteId = KitchenSprites.Dish(value);
        }
    }

    protected override void Credit(GameController level) => level.OnFoodServed(foodId);

    protected override void ReturnToPool(PropFactory? factory) => factory?.DisposeDish(this);
}
