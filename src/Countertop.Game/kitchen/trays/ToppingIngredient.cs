using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>A topping tray: a tap merges its ingredient into the first dish on a plate that takes it.</summary>
public sealed class ToppingIngredient : Component, ISelectHandler, ISelectUpHandler
{
    public const string BouncePrefix = "Topping";

    /// <summary>The topping's ingredient id: tested for unlocking and merged into dishes.</summary>
    public int foodId = 10;

    public string[] sprites = [];
    public ServePlateController[] plates = [];
    public SpriteRenderer? spriteRenderer;
    public bool isIngredientUnlocked;
    public Vector3 originScale = Vector3.One;

    public void OnSelect()
    {
        TrayTint.Set(spriteRenderer, TrayTint.Pressed);
        AddIngredient();
    }

    public void OnSelectUp() => TrayTint.Set(spriteRenderer, Color.White);

    /// <summary>The tap action: bounce and top at most one dish. Tutorials call it to tap for the player.</summary>
    public void AddIngredient()
    {
        if (!isIngredientUnlocked)
        {
            return;
        }

        TapBounce.Play(this, BouncePrefix, originScale);
        TraySetUp.TopFirstPlate(plates, foodId);
    }

    protected override void OnAwake()
    {
        originScale = Transform.LocalScale;
        isIngredientUnlocked = KitchenRecord.IsIngredientUnlocked(foodId);
        spriteRenderer = GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        TraySetUp.ShowOrEmpty(this, spriteRenderer, sprites, foodId, isIngredientUnlocked);
    }
}
