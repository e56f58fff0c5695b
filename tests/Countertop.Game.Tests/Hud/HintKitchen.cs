using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Hud;
using Countertop.Game.Level.Orders;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hud;

/// <summary>
/// A long time-limit level with the HUD, the real cafe kitchen and a customer factory without seats, so the
/// guests a test seats by hand are the only ones; the idle hint's A/B switch is stored before the level starts.
/// </summary>
internal sealed class HintKitchen : IDisposable
{
    public const int Toast = 1100;
    public const int JamToast = 1110;
    public const int ButterToast = 1120;

    private readonly LevelFixture level;

    public HintKitchen(string? abTesting = "1", bool tutorial = false)
    {
        level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 600),
            prepare: _ =>
            {
                if (abTesting is not null)
                {
                    GameRuntime.Current.Services.Settings.SetString(GameController.ABTestingKey, abTesting);
                }
            },
            extra: _ =>
            {
                KitchenBuilder.Build(BreakfastCafeKitchen.Plan);
                new GameObject("Customers").AddComponent<CustomerFactory>();
            },
            configure: gc => gc.isTut = tutorial);
    }

    public LevelFixture Level => level;

    public Testing.GameHost Host => level.Host;

    public GameController Controller => level.Controller;

    public InstructionController Hand => Controller.instructionController ?? throw new InvalidOperationException("No hint hand.");

    public bool HandShown => Hand.GameObject.ActiveSelf && Hand.handState == HandState.TurnOn;

    public string? HandAnimation => Hand.skeletonAnimation?.GetCurrent(0)?.Animation;

    public BreadMachine Toaster => Named<BreadMachine>("Toaster1");

    public IngredientHolder BreadTray => Named<IngredientHolder>("BreadTray");

    public ToppingIngredient JamTray => Named<ToppingIngredient>("JamTray");

    public ServePlateController Plate(int number) => Named<ServePlateController>("ServePlate" + number);

    /// <summary>Runs past the moment the controller collects the kitchen (3 s after the start).</summary>
    public void CollectKitchen() => Host.RunUntil(() => Controller.plates.Length > 0, 5f, "the kitchen to be collected");

    /// <summary>A guest waiting on its seat with one order icon per dish.</summary>
    public CustomerController Seat(params FoodBaseScriptableObject[] orders)
    {
        var guest = new GameObject("Guest").AddComponent<CustomerController>();
        guest.isWaiting = true;
        foreach (var dish in orders)
        {
            guest.foodOrders.Add(dish.foodId);
            var icon = new GameObject("Order" + dish.foodId, guest.Transform).AddComponent<Product>();
            icon.foodBase = dish;
            guest.activeProducts.Add(icon);
        }

        CustomerFactory.Instance!.activeCustomers.Add(guest);
        return guest;
    }

    public static FoodBaseScriptableObject Dish(int id) => id switch
    {
        Toast => new FoodBaseScriptableObject(Toast, Toast),
        JamToast => new FoodBaseScriptableObject(JamToast, Toast, 10),
        ButterToast => new FoodBaseScriptableObject(ButterToast, Toast, 20),
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    };

    /// <summary>Presses and releases on an empty spot of the wall, as a player's idle tap would.</summary>
    public void PressSomewhere() => Host.TapAt(new System.Numerics.Vector2(0f, 1.2f));

    public bool HandIsOn(Component target) =>
        HandShown && Hand.Transform.Position.X == target.Transform.Position.X && Hand.Transform.Position.Y == target.Transform.Position.Y;

    public T Named<T>(string name) where T : class =>
        Host.Named(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " named " + name);

    public void Dispose() => level.Dispose();
}
