/*
 * Awake decides once whether the tray is usable and which picture it shows; a tap then bounces it
 * and offers the ingredient to the plates in array order until one dish merges it.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>A topping tray that hides itself altogether while its ingredient is locked.</summary>
public sealed class AsparagusIngredientPlate : Component, ISelectHandler, ISelectUpHandler
{
    public const string BouncePrefix = "Topping";

    public int foodId = 10;
    public string[] sprites = [];
    public ServePlateController[] plates = [];

    /// <summary>Set in the scene, not looked up.</summary>
    public SpriteRenderer? spriteRenderer;

    public bool isIngredientUnlocked;
    public Vector3 originScale = Vector3.One;

    public void OnSelect() => AddIngredient();

    public void OnSelectUp()
    {
    }

    public void AddIngredient()
    {
        // Checked here as well as hidden in OnAwake, because this public method can be called
        // without a tap.
        if (!isIngredientUnlocked)
        {
            return;
        }

        TapBounce.Play(this, BouncePrefix, originScale);
        TraySetUp.TopFirstPlate(plates, foodId);
    }

    protected override void OnAwake()
    {
        // Taken before any bounce, since every later bounce is handed this scale.
        originScale = Transform.LocalScale;
        isIngredientUnlocked = KitchenRecord.IsIngredientUnlocked(foodId);
        if (!isIngredientUnlocked)
        {
            // Hides the whole tray, where TraySetUp.ShowOrEmpty only hides the first child and
            // shows a padlock.
            GameObject.SetActive(false);
            return;
        }

        var picture = KitchenRecord.PictureFor(sprites, KitchenRecord.GetIngredientLevel(foodId));
        if (spriteRenderer is not null && picture is not null)
        {
            spriteRenderer.SpriteId = picture;
        }
    }
}
