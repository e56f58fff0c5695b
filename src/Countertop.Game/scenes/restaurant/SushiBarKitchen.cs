using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Scenes;

/// <summary>
/// The kitchen plan of the Sushi Bar (chapter 5): the salmon tray feeding up to three salmon boards, the tuna tray feeding up to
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

    /// <summary>The tuna's cutting loop lasts the same 8 s as the salmon's, stretched over the work time.</summary>
    public static readonly SkeletonData TunaFood = TimedMachineSkeletons.Food(SushiBarSprites.TunaFood, SashimiMachineController.CuttingSeconds);

    private static readonly Vector3[] SalmonAt = [new(-6.3f, TopY, 0f), new(-4.9f, TopY, 0f), new(-3.5f, TopY, 0f)];
    private static readonly Vector3[] TunaAt = [new(-6.3f, BottomY, 0f), new(-4.9f, BottomY, 0f), new(-3.5f, BottomY, 0f)];
    private static readonly Vector3[] PlateAt = [new(-2.0f, TopY + 0.3f, 0f), new(-0.65f, TopY + 0.3f, 0f), new(0.7f, TopY + 0.3f, 0f), new(2.05f, TopY + 0.3f, 0f)];
    private static readonly Vector3[] CupAt = [new(3.6f, TopY + 0.2f, 0f), new(4.6f, TopY + 0.2f, 0f), new(5.6f, TopY + 0.2f, 0f)];
    private static readonly Vector3[] BowlAt = [new(5.55f, BottomY, 0f), new(6.65f, BottomY, 0f), new(7.75f, BottomY, 0f)];

    /// <summary>Where the kettle rests between brews, beside its cups (a world position).</summary>
    public static readonly Vector3 KettleRest = new(7.1f, TopY + 0.1f, 0f);

    public static readonly KitchenPlan Plan = new(
        "Restaurant2",
        5,
        SushiBarSprites.Backdrop,
        SushiBarSprites.Counter,
        5,
        [
            new(5100, [SalmonId]),
            new(5113, [SalmonId, WasabiId]),
            new(5126, [SalmonId, GingerId]),
            new(5139, [SalmonId, WasabiId, GingerId]),
            new(5200, [TunaId]),
            new(5213, [TunaId, WasabiId]),
            new(5250, [TunaId, FishRoeId]),
            new(5263, [TunaId, WasabiId, FishRoeId]),
            new(BlackTeaId, [BlackTeaId], Width: 0.7f, Height: 0.7f),
            new(CurryRiceId, [CurryRiceId], Width: 0.95f, Height: 0.75f),
        ],
        [
            PlateRowPlan.ServePlates(PlatesMachineId, PlateAt),
            new TimedRowPlan("SalmonBoard", TimedKind.Sashimi, SalmonBoardId, SalmonId, SalmonAt, ["ServePlate"], TimedLook.Standard(TimedMachineSprites.SashimiBoard, TimedMachineSkeletons.SashimiFood)),
            new TrayPlan("SalmonTray", SalmonId, SushiBarSprites.SalmonTray, new Vector3(-7.85f, TopY - 0.05f, 0f), "SalmonBoard"),
            new UnlockGroupPlan("TunaStation", TunaBoardId, new Vector3(-4.9f, BottomY, 0f), [
                new TimedRowPlan("TunaBoard", TimedKind.Sashimi, TunaBoardId, TunaId, TunaAt, ["ServePlate"], TimedLook.Standard(TimedMachineSprites.SashimiBoard, TunaFood)),
                new TrayPlan("TunaTray", TunaId, SushiBarSprites.TunaTray, new Vector3(-7.85f, BottomY, 0f), "TunaBoard"),
            ]),
            new ToppingPlan("WasabiTray", WasabiId, SushiBarSprites.Wasabi, new Vector3(-2.0f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("GingerTray", GingerId, SushiBarSprites.Ginger, new Vector3(-0.6f, BottomY, 0f), ["ServePlate"]),
            new ToppingPlan("RoeTray", FishRoeId, SushiBarSprites.FishRoe, new Vector3(0.8f, BottomY, 0f), ["ServePlate"]),
            new UnlockGroupPlan("TeaStation", KettleId, new Vector3(4.6f, TopY, 0f), [
                new PlateRowPlan("TeaCup", KettleId, CupAt, SushiBarSprites.TeaCup, new Vector2(0.9f, 0.65f)),
                new RefillPlan("Kettle", RefillKind.Kettle, KettleId, BlackTeaId, KettleRest, "TeaCup"),
            ]),
            new UnlockGroupPlan("CurryStation", CurryPotId, new Vector3(4.2f, BottomY, 0f), [
                new PlateRowPlan("CurryBowl", CurryPotId, BowlAt, SushiBarSprites.CurryBowl, new Vector2(1.05f, 0.75f)),
                new BatchPlan("CurryPot", BatchKind.Curry, CurryPotId, CurryRiceId, new Vector3(4.2f, BottomY + 0.1f, 0f), "CurryBowl"),
            ]),
            new BinPlan(new Vector3(2.3f, BottomY + 0.1f, 0f)),
        ]);
}
