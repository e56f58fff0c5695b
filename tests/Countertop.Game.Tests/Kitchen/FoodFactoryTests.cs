/*
 * Checks how FoodFactory turns ingredient ids into a dish id, creates dishes from templates and
 * reuses disposed ones. Factory sets up a bare scene with the given templates and two empty
 * objects to serve as parents, while the refusal test needs a real serving plate and takes the
 * default fixture. A dish goes from SpawnFoodById to a parent, through DisposeFood into foodsPool,
 * and out again at the next spawn of the same id. The tests reach the factory through its static
 * Instance, so it can be used only once the fixture exists.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Kitchen;

public sealed class FoodFactoryTests
{
    /// <summary>
    /// Dish ids add up: one A and one B make 1030, and a second B makes 1060.
    /// </summary>
    private const int A = 1000;
    private const int B = 30;

    private static Template Dish(int id, params int[] ingredients) =>
        KitchenTemplates.Dish(new FoodBaseScriptableObject(id, ingredients));

    private static KitchenFixture Factory(params Template[] templates) =>
        new(cafe: false, extra: _ =>
        {
            new GameObject("FoodFactory").AddComponent<FoodFactory>().foodPrefabs = templates;
            new GameObject("Plate");
            new GameObject("OtherPlate");
        });

    [Theory]
    [MemberData(nameof(Merges))]
    public void The_merge_rule_finds_the_dish_of_the_ingredient_sum_checked_against_its_first_template(int[] ids, int expected, Template[] templates)
    {
        using var kitchen = Factory(templates);

        Assert.Equal(expected, FoodFactory.Instance!.GetMergeFoodId(ids));
    }

    /// <summary>
    /// The sum picks the id, then its first template must list the ingredients. 1000 + 30 finds
    /// 1030; with two templates for 1030 the first lists only A, so the result is -1 although the
    /// second would fit. In the third case 1060 is found although its template lists B once. 1000 +
    /// 7 has no template and gives -1.
    /// </summary>
    public static TheoryData<int[], int, Template[]> Merges() => new()
    {
        { [A, B], A + B, [Dish(A, A), Dish(A + B, A, B)] },
        { [A, B], -1, [Dish(A + B, A), Dish(A + B, A, B)] },
        { [A, B, B], A + (2 * B), [Dish(A + B, A, B), Dish(A + (2 * B), A, B)] },
        { [A, 7], -1, [Dish(A + B, A, B)] },
    };

    [Fact]
    public void A_pooled_dish_comes_back_as_the_same_object_under_its_new_parent_with_a_fresh_tap_time()
    {
        using var kitchen = Factory(Dish(A, A));
        var factory = FoodFactory.Instance!;
        var plate = kitchen.Host.Named("Plate")!.Transform;
        var other = kitchen.Host.Named("OtherPlate")!.Transform;
        other.Position = new Vector3(3f, 1f, 0f);

        var dish = factory.SpawnFoodById(A, plate)!;
        // Scale, position and tap time are changed on purpose, so that the next spawn has to reset
        // them.
        dish.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        dish.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0f);
        dish.clickTimeStamp = 12f;
        dish.DisposeFood();
        Assert.False(dish.GameObject.ActiveSelf);
        // A pooled dish stays under its old parent, inactive, until it is spawned again.
        Assert.Same(plate, dish.Transform.Parent);

        var again = factory.SpawnFoodById(A, other);

        Assert.Same(dish, again);
        Assert.Same(other, again!.Transform.Parent);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.True(again.GameObject.ActiveInHierarchy);
        Assert.Equal(0f, again.clickTimeStamp);
        // Reuse takes the dish out of the pool, so it cannot be handed out a second time while in
        // use.
        Assert.Empty(factory.foodsPool);
    }

    [Fact]
    public void New_copies_come_from_the_last_template_of_a_dish_id()
    {
        // The two templates share an id and differ in isToss, which reveals the one copied.
        // Spawning takes the last, unlike the merge rule, which checks the first.
        var first = Dish(A, A);
        var second = KitchenTemplates.Dish(new FoodBaseScriptableObject(A, A), isToss: true);
        using var kitchen = Factory(first, second);

        var dish = FoodFactory.Instance!.SpawnFoodById(A, kitchen.Host.Named("Plate")!.Transform);

        Assert.True(Assert.IsType<ComonFood>(dish).isToss);
    }

    [Fact]
    public void A_dish_disposed_twice_is_pooled_once_and_the_second_time_is_logged()
    {
        using var kitchen = Factory(Dish(A, A));
        var factory = FoodFactory.Instance!;
        var dish = factory.SpawnFoodById(A, kitchen.Host.Named("Plate")!.Transform)!;

        dish.DisposeFood();
        dish.DisposeFood();
        // Disposal is tried through the dish and through the factory, and neither way may add a
        // second entry.
        factory.DisposeFood(dish);

        Assert.Single(factory.foodsPool);
        Assert.True(kitchen.Host.Log.Contains(LogLevel.Warning, "Dish 1000 is already back in the pool"));

        // Pooled once, so it comes back once: the next dish of that id is a new copy.
        var plate = kitchen.Host.Named("Plate")!.Transform;
        Assert.Same(dish, factory.SpawnFoodById(A, plate));
        Assert.NotSame(dish, factory.SpawnFoodById(A, plate));
    }

    [Fact]
    public void A_dish_without_a_template_is_refused_and_logged_and_the_plate_stays_empty()
    {
        using var kitchen = new KitchenFixture();

        Assert.Null(FoodFactory.Instance!.SpawnFoodById(4242, kitchen.Plate(1).Transform));
        Assert.False(kitchen.Plate(1).StoreCookedFood(4242));

        Assert.Null(kitchen.Plate(1).activeFood);
        // The refused dish must not leave the plate open to taps, so its collider stays off.
        Assert.False(kitchen.Plate(1).boxCollider2D!.Enabled);
        Assert.True(kitchen.Host.Log.Contains(LogLevel.Error, "No dish template for dish 4242"));
    }

    [Fact]
    public void A_second_factory_in_a_scene_whose_factory_lives_destroys_its_own_object()
    {
        using var kitchen = Factory(Dish(A, A));
        var first = FoodFactory.Instance!;
        var second = new GameObject("SecondFactory").AddComponent<FoodFactory>();

        // The surplus factory is looked at after a frame has run, and the first one must still be
        // the registered instance.
        kitchen.Host.Step();

        Assert.False(second.GameObject.IsAlive);
        Assert.Same(first, FoodFactory.Instance);
    }
}
