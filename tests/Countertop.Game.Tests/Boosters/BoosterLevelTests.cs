/*
 * Runs levels through a game host: tests tap scene objects, let simulated time pass and read the
 * state of machines, customers, the level and the player's stock. Start builds the host, prepares
 * the player's data, loads the level with its active boosters and waits for the scene. PlayStarted
 * then waits for play to begin, and Waiting finds a customer to act on. Stock and unlocks go in
 * through Start's callback, so they are in place before the scene loads.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Kitchen;
using Countertop.Testing;

namespace Countertop.Game.Tests.Boosters;

/// <summary>Every booster at work in a real level of the Breakfast Cafe, played through its scene.</summary>
public sealed class BoosterLevelTests
{
    private const int Toast = 1100;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Instant_cook_toasts_at_once_and_anti_overcook_keeps_a_toast_from_burning(bool instantCook, bool antiOverCook)
    {
        var boosters = new List<ItemType>();
        if (instantCook)
        {
            boosters.Add(ItemType.Instant_Cook);
        }

        if (antiOverCook)
        {
            boosters.Add(ItemType.Anti_OverCook);
        }

        using var host = Start(1, null, [.. boosters]);
        var level = PlayStarted(host);
        var toaster = host.Named("Toaster1")!.GetComponent<BreadMachine>()!;
        Assert.True(host.Tap(host.Named("BreadTray")!));
        Assert.Equal(MachineStates.Working, toaster.state);

        // A tenth of a second is too short for normal toasting, so only the instant booster can
        // have finished by now.
        host.RunFor(0.1f);
        Assert.Equal(instantCook ? MachineStates.Completed : MachineStates.Working, toaster.state);
        host.RunUntil(() => toaster.state == MachineStates.Completed, 10f, "the toast");

        // Leaves the finished toast in the toaster well past its burning time. The case with
        // instant cooking alone also burns, which shows that the two boosters work independently.
        host.RunFor(40f);
        Assert.Equal(antiOverCook ? MachineStates.Completed : MachineStates.Burned, toaster.state);
        Assert.Equal(antiOverCook ? 0 : 1, level.burnedFoods.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Auto_serve_hands_a_toast_put_on_a_plate_to_the_customer_who_wants_it_without_a_tap(bool autoServe)
    {
        using var host = Start(1, null, autoServe ? [ItemType.AutoServe] : []);
        PlayStarted(host);
        // Customers arrive over time and order different dishes. Without someone waiting for
        // toast, auto serve would have nobody to hand it to and the two cases would look alike.
        host.RunUntil(() => Waiting(host, Toast) is not null, 40f, "a customer waiting for toast");
        var customer = Waiting(host, Toast)!;
        var toaster = host.Named("Toaster1")!.GetComponent<BreadMachine>()!;
        Assert.True(host.Tap(host.Named("BreadTray")!));
        host.RunUntil(() => toaster.state == MachineStates.Completed, 10f, "the toast");
        // Counted rather than tested for presence, because one customer may order several toasts
        // and only one of them is served.
        var before = customer.foodOrders.Count(f => f == Toast);

        // Tapping the toaster moves the toast to the plate. Two frames later the booster has
        // passed it on and the plate is empty; without the booster it still lies there and the
        // order is unchanged.
        Assert.True(host.Tap(toaster));
        host.Step(2);

        var plate = host.Named("ServePlate1")!.GetComponent<ServePlateController>()!;
        Assert.Equal(autoServe ? before - 1 : before, customer.foodOrders.Count(f => f == Toast));
        Assert.Equal(autoServe, plate.activeFood is null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Double_coin_pays_twice_the_dishs_value(bool doubleCoin)
    {
        using var host = Start(1, null, doubleCoin ? [ItemType.Double_Coin] : []);
        var level = PlayStarted(host);
        host.RunUntil(() => Waiting(host, Toast) is not null, 40f, "a customer waiting for toast");
        var customer = Waiting(host, Toast)!;
        // The dish is spawned and served directly, without the toaster, so that only the payment
        // is under test. Its value is read before the dish is disposed.
        var dish = FoodFactory.Instance!.SpawnFoodById(Toast, FoodFactory.Instance.Transform)!;
        var value = dish.GetFoodValue();
        CustomerFactory.Instance!.ServeFood(dish);
        dish.DisposeFood();

        host.RunUntil(() => level.totalGold > 0, 10f, "the coins");
        // The wait above ends with the first coins. This extra second lets the total settle, so
        // that a late or surplus payment is counted too.
        host.RunFor(1f);
        // A value of zero would make the single and the double payment equal and the comparison
        // below meaningless.
        Assert.True(value > 0);
        Assert.Equal(doubleCoin ? 2 * value : value, level.totalGold);
    }

    [Fact]
    public void A_booster_chosen_on_the_pause_panel_is_spent_on_continue_and_works_for_the_rest_of_the_level()
    {
        // The booster is owned but not passed to Start as active, so any instant cooking later on
        // can only come from choosing it on the pause panel.
        using var host = Start(1, d =>
        {
            PauseBoosterButtonTests.Unlock(d, (int)ItemType.Instant_Cook);
            EndGameOfferTests.Own(d, (int)ItemType.Instant_Cook, 1);
        });
        var level = PlayStarted(host);
        Assert.True(host.Tap(host.Named("BtnPause")!));
        host.Step();
        var button = host.FindAll<GamePlayItemBtn>().Find(b => b.itemId == (int)ItemType.Instant_Cook)!;
        Assert.True(host.Tap(button));
        Assert.True(host.Tap(host.Named("PauseView")!.Transform.Find("Card")!.Find("BtnContinue")!.GameObject));
        // Gives the panel time to close and the game time to run again. Only then are the spent
        // unit and the active booster checked.
        host.RunFor(0.3f);

        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.True(LevelDataController.Instance!.CheckItemActive((int)ItemType.Instant_Cook));
        Assert.Equal(0, DataController.Instance!.GetItemQuantity((int)ItemType.Instant_Cook));
        Assert.True(host.Named("Booster" + (int)ItemType.Instant_Cook)!.ActiveSelf);
        var toaster = host.Named("Toaster1")!.GetComponent<BreadMachine>()!;
        Assert.True(host.Tap(host.Named("BreadTray")!));
        // The same tenth of a second that leaves an ordinary toaster still working, so a finished
        // toast proves the booster took effect in the middle of the level.
        host.RunFor(0.1f);
        Assert.Equal(MachineStates.Completed, toaster.state);
        Assert.True(level.isPlaying);
    }

    [Fact]
    public void The_pudding_freezes_patience_and_the_clock_for_its_real_seconds_even_while_the_game_is_paused()
    {
        // Level 4 ends on a time limit, so there is a clock to freeze as well as the customers'
        // patience.
        using var host = Start(4, d =>
        {
            UnlockPudding(d);
            EndGameOfferTests.Own(d, PuddingItemController.ItemId, 1);
        });
        var level = PlayStarted(host);
        host.RunUntil(() => Waiting(host) is not null, 40f, "a waiting customer");
        host.RunFor(3f);
        var customer = Waiting(host)!;
        // Patience must have dropped before the tap. Otherwise the refill to the full waitTime
        // checked below could not be told from doing nothing.
        Assert.True(customer.remainTime < customer.waitTime);
        var pudding = host.Find<PuddingItemController>()!;
        Assert.Equal("1", pudding.itemQuantity!.Text);

        Assert.True(host.Tap(pudding));
        Assert.True(level.isPuddingActive);
        Assert.True(CustomerFactory.Instance!.isPuddingActive);
        Assert.Equal(customer.waitTime, customer.remainTime);
        Assert.Equal(0, DataController.Instance!.GetItemQuantity(PuddingItemController.ItemId));
        Assert.Single(host.Analytics.Named("use_pudding"));
        Assert.False(pudding.canInteract);
        Assert.False(pudding.itemQuantity.Transform.Parent!.GameObject.ActiveSelf);

        // playTime counts upwards, so an unchanged value after four seconds means the clock is
        // frozen.
        var clock = level.playTime;
        host.RunFor(4f);
        Assert.Equal(clock, level.playTime);
        Assert.Equal(customer.waitTime, customer.remainTime);

        // Six seconds on the pause panel use up the rest of the ten.
        level.OnClickPause();
        // With the 4 seconds already played this makes 10.5, just past the pudding's ten. Its
        // timer therefore has to run on real time, as the pause stops scaled time.
        host.RunFor(6.5f);
        Assert.False(level.isPuddingActive);
        Assert.True(pudding.canInteract);
        // The only pudding has been used, so the button is active again but shows the plus sign in
        // place of a quantity.
        Assert.True(pudding.plusSign!.ActiveSelf);
        level.pausePanel!.OnClickContinue();
        host.RunFor(1f);
        Assert.True(level.playTime > clock);
        Assert.True(customer.remainTime < customer.waitTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_pudding_left_the_button_opens_the_purchase_and_a_pudding_bought_there_is_used_as_it_closes(bool buy)
    {
        // The pudding is unlocked but none is owned, which sends the tap to the purchase popup.
        // The 30 rubies cover the price of 12.
        using var host = Start(4, d =>
        {
            UnlockPudding(d);
            d.Ruby = 30;
        });
        var level = PlayStarted(host);
        var pudding = host.Find<PuddingItemController>()!;
        Assert.True(host.Tap(pudding));
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        var popup = host.Find<GamePlayBuyItemPanelController>()!;
        Assert.Equal(PuddingItemController.ItemId, popup.itemId);
        Assert.Same(popup, level.uiBuyItemPanel);

        Assert.True(host.Tap(OfferDriver.Button(popup, buy ? "BtnBuy" : "BtnClose")));
        host.RunFor(0.25f);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // Buying leaves 30 - 12 = 18 rubies and two puddings, since one of the pack is used as the
        // popup closes. Closing without buying changes neither number and starts no pudding.
        Assert.Equal(buy ? 2 : 0, DataController.Instance!.GetItemQuantity(PuddingItemController.ItemId));
        Assert.Equal(buy ? 18 : 30, DataController.Instance.Ruby);
        Assert.Equal(buy, level.isPuddingActive);
        // A pudding used through the purchase does not log the event that a tap on an owned
        // pudding logs.
        Assert.Empty(host.Analytics.Named("use_pudding"));
    }

    [Fact]
    public void The_ice_cream_refills_the_least_patient_waiting_customer_and_with_nobody_waiting_it_is_kept()
    {
        using var host = Start(1, d =>
        {
            PauseBoosterButtonTests.Unlock(d, IceCreamItem.ItemId);
            EndGameOfferTests.Own(d, IceCreamItem.ItemId, 2);
        });
        PlayStarted(host);
        var iceCream = host.Find<IceCreamItem>()!;
        Assert.True(iceCream.GameObject.ActiveSelf);
        // Nobody is waiting yet, so this tap must neither spend a unit nor bring up the flying
        // prop.
        Assert.True(host.Tap(iceCream));
        host.RunFor(0.5f);
        Assert.Equal(2, DataController.Instance!.GetItemQuantity(IceCreamItem.ItemId));
        Assert.Null(host.Named(BoosterPanels.IceCreamProp.Name));

        host.RunUntil(() => Waiting(host) is not null, 40f, "a waiting customer");
        host.RunFor(3f);
        // Picked before the tap, because the refill changes who has the least patience left.
        var target = CustomerFactory.Instance!.GetCustomerHasShortestWaitime()!;
        Assert.True(host.Tap(iceCream));
        Assert.NotNull(host.Named(BoosterPanels.IceCreamProp.Name));
        Assert.False(iceCream.canInteract);
        // The button stays locked while the ice cream is in flight, so its release serves as the
        // signal that it has landed.
        host.RunUntil(() => iceCream.canInteract, 0.5f, "the ice cream to land");

        Assert.Same(target, iceCream.LastServed);
        // Patience starts to run down again as soon as it is refilled, so up to two fixed steps
        // may already be missing.
        Assert.True(target.remainTime >= target.waitTime - (2 * GameHost.FixedStep));
        Assert.Equal(1, DataController.Instance.GetItemQuantity(IceCreamItem.ItemId));
        Assert.Single(host.Analytics.Named("use_icecream"));
        Assert.Equal("1", iceCream.itemQuantity!.Text);
        host.RunFor(0.4f);
        Assert.Null(host.Named(BoosterPanels.IceCreamProp.Name));
    }

    [Fact]
    public void An_ice_cream_whose_customer_has_left_when_it_lands_is_not_spent()
    {
        using var host = Start(1, d =>
        {
            PauseBoosterButtonTests.Unlock(d, IceCreamItem.ItemId);
            EndGameOfferTests.Own(d, IceCreamItem.ItemId, 1);
        });
        PlayStarted(host);
        host.RunUntil(() => Waiting(host) is not null, 40f, "a waiting customer");
        var iceCream = host.Find<IceCreamItem>()!;
        Assert.True(host.Tap(iceCream));
        // Iterates over a copy, so a customer who leaves activeCustomers on being stopped does not
        // break the loop.
        foreach (var customer in CustomerFactory.Instance!.activeCustomers.ToArray())
        {
            customer.StopCustomer();
        }

        // The flight ends and frees the button even without a customer. The unit is spent on
        // landing rather than on the tap, so the stock stays at 1 and no use is logged.
        host.RunUntil(() => iceCream.canInteract, 0.5f, "the ice cream to land");
        Assert.Null(iceCream.LastServed);
        Assert.Equal(1, DataController.Instance!.GetItemQuantity(IceCreamItem.ItemId));
        Assert.Empty(host.Analytics.Named("use_icecream"));
    }

    [Fact]
    public void Three_more_customers_come_when_the_customer_limit_is_reached_and_declining_the_next_offer_loses()
    {
        // Won once, so unserved customers walk out and the limit is reached without serving.
        using var host = Start(1, d => d.SetLevelState(1, 1, 1));
        var level = PlayStarted(host);
        host.RunUntil(() => level.itemPanel!.IsOpen, 300f, "the end-game offer");
        Assert.Equal((int)ItemType.Add_Customers, level.itemPanel!.itemId);
        // Kept from before the offer is accepted, as the base for the three extra customers.
        var limit = level.Limit;

        Assert.True(OfferDriver.Accept(host));
        host.RunUntil(() => level.isPlaying, 1f, "play to resume");
        host.Step();
        Assert.Equal(3, level.bonusCustomer);
        // The label shows how many customers are still to come. With a limit of 10 and 10 already
        // counted, it would read 10 + 3 - 10 = 3.
        Assert.Equal(limit + 3 - level.totalServerCustomer, int.Parse(level.limitText!.Text, System.Globalization.CultureInfo.InvariantCulture));
        host.RunUntil(() => CustomerFactory.Instance!.activeCustomers.Count > 0, 10f, "the extra customers");

        host.RunUntil(() => level.itemPanel.IsOpen, 300f, "the second offer");
        Assert.True(level.totalServerCustomer >= limit + 3);
        Assert.IsType<UseItemPanel>(level.itemPanel.CurrentPopup);
        Assert.True(OfferDriver.Decline(host));
        host.RunUntil(() => level.losePanel!.GameObject.ActiveSelf, 20f, "the lose panel");
        // Only the accepted offer counts as an item used; the declined one does not.
        Assert.Equal(1, level.itemUsed);
    }

    [Fact]
    public void Twenty_more_seconds_let_a_time_limit_level_run_on_to_ninety_five_seconds()
    {
        using var host = Start(4, null);
        var level = PlayStarted(host);
        host.RunUntil(() => level.itemPanel!.IsOpen, 120f, "the end-game offer");
        Assert.Equal((int)ItemType.Add_Seconds, level.itemPanel!.itemId);
        // Compared exactly: the clock has to stop on the limit itself and not a frame beyond it,
        // so that twenty more seconds end at 75 + 20 = 95.
        Assert.Equal(75f, level.playTime);

        Assert.True(OfferDriver.Accept(host));
        host.RunUntil(() => level.isPlaying, 1f, "play to resume");
        host.Step();
        Assert.Equal("20", level.limitText!.Text);
        host.RunUntil(() => level.itemPanel.IsOpen, 60f, "the second offer");
        Assert.Equal(95f, level.playTime);
    }

    [Fact]
    public void A_second_chance_after_burned_toast_empties_the_toaster_and_the_broken_rule_and_play_resumes()
    {
        using var host = Start(7, null);
        var level = PlayStarted(host);
        // The test rests on level 7 forbidding burned food. This fails early with a clear cause if
        // the level's data changes.
        Assert.Equal(LevelRules.ConditionNoBurned, level.ConditionType);
        var toaster = host.Named("Toaster1")!.GetComponent<BreadMachine>()!;
        Assert.True(host.Tap(host.Named("BreadTray")!));
        host.RunUntil(() => toaster.state == MachineStates.Burned, 40f, "the toast to burn");
        host.RunUntil(() => level.itemPanel!.IsOpen, 5f, "the end-game offer");
        Assert.Equal((int)ItemType.Second_Chance, level.itemPanel!.itemId);
        Assert.Single(level.burnedFoods);

        Assert.True(OfferDriver.Accept(host));
        // Accepting has already emptied the toaster and the records of burned and thrown food by
        // the time it returns, before play resumes. Had the burned toast stayed on record, the
        // rule would still be broken.
        Assert.Equal(MachineStates.Standby, toaster.state);
        Assert.Empty(level.burnedFoods);
        Assert.Empty(level.throwFoods);
        Assert.Equal(0, level.totalUnservedCustomer);
        Assert.Empty(level.activeItems);
        host.RunUntil(() => level.isPlaying, 1f, "play to resume");
        // The level's condition has to hold again, or the resumed game would fail straight away.
        Assert.True(level.CheckGameCondition());
    }

    /// <summary>
    /// Prepares a level in a fixed order. The callback runs after the local data is loaded, so its
    /// changes are made to the loaded record, and the boosters are added after LoadLevel has set up
    /// the level they belong to. A null callback leaves the data as loaded.
    /// </summary>
    private static GameHost Start(int levelId, Action<DataController>? prepare, params ItemType[] boosters)
    {
        var host = CafeLevel.NewHost();
        CafeLevel.ToLogin(host);
        var data = DataController.Instance!;
        data.LoadLocalData();
        data.currentChapter = 1;
        prepare?.Invoke(data);
        LevelDataController.Instance!.LoadLevel(1, levelId);
        foreach (var booster in boosters)
        {
            LevelDataController.Instance.AddItem((int)booster);
        }

        SceneController.Instance!.LoadScene(RestaurantScene.Restaurant1, true);
        host.RunUntil(() => CafeLevel.IsSettledOn(host, RestaurantScene.Restaurant1), 10f, "level 1-" + levelId);
        return host;
    }

    /// <summary>
    /// Returns the level's controller once play has begun. The analytics log is cleared at that
    /// point, so tests see only the events of their own actions.
    /// </summary>
    private static GameController PlayStarted(GameHost host)
    {
        var level = host.Find<GameController>()!;
        host.RunUntil(() => level.isPlaying, 5f, "play to start");
        host.Analytics.Clear();
        return level;
    }

    /// <summary>
    /// Finds a customer who is waiting with an open order, for the given dish or, when dish is
    /// null, for anything. Returns null when there is none, which lets it double as a wait
    /// condition.
    /// </summary>
    private static CustomerController? Waiting(GameHost host, int? dish = null) =>
        CustomerFactory.Instance!.activeCustomers.Find(c => c.isWaiting && c.foodOrders.Count > 0 && (dish is null || c.foodOrders.Contains(dish.Value)));

    /// <summary>The pudding unlocked, and its free unit had, so the button shows on the cafe's levels too.</summary>
    private static void UnlockPudding(DataController data)
    {
        PauseBoosterButtonTests.Unlock(data, PuddingItemController.ItemId);
        data.ClaimFree(PuddingItemController.ItemId);
    }
}
