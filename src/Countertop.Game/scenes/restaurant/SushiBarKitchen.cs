using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen of the Sushi Bar: the salmon tray feeding up to three salmon boards, the tuna tray feeding up to
/// three tuna boards, up to four serve plates with the wasabi, pickled ginger and fish roe trays, the black tea
/// kettle with its cups, the curry pot with its bowls, the trash bin and the dish factory. Machines and plates
/// show as the upgrades and the level's unlocks allow.
/// </summary>
public static class SushiBarKitchen
{
    public const int PlatesMachineId = 500;
    public const int SalmonBoardId = 510;
    public const int KettleId = 520;
    public const int CurryPotId = 530;
    public const int TunaBoardId = 540;

    public const int SalmonId = 5100;
    public const int TunaId = 5200;
    public const int WasabiId = 13;
    public const int GingerId = 26;
    public const int FishRoeId = 50;
    public const int BlackTeaId = 5300;
    public const int CurryRiceId = 5400;

    private const float TopY = -2.75f;
    private const float BottomY = -4.3f;

    /// <summary>Every dish of the Sushi Bar; a dish id is the sum of its ingredient ids.</summary>
    public static readonly Template[] Dishes =
    [
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5100, SalmonId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5113, SalmonId, WasabiId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5126, SalmonId, GingerId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5139, SalmonId, WasabiId, GingerId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5200, TunaId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5213, TunaId, WasabiId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5250, TunaId, FishRoeId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(5263, TunaId, WasabiId, FishRoeId)),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(BlackTeaId, BlackTeaId), width: 0.7f, height: 0.7f),
        KitchenTemplates.Dish(new FoodBaseScriptableObject(CurryRiceId, CurryRiceId), width: 0.95f, height: 0.75f),
    ];

    /// <summary>The tuna's cutting loop lasts the same 8 s as the salmon's, stretched over the work time.</summary>
    public static readonly SkeletonData TunaFood = KitchenPieces.TimedFood(SushiBarSprites.TunaFood, SashimiMachineController.CuttingSeconds);

    private static readonly Vector3[] SalmonAt = [new(-6.3f, TopY, 0f), new(-4.9f, TopY, 0f), new(-3.5f, TopY, 0f)];
    private static readonly Vector3[] TunaAt = [new(-6.3f, BottomY, 0f), new(-4.9f, BottomY, 0f), new(-3.5f, BottomY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] CupAt = [new(3.6f, TopY + 0.2f, 0f), new(4.6f, TopY + 0.2f, 0f), new(5.6f, TopY + 0.2f, 0f)];
    private static readonly Vector3[] BowlAt = [new(5.55f, BottomY, 0f), new(6.65f, BottomY, 0f), new(7.75f, BottomY, 0f)];

    /// <summary>Where the kettle rests between brews, beside its cups (a world position).</summary>
    public static readonly Vector3 KettleRest = new(7.1f, TopY + 0.1f, 0f);

    public static void Build(Transform? parent = null)
    {
        var kitchen = KitchenPieces.Counter(parent, SushiBarSprites.Counter);
        KitchenPieces.Factory(kitchen, Dishes);

        var plates = KitchenPieces.ServePlates(kitchen, PlatesMachineId, PlateAt);
        var salmon = KitchenPieces.TimedCopies<SashimiMachineController>(
            kitchen, "SalmonBoard", SalmonBoardId, SalmonId, SalmonAt, TimedMachineSprites.SashimiBoard, TimedMachineSkeletons.SashimiFood, plates);
        KitchenPieces.Tray(kitchen, "SalmonTray", SalmonId, SushiBarSprites.SalmonTray, new Vector3(-7.85f, TopY - 0.05f, 0f), salmon);

        var tunaStation = StationUnlock.Create(kitchen, "TunaStation", TunaBoardId, new Vector3(-4.9f, BottomY, 0f));
        var tuna = KitchenPieces.TimedCopies<SashimiMachineController>(
            tunaStation, "TunaBoard", TunaBoardId, TunaId, TunaAt, TimedMachineSprites.SashimiBoard, TunaFood, plates);
        KitchenPieces.Tray(tunaStation, "TunaTray", TunaId, SushiBarSprites.TunaTray, new Vector3(-7.85f, BottomY, 0f), tuna);

        KitchenPieces.Topping(kitchen, "WasabiTray", WasabiId, SushiBarSprites.Wasabi, new Vector3(-2.0f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "GingerTray", GingerId, SushiBarSprites.Ginger, new Vector3(-0.6f, BottomY, 0f), plates);
        KitchenPieces.Topping(kitchen, "RoeTray", FishRoeId, SushiBarSprites.FishRoe, new Vector3(0.8f, BottomY, 0f), plates);

        var tea = StationUnlock.Create(kitchen, "TeaStation", KettleId, new Vector3(4.6f, TopY, 0f));
        var cups = KitchenPieces.Plates(tea, "TeaCup", KettleId, CupAt, SushiBarSprites.TeaCup, new Vector2(0.9f, 0.65f));
        DrinkMachineBuilder.Kettle(tea, "Kettle", KettleId, BlackTeaId, KettleRest, cups);

        var curry = StationUnlock.Create(kitchen, "CurryStation", CurryPotId, new Vector3(4.2f, BottomY, 0f));
        var bowls = KitchenPieces.Plates(curry, "CurryBowl", CurryPotId, BowlAt, SushiBarSprites.CurryBowl, new Vector2(1.05f, 0.75f));
        BatchMachineBuilder.Curry(curry, "CurryPot", CurryPotId, CurryRiceId, new Vector3(4.2f, BottomY + 0.1f, 0f), bowls);

        KitchenPieces.Bin(kitchen, new Vector3(2.3f, BottomY + 0.1f, 0f));
    }
}
