/*
 * Opens the pause panel by button, back key and app switch, and checks what it does to time,
 * boosters, ads and the quit records. Most tests use the small panel fixture; those that need
 * customers, machines or tracking requests play a full café level instead. Pausing sets the time
 * scale to 0, while the panel's closing motion and its ad delay go on in real time, so the tests
 * advance the host by fractions of a second to land before or after those moments. The panel also
 * takes a place on the shared UI stack, which has to be released when it closes.
 */
using Countertop.Game.Data;
using Countertop.Game.Kitchen;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Level;
using Countertop.Game.Tests.TierLevelEvent;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Panels;

/// <summary>The pause panel: stopping and resuming play, the boosters chosen on it, its interstitial and quitting.</summary>
public sealed class PausePanelTests
{

    [Fact]
    public void Pause_stops_the_customers_and_the_machines_and_continue_resumes_them()
    {
        using var game = new CafeGame();
        CafeGame.Data.SetLevelState(1, 1, 1);
        game.Play(1);
        var host = game.Host;
        // A customer who is already waiting has patience running down, so a freeze can be told
        // from a value that would not have moved anyway.
        host.RunUntil(() => CustomerFactory.Instance is { activeCustomers.Count: > 0 } f && f.activeCustomers[0].isWaiting, 30f, "a waiting customer");
        // Needs a visible tray that feeds at least one machine, so that the tap starts some
        // cooking.
        var tray = host.FindAll<IngredientHolder>().First(h => h.GameObject.ActiveInHierarchy && h.machines.Length > 0);
        Assert.True(host.Tap(tray));
        host.RunUntil(() => host.FindAll<Machine>().Any(m => m.state == MachineStates.Working), 2f, "a machine at work");
        var customer = CustomerFactory.Instance!.activeCustomers[0];
        var machine = host.FindAll<Machine>().First(m => m.state == MachineStates.Working);
        var gc = game.Controller;

        gc.OnClickPause();
        var pause = gc.pausePanel!;
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        // Customer, machine and level clock are separate timers; a snapshot of each shows that
        // none is left running.
        var (patience, cooking, playTime, position) = (customer.remainTime, machine.timeRemain, gc.playTime, customer.Transform.Position);
        // The host goes on stepping for three seconds, but with a time scale of 0 no game time
        // passes.
        host.RunFor(3f);
        Assert.Equal(patience, customer.remainTime);
        Assert.Equal(cooking, machine.timeRemain);
        Assert.Equal(playTime, gc.playTime);
        Assert.Equal(position, customer.Transform.Position);

        // Continue closes in 0.2 s of real time; then time runs again.
        pause.OnClickContinue();
        // Halfway through the closing motion the game must still stand still.
        host.RunFor(0.1f);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        // Brings the total to 0.25 s, just past the 0.2 s closing.
        host.RunFor(0.15f);
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        host.RunFor(0.5f);
        Assert.True(customer.remainTime < patience);
        // The dish may finish within this half second, and then the remaining time proves nothing,
        // so leaving the working state counts as progress too.
        Assert.True(machine.timeRemain < cooking || machine.state != MachineStates.Working);
        Assert.True(gc.playTime > playTime);
    }

    [Fact]
    public void A_quit_from_pause_goes_to_the_menu_and_counts_and_tracks_it_once()
    {
        using var game = new CafeGame(online: true);
        CafeGame.Data.SetLevelState(1, 1, 1);
        game.Play(5);
        // Gives the level an active booster, so that the empty list after quitting means
        // something.
        CafeGame.Levels.AddItem((int)ItemType.Double_Coin);
        var host = game.Host;
        host.RunUntil(() => game.Controller.isPlaying, 5f, "play");
        // The start request has to arrive before the quit, otherwise the order compared below
        // would not be certain.
        game.WaitForLevelTracks(1);

        host.Back();
        var pause = game.Controller.pausePanel!;
        Assert.True(pause.IsPaused);
        pause.OnClickExit();
        // Exit only swaps the pause view for the quit view; time stays stopped until quitting is
        // confirmed.
        Assert.False(pause.pausePanel!.ActiveSelf);
        Assert.True(pause.quitPanel!.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);

        pause.OnClickQuit();
        // The repeated tap must not add to the counter, the event or the tracking requests checked
        // below.
        pause.OnClickQuit();
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Empty(CafeGame.Levels.items);
        // The key is chapter, a dot, level and stars: level 5 of chapter 1 with no stars gives
        // 1.50. The star stored for level 1 must not leak in and produce 1.51.
        Assert.Equal(1, host.Settings.GetInt("1.50"));
        Assert.Equal(0, host.Settings.GetInt("1.51"));
        var quit = Assert.Single(host.Analytics.Named("pause_panel"));
        Assert.Equal(1L, quit.Integer("quit_level"));
        game.WaitForLevelTracks(2);
        Assert.Equal([("1_5_0", "start"), ("1_5_0", "quit")], game.LevelTracks());
        host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");
    }

