using System.Collections;
using Countertop.Engine.Core;
using Countertop.Engine.Routines;
using Countertop.Game.Data;
using Countertop.Game.Level.Orders;

namespace Countertop.Game.Level.Customers;

/// <summary>The spawn loop: one customer per order of the wave, through a random door onto a random free seat.</summary>
public sealed partial class CustomerFactory
{
    /// <summary>Levels with more wave entries than this carry a second set of waves for replays.</summary>
    public const int SingleWaveSetSize = 5;

    /// <summary>Out of 100 draws, those below this enter through door 1.</summary>
    public const int DoorOneChance = 51;

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Seats picked by a spawn cycle whose customer has not been spawned yet.</summary>
    private readonly List<Transform> heldSeats = [];

    private readonly List<int> kindCandidates = [];
    private bool reportedNoLevel;
    private bool reportedEmptyWave;
    private bool reportedSpeed;

    /// <summary>The level being played, as the last spawn loop read it.</summary>
    public LevelData? currentLevel;

    /// <summary>The orders of the current wave.</summary>
    public OrderFactory? ordersCollection;

    public int currentCustomer;
    public int totalCustomer;
    public float spawnInterval;
    public float moveTime;

    /// <summary>
    /// The spawn routine. Each cycle takes a free seat and lasts one <see cref="spawnInterval"/>: a customer with a
    /// short walk leaves the door late enough to sit down as the cycle ends, so with seats free customers reach
    /// their seats one interval apart; a seat freed in a full room is filled after that same wait.
    /// </summary>
    public IEnumerator SpawnLoop(bool isLimitCustomer, int limitCustomers)
    {
        isWorking = true;
        currentLevel = PlayedLevel.Current;
        var log = Runtime.Services.Log;
        if (currentLevel is null)
        {
            if (!reportedNoLevel)
            {
                reportedNoLevel = true;
                log.Error("No level is being played; no customers come");
            }

            isWorking = false;
            yield break;
        }

        var level = currentLevel;
        var orders = BuildOrders(level);
        ordersCollection = orders;
        currentCustomer = 0;
        totalCustomer = isLimitCustomer ? limitCustomers : orders.orders.Length;
        if (totalCustomer > orders.orders.Length)
        {
            log.Error($"Level {level.chapter}-{level.id}: {totalCustomer} more customers were asked for but its wave has only {orders.orders.Length}; {orders.orders.Length} come");
            totalCustomer = orders.orders.Length;
        }

        if (totalCustomer == 0 && !isLimitCustomer)
        {
            if (!reportedEmptyWave)
            {
                reportedEmptyWave = true;
                log.Error($"Level {level.chapter}-{level.id} has no customers in its wave");
            }

            // Without the pause, a time-limit level would rebuild the empty wave every frame.
            yield return OneSecond;
        }

        // A bad speed is reported once per scene: time-limit levels run this loop again and again.
        var speed = PlayedLevel.CustomerSpeed(level, reportedSpeed ? null : log);
        reportedSpeed |= speed != level.GetCustomerSpeed(PlayedLevel.Stars);
        while (true)
        {
            if (currentCustomer >= totalCustomer || !isWorking)
            {
                isWorking = false;
                yield break;
            }

            if (freeSeats.Count == 0)
            {
                yield return OneSecond;
                continue;
            }

            spawnInterval = level.GetCustomerAppearInterval(PlayedLevel.Stars);
            var random = Runtime.Services.Random;
            var seat = freeSeats[random.Range(0, freeSeats.Count)];
            freeSeats.Remove(seat);
            heldSeats.Add(seat);
            var index = random.Range(0, 100) < DoorOneChance ? 1 : 0;
            moveTime = CalculateCustomerMoveTime(spawnPos[index].Position, seat.Position, speed);

            // A short walk waits out the rest of the interval first, so each customer reaches its seat one interval
            // after its cycle began; a walk longer than the interval sets off at once.
            if (moveTime < spawnInterval)
            {
                yield return new WaitForSeconds(spawnInterval - moveTime);
            }

            heldSeats.Remove(seat);
            if (isWorking)
            {
                SpawnCustomer(spawnPos[index], spawnPos[1 - index], seat, orders.orders[currentCustomer]);
            }
            else
            {
                // Spawning was switched off while this cycle waited: nobody will come for the seat.
                ReleaseSeat(seat, null);
            }

            currentCustomer++;
            yield return new WaitForSeconds((moveTime < spawnInterval ? moveTime : spawnInterval) - 1f);
            yield return OneSecond;
        }
    }

    /// <summary>Puts one customer of a kind not on screen (when there is one) at the door, on its way to <paramref name="seat"/>.</summary>
    public void SpawnCustomer(Transform spawnPos, Transform exitPos, Transform seat, int[] productIds)
    {
        if (!isWorking || customerIds.Length == 0)
        {
            return;
        }

        var random = Runtime.Services.Random;
        kindCandidates.Clear();
        for (var i = 0; i < customerIds.Length; i++)
        {
            if (!IsOnScreen(customerIds[i]))
            {
                kindCandidates.Add(customerIds[i]);
            }
        }

        var kind = kindCandidates.Count > 0
            ? kindCandidates[random.Range(0, kindCandidates.Count)]
            : customerIds[random.Range(0, customerIds.Length)];

        for (var i = 0; i < customersPool.Count; i++)
        {
            var pooled = customersPool[i];
            if (pooled.customerId == kind)
            {
                customersPool.RemoveAt(i);
                activeCustomers.Add(pooled);
                pooled.Init(spawnPos, exitPos, seat, productIds, isPuddingActive);
                return;
            }
        }

        for (var i = customerPrefabs.Length - 1; i >= 0; i--)
        {
            if (customerPrefabs[i].customerId == kind)
            {
                activeCustomers.Add(customerPrefabs[i].Spawn(spawnPos, exitPos, seat, productIds, isPuddingActive));
                return;
            }
        }
    }

    private OrderFactory BuildOrders(LevelData level)
    {
        var stars = Math.Min(2, PlayedLevel.StarsOf(level));
        var waves = level.waves;
        string? wave;
        var tut = false;
        if (waves is null || waves.Length <= SingleWaveSetSize)
        {
            wave = level.GetCurrentWave(PlayedLevel.Stars);
        }
        else
        {
            var replaysFrom = level.chapter == 1 ? 5 : 12;
            var index = PlayedLevel.HighestLevel(level.chapter) >= replaysFrom ? stars + 3 : stars;
            wave = waves[Math.Min(index, waves.Length - 1)];
            tut = isTut;
        }

        return new OrderFactory(wave, level.GetFoodSpawnPercent(PlayedLevel.Stars), tut, level, (IDishCatalog?)ProductFactory.Instance ?? OrderFactory.NoDishes, Runtime.Services.Random, Runtime.Services.Log);
    }

    private bool IsOnScreen(int kind)
    {
        for (var i = 0; i < activeCustomers.Count; i++)
        {
            if (activeCustomers[i].customerId == kind)
            {
                return true;
            }
        }

        return false;
    }

    private void ReturnHeldSeats()
    {
        for (var i = 0; i < heldSeats.Count; i++)
        {
            ReleaseSeat(heldSeats[i], null);
        }

        heldSeats.Clear();
    }
}
