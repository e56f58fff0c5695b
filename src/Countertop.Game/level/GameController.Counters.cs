using Countertop.Game.Data;
using Countertop.Game.Kitchen;

namespace Countertop.Game.Level;

/// <summary>
/// The level API: what customers, props, the combo bar, the machines, the trash bin and the end-game items
/// report. Counters only grow during a level, except through the second chance and the developer button.
/// </summary>
public sealed partial class GameController
{
    private readonly List<Machine> machineScratch = [];

    public void OnFoodServed(int foodId)
    {
        servedFoods.Add(foodId);
        if (ObjectiveType == LevelRules.ObjectiveDishes)
        {
            UpdateObjectiveGain();
        }

        RaiseCombo();
    }

    public void IncreaseGold(int value, bool isCombo)
    {
        totalGold += value;
        Guidance.AchivementController.Instance?.OnEarnCoin(value);
        if (isCombo)
        {
            comboGold += value;
        }

        if (ObjectiveType == LevelRules.ObjectiveCoins)
        {
            UpdateObjectiveGain();
        }
    }

    public void OnCustomerGiveHeart()
    {
        totalHeart += 1;
        MessageManager.Instance?.SendMessage(new Message(VarloMessageType.OnHeartReceived));
        Guidance.AchivementController.Instance?.OnCollectLike();
        if (ObjectiveType == LevelRules.ObjectiveHearts)
        {
            UpdateObjectiveGain();
        }
    }

    /// <summary>A customer's visit ended (served or not); counted when it starts to leave.</summary>
    public void OnCustomerServed() => totalServerCustomer += 1;

    /// <summary>A customer has walked out of the scene.</summary>
    public void OnCustomerLeave() => totalCustomerVisited += 1;

    /// <summary>A customer left with orders still open while play was running.</summary>
    public void OnCustomerUnserved() => totalUnservedCustomer += 1;

    public void OnFoodBurned(int foodId) => burnedFoods.Add(foodId);

    public void OnPlayerThrowFood(int foodId) => throwFoods.Add(foodId);

    // End-game items: each ends the wait for its popup.
    public void OnClickAddSeconds(int seconds)
    {
        waiting = false;
        bonusTime += seconds;
        itemUsed += 1;
        activeItems.Add((int)ItemType.Add_Seconds);
    }

    public void OnClickAddCustomer(int customers)
    {
        waiting = false;
        itemUsed += 1;
        bonusCustomer += customers;

        // As many come as the limit grew by; fewer would leave the customer limit out of reach for good.
        Customers.CustomerFactory.Instance?.SpawnAdditionWave(customers);
        activeItems.Add((int)ItemType.Add_Customers);
    }

    /// <summary>Burned dishes go to the bin, then the broken condition is forgiven.</summary>
    public void OnClickSecondChance()
    {
        Runtime.Registry.FindObjectsOfType(machineScratch);
        for (var i = 0; i < machineScratch.Count; i++)
        {
            if (machineScratch[i].state == MachineStates.Burned)
            {
                machineScratch[i].TossFood();
            }
        }

        machineScratch.Clear();
        burnedFoods.Clear();
        throwFoods.Clear();
        totalUnservedCustomer = 0;
        waiting = false;
        itemUsed += 1;
    }

    public void OnPlayerCancelItemPanel() => waiting = false;
}