    [Theory]
    [InlineData(0, "1.10")]
    [InlineData(2, "1.12")]
    [InlineData(3, "1.13")]
    public void The_quit_counter_carries_the_stars_themselves(int stars, string key)
    {
        using var level = new PanelFixture(PanelFixture.Level(1, 50, 1, 30), prepare: d => d.SetLevelState(1, 1, stars));
        level.RunUntilPlaying();
        // Starting from 4 shows that quitting adds one to the stored count; a plain write of 1
        // would fail.
        level.Host.Settings.SetInt(key, 4);
        level.Controller.OnClickPause();
        level.Pause.OnClickExit();
        level.Pause.OnClickQuit();
        Assert.Equal(5, level.Host.Settings.GetInt(key));
        Assert.Equal(key, PausePanelController.QuitKey(1, 1, stars));
    }

    [Fact]
    public void Continue_uses_each_chosen_booster_once_even_when_tapped_twice()
    {
        using var level = new PanelFixture(PanelFixture.Level(1, 50, 1, 30), prepare: d =>
        {
            // With two in stock a double use would leave 0, whereas the single use expected below
            // leaves 1.
            d.AddItem((int)ItemType.Anti_OverCook, 2);
            d.AddItem((int)ItemType.Double_Coin, 1);
        });
        level.RunUntilPlaying();
        level.Controller.OnClickPause();
        var pause = level.Pause;
        pause.AddItem((int)ItemType.Anti_OverCook);
        pause.AddItem((int)ItemType.Instant_Cook);
        // Chosen and taken back, so it must be neither used nor reported.
        pause.RemoveItem((int)ItemType.Instant_Cook);
        // Removing a booster that was not chosen has to be harmless.
        pause.RemoveItem((int)ItemType.AutoServe);
        pause.AddItem((int)ItemType.Double_Coin);

        pause.OnClickContinue();
        pause.OnClickContinue();

        var data = PanelFixture.Data;
        Assert.Equal(1, data.GetItemQuantity((int)ItemType.Anti_OverCook));
        Assert.Equal(0, data.GetItemQuantity((int)ItemType.Double_Coin));
        Assert.Equal([(int)ItemType.Anti_OverCook, (int)ItemType.Double_Coin], PanelFixture.Levels.items);
        // One event per booster, in the order they were chosen, despite the second tap.
        Assert.Equal([100000L, 110000L], level.Host.Analytics.Named("pause_panel").Select(e => e.Integer("boost")));
        Assert.Equal(
            [data.GetItemName((int)ItemType.Anti_OverCook), data.GetItemName((int)ItemType.Double_Coin)],
            level.Host.Analytics.Named("item_used").Select(e => e.Text("name")));

        level.Host.RunFor(0.25f);
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, level.TimeScale);

