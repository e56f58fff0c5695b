using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>What an ingredient or topping tray shows once it knows whether its ingredient is unlocked.</summary>
internal static class TraySetUp
{
    /// <summary>The tray's child shown while its ingredient is locked, when the tray has one.</summary>
    public const string LockName = "Lock";

    /// <summary>An unlocked tray shows its ingredient at its level; a locked one stands empty (its first child hidden) with its padlock.</summary>
    public static void ShowOrEmpty(Component tray, SpriteRenderer? renderer, string[] sprites, int ingredientId, bool unlocked)
    {
        if (unlocked)
        {
            var picture = KitchenRecord.PictureFor(sprites, KitchenRecord.GetIngredientLevel(ingredientId));
            if (renderer is not null && picture is not null)
            {
                renderer.SpriteId = picture;
            }

            return;
        }

        if (tray.Transform.ChildCount > 0)
        {
            tray.Transform.GetChild(0).GameObject.SetActive(false);
        }

        tray.Transform.Find(LockName)?.GameObject.SetActive(true);
    }

    /// <summary>Tops the first active plate whose dish takes the ingredient; one tap tops at most one dish.</summary>
    public static void TopFirstPlate(ServePlateController[] plates, int ingredientId)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = plates[i];
            if (plate is not null && plate.GameObject.ActiveInHierarchy && plate.AddIngredient(ingredientId))
            {
                return;
            }
        }
    }
}
