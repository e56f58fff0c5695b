/*
 * Checks the zone picker at two depths: its static rules for index wrapping and key gates run
 * without a game, while the rest loads the zones scene and drives the carousel by taps, drags and
 * scrolls. Open stores the wanted zone, loads the scene and waits for it to settle before handing
 * back the panel. Tests then compare the selected index with the scroller's position, where a
 * whole number means that the island of that index is centred.
 */
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>The zones carousel: which island is centred, the key gate of each zone, and entering a zone.</summary>
public sealed class ZonesCarouselTests
{
    /// <summary>
    /// The remainder of a negative number is negative in C#: -5 % 4 is -1, which must become 3,
    /// while -4 % 4 is 0 and must stay 0 rather than turn into 4. A pool of size 0 gives 0 instead
    /// of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(5, 4, 1)]
    [InlineData(-1, 4, 3)]
    [InlineData(-4, 4, 0)]
    [InlineData(-5, 4, 3)]
    [InlineData(3, 0, 0)]
    public void Indexes_wrap_into_the_pool(int i, int size, int expected) =>
        Assert.Equal(expected, IslandPanelController.CircularIndex(i, size));

    /// <summary>
    /// Each gated zone is tried one key below its threshold and exactly on it, so reaching the
    /// number is enough: 124 fails and 125 passes.
    /// </summary>
    [Theory]
    [InlineData(1, 124, false)]
    [InlineData(1, 125, true)]
    [InlineData(2, 294, false)]
    [InlineData(2, 295, true)]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, true)]
    public void Zones_one_and_two_need_their_keys_and_the_others_are_open(int zone, int keys, bool open) =>
        Assert.Equal(open, IslandPanelController.CanEnter(zone, keys));

    [Fact]
    public void The_switch_zone_button_and_the_carousel_ask_the_same_keys_for_zone_two()
    {
        // The threshold comes from the carousel's constant, so the two screens cannot drift apart
        // unnoticed. A result of -1 means no zone is offered.
        Assert.Equal(-1, MenuProgress.SwitchZoneOffer(IslandPanelController.Zone2Keys - 1, 2));
        Assert.Equal(2, MenuProgress.SwitchZoneOffer(IslandPanelController.Zone2Keys, 2));
    }

    private static IslandPanelController Open(CafeGame game, int? storedZone)
    {
        // With null the setting stays unwritten, which exercises the default zone. A stored zone
        // must be written before the scene loads, because the panel picks its centre on opening.
        if (storedZone is { } zone)
        {
            game.Host.Settings.SetInt(MenuProgress.ZoneIndexKey, zone);
        }

        SceneController.Instance!.LoadScene(MainMenuController.ZonesSceneName, false);
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.ZonesSceneName), 5f, "the zones scene");
        game.Host.RunFor(0.5f);
        return game.Host.Find<IslandPanelController>()!;
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    public void The_stored_zone_is_centred(int? stored, int centred)
    {
        using var game = new CafeGame();
        var panel = Open(game, stored);

        Assert.Equal(centred, panel.Context.SelectedIndex);
        Assert.Equal(centred, panel.scroller!.Position, 3);
        // Cells are looked up by the index they currently show, not by their place in the pool,
        // and Single fails if two visible cells show the same zone.
        var middle = panel.pool.Single(i => i.IsVisible && i.Index == centred);
        Assert.Equal(0f, middle.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_locked_zone_only_pulses_and_an_open_one_is_entered_with_a_fresh_menu()
    {
        using var game = new CafeGame();
        var panel = Open(game, 1);
        var locked = panel.pool[1];
        // The tap does reach the button, yet a new game lacks the 125 keys for zone 1, so the
        // scene stays.
        Assert.True(game.Host.Tap(locked.button!));
        game.Host.RunFor(0.5f);
        Assert.True(game.IsSettledOn(MainMenuController.ZonesSceneName));

        // A tap on a neighbour brings it to the centre; the next tap enters it.
        CafeGame.Data.currentChapter = 4;
        panel.SelectCell(0);
        game.Host.RunFor(0.5f);
        Assert.Equal(0, panel.Context.SelectedIndex);
        Assert.True(game.Host.Tap(panel.pool[0].button!));
        game.Host.RunUntil(() => game.IsSettledOn(MainMenuController.SceneName), 5f, "the main menu");

        // The fallback of -1 tells a zone 0 that was really stored from a setting never written.
        // The chapter, set to 4 above, must also return to 0.
        Assert.Equal(0, game.Host.Settings.GetInt(MenuProgress.ZoneIndexKey, -1));
        Assert.Equal(0, CafeGame.Data.currentChapter);
        Assert.Null(CafeGame.Levels.lastestPassedLevel);
    }

    [Fact]
    public void Dragging_moves_the_carousel_and_letting_go_settles_on_the_nearest_island()
    {
        using var game = new CafeGame();
        var panel = Open(game, 0);
        var carousel = panel.scroller!;
        var start = new System.Numerics.Vector2(2f, 0f);
        game.Host.Runtime.Input.PointerDown(start);
        game.Host.Step();
        // Ten moves of half a unit carry the pointer from x = 2 to x = -3, one frame each, so the
        // carousel sees a drag and not a jump. Moving left raises the position.
        for (var i = 1; i <= 10; i++)
        {
            game.Host.Runtime.Input.PointerMove(start - new System.Numerics.Vector2(i * 0.5f, 0f));
            game.Host.Step();
        }

        Assert.True(carousel.Position > 0.4f);
        // Released where the last move ended, so letting go adds no movement and only the settling
        // is left to check.
        game.Host.Runtime.Input.PointerUp(start - new System.Numerics.Vector2(5f, 0f));
        game.Host.RunFor(1f);
        Assert.Equal(1, panel.Context.SelectedIndex);
        Assert.Equal(1f, carousel.Position, 3);

        // One scroll step moves on by one zone, here from 1 to 2.
        carousel.OnScroll(default, 1f);
        game.Host.RunFor(1f);
        Assert.Equal(2, panel.Context.SelectedIndex);
    }
}
