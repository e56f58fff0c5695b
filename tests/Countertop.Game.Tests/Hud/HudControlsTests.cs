/*
 * Checks the level HUD on a running level: booster icons and their analytics, the button that
 * completes a level, the back key and the placement of icons. Each test builds its own
 * LevelFixture, and whatever the HUD reads as it starts, such as chosen boosters or the listed
 * ids, is put in place through the prepare callback. Tests that act on play first run the level
 * until it is playing.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Scenes;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hud;

public sealed class HudControlsTests
{
    [Fact]
    public void Active_boosters_line_up_at_the_top_right_by_their_list_place_and_each_call_reports_them_again()
    {
        // Double coin and auto-serve are places 1 and 3 of the HUD's booster list.
        using var level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 60),
            prepare: _ =>
            {
                LevelFixture.Levels.AddItem((int)ItemType.Double_Coin);
                LevelFixture.Levels.AddItem((int)ItemType.AutoServe);
            });
        var items = level.Controller.boosterItems;
        // All four boosters keep a fixed place in this list whether chosen or not; only the icons
        // of the chosen ones are active, hence the checks on places 0 and 2.
        Assert.Equal([(int)ItemType.Anti_OverCook, (int)ItemType.Double_Coin, (int)ItemType.Instant_Cook, (int)ItemType.AutoServe], items.Select(b => b.id));
        Assert.False(items[0].booster!.ActiveSelf);
        Assert.False(items[2].booster!.ActiveSelf);
        AssertAt(new Vector3(4.7f, 4.3f, 0f), items[1].booster!);
        AssertAt(new Vector3(5.7f, 4.1f, 0f), items[3].booster!);

        // The pause panel calls it again as play resumes: the chosen boosters are reported once more.
        level.Controller.DisplayActiveIcon();
        var used = level.Host.Analytics.Named("item_used").Select(e => e.Text("name")).ToList();
        // The comparison covers names, number and order, so double coin must come before
        // auto-serve as it does in the booster list.
        Assert.Equal([LevelFixture.Data.GetItemName((int)ItemType.Double_Coin), LevelFixture.Data.GetItemName((int)ItemType.AutoServe)], used);
    }

    [Fact]
    public void No_booster_chosen_shows_no_booster_icon_and_reports_nothing()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 60));
        level.Controller.DisplayActiveIcon();
        Assert.All(level.Controller.boosterItems, b => Assert.False(b.booster!.ActiveSelf));
        Assert.Equal(0, level.Host.Analytics.Count("item_used"));
    }

    [Theory]
    [InlineData("device", true)]
    [InlineData("account", true)]
    [InlineData("nobody", false)]
    public void The_complete_level_button_shows_only_to_allowlisted_players_and_wins_the_level(string who, bool shown)
    {
        using var level = new LevelFixture(
            LevelFixture.Level(2, 20, 2, 8),
            prepare: data =>
            {
                // The list holds a single id. For "device" it is this device's own, while the user
                // is player-1; for "account" it is the id saved as the user; for "nobody" neither
                // the device nor the user matches it.
                var device = GameRuntime.Current.Services.Device.UniqueId;
                data.deviceIdData = new DeviceIdData { deviceId = [who == "device" ? device : "dev-account-7"] };
                data.SaveUserID(who == "account" ? "dev-account-7" : "player-1");
            });
        var cheat = level.Controller.btnCheat!;
        Assert.Equal(shown, cheat.GameObject.ActiveSelf);
        if (!shown)
        {
            return;
        }

        level.RunUntilPlaying();
        Assert.True(level.Host.Tap(cheat.GameObject));
        Assert.True(level.Controller.isCheat);
        // The button fills the level's own targets, the 20 and 8 passed to LevelFixture.Level
        // above, and the level then runs to its normal win.
        Assert.Equal(20, level.Controller.totalHeart);
        Assert.Equal(8, level.Controller.totalServerCustomer);
        level.RunUntilResult();
        Assert.True(level.IsWinShown);
    }

    [Fact]
    public void The_back_key_hides_an_open_popup_opens_the_pause_panel_when_none_is_open_and_does_nothing_while_a_hint_blocks_it()
    {
        using var level = new LevelFixture(LevelFixture.Level(1, 50, 1, 60));
        level.RunUntilPlaying();
        var popup = new GameObject("Popup").AddComponent<Popup>();
        // Showing the popup pushes it onto the UI stack, which is where the back key looks first;
        // with the stack empty the key opens the pause panel instead.
        popup.OnShow();

        level.Host.Back();
        Assert.Equal(1, popup.Hidden);
        Assert.False(level.Pause.IsOpen);
        // The text must match the logged message letter for letter, spelling included.
        Assert.True(level.Host.Log.Contains("Stack Lenght :1"));

        var ui = UIController.Instance!;
        popup.OnShow();
        // With CanBack false the key is ignored altogether: the hide count stays at 1 and no pause
        // panel opens.
        ui.CanBack = false;
        level.Host.Back();
        Assert.Equal(1, popup.Hidden);
        Assert.False(level.Pause.IsOpen);
        ui.CanBack = true;
        // The blocked key left the popup on the stack. Without clearing it, the next press would
        // hide the popup again and never reach the pause panel.
        ui.ClearStack();

        level.Host.Back();
        Assert.True(level.Pause.IsOpen);
        Assert.Equal(0f, level.TimeScale);
    }

    [Fact]
    public void Every_hud_icon_that_explains_itself_sits_inside_the_screen_clear_of_the_pause_button()
    {
        using var level = new LevelFixture(
            LevelFixture.Level(1, 50, 1, 60, conditionType: 3),
            prepare: _ =>
            {
                // Every booster is chosen so that the whole row is on show when it is measured
                // against the pause button.
                foreach (var id in LevelHud.BoosterIds)
                {
                    LevelFixture.Levels.AddItem(id);
                }
            });
        var gc = level.Controller;
        var pause = level.Host.Named(LevelHud.PauseButtonName)!.GetComponent<Countertop.Engine.Rendering.UIImage>()!.WorldRect;
        foreach (var booster in gc.boosterItems)
        {
            var rect = booster.booster!.GetComponent<Countertop.Engine.Rendering.UIImage>()!.WorldRect;
            // Two rectangles overlap only if their intersection has both width and height, so one
            // size at or below zero is enough to pass and touching edges are allowed.
            Assert.True(rect.Intersect(pause).Size.X <= 0f || rect.Intersect(pause).Size.Y <= 0f, booster.id + " overlaps the pause button");
        }

        foreach (var icon in new[] { gc.objectiveIcon!, gc.limitIcon!, gc.conditionIcon! })
        {
            var tip = icon.GetComponent<Countertop.Game.Level.Hud.TooltipController>()!;
            var bubble = tip.tipPanel!.GetComponent<Countertop.Engine.Rendering.UIImage>()!.WorldRect;
            // World x is 0 at the middle of the screen, so the visible range runs from minus to
            // plus HalfWidth. Both edges of the tip bubble must fall inside it; its height is not
            // checked.
            Assert.InRange(bubble.Left, -Countertop.Engine.Rendering.UiUnits.HalfWidth, Countertop.Engine.Rendering.UiUnits.HalfWidth);
            Assert.InRange(bubble.Right, -Countertop.Engine.Rendering.UiUnits.HalfWidth, Countertop.Engine.Rendering.UiUnits.HalfWidth);
        }
    }

    /// <summary>
    /// Requires the icon to be active and compares x and y to three decimals; z is ignored.
    /// </summary>
    private static void AssertAt(Vector3 expected, GameObject icon)
    {
        Assert.True(icon.ActiveSelf);
        var at = icon.Transform.Position;
        Assert.Equal(expected.X, at.X, 3);
        Assert.Equal(expected.Y, at.Y, 3);
    }

    /// <summary>
    /// A minimal view that counts how often it is hidden. It has to push and pop itself, since the
    /// back key test relies on the stack matching what is shown.
    /// </summary>
    private sealed class Popup : UIView
    {
        public int Hidden { get; private set; }

        public override void OnShow() => UIController.Instance!.PushUitoStack(this);

        public override void OnHide()
        {
            Hidden++;
            UIController.Instance!.PopUiOutStack();
        }
    }
}
