/*
 * Builds one timed cooking machine from its kind name, so tests can run over a list of kinds.
 * Build does no work itself: it returns a delegate that, once run with a parent and plates,
 * creates the level record and then calls Make, which picks the machine type, food skeleton, body
 * picture and tap area. The machine gets one fixed object name, and Find looks it up by that name
 * after the delegate has run.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Tests.Kitchen.Bench;

namespace Countertop.Game.Tests.Kitchen.Timed;

/// <summary>Each timed kind laid out on the bench as a scene would: its skeletons, body picture and tap area.</summary>
internal static class TimedKinds
{
    /// <summary>
    /// Shared by Make and Find, so one lookup works for whichever kind was built; two kinds on one
    /// bench would carry the same name.
    /// </summary>
    public const string Name = "Machine";

    /// <summary>
    /// Must stay in step with the case labels in Make: a name here without a case throws once its
    /// delegate runs, and a case missing here is skipped by tests that loop over this list.
    /// </summary>
    public static readonly string[] All = ["Cake", "Croissant", "Lobster", "Sashimi", "Stew", "Waffle", "WhippedCream"];

    /// <summary>Builds one kind; <paramref name="tapAreaOn"/> is how the scene leaves its tap area, <paramref name="isEvent"/> whether its scene plays an event level.</summary>
    public static Action<Transform, ServePlateController[]> Build(string kind, bool tapAreaOn = false, bool isEvent = false) =>
        (parent, plates) =>
        {
            LevelRecord.Create(parent, isEvent);
            Make(kind, parent, plates, tapAreaOn);
        };

    public static TimedBurnableMachine Find(MachineBench bench) => bench.Named<TimedBurnableMachine>(Name);

    private static TimedBurnableMachine Make(string kind, Transform parent, ServePlateController[] plates, bool tapAreaOn)
    {
        switch (kind)
        {
            case "Cake":
                var cake = MachineBench.Machine<CakeMachine>(parent, Name, TimedMachineSkeletons.CakeFood);
                cake.plates = plates;
                MachineBench.TapArea(cake, tapAreaOn);
                return cake;
            case "Croissant":
                var croissant = MachineBench.Machine<CroissantMachine>(parent, Name, TimedMachineSkeletons.CroissantFood);
                croissant.plates = plates;

                // The scene's tap area, which the griddle itself never switches.
                MachineBench.TapArea(croissant, true);
                return croissant;
            case "Lobster":
                var lobster = MachineBench.Machine<LobsterMachine>(parent, Name, TimedMachineSkeletons.LobsterFood);
                lobster.plates = plates;
                // The lobster gets its own capsule, 1.8 wide and 1 high, instead of going through
                // the TapArea helper, so tapAreaOn is written straight to Enabled.
                var capsule = lobster.GameObject.AddComponent<CapsuleCollider2D>();
                capsule.Size = new System.Numerics.Vector2(1.8f, 1f);
                capsule.Enabled = tapAreaOn;
                return lobster;
            case "Sashimi":
                var sashimi = MachineBench.Machine<SashimiMachineController>(parent, Name, TimedMachineSkeletons.SashimiFood);
                sashimi.plates = plates;
                sashimi.machineSprite = sashimi.GetComponent<SpriteRenderer>();
                sashimi.machineSprites = KitchenSprites.ByLevel(TimedMachineSprites.SashimiBoard);
                MachineBench.TapArea(sashimi, tapAreaOn);
                return sashimi;
            case "Stew":
                var stew = MachineBench.Machine<StewchickenMachine>(parent, Name, TimedMachineSkeletons.StewFood);
                stew.plates = plates;
                stew.machineBody = stew.GetComponent<SpriteRenderer>();
                stew.machineBodiesSprites = KitchenSprites.ByLevel(TimedMachineSprites.StewPot);
                stew.machineBodyAnimation = MachineBench.BodySkeleton(stew, TimedMachineSkeletons.StewBody);
                MachineBench.TapArea(stew, tapAreaOn);
                return stew;
            case "Waffle":
                var waffle = MachineBench.Machine<WaffleMachine>(parent, Name, TimedMachineSkeletons.WaffleFood);
                waffle.plates = plates;
                waffle.machineBodyAnimation = MachineBench.BodySkeleton(waffle, TimedMachineSkeletons.WaffleBody);
                MachineBench.TapArea(waffle, tapAreaOn);
                return waffle;
            case "WhippedCream":
                var cream = MachineBench.Machine<WhippedCreamMachine>(parent, Name, TimedMachineSkeletons.WhippedCreamFood);
                cream.plates = plates;
                cream.machineSprite = cream.GetComponent<SpriteRenderer>();
                cream.machineSprites = KitchenSprites.ByLevel(TimedMachineSprites.WhippedCreamMixer);
                // Switched on whatever tapAreaOn says, so a test that passes false still finds
                // this tap area on.
                MachineBench.TapArea(cream, true);
                return cream;
            default:
                // Thrown only when the delegate runs, so a misspelt kind passes through Build
                // unnoticed and fails later, while the scene is being laid out.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such timed kind");
        }
    }
}
