using System.Globalization;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Tweening;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Level.Orders;

/// <summary>
/// An order icon: the picture of one ordered dish on a customer's order board. Icons are pooled by the
/// <see cref="ProductFactory"/> apart from the kitchen's dishes.
/// </summary>
public sealed class Product : Component
{
    /// <summary>Glide speed to a new anchor, in units per second.</summary>
    public const float GlideSpeed = 5f;

    public FoodBaseScriptableObject? foodBase;

    /// <summary>The template's local scale, given back whenever the icon is shown again.</summary>
    public Vector3 originScale = Vector3.One;

    /// <summary>The template this icon (or this template's prototype) was built from.</summary>
    internal Template? template;

    private Tween? glide;

    public int FoodId => foodBase?.foodId ?? 0;

    /// <summary>The dish size: how many ingredients the dish has.</summary>
    public int Type => foodBase?.ingredientIds?.Length ?? 0;

    /// <summary>Called on a template: a new copy at <paramref name="initPos"/> under <paramref name="parent"/>.</summary>
    public Product Spawn(Vector3 initPos, Transform? parent)
    {
        if (template is null)
        {
            throw new InvalidOperationException($"The order icon '{Name}' has no template to copy.");
        }

        var copy = template.Instantiate(initPos, parent).GetComponent<Product>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' makes no order icon.");
        copy.originScale = template.Prototype.Transform.LocalScale;
        return copy;
    }

    /// <summary>Shows a pooled icon again at <paramref name="initPos"/> under <paramref name="parent"/>, at its template's scale.</summary>
    public void Init(Vector3 initPos, Transform? parent)
    {
        StopGlide();
        Transform.SetParent(parent);
        Transform.Position = initPos;
        Transform.LocalScale = originScale;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the icon and hands it back to the factory's pool.</summary>
    public void Dispose()
    {
        // A glide still running would drag the icon to its old anchor after the pool hands it to someone else.
        StopGlide();
        Transform.LocalScale = originScale;
        Transform.SetParent(null);
        GameObject.SetActive(false);
        ProductFactory.Instance?.DisposeProduct(this);
    }

    /// <summary>True when every ingredient of the dish is unlocked at the level being played.</summary>
    public bool IsProductUnlock()
    {
        var ingredients = foodBase?.ingredientIds;
        if (ingredients is null)
        {
            return false;
        }

        var levelId = PlayedLevel.Current?.id ?? -1;
        foreach (var ingredient in ingredients)
        {
            if (!PlayedLevel.IsIngredientUnlocked(ingredient, levelId))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Moves under <paramref name="parent"/> where it stands on screen, then glides to the parent's position.</summary>
    public void SetParent(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        StopGlide();
        Transform.SetParent(parent, keepWorldPosition: true);
        var from = Transform.Position;
        var to = parent.Position;
        var name = "Product" + parent.GameObject.Name + Time.Time.ToString(CultureInfo.InvariantCulture);
        glide = Runtime.Tweens.Vector(name, from, to, Vector3.Distance(from, to) / GlideSpeed, SetPosition)
            .SetEase(Ease.InSine)
            .Link(this);
    }

    private void SetPosition(Vector3 position) => Transform.Position = position;

    private void StopGlide()
    {
        if (glide is not null)
        {
            Runtime.Tweens.Kill(glide);
            glide = null;
        }
    }
}
