/*
 * Drives the menu's teaching overlays and idle hands through taps on the real scene. A test first
 * writes level states, opened boxes and old flags, then opens the menu and selects restaurant 1,
 * since that state decides which overlay appears. It checks the overlay's position, that Back is
 * held, and that the tap on its focus performs the taught action and frees Back. Tutorial ids in
 * the shared game data make an overlay one-time, and flags in the settings store count as the same
 * thing.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Menu;
using Countertop.Game.Online;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Hub;

/// <summary>
/// The menu's one-time overlays, played by taps: each opens where its screen says, once, holds the Back key
/// until its taught tap, and that tap does the real thing.
/// </summary>
public sealed class MenuOverlayTests
{
    /// <summary>
    /// This number doubles as a tutorial id: the item's own id marks the lesson on choosing the
    /// booster, and id + 1 the lesson on buying it.
    /// </summary>
    private const int AntiOvercook = (int)ItemType.Anti_OverCook;

    private static void Win(int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            CafeGame.Data.SetLevelState(1, i, 1);
        }
    }

    private static bool CanBack => UIController.Instance!.CanBack;

    private static List<int> Seen => CafeGame.Data.GetTutorialData();

    /// <summary>
    /// Depth is left out because an overlay may lie on another plane than its target. X and Y must
    /// match exactly, with no tolerance, so the target has to be at rest when this is called.
    /// </summary>
    private static void AssertOn(Transform? node, Vector3 world) =>
        Assert.Equal(new Vector2(world.X, world.Y), new Vector2(node!.Position.X, node.Position.Y));

    /// <summary>
    /// A missing child ends in a null reference exception here, not in a failed assertion.
    /// </summary>
    private static GameObject Child(Transform? node, string name) => node!.Find(name)!.GameObject;

    /// <summary>The Back key does nothing while the overlay is up: the panel under it stays.</summary>
    private static void AssertBackHeld<T>(CafeGame game, DetailPanelController panel)
        where T : class
    {
        // T is the overlay and panel the screen beneath it. The 0.3 seconds give a wrongly
        // accepted Back time to take effect before both are checked.
        game.Host.Back();
        game.Host.RunFor(0.3f);
        Assert.True(panel.IsOpen);
        Assert.NotNull(game.Host.Find<T>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_full_key_box_is_shown_by_its_hint_whose_tap_opens_it_and_an_old_flag_counts_as_shown(bool oldFlag)
    {
        using var game = new CafeGame();
        MenuGame.SeeBoosterHints();
        if (oldFlag)
        {
            game.Host.Settings.SetInt(MysteryBoxTutorialPanel.LegacyFlag, 1);
        }

        // Both tests that expect an idle hand store "1" under this key before the menu opens.
        game.Host.Settings.SetString(DataController.ABTestingKey, "1");
        Win(1, 6);
        var menu = MenuGame.Open(game);

        // Back from the level whose key fills the first box.
        CafeGame.Levels.lastestPassedLevel = CafeGame.Levels.GetLevelData(1, 6);
        menu.OnSelectRestaurant(1);
        // Waiting for the flight to start comes first, because a wait for "not collecting" alone
        // could succeed before the key has left.
        game.Host.RunUntil(() => menu.levelSelectorController!.KeyBox is { isCollectingKey: true }, 2f, "the key to fly");
        var box = menu.levelSelectorController!.KeyBox!;
        game.Host.RunUntil(() => !box.isCollectingKey, 5f, "the key to land");

        // This holds in both cases: an old flag is carried over into the tutorial list although no
        // overlay is shown.
        Assert.Contains(MysteryBoxTutorialPanel.TutorialId, Seen);
        var hint = game.Host.Find<MysteryBoxTutorialPanel>();
        if (oldFlag)
        {
            Assert.Null(hint);
            Assert.True(CanBack);

            // A box seen before gets the hand instead, once the player has left it untouched for a while.
            Assert.False(box.hand!.ActiveSelf);
            game.Host.RunFor(KeyBoxBtnController.IdleHandSeconds);
            Assert.True(box.hand.ActiveSelf);
            return;
        }

        Assert.NotNull(hint);
        Assert.False(CanBack);
        AssertOn(hint.mask, box.Transform.Position);
        // The hand is shifted sideways from the box by HandOffset, while the mask sits right on
        // it.
        AssertOn(hint.hand, box.Transform.Position + new Vector3(MysteryBoxTutorialPanel.HandOffset, 0f));
        AssertBackHeld<MysteryBoxTutorialPanel>(game, menu.detailPanel!);

        Assert.True(game.Host.Tap(Child(hint.mask, "TapBox")));
        Assert.True(box.hasClickOpenBox);
        Assert.True(CanBack);
        Assert.Null(game.Host.Find<MysteryBoxTutorialPanel>());
        // The count of 1 shows that the tap reported the lesson as finished once, not once for the
        // overlay and again for the box.
        Assert.Equal(1, game.Host.Analytics.Count(GameAnalytics.TutMysteryKeyBox));
        game.Host.RunUntil(() => game.Host.Find<RewardPanelController>() is { IsShown: true }, 2f, "the box's rubies");
    }

    /// <summary>
    /// The booster hints are left unseen here, unlike in the other key box test, so that two
    /// overlays compete. The booster hint exists from the start but keeps its first child inactive
    /// through the key's flight, the box hint and the reward popup, and shows it again after the
    /// claim.
    /// </summary>
    [Fact]
    public void A_booster_hint_steps_back_for_the_key_box_its_hint_and_its_rubies_and_holds_Back_until_it_is_done()
    {
        using var game = new CafeGame();
        Win(1, 6);
        var menu = MenuGame.Open(game);
        CafeGame.Levels.lastestPassedLevel = CafeGame.Levels.GetLevelData(1, 6);
        menu.OnSelectRestaurant(1);
        game.Host.RunUntil(() => game.Host.Find<ItemSelectTutorialPanel>() is not null, 2f, "the booster hint");
        var booster = game.Host.Find<ItemSelectTutorialPanel>()!;
        game.Host.RunFor(1.1f);
        Assert.False(booster.children[0].ActiveSelf);

        game.Host.RunUntil(() => game.Host.Find<MysteryBoxTutorialPanel>() is not null, 5f, "the box hint");
        var box = game.Host.Find<MysteryBoxTutorialPanel>()!;
        // One more frame lets the booster hint react to the new overlay before its visibility is
        // read.
        game.Host.Step();
        Assert.False(booster.children[0].ActiveSelf);
        Assert.True(game.Host.Tap(Child(box.mask, "TapBox")));
        // The same tap frees Back in the test above; here the waiting booster hint still holds it,
        // though it is hidden.
        Assert.False(CanBack);

        game.Host.RunUntil(() => game.Host.Find<RewardPanelController>() is { IsShown: true }, 2f, "the box's rubies");
        var reward = game.Host.Find<RewardPanelController>()!;
        game.Host.Step();
        Assert.False(booster.children[0].ActiveSelf);
        reward.OnClickClaim();
        game.Host.RunFor(1f);

        Assert.True(booster.children[0].ActiveSelf);
        Assert.True(game.Host.Tap(Child(booster.focus, "TapBooster")));
        Assert.True(CanBack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_1_6_a_star_short_of_its_key_shows_the_replay_hint_once_from_its_button_to_Play(bool oldFlag)
    {
        using var game = new CafeGame();
        MenuGame.SeeBoosterHints();
        if (oldFlag)
        {
            game.Host.Settings.SetInt(Level6_2TutorialPanel.LegacyFlag, 1);
        }

        Win(1, 6);
        // Win left level 6 at state 1, so raising the key's requirement to 2 puts the player
        // exactly one star short.
        CafeGame.Levels.GetLevelData(1, 6)!.key = 2;
        var menu = MenuGame.Open(game);
        menu.OnSelectRestaurant(1);
        // The hint object exists after one frame, but its first part needs the longer wait below
        // before it is active.
        game.Host.Step();

        Assert.Contains(Level6_2TutorialPanel.TutorialId, Seen);
        var hint = game.Host.Find<Level6_2TutorialPanel>();
        if (oldFlag)
        {
            Assert.Null(hint);
            Assert.True(CanBack);
            return;
        }

        Assert.NotNull(hint);
        Assert.False(CanBack);
        game.Host.RunFor(1.2f);
        var selector = menu.levelSelectorController!;
        Assert.True(hint.children[0].ActiveSelf);
        AssertOn(hint.levelFocus, selector.GetLevelBtn(1, 6)!.Transform.Position);
        AssertBackHeld<Level6_2TutorialPanel>(game, menu.detailPanel!);

        Assert.True(game.Host.Tap(Child(hint.levelFocus, "TapLevel")));
        Assert.False(hint.children[0].ActiveSelf);
        // The hint has two stages: child 0 points at the level button, and children 1 and 2
        // replace it to point at Play once the level is selected.
        Assert.True(hint.children[1].ActiveSelf && hint.children[2].ActiveSelf);
        Assert.Equal(6, CafeGame.Levels.currentLevel!.id);
        AssertOn(hint.playFocus, selector.playBtn!.Position);

        Assert.True(game.Host.Tap(Child(hint.playFocus, "TapPlay")));
        Assert.True(CanBack);
        Assert.Null(game.Host.Find<Level6_2TutorialPanel>());
        Assert.Equal(1, game.Host.Analytics.Count(AnalyticsEvents.TutorialComplete));
        // Play may load the restaurant or first bring up the item helper, and either one proves
        // that the tap started the level.
        game.Host.RunUntil(() => game.IsSettledOn("Restaurant1") || game.Host.Find<ItemHelperController>() is not null, 5f, "the level to start");
    }

    [Fact]
    public void A_new_booster_is_taught_from_its_button_to_the_shop_where_its_first_three_are_free_once()
    {
        using var game = new CafeGame();
        Win(1, 6);
        CafeGame.Data.SetLevelState(1, 6, 2);
        // Marking the box as opened moves the map on to the batch that holds level 7 and keeps the
        // box's own hint from competing with this one.
        KeyBoxes.MarkOpened(game.Host.Settings, 1, 6);
        var menu = MenuGame.Open(game);
        menu.OnSelectRestaurant(1);
        game.Host.RunUntil(() => game.Host.Find<ItemSelectTutorialPanel>() is not null, 2f, "the booster hint");
        var hint = game.Host.Find<ItemSelectTutorialPanel>()!;
        var button = game.Host.FindAll<ItemBtnController>().Find(b => b.itemId == AntiOvercook)!;

        // The player owns none yet, so the buying lesson is recorded and the choosing lesson must
        // still be open for later in this test.
        Assert.Contains(AntiOvercook + 1, Seen);
        Assert.DoesNotContain(AntiOvercook, Seen);
        Assert.False(CanBack);
        Assert.Equal(MainMenuController.TabPopup, menu.tabIndex);
        AssertOn(hint.focus, button.Transform.Position);
        // The booster unlocks at level 7, so the map has to settle on that level before the tap
        // leads to the shop.
        game.Host.RunUntil(() => menu.levelSelectorController!.currentLevelBtn is { index: 7 }, 2f, "level 7 selected");
        game.Host.RunFor(1.1f);
        AssertBackHeld<ItemSelectTutorialPanel>(game, menu.detailPanel!);

        Assert.True(game.Host.Tap(Child(hint.focus, "TapBooster")));
        // Inactive objects are included so that a shop that failed to open shows up in the IsOpen
        // check and not as a null.
        var shop = game.Host.Find<ShopController>(includeInactive: true)!;
        Assert.True(shop.IsOpen);
        Assert.Null(game.Host.Find<ItemSelectTutorialPanel>());

        // Level 1-7 unlocks the booster: on its card the first three are free, and the hint says so.
        Assert.Equal(7, CafeGame.Levels.currentLevel!.id);
        var free = game.Host.Find<FreeItemTutorialPanel>()!;
        Assert.Equal(AntiOvercook, free.itemId);
        Assert.False(CanBack);
        var card = game.Host.FindAll<ShopItemBtnController>().Find(c => c.itemId == AntiOvercook)!;
        // The card needs a moment to come to rest, as its position is compared exactly.
        game.Host.RunFor(0.3f);
        AssertOn(free.focus, card.buyBtn!.Transform.Position);
        var rubies = CafeGame.Data.Ruby;
        Assert.True(game.Host.Tap(Child(free.focus, "TapFree")));
        Assert.Equal(3, CafeGame.Data.GetItemQuantity(AntiOvercook));
        Assert.True(CafeGame.Data.HasClaimFree(AntiOvercook));
        // Rubies are compared across the tap because the claim goes through the same button that
        // later charges for the booster.
        Assert.Equal(rubies, CafeGame.Data.Ruby);
        Assert.True(CanBack);
        Assert.Null(game.Host.Find<FreeItemTutorialPanel>());

        // Back on the level detail, the booster just bought is shown how to be taken into the level.
        shop.OnHide();
        game.Host.RunFor(0.3f);
        // Owning three boosters now makes the choosing lesson due. This reference is kept while
        // the shop is opened and closed once more, and the same overlay must still work
        // afterwards.
        var equip = game.Host.Find<ItemSelectTutorialPanel>()!;
        Assert.Contains(AntiOvercook, Seen);
        Assert.False(CanBack);

        // Claimed: the card asks rubies now and never shows the free hint again.
        shop.OpenShopPanel(ShopController.BoostersTab);
        game.Host.RunFor(0.3f);
        Assert.Null(game.Host.Find<FreeItemTutorialPanel>());
        shop.OnHide();
        game.Host.RunFor(1.1f);
        Assert.True(game.Host.Tap(Child(equip.focus, "TapBooster")));
        // The taught tap really equips the booster for the level; it does not just dismiss the
        // hint.
        Assert.True(CafeGame.Levels.CheckItemActive(AntiOvercook));
        Assert.True(CanBack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_owned_booster_is_taught_to_be_chosen_once_and_an_old_flag_counts_as_shown(bool oldFlag)
    {
        using var game = new CafeGame();
        // Two in stock skip the buying lesson, so the choosing lesson is the one that appears.
        CafeGame.Data.AddItem(AntiOvercook, 2);
        KeyBoxes.MarkOpened(game.Host.Settings, 1, 6);
        if (oldFlag)
        {
            // The old flag is stored per booster: the key is the prefix followed by the item id.
            game.Host.Settings.SetInt(ItemBtnController.EquipTutorialKey + AntiOvercook, 1);
        }

        Win(1, 6);
        var menu = MenuGame.Open(game);
        menu.OnSelectRestaurant(1);
        game.Host.RunFor(1.2f);

        Assert.Contains(AntiOvercook, Seen);
        var hint = game.Host.Find<ItemSelectTutorialPanel>();
        if (oldFlag)
        {
            Assert.Null(hint);
            return;
        }

        Assert.True(game.Host.Tap(Child(hint!.focus, "TapBooster")));
        Assert.True(CafeGame.Levels.CheckItemActive(AntiOvercook));
        Assert.True(CanBack);
        Assert.Null(game.Host.Find<ItemSelectTutorialPanel>());

        // Shown once: the next time the map opens the booster is just a button.
        menu.detailPanel!.OnHide();
        // Closing the panel and selecting the restaurant again repeats the opening that showed the
        // hint, this time with its id already in the list.
        game.Host.RunFor(0.5f);
        menu.OnSelectRestaurant(1);
        game.Host.RunFor(1.2f);
        Assert.Null(game.Host.Find<ItemSelectTutorialPanel>());
    }

    [Fact]
    public void The_machine_tab_hint_ignores_early_taps_and_then_opens_the_machine_tab()
    {
        using var game = new CafeGame();
        MenuGame.SeeBoosterHints();
        var menu = MenuGame.Open(game);
        menu.OnSelectRestaurant(1);
        game.Host.RunFor(0.5f);
        // The hint is spawned directly from its template, so the test does not depend on the
        // progress that would bring it up.
        var hint = ToolPanelTutorial.Spawn(Scenes.MenuHintTemplates.MachineTab)!;
        game.Host.Step();

        Assert.False(CanBack);
        Assert.Equal(MainMenuController.TabPopup, menu.tabIndex);
        // This click comes one frame after the spawn and must be ignored; the tap after a further
        // 0.8 seconds is accepted.
        hint.OnClick();
        Assert.NotNull(game.Host.Find<ToolPanelTutorial>());

        game.Host.RunFor(0.8f);
        AssertOn(hint.focus, menu.detailPanel!.machineTabBtn!.Position);
        Assert.True(game.Host.Tap(Child(hint.focus, "TapMachines")));
        Assert.Equal(DetailPanelController.MachineTab, menu.detailPanel.OpenTab);
        Assert.True(CanBack);
        Assert.Null(game.Host.Find<ToolPanelTutorial>());
    }

    [Fact]
    public void After_six_idle_seconds_the_menus_hand_rides_on_the_zone_map_over_the_restaurant_and_a_touch_hides_it()
    {
        using var game = new CafeGame();
        game.Host.Settings.SetString(DataController.ABTestingKey, "1");
        var menu = MenuGame.Open(game);
        var hand = menu.instructionController!;
        Assert.False(hand.IsShown);

        // The extra half second carries the clock past the idle limit, so the check does not fall
        // on the very frame of the change.
        game.Host.RunFor(MainMenuController.IdleHintSeconds + 0.5f);
        var restaurant = menu.activeRestaurantCollection!.GetRestaurantById(menu.maxUnlockedResInZone)!;
        Assert.True(hand.IsShown);
        // As a child of the zone map the hand moves along when the map is scrolled, and so stays
        // over its restaurant.
        Assert.Same(menu.zoneCanvas!.GetChild(0), hand.Transform.Parent);
        AssertOn(hand.Hand!.Transform, restaurant.Position);

        // A touch near the screen's corner is enough; the hand need not be hit.
        game.Host.TapAt(new Vector2(5f, 5f));
        Assert.False(hand.IsShown);
    }
}
