/*
 * Builds the kitchen's shared object templates in code: each template pairs a name with a callback
 * that adds and configures components on a root object. The clock and the two booster effects are
 * fixed static templates, while dish templates are made per definition by a method that captures
 * its arguments in the callback. The dish templates are what FoodFactory searches, by the dish id
 * on their Food component, when it spawns or merges dishes.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>The templates every kitchen shares: the machine clock, the booster effects and the making of dish templates.</summary>
public static class KitchenTemplates
{
    public const float ClockSizePx = 84f;
    public const float DishAppearSeconds = 0.3f;

    /// <summary>
    /// BuildClock reads ClockFillColors, which static initialisation assigns only after this field,
    /// so the callback must not run while the Template is being constructed.
    /// </summary>
    public static readonly Template Clock = new("MachineClock", BuildClock);
    public static readonly Template InstantCookEffect = new("InstantCookEffect", root => BuildSparkle(root, new Color(150, 214, 250)));
    public static readonly Template AutoServeEffect = new("AutoServeEffect", root => BuildSparkle(root, new Color(255, 208, 64)));

    /// <summary>The colours of the countdown fills: green while working, orange while the food waits, red just before it burns.</summary>
    private static readonly Color[] ClockFillColors = [new(96, 190, 70), new(255, 150, 48), new(232, 60, 50)];

    /// <summary>
    /// A dish template: its picture ("dish." + id), the pop animator and the dish behaviour. Drinks take no
    /// toppings; <paramref name="isToss"/> keeps a dish from ever being thrown away by taps.
    /// </summary>
    public static Template Dish(FoodBaseScriptableObject definition, bool isDrink = false, bool isToss = false, float width = 1.1f, float height = 0.8f)
    {
        ArgumentNullException.ThrowIfNull(definition);
        return new Template("Dish" + definition.foodId, root =>
        {
            var picture = root.AddComponent<SpriteRenderer>();
            picture.SpriteId = KitchenSprites.Dish(definition.foodId);
            picture.Size = new Vector2(width, height);
            picture.SortingOrder = KitchenLayers.Dish;
            // FoodAnimatorController looks up the StateAnimator on its own object in OnEnable, so
            // the animator is added first. The appear state plays once for 0.3 seconds; only Idle
            // loops.
            root.AddComponent<StateAnimator>()
                .WithState(FoodAnimatorController.FoodAppear, DishAppearSeconds)
                .WithState(FoodAnimatorController.Idle, 1f, loop: true);
            root.AddComponent<FoodAnimatorController>();
            // Either branch adds one Food component and sets its foodBase; without that, FoodId
            // would read 0 and the factory could not match the template. isToss is ignored for
            // drinks, since Coffee has no throw-away path.
            if (isDrink)
            {
                root.AddComponent<Coffee>().foodBase = definition;
            }
            else
            {
                var food = root.AddComponent<ComonFood>();
                food.foodBase = definition;
                food.isToss = isToss;
            }
        });
    }

    private static void BuildClock(GameObject root)
    {
        var controller = root.AddComponent<MachineClockController>();
        // Both arrays share one index with the faces, fills, names and colours: 0 is work, 1 is
        // burn, 2 is warning. Reordering one list means reordering them all.
        controller.clocks = new GameObject?[3];
        controller.clockFillLayers = new UIImage?[3];
        string[] faces = [KitchenSprites.WorkClock, KitchenSprites.BurnClock, KitchenSprites.WarningClock];
        string[] fills = [KitchenSprites.WorkClockFill, KitchenSprites.BurnClockFill, KitchenSprites.WarningClockFill];
        string[] names = ["WorkClock", "BurnClock", "WarningClock"];
        for (var i = 0; i < 3; i++)
        {
            var clock = new GameObject(names[i], root.Transform);
            var face = clock.AddComponent<UIImage>();
            face.SpriteId = faces[i];
            face.SizePx = new Vector2(ClockSizePx, ClockSizePx);
            // Neither the face nor the fill is a raycast target, so the clock does not catch taps
            // meant for what lies under it.
            face.RaycastTarget = false;
            var fillObject = new GameObject("Fill", clock.Transform);
            var fill = fillObject.AddComponent<UIImage>();
            fill.SpriteId = fills[i];
            // The fill is 84 × 0.8 = 67.2 px wide, which leaves the face visible as a rim around
            // it.
            fill.SizePx = new Vector2(ClockSizePx * 0.8f, ClockSizePx * 0.8f);
            fill.FillMethod = FillMethod.Radial360;
            fill.FillAmount = 0f;
            fill.RaycastTarget = false;
            fill.Tint = ClockFillColors[i];
            // Each clock starts inactive with an empty fill, so a new copy shows nothing until one
            // is activated.
            clock.SetActive(false);
            controller.clocks[i] = clock;
            controller.clockFillLayers[i] = fill;
        }
    }

    private static void BuildSparkle(GameObject root, Color tint)
    {
        var sparkle = root.AddComponent<ParticleEmitter>();
        sparkle.SpriteId = KitchenSprites.Sparkle;
        sparkle.Tint = tint;
        sparkle.SortingOrder = KitchenLayers.Effect;
        sparkle.Burst = 14;
        sparkle.Rate = 10f;
        sparkle.Duration = 0.4f;
        sparkle.Lifetime = 0.7f;
        sparkle.Speed = 2f;
        sparkle.StartSize = 0.3f;
        sparkle.EndSize = 0.05f;
        // Playback starts on enabling, so code that spawns the effect need not start it.
        sparkle.PlayOnEnable = true;
    }
}
