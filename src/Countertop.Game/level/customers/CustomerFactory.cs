using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Level.Customers;

/// <summary>
/// The one customer source of a level scene: it spawns the level's waves through the two doors onto free seats,
/// keeps customers who walked out in a pool by kind, and is the kitchen's only way to hand a dish to a customer
/// (<see cref="CheckFood"/>, then <see cref="ServeFood"/>, which serves the waiting customer with the least patience left).
/// </summary>
public sealed partial class CustomerFactory : Component
{
    /// <summary>The seats of the restaurant, each with a <see cref="SeatController"/>, set in the scene.</summary>
    public Transform[] seats = [];

    /// <summary>The two doors: a customer comes in through one and leaves through the other.</summary>
    public Transform[] spawnPos = [];

    /// <summary>The prototypes of the customer templates, one per kind, set in the scene.</summary>
    public CustomerController[] customerPrefabs = [];

    public List<Transform> freeSeats = [];
    public List<CustomerController> customersPool = [];
    public List<CustomerController> activeCustomers = [];
    public int[] customerIds = [];

    /// <summary>The scene is a scripted tutorial: the wave's last entries are left to its scripted customers.</summary>
    public bool isTut;

    /// <summary>Spawning is on.</summary>
    public bool isWorking;

    /// <summary>The pudding's freeze is on: customers who arrive now are frozen too.</summary>
    public bool isPuddingActive;

    public static CustomerFactory? Instance => GameRuntime.CurrentOrNull?.Instances.Get<CustomerFactory>();

    protected override void OnStart()
    {
        if (Instance is { IsAlive: true } && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        freeSeats = [.. seats];
        customersPool = [];
        activeCustomers = [];
        customerIds = new int[customerPrefabs.Length];
        for (var i = 0; i < customerPrefabs.Length; i++)
        {
            customerIds[i] = customerPrefabs[i].customerId;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Runtime.Instances.Set<CustomerFactory>(null);
        }
    }

    /// <summary>Starts spawning the level's current wave. A loop already running goes on.</summary>
    public void SpawnWave() => StartRoutine(SpawnLoop(false, 0));

    /// <summary>Ends the running wave at once and sends <paramref name="numberOfCustomer"/> customers with fresh orders from the same wave text.</summary>
    public void SpawnAdditionWave(int numberOfCustomer)
    {
        StopAllRoutines();
        ReturnHeldSeats();
        StartRoutine(SpawnLoop(true, numberOfCustomer));
    }

    /// <summary>The level ended: no more customers come and everyone present leaves at once.</summary>
    public void StopSpawn()
    {
        isWorking = false;
        for (var i = activeCustomers.Count - 1; i >= 0; i--)
        {
            if (i < activeCustomers.Count)
            {
                activeCustomers[i].StopCustomer();
            }
        }

        activeCustomers.Clear();
    }

    /// <summary>Seconds a walk from <paramref name="spawnPos"/> to <paramref name="targetPos"/> takes at <paramref name="speed"/>.</summary>
    public static float CalculateCustomerMoveTime(Vector3 spawnPos, Vector3 targetPos, float speed) => Vector3.Distance(spawnPos, targetPos) / speed;

    /// <summary>A customer has walked out: it waits in the pool for the next order of its kind.</summary>
    public void DisposeCustomer(CustomerController customer)
    {
        ArgumentNullException.ThrowIfNull(customer);
        if (!customersPool.Contains(customer))
        {
            customersPool.Add(customer);
        }

        activeCustomers.Remove(customer);
    }

    /// <summary>A customer has started to leave: its seat is free again.</summary>
    public void ReleaseSeat(Transform seat, CustomerController? customer)
    {
        ArgumentNullException.ThrowIfNull(seat);
        if (!freeSeats.Contains(seat))
        {
            freeSeats.Add(seat);
        }
    }

    /// <summary>The pudding booster starts: every customer's patience is frozen at full.</summary>
    public void OnPuddingActive()
    {
        isPuddingActive = true;
        for (var i = 0; i < activeCustomers.Count; i++)
        {
            activeCustomers[i].OnPuddingActive();
        }
    }

    public void OnPuddingDeactive()
    {
        isPuddingActive = false;
        for (var i = 0; i < activeCustomers.Count; i++)
        {
            activeCustomers[i].OnPuddingDeactive();
        }
    }

    /// <summary>A customer placed by a tutorial scene joins the customers on screen and takes its seat.</summary>
    internal void AddPlacedCustomer(CustomerController customer)
    {
        if (!activeCustomers.Contains(customer))
        {
            activeCustomers.Add(customer);
        }

        if (customer.seatTarget is not null)
        {
            freeSeats.Remove(customer.seatTarget);
        }
    }
}