        // The next opening starts with nothing chosen; continuing then only closes the panel.
        level.Controller.OnClickPause();
        // Choices left over from the last pause would be spent again by the next continue.
        Assert.Empty(pause.activeItems);
        pause.OnClickContinue();
        level.Host.RunFor(0.25f);
        Assert.Equal(1, data.GetItemQuantity((int)ItemType.Anti_OverCook));
        // Still the two events from before: continuing with nothing chosen reports nothing.
        Assert.Equal(2, level.Host.Analytics.Count("pause_panel"));
    }

    [Fact]
    public void The_back_key_opens_the_panel_and_closes_it_from_the_quit_view_too()
    {
        using var level = new PanelFixture(PanelFixture.Level(1, 50, 1, 30, id: 7));
        level.RunUntilPlaying();
        level.Host.Back();
        Assert.True(level.Pause.IsPaused);
        Assert.Equal("Level 7", level.Pause.message!.Text);
        Assert.Equal(1, UIController.Instance!.StackLenght);

        level.Pause.OnClickExit();
        // Back from the quit view closes the panel outright and does not step back to the pause
        // view.
        level.Host.Back();
        level.Host.RunFor(0.25f);
        Assert.False(level.Pause.pausePanel!.ActiveSelf);
        Assert.False(level.Pause.quitPanel!.ActiveSelf);
        Assert.Equal(0, UIController.Instance.StackLenght);
        Assert.Equal(1f, level.TimeScale);
    }

    [Fact]
    public void Opening_again_during_the_closing_motion_keeps_the_panel_open()
    {
        using var level = new PanelFixture(PanelFixture.Level(1, 50, 1, 30));
        level.RunUntilPlaying();
        level.Controller.OnClickPause();
        level.Pause.OnClickContinue();
        level.Host.RunFor(0.1f);
        level.Host.Back();
        // Goes well past the 0.2 s at which the first closing would have ended. If reopening did
        // not cancel it, it would hide the panel and restart time here.
        level.Host.RunFor(0.5f);

        Assert.True(level.Pause.IsPaused);
        Assert.Equal(0f, level.TimeScale);
        // The reopened panel must hold one place on the stack, not two.
        Assert.Equal(1, UIController.Instance!.StackLenght);
    }

    /// <summary>
    /// Staying lets the one-second delay run out and shows one ad. Continue and exit at 0.5 s both
    /// cancel the pending request.
    /// </summary>
    [Theory]
    [InlineData("stay", true)]
    [InlineData("continue", false)]
    [InlineData("exit", false)]
    public void The_interstitial_is_asked_for_only_when_the_panel_stays_open_a_second(string action, bool asked)
    {
        using var level = new PanelFixture(PanelFixture.Level(1, 50, 1, 60), network: new ScriptedAdKit { InterstitialLoaded = true });
        // With a loaded ad and a policy that lets it through, a missing ad can only come from the
        // player's action.
        AdsController.Instance!.AdsFullCondition = PanelFixture.OpenGate();
        level.RunUntilPlaying();
        level.Controller.OnClickPause();
        level.Host.RunFor(0.5f);
        Assert.True(level.Pause.IsInterstitialPending);
        switch (action)
        {
            case "continue":
                level.Pause.OnClickContinue();
                break;
            case "exit":
                level.Pause.OnClickExit();
                break;
        }

        // Reaches 1.5 s after opening, past the one-second mark. In the cancelled cases this
        // proves that no late request fires.
        level.Host.RunFor(1f);
        Assert.False(level.Pause.IsInterstitialPending);
        Assert.Equal(asked ? 1 : 0, level.Network!.InterstitialShows);

        // The pause's interstitial does not keep the app's own pause hook away.
        Assert.False(level.Controller.IsShowAds);
    }

    [Fact]
    public void Once_the_level_is_ending_nothing_opens_the_pause_panel()
    {
        using var level = new PanelFixture(PanelFixture.Level(1, 5, 1, 2));
        level.RunUntilPlaying();
        level.Controller.IncreaseGold(5, false);
        // Play has ended but the result panel is not open yet. In this gap a pause could otherwise
        // freeze the end wait.
        level.Host.RunUntil(() => level.Controller.HasPlayEnded, 5f, "the end of the level");

        // The end wait: time runs, no panel is open.
        level.Host.RunFor(1f);
        Assert.Equal(1f, level.TimeScale);
        // Tries the three ways in, one after the other: back key, app switch and pause button.
        level.Host.Back();
        level.Host.Background();
        level.Host.Foreground();
        level.Controller.OnClickPause();
        Assert.False(level.Pause.IsOpen);
        Assert.Equal(1f, level.TimeScale);

        // Over the result panel the app going away leaves the panel and time as they are.
        level.RunUntilResult();
        level.Host.Background();
        level.Host.Foreground();
        Assert.False(level.Pause.IsOpen);
        Assert.Equal(1f, level.TimeScale);
        Assert.True(level.WinPanel.IsOpen);
        // The button still appears on schedule, so the app switch did not stall the win panel's
        // reveal.
        level.Host.RunUntil(() => level.WinPanel.continueBtn!.GameObject.ActiveSelf, 1f, "the continue button");
    }

    [Fact]
    public void Opening_without_ads_leaves_the_panel_stack_alone()
    {
        // An ad is ready and the policy is open, so its absence comes from the way the panel is
        // opened.
        using var level = new PanelFixture(PanelFixture.Level(1, 50, 1, 30), network: new ScriptedAdKit { InterstitialLoaded = true });
        AdsController.Instance!.AdsFullCondition = PanelFixture.OpenGate();
        level.RunUntilPlaying();
        var other = level.Host.Find<ItemMessagePanel>(includeInactive: true)!;
        other.Show("hello");
        // Stops time like a normal pause but takes no place on the UI stack and schedules no ad.
        level.Pause.InitWithoutAds();
        Assert.Equal(0f, level.TimeScale);
        Assert.False(level.Pause.IsInterstitialPending);

        level.Pause.OnClickContinue();
        // Covers the closing motion as well as the second after which a normal opening would ask
        // for its ad.
        level.Host.RunFor(1.5f);
        // Closing must not take the other panel off the stack, since the pause panel did not put
        // itself there.
        Assert.Same(other, UIController.Instance!.GetCurrentUi());
        Assert.Equal(0, level.Network!.InterstitialShows);
    }
}
