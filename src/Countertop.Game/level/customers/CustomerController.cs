using System.Collections;
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level.Orders;

namespace Countertop.Game.Level.Customers;

/// <summary>
/// One guest: walks from a door to a seat, shows its orders on the seat's board, loses patience, is served dish
/// by dish, gives a heart when it leaves with more than half its patience, and walks out through the other door
/// back into the factory's pool. Its life is a chain of routines (<see cref="Act"/>).
/// </summary>
public sealed partial class CustomerController : Component
{
    /// <summary>The customer's kind; the factory keeps new customers different in kind from those on screen.</summary>
    public int customerId = 100;

    /// <summary>Patience left, in seconds.</summary>
    public float remainTime;

    /// <summary>Walking speed, in units per second.</summary>
    public float speed = 2f;

    /// <summary>Full patience, in seconds.</summary>
    public float waitTime = 15f;

    public List<int> foodOrders = [];

    /// <summary>A tutorial customer placed in a tutorial scene by hand, with its orders, seat and exit set there.</summary>
    public bool isTut;

    /// <summary>The share of its patience a tutorial customer starts waiting with.</summary>
    public float waitTimePercent = 1f;

    public Transform?[] productsPos = [];
    public GameObject? orderBoard;
    public GameObject? heartIcon;
    public GameObject? tickIcon;
    public Transform? seatTarget;
    public Transform? exitTarget;
    public List<Product> activeProducts = [];
    public bool isWaiting;
    public bool isUnderPuddingEffect;
    public bool isLeaving;
    public CustomerAnimationController? animationController;
    public SeatController? currentSeat;
    public Template? puddingEffectPrefab;
    public GameObject? puddingEffect;
    public GameController? gameController;

    /// <summary>The template this customer (or this template's prototype) was built from.</summary>
    internal Template? template;

    private static readonly WaitForSeconds SeatedPause = new(0.3f);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private bool started;

    /// <summary>Prepares a pooled or new customer for a visit and starts its life.</summary>
    public void Init(Transform spawnPos, Transform exitPos, Transform target, int[] foods, bool isPuddingActive)
    {
        ArgumentNullException.ThrowIfNull(spawnPos);
        ArgumentNullException.ThrowIfNull(exitPos);
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(foods);
        seatTarget = target;
        exitTarget = exitPos;
        Transform.Position = spawnPos.Position;
        GameObject.SetActive(true);

        var level = PlayedLevel.Current;
        waitTime = PlayedLevel.CustomerWaitTime(level, null);
        speed = PlayedLevel.CustomerSpeed(level, null);

        foodOrders = [.. foods];
        activeProducts = [];
        TakeSeatReferences();

        isUnderPuddingEffect = isPuddingActive;
        if (isPuddingActive)
        {
            OnPuddingActive();
        }

        StartRoutine(Act());
    }

    /// <summary>Called on a template: a new customer next to the entry door, already on its way.</summary>
    public CustomerController Spawn(Transform spawnPos, Transform exitPos, Transform target, int[] foods, bool isPuddingActive)
    {
        ArgumentNullException.ThrowIfNull(spawnPos);
        if (template is null)
        {
            throw new InvalidOperationException($"The customer '{Name}' has no template to copy.");
        }

        var copy = template.Instantiate(spawnPos.Position, spawnPos.Parent).GetComponent<CustomerController>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' makes no customer.");
        copy.Init(spawnPos, exitPos, target, foods, isPuddingActive);
        return copy;
    }

    /// <summary>True when the customer waits at its seat and still wants that dish.</summary>
    public bool CheckFood(int foodId) => isWaiting && foodOrders.Contains(foodId);

    /// <summary>Hands the dish over; go through <see cref="CustomerFactory.ServeFood"/>, which picks who gets it.</summary>
    public void ServeFood(Food food)
    {
        ArgumentNullException.ThrowIfNull(food);
        StartRoutine(_ServeFood(food));
    }

    /// <summary>The level ended: the customer gives up at once, wherever it is, and leaves.</summary>
    public void StopCustomer()
    {
        if (isLeaving || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        remainTime = 0f;
        StopAllRoutines();
        StartRoutine(Leave());
    }

    /// <summary>The anchor of order <paramref name="index"/> among <paramref name="total"/> orders, or null.</summary>
    public Transform? GetProductPos(int index, int total)
    {
        var anchor = OrderBoardLayout.AnchorOf(index, total);
        return anchor >= 0 && anchor < productsPos.Length ? productsPos[anchor] : null;
    }

    public Product? GetFirstProductOrder() => activeProducts.Count > 0 ? activeProducts[0] : null;

    /// <summary>The HUD's objective icon, where reward props fly; null when the scene has none.</summary>
    private Transform? ObjectiveTarget => gameController?.objectiveIcon?.Transform;

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        if (isTut)
        {
            StartAsTutorialCustomer();
        }

        gameController = Runtime.FindObjectOfType<GameController>();
    }

    /// <summary>A customer placed by a tutorial scene starts by itself, from the values the scene set.</summary>
    private void StartAsTutorialCustomer()
    {
        GameObject.SetActive(true);
        speed = 2.75f;
        waitTime = 30f;
        activeProducts = [];
        TakeSeatReferences();
        isUnderPuddingEffect = false;
        StartRoutine(Act());
        StartRoutine(JoinFactoryNextFrame());
    }

    private IEnumerator JoinFactoryNextFrame()
    {
        yield return null;
        var factory = CustomerFactory.Instance;
        if (factory is not null)
        {
            factory.AddPlacedCustomer(this);
        }
    }

    private void TakeSeatReferences()
    {
        animationController = GetComponent<CustomerAnimationController>();
        currentSeat = seatTarget?.GameObject.GetComponent<SeatController>();
        if (currentSeat is not null)
        {
            productsPos = currentSeat.productsPos;
            orderBoard = currentSeat.orderBoard;
            heartIcon = currentSeat.heartIcon;
            tickIcon = currentSeat.tickIcon;
            currentSeat.occupant = this;
        }
    }

    private static void SendMessage(VarloMessageType type, params object[] data) =>
        MessageManager.Instance?.SendMessage(new Message(type, data));

    private static Vector3 Up(float y) => new(0f, y, 0f);
}
