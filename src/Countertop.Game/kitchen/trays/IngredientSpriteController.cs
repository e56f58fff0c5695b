/*
 * Looks up the ingredient's level once on awake and puts the matching picture on the renderer.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>Shows an ingredient's picture by its upgrade level.</summary>
public sealed class IngredientSpriteController : Component
{
    public int ingredientId = 1100;
    public string[] sprites = [];
    public SpriteRenderer? foodSprite;

    protected override void OnAwake()
    {
        // Overwrites the field, so a renderer assigned beforehand is not used.
        foodSprite = GetComponent<SpriteRenderer>();
        var picture = KitchenRecord.PictureFor(sprites, KitchenRecord.GetIngredientLevel(ingredientId));
        // With no renderer or no picture, the sprite stays unchanged.
        if (foodSprite is not null && picture is not null)
        {
            foodSprite.SpriteId = picture;
        }
    }
}
