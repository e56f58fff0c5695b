using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;

namespace Countertop.Game.Kitchen;

/// <summary>
/// A dish object, made from a template held by the level's dish factory. Dishes are never destroyed during a
/// level: whoever ends a dish's life hands it back to the factory's pool with <see cref="DisposeFood"/>.
/// </summary>
public abstract class Food : Component
{
    public const float DoubleTapSeconds = 0.5f;

    public FoodBaseScriptableObject? foodBase;

    /// <summary>Game time of the last tap on this dish (double-tap rule); 0 for a dish that was never tapped.</summary>
    public float clickTimeStamp;

    public int FoodId => foodBase?.foodId ?? 0;

    public IReadOnlyList<int> IngredientIds => foodBase?.ingredientIds ?? [];

    /// <summary>True while the dish waits in the factory's pool.</summary>
    public bool IsPooled { get; internal set; }

    /// <summary>The dish this one becomes with one more ingredient, already placed where this one stood; null when none.</summary>
    public abstract Food? MergeFood(int ingredientId);

    /// <summary>The dish's tap rule; true when the dish left (served or thrown) and its plate should forget it.</summary>
    public abstract bool OnClick();

    /// <summary>A new copy of a dish template under <paramref name="parent"/>, at its origin with unit scale.</summary>
    public static Food? Spawn(Template template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = template.Instantiate(parent);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        return copy.GetComponent<Food>();
    }

    /// <summary>Hides the dish where it stands and hands it back to the factory's pool. A dish already pooled is left alone.</summary>
    public void DisposeFood()
    {
        if (IsPooled)
        {
            Runtime.Services.Log.Warning("Dish " + FoodId + " is already back in the pool");
            return;
        }

        GameObject.SetActive(false);
        var factory = FoodFactory.Instance;
        if (factory is null)
        {
            Runtime.Services.Log.Error("No dish factory takes back dish " + FoodId);
            return;
        }

        factory.DisposeFood(this);
    }

    /// <summary>The coins this dish is worth to the customer who gets it.</summary>
    public int GetFoodValue() =>
        LevelRecord.PlaysEvent
            ? EventDataController.Instance?.GetFoodValue(IngredientIds) ?? 0
            : DataController.Instance?.GetFoodValue(IngredientIds) ?? 0;

    /// <summary>Tells the trash bin of the scene that this dish was thrown away.</summary>
    protected void TossIntoBin()
    {
        var bin = Runtime.FindObjectOfType<TrashBinController>();
        if (bin is null)
        {
            Runtime.Services.Log.Error("No trash bin takes dish " + FoodId);
            return;
        }

        bin.TossTrash(FoodId);
    }
}
