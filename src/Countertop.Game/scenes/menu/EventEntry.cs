/*
 * Puts two event buttons on the menu and builds, in code, the screens they lead to. AddToMenu
 * creates the popup overlay and the hidden level map once; a click then runs OpenEvent, which
 * spawns the reward preview or, when there is none for the player's tier, opens the map directly.
 * The map's rows and boxes come from templates that refer to one another: the selector is given
 * Row, a row is given Box, and a box is given Intro. The Build methods only create objects, fill
 * controller fields and attach click handlers, so changing a field here changes what the matching
 * controller works with.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// The way into the seasonal event from the menu: a pizza button per event restaurant that shows its preview
/// popup (the next box and the time left), whose Play opens the event level map built here.
/// </summary>
internal static class EventEntry
{
    /// <summary>
    /// Distance between the centres of neighbouring level buttons, which puts them at -280, 0 and
    /// 280. With faces 170 wide this leaves 110 between them, and the outer focus frames end at
    /// 390, just inside the 800-wide path image.
    /// </summary>
    private const float RowGap = 280f;

    public static readonly Template Row = new("EventLevelRow", BuildRow);
    public static readonly Template Box = new("EventLevelBox", BuildBox);
    public static readonly Template Intro = new("EventRewardIntro", BuildIntro);

    /// <summary>
    /// Needs a context whose three canvases and menu are already set. The map must exist before a
    /// button can open it, because OpenEvent looks the selector up in the scene instead of
    /// receiving it.
    /// </summary>
    public static void AddToMenu(MenuSceneContext context)
    {
        // The object's name comes from a constant of EventLevelBoxController, not a literal, so
        // the name used here and the one the controller declares can't drift apart.
        var overlay = new GameObject(EventLevelBoxController.OverlayCanvasName, context.CameraCanvas);
        var map = new GameObject("EventMap", context.OverlayCanvas);
        var selector = map.AddComponent<EventLevelSelectorController>();
        BuildMap(map.Transform, selector);

        // The buttons are 150 wide and 160 apart, which leaves a gap of 10. The zones button at
        // -850 continues the same spacing.
        EventButton(context.MenuCanvas, EventDataController.FirstEventChapter, "dish.51138", -690f, overlay.Transform, context.Menu);
        EventButton(context.MenuCanvas, EventDataController.SecondEventChapter, "dish.52197", -530f, overlay.Transform, context.Menu);
    }

    /// <summary>The event's preview for <paramref name="chapter"/>; past its last box the map opens straight away.</summary>
    public static void OpenEvent(int chapter, Transform overlay, MainMenuController? menu)
    {
        // Without event data, or for a chapter that has no restaurant, the click does nothing. The
        // check comes before the tab change so that the menu isn't left on the popup tab with
        // nothing open.
        var events = EventDataController.Instance;
        if (events is null || events.GetRestaurantById(chapter) is null)
        {
            return;
        }

        // Both outcomes below need the popup tab, so it is set once before the choice. The menu is
        // optional: a null one only skips this step.
        menu?.setIndexTab(MainMenuController.TabPopup);
        // Five levels make one tier, so a highest level of 10 gives tier 2. The level is read
        // again on each call, so the preview follows the player's progress.
        var tier = events.GetHighestLevel(chapter) / 5;
        // A null preview is the signal that no box is left for this tier, and control falls
        // through to the map.
        if (EventRewards.Preview(tier) is { } preview)
        {
            EventRewardIntroController.Spawn(Intro, 0, preview.Rubies, preview.Minutes, preview.Items, overlay, chapter);
            // Returning here keeps the map from opening underneath the preview.
            return;
        }

        // The search includes inactive objects, so the selector is found even if its object has
        // been switched off. Init receives the chapter because one map serves both event
        // restaurants.
        GameRuntime.Current.FindObjectOfType<EventLevelSelectorController>(includeInactive: true)?.Init(chapter);
    }

    private static void EventButton(Transform parent, int chapter, string icon, float x, Transform overlay, MainMenuController menu)
    {
        var button = UiBuilder.Button(parent, "BtnEvent" + LevelTags.Text(chapter), MenuSprites.Glow, string.Empty, x, 330f, 150f, 150f);
        UiBuilder.Image(button.Transform, "Pizza", icon, 0f, 6f, 110f, 110f);
        UiBuilder.Label(button.Transform, "Caption", MenuTexts.Get("menu_event"), 0f, -72f, 180f, 44f, 34f, UiBuilder.Cream);
        // The lambda captures this call's chapter, so the two buttons share the overlay and the
        // menu but open different restaurants.
        button.OnClick.AddListener(() => OpenEvent(chapter, overlay, menu));
    }

    /// <summary>
    /// Fills the selector's fields with the parts it drives. The panel is a child of the selector's
    /// own object, so hiding the panel leaves the selector active.
    /// </summary>
    private static void BuildMap(Transform root, EventLevelSelectorController selector)
    {
        var panel = new GameObject("EventLevelPanel", root);
        selector.levelSelectPanel = panel;
        // The backdrop spans the full reference size and is a raycast target, so it can catch taps
        // that would otherwise reach the menu behind the board.
        var dim = UiBuilder.Image(panel.Transform, "Backdrop", LevelSprites.Dim, 0f, 0f, UiUnits.ReferenceWidth, UiUnits.ReferenceHeight, raycastTarget: true);
        dim.Color = new Color(30, 20, 10, 150);
        UiBuilder.Image(panel.Transform, "Board", MenuSprites.Board, 0f, -20f, 1560f, 960f);
        UiBuilder.Image(panel.Transform, "TitlePlaque", MenuSprites.Plaque, 0f, 410f, 620f, 110f);
        selector.restaurantText = UiBuilder.Label(panel.Transform, "Title", MenuTexts.Get("res_name_51"), 0f, 414f, 580f, 80f, 50f, UiBuilder.Cream);
        var close = UiBuilder.Button(panel.Transform, "BtnClose", MenuSprites.Close, string.Empty, 720f, 400f, 110f, 110f);
        close.OnClick.AddListener(selector.HidePanel);
        // This second close handler takes the menu off the popup tab that OpenEvent selected. The
        // menu is looked up at click time because BuildMap isn't given one.
        close.OnClick.AddListener(() => GameRuntime.Current.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap));

        var window = UiBuilder.Image(panel.Transform, "LevelWindow", MenuSprites.DetailCard, -250f, -50f, 900f, 740f);
        // The mask is 20 smaller than the window in both directions, so scrolled rows are cut off
        // 10 inside the card's edge instead of running over its border.
        window.AddComponent<RectMask>().SizePx = new System.Numerics.Vector2(880f, 720f);
        selector.levelContainer = UiBuilder.Node(window.Transform, "LevelContainer", 0f, 240f).Transform;
        selector.levelContainerTemplate = Row;

        var card = UiBuilder.Image(panel.Transform, "Detail", MenuSprites.DetailCard, 500f, -50f, 480f, 740f);
        UiBuilder.Label(card.Transform, "Caption", MenuTexts.Get("event_level"), 0f, 300f, 440f, 70f, 48f, UiBuilder.Ink);
        var stars = new SubLevelBtnController[3];
        for (var i = 0; i < 3; i++)
        {
            // Slots stand at -120, 0 and 120. Being 110 wide, they have a gap of 10 between them.
            var slot = UiBuilder.Image(card.Transform, "Star" + LevelTags.Text(i + 1), MenuSprites.StarSlot, (i - 1) * 120f, 180f, 110f, 110f);
            var star = slot.AddComponent<SubLevelBtnController>();
            star.level = slot;
            // The same sprite fills both entries, so the slot looks the same whichever one is
            // picked; the gold star and the key laid over it are what can show a difference.
            star.levelBtnSprites = [MenuSprites.StarSlot, MenuSprites.StarSlot];
            star.stars = [UiBuilder.Image(slot.Transform, "Gold", MenuSprites.Star, 0f, 0f, 96f, 96f).GameObject];
            star.key = UiBuilder.Image(slot.Transform, "Key", MenuSprites.Key, 34f, -34f, 54f, 54f).GameObject;
            stars[i] = star;
        }

        selector.subLevelBtns = stars;
        UiBuilder.Label(card.Transform, "Goal", MenuTexts.Get("panel_goal"), -140f, 50f, 160f, 50f, 36f, UiBuilder.Ink);
        selector.objectiveIcon = UiBuilder.Image(card.Transform, "ObjectiveIcon", LevelSprites.ObjectiveCoins, -10f, 50f, 80f, 80f);
        selector.objectiveText = UiBuilder.Label(card.Transform, "ObjectiveText", "0", 110f, 50f, 160f, 60f, 46f, UiBuilder.Ink);
        UiBuilder.Label(card.Transform, "Limit", MenuTexts.Get("ui_limit"), -140f, -50f, 160f, 50f, 36f, UiBuilder.Ink);
        selector.limitIcon = UiBuilder.Image(card.Transform, "LimitIcon", LevelSprites.LimitSeconds, -10f, -50f, 80f, 80f);
        selector.limitText = UiBuilder.Label(card.Transform, "LimitText", "0", 110f, -50f, 160f, 60f, 46f, UiBuilder.Ink);
        selector.conditionIcon = UiBuilder.Image(card.Transform, "ConditionIcon", LevelSprites.ConditionNoBurned, 200f, -50f, 70f, 70f);
        // These three arrays carry no keys, so an entry is known only by its position. Reordering
        // one changes which picture an index yields.
        selector.objectiveSprites = [LevelSprites.ObjectiveCoins, LevelSprites.ObjectiveHearts, LevelSprites.ObjectiveDishes];
        selector.limitSprites = [LevelSprites.LimitSeconds, LevelSprites.LimitCustomers];
        selector.conditionSprites = [LevelSprites.ConditionNoBurned, LevelSprites.ConditionNoThrown, LevelSprites.ConditionNoUnserved];
        var play = UiBuilder.Button(card.Transform, "BtnPlay", LevelSprites.ButtonGreen, MenuTexts.Get("ui_play_caps"), 0f, -250f, 320f, 120f);
        play.OnClick.AddListener(selector.OnClickPlay);
        selector.playBtn = play.Transform;
        // The panel is hidden only after it is fully built and wired, and it stays so until the
        // event is opened.
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds three level buttons and hands them to the row in left-to-right order. The numbers and
    /// sprites set here are starting values on fields the level controller holds.
    /// </summary>
    private static void BuildRow(GameObject root)
    {
        var row = root.AddComponent<EventLevelBtnContainer>();
        UiBuilder.Image(root.Transform, "Path", MenuSprites.LevelPath, 0f, -20f, 800f, 237f);
        var buttons = new EventLevelBtnController[3];
        for (var i = 0; i < 3; i++)
        {
            var node = UiBuilder.Node(root.Transform, "Level" + LevelTags.Text(i + 1), (i - 1) * RowGap, 0f);
            var level = node.AddComponent<EventLevelBtnController>();
            // The frame is 220 against the face's 170, so it shows as a rim of 25 around the
            // button.
            level.focusFrame = UiBuilder.Image(node.Transform, "Focus", MenuSprites.LevelFocus, 0f, 0f, 220f, 220f).GameObject;
            var face = UiBuilder.Button(node.Transform, "Face", MenuSprites.LevelCurrent, string.Empty, 0f, 0f, 170f, 170f);
            // The click handler belongs to the controller on the parent node, since the face
            // itself carries only the button and its image.
            face.OnClick.AddListener(level.OnSelectLevel);
            level.cakeBackground = face.GetComponent<UIImage>();
            level.cakeSprites = [MenuSprites.LevelPassed, MenuSprites.LevelCurrent, MenuSprites.LevelLocked];
            level.levelIndex = UiBuilder.Label(face.Transform, "Number", "1", 0f, 10f, 140f, 80f, 64f, UiBuilder.Cream);
            level.key = UiBuilder.Image(node.Transform, "Key", MenuSprites.Key, 62f, 62f, 64f, 64f).GameObject;
            buttons[i] = level;
        }

        row.levelBtns = buttons;
        row.keyBoxTemplate = Box;
    }

    private static void BuildBox(GameObject root)
    {
        var box = root.AddComponent<EventLevelBoxController>();
        UiBuilder.Image(root.Transform, "Glow", MenuSprites.Glow, 0f, 0f, 260f, 240f);
        var button = UiBuilder.Button(root.Transform, "Box", MenuSprites.KeyBox, string.Empty, 0f, 0f, 190f, 170f);
        button.OnClick.AddListener(box.OnClickBox);
        // This is the button's own image, so swapping in openSprite changes the very box the
        // player taps.
        box.boxImage = button.GetComponent<UIImage>();
        box.openSprite = MenuSprites.KeyBoxOpen;
        // The box gets the same template that OpenEvent spawns, so a layout change in BuildIntro
        // shows up in both places.
        box.eventIntroTemplate = Intro;
        var count = UiBuilder.Image(root.Transform, "Count", MenuSprites.KeyBanner, 10f, -100f, 190f, 64f);
        UiBuilder.Image(count.Transform, "Key", MenuSprites.Key, -60f, 0f, 54f, 54f);
        box.keyCountText = UiBuilder.Label(count.Transform, "Keys", "0/0", 22f, 2f, 130f, 54f, 34f, UiBuilder.Cream);
    }

    private static void BuildIntro(GameObject root)
    {
        var intro = root.AddComponent<EventRewardIntroController>();
        intro.animator = root.AddComponent<StateAnimator>().WithState("Appear", 0.25f).WithState("Disappear", 0.2f);
        intro.popUpClip = LevelSounds.PopUp;
        var dim = UiBuilder.Image(root.Transform, "Backdrop", LevelSprites.Dim, 0f, 0f, UiUnits.ReferenceWidth, UiUnits.ReferenceHeight, raycastTarget: true);
        dim.Color = new Color(30, 20, 10, 160);
        UiBuilder.Image(root.Transform, "Panel", LevelSprites.Panel, 0f, 0f, 1000f, 700f);
        UiBuilder.Image(root.Transform, "TitlePlaque", MenuSprites.Plaque, 0f, 300f, 640f, 110f);
        UiBuilder.Label(root.Transform, "Title", MenuTexts.Get("event_title"), 0f, 304f, 600f, 80f, 52f, UiBuilder.Cream);
        UiBuilder.Label(root.Transform, "Subtitle", MenuTexts.Get("event_subtitle"), 0f, 190f, 900f, 50f, 36f, UiBuilder.Ink);
        intro.coinIcon = LevelSprites.Coin;
        intro.rubyIcon = MenuSprites.Ruby;
        intro.energyIcon = MenuSprites.UnlimitedEnergy;
        intro.itemIcon = LevelSprites.ItemPrefix + "100300";
        // The positions hold three centred layouts in one array: slot 0 alone at 0, slots 1 and 2
        // as a pair at -130 and 130, slots 3 to 5 as a trio at -260, 0 and 260. The groups
        // overlap, so only one should be visible at a time. Cards 230 wide and 260 apart leave a
        // gap of 30.
        float[] xs = [0f, -130f, 130f, -260f, 0f, 260f];
        var slots = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            var card = UiBuilder.Image(root.Transform, "Card" + LevelTags.Text(i), MenuSprites.DetailCard, xs[i], 40f, 230f, 220f);
            UiBuilder.Image(card.Transform, "Icon", LevelSprites.Coin, 0f, 20f, 120f, 120f);
            UiBuilder.Label(card.Transform, "Amount", "0", 0f, -75f, 220f, 56f, 40f, UiBuilder.Ink);
            // Only the card object is passed on, so code that fills in a reward has to reach the
            // icon and the amount through the card's children.
            slots[i] = card.GameObject;
        }

        intro.rewardElements = slots;
        var clock = UiBuilder.Image(root.Transform, "TimeLeft", MenuSprites.KeyBanner, 0f, -130f, 420f, 80f);
        UiBuilder.Label(clock.Transform, "Caption", MenuTexts.Get("event_ends_in"), -110f, 2f, 180f, 60f, 34f, UiBuilder.Cream);
        intro.countDownText = UiBuilder.Label(clock.Transform, "Countdown", "72h 0m", 80f, 2f, 220f, 60f, 40f, UiBuilder.Cream);
        var play = UiBuilder.Button(root.Transform, "BtnPlay", LevelSprites.ButtonGreen, MenuTexts.Get("ui_play_caps"), 0f, -260f, 320f, 120f);
        play.OnClick.AddListener(intro.OnClickPlay);
        var close = UiBuilder.Button(root.Transform, "BtnClose", MenuSprites.Close, string.Empty, 470f, 320f, 110f, 110f);
        close.OnClick.AddListener(intro.OnClickClose);
        // Closing also returns the menu to the zone map tab, as on the event map. Play has no such
        // handler here, because it leads on to the map and not back to the menu.
        close.OnClick.AddListener(() => GameRuntime.Current.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap));
    }
}
