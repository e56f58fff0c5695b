using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The pieces the Fine Dining and the pizza kitchens stand on: the clocks' canvas, plate rows, the counts that
/// show copies and plates by upgrade, ingredient and topping trays, and the trash bin. Pieces of an event
/// kitchen take the event flag so they read the event record.
/// </summary>
internal static class KitchenScenery
{
    private static readonly Vector2 TraySize = new(1.35f, 1.15f);
    private static readonly Vector2 ToppingSize = new(1.3f, 0.95f);

    /// <summary>The world-space canvas the machine clocks live under; made once per scene.</summary>
    public static void WorldCanvas(Transform? parent)
    {
        if (GameRuntime.Current.Registry.Find(MachineClockController.WorldCanvasName, includeInactive: true) is not null)
        {
            return;
        }

        new GameObject(MachineClockController.WorldCanvasName, parent).AddComponent<Canvas>().SortOrder = -100;
    }

    /// <summary>
    /// Serve plates named <paramref name="name"/>1, 2, ... at the given local positions; the picture follows
    /// the upgrade level of <paramref name="machineId"/>, and the tap area stays off until a dish arrives.
    /// </summary>
    public static ServePlateController[] Plates(Transform parent, string name, int machineId, Vector3[] at, string sprite, Vector2 size) =>
        KitchenPieces.Plates(parent, name, machineId, at, sprite, size);

    /// <summary>Shows as many of <paramref name="plates"/> as their machine's count allows while <paramref name="machineId"/> is unlocked.</summary>
    public static void ShowPlatesByCount(Transform parent, string name, int machineId, ServePlateController[] plates)
    {
        var count = new GameObject(name, parent).AddComponent<PlateLevelController>();
        count.machineId = machineId;
        count.plates = plates;
    }

    /// <summary>Shows as many copies of a machine as its count allows, none while it is locked.</summary>
    public static MultiMachineController ShowCopiesByCount(Transform parent, string name, Machine[] machines)
    {
        var count = new GameObject(name, parent).AddComponent<MultiMachineController>();
        count.machines = machines;
        return count;
    }

    /// <summary>An ingredient tray feeding <paramref name="machines"/> in order; empty while its ingredient is locked.</summary>
    public static IngredientHolder Tray(Transform parent, string name, int ingredientId, string sprite, Vector3 at, Machine[] machines)
    {
        var tray = TrayRoot(parent, name, sprite, at, TraySize);
        var holder = tray.AddComponent<IngredientHolder>();
        holder.id = ingredientId;
        holder.sprites = KitchenSprites.ByLevel(sprite);
        holder.machines = machines;
        holder.clickAudio = KitchenSounds.TrayClick;
        return holder;
    }

    /// <summary>A topping tray adding to the first of <paramref name="plates"/> whose dish takes it; empty while locked.</summary>
    public static ToppingIngredient Topping(Transform parent, string name, int ingredientId, string sprite, Vector3 at, ServePlateController[] plates)
    {
        var tray = TrayRoot(parent, name, sprite, at, ToppingSize);
        var topping = tray.AddComponent<ToppingIngredient>();
        topping.foodId = ingredientId;
        topping.sprites = KitchenSprites.ByLevel(sprite);
        topping.plates = plates;
        return topping;
    }

    public static TrashBinController Bin(Transform parent, Vector3 at)
    {
        var bin = new GameObject("TrashBin", parent);
        bin.Transform.LocalPosition = at;
        var skeleton = bin.AddComponent<SkeletonAnimation>();
        skeleton.Data = KitchenBuilder.TrashBin;
        skeleton.Size = new Vector2(1.05f, 1.3f);
        skeleton.SortingOrder = KitchenLayers.Machine;
        skeleton.SetAnimation(0, "idle", true);
        var controller = bin.AddComponent<TrashBinController>();
        controller.binOpenSound = KitchenSounds.BinOpen;
        controller.skeletonAnimation = skeleton;
        return controller;
    }

    /// <summary>The local positions of a row of pieces at height <paramref name="y"/>.</summary>
    public static Vector3[] Row(float[] xs, float y)
    {
        var at = new Vector3[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            at[i] = new Vector3(xs[i], y, 0f);
        }

        return at;
    }

    /// <summary>A tray: its tap area, the ingredient picture as first child (hidden while locked) and the empty tray behind it.</summary>
    private static GameObject TrayRoot(Transform parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        var tray = MachineBuild.Root(parent, name, at, size: size);
        MachineBuild.Picture(tray.Transform, "Ingredient", sprite + ".1", new Vector3(0f, 0.05f, -0.1f), size * 0.9f, KitchenLayers.Machine);
        MachineBuild.Picture(tray.Transform, "Tray", KitchenSprites.EmptyTray, Vector3.Zero, size, KitchenLayers.Base);
        return tray;
    }
}
