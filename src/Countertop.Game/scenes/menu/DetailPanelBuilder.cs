/*
 * Builds the restaurant panel and links its controllers. Build makes the board, tabs and upgrade
 * tabs for DetailPanelController, then calls LevelMap for the scrolling trail and the level
 * detail, whose LevelSelectorController goes to both the detail panel and the main menu.
 * DetailStar and Highlight make the small repeated parts. Much of the work is filling controller
 * fields, so a part left out here shows up as a missing reference there. The panel is returned
 * hidden.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// The restaurant panel: a wooden board with the restaurant's name and its tabs; the level map on the left as a
/// trail of level buttons in a scrolling window, the chosen level's detail and Play on the right.
/// </summary>
internal static class DetailPanelBuilder
{
    /// <summary>
    /// Inner size of the level window. The mask adds 20 x 10 and the frame 40 x 30, so the clipped
    /// rows stay inside the frame with a margin.
    /// </summary>
    public const float ViewWidth = 960f;
    public const float ViewHeight = 690f;

    /// <summary>
    /// Returns the detail controller and also writes to the menu: its level tab button and its
    /// level selector are set here, so the menu lacks both until this has run.
    /// </summary>
    public static DetailPanelController Build(Transform parent, MainMenuController menu)
    {
        var root = new GameObject("DetailPanel", parent);
        var detail = root.AddComponent<DetailPanelController>();
        detail.mainMenuController = menu;
        detail.popUpClip = LevelSounds.PopUp;
        // The visible parts hang under this child and not under the root. The root with its
        // controller stays active while the panel is hidden.
        var panel = new GameObject("Panel", root.Transform);
        detail.Panel = panel;
        PanelBuilder.Dim(panel.Transform);
        var board = UiBuilder.Image(panel.Transform, "Board", MenuSprites.Board, 0f, -30f, 1640f, 960f, raycastTarget: true);
        var animator = board.AddComponent<StateAnimator>();
        animator.UseRealTime = true;
        // The state names are MenuPopup's constants, so the names registered here match the ones
        // used there.
        animator.WithState(MenuPopup.AppearState, 0.25f).WithState(MenuPopup.DisappearState, 0.2f);
        detail.animator = animator;
        var plaque = UiBuilder.Image(board.Transform, "NamePlaque", MenuSprites.Plaque, 0f, 455f, 640f, 110f);
        detail.restaurantName = UiBuilder.Label(plaque.Transform, "Name", string.Empty, 0f, 4f, 600f, 80f, 52f, UiBuilder.Cream);
        MenuTemplates.Close(board.Transform, 760f, 430f).OnClick.AddListener(detail.OnHide);

        // Tab centres are 260 apart and tabs 250 wide, which leaves 10 between them. A fourth tab
        // in the row would go at x 140.
        var levelTab = UiBuilder.Button(board.Transform, "TabLevels", MenuSprites.Tab, MenuTexts.Get("tab_levels"), -640f, 380f, 250f, 80f);
        levelTab.OnClick.AddListener(detail.OnClickLevelSelect);
        menu.levelSelectTabBtn = levelTab.Transform;
        var ingredientTab = UiBuilder.Button(board.Transform, "TabIngredients", MenuSprites.Tab, MenuTexts.Get("tab_ingredients"), -380f, 380f, 250f, 80f);
        ingredientTab.OnClick.AddListener(detail.OnClickIngredientUpgrade);
        var machineTab = UiBuilder.Button(board.Transform, "TabMachines", MenuSprites.Tab, MenuTexts.Get("tab_machines"), -120f, 380f, 250f, 80f);
        machineTab.OnClick.AddListener(detail.OnClickMachineUpgrade);
        detail.machineTabBtn = machineTab.Transform;
        detail.level6_2Tutorial = MenuHintTemplates.ReplayLevel;
        // The order is levels, ingredients, machines, as on screen. The array is positional, so a
        // new tab needs its highlight at the matching index.
        detail.tabHighlights = [Highlight(levelTab.Transform, MenuTexts.Get("tab_levels")), Highlight(ingredientTab.Transform, MenuTexts.Get("tab_ingredients")), Highlight(machineTab.Transform, MenuTexts.Get("tab_machines"))];
        detail.ingredientNotiIcon = UiBuilder.Image(ingredientTab.Transform, "Notice", BoosterSpritesBadge, 110f, 30f, 40f, 40f).GameObject;
        detail.machineNotiIcon = UiBuilder.Image(machineTab.Transform, "Notice", BoosterSpritesBadge, 110f, 30f, 40f, 40f).GameObject;
        detail.ingredientTab = UpgradeTabBuilder.Ingredients(board.Transform);
        detail.machineTab = UpgradeTabBuilder.Machines(board.Transform);

        // One selector is shared by the panel and the menu, so both act on the same level map.
        var selector = LevelMap(board.Transform, menu);
        detail.levelSelectorController = selector;
        menu.levelSelectorController = selector;
        // Done after the parts are built, so the panel stays out of sight until something switches
        // it on.
        panel.SetActive(false);
        return detail;
    }

    private const string BoosterSpritesBadge = Level.Boosters.BoosterSprites.Badge;

    /// <summary>The lit look of a tab button while its tab is in front.</summary>
    private static GameObject Highlight(Transform tab, string caption)
    {
        // Has the size of the tab button and lies over it, hiding the button's caption; that's why
        // it brings a caption of its own.
        var lit = UiBuilder.Image(tab, "Active", MenuSprites.TabActive, 0f, 0f, 250f, 80f);
        UiBuilder.Label(lit.Transform, "Caption", caption, 0f, 4f, 210f, 60f, 34f, UiBuilder.Cream);
        lit.GameObject.SetActive(false);
        return lit.GameObject;
    }

    /// <summary>
    /// Builds the level trail on the left and the chosen level's card on the right. Rows aren't
    /// created here: the selector gets an empty container and a row template to fill it with.
    /// </summary>
    private static LevelSelectorController LevelMap(Transform board, MainMenuController menu)
    {
        var mapRoot = new GameObject("LevelSelect", board);
        var selector = mapRoot.AddComponent<LevelSelectorController>();
        selector.levelSelectPanel = mapRoot;

        // The trail of levels scrolls inside a window; the window takes the drags and the wheel.
        var window = UiBuilder.Image(mapRoot.Transform, "LevelWindow", MenuSprites.DetailCard, -250f, -40f, ViewWidth + 40f, ViewHeight + 30f, raycastTarget: true);
        var mask = window.AddComponent<RectMask>();
        // Rows are children of the window, so this mask cuts off those that scroll past its edge.
        mask.SizePx = new Vector2(ViewWidth + 20f, ViewHeight + 10f);
        var scroll = window.AddComponent<UIScrollView>();
        scroll.Vertical = true;
        scroll.WheelStep = 1.6f;
        // Places the container at 690 / 2 - 120 = 225, which is 120 below the top of the view, so
        // the first row isn't cut by the edge.
        var container = UiBuilder.Node(window.Transform, "LevelContainer", 0f, (ViewHeight / 2f) - 120f);
        scroll.Content = container.Transform;
        selector.levelScroll = scroll;
        selector.levelContainer = container.Transform;
        selector.rowTemplate = LevelMapTemplates.Row;

        var card = UiBuilder.Image(mapRoot.Transform, "Detail", MenuSprites.DetailCard, 520f, -40f, 500f, ViewHeight + 30f);
        selector.detailLevel = card.GameObject;
        selector.detailTitle = UiBuilder.Label(card.Transform, "Title", MenuTexts.Format("detail_level", 1), 0f, 300f, 440f, 70f, 52f, UiBuilder.Ink);
        // Three slots, one for each star of a level; the index in the array is the star's number
        // less one.
        var stars = new SubLevelBtnController[3];
        for (var i = 0; i < 3; i++)
        {
            stars[i] = DetailStar(card.Transform, i);
        }

        selector.subLevelBtns = stars;
        UiBuilder.Label(card.Transform, "Goal", MenuTexts.Get("panel_goal"), -150f, 80f, 160f, 50f, 34f, UiBuilder.Ink);
        selector.objectiveIcon = UiBuilder.Image(card.Transform, "ObjectiveIcon", LevelSprites.ObjectiveCoins, -20f, 80f, 80f, 80f);
        selector.objectiveText = UiBuilder.Label(card.Transform, "ObjectiveText", "0", 110f, 80f, 160f, 60f, 46f, UiBuilder.Ink);
        UiBuilder.Label(card.Transform, "Limit", MenuTexts.Get("ui_limit"), -150f, -20f, 160f, 50f, 34f, UiBuilder.Ink);
        selector.limitIcon = UiBuilder.Image(card.Transform, "LimitIcon", LevelSprites.LimitSeconds, -20f, -20f, 80f, 80f);
        selector.limitText = UiBuilder.Label(card.Transform, "LimitText", "0", 95f, -20f, 160f, 60f, 46f, UiBuilder.Ink);
        selector.conditionIcon = UiBuilder.Image(card.Transform, "ConditionIcon", LevelSprites.ConditionNoBurned, 205f, -20f, 68f, 68f);
        // These three arrays are read by position. The icons above start with index 0 of each
        // (coins, seconds, no burned), so keep each order matched with the values that select from
        // it.
        selector.objectiveSprites = [LevelSprites.ObjectiveCoins, LevelSprites.ObjectiveHearts, LevelSprites.ObjectiveDishes];
        selector.limitSprites = [LevelSprites.LimitSeconds, LevelSprites.LimitCustomers];
        selector.conditionSprites = [LevelSprites.ConditionNoBurned, LevelSprites.ConditionNoThrown, LevelSprites.ConditionNoUnserved];

        // Boosters and Play belong to the map root and not to the card, so hiding the card doesn't
        // hide them.
        BoosterRowBuilder.Build(mapRoot.Transform, 520f, -195f);
        var play = UiBuilder.Button(mapRoot.Transform, "BtnPlay", LevelSprites.ButtonGreen, MenuTexts.Get("ui_play"), 520f, -320f, 340f, 120f);
        UiBuilder.Image(play.Transform, "Energy", LevelSprites.Energy, 120f, 4f, 60f, 60f);
        play.OnClick.AddListener(selector.OnClickPlay);
        selector.playBtn = play.Transform;

        // Has the card's exact place and size, so it can take the card's place once a level has
        // its three stars. It starts hidden.
        var notice = UiBuilder.Image(mapRoot.Transform, "Finished", MenuSprites.DetailCard, 520f, -40f, 500f, ViewHeight + 30f);
        UiBuilder.Image(notice.Transform, "Trophy", MenuSprites.Trophy, 0f, 90f, 240f, 240f);
        UiBuilder.Label(notice.Transform, "Text", MenuTexts.Get("detail_three_stars"), 0f, -90f, 440f, 70f, 52f, UiBuilder.Ink);
        UiBuilder.Label(notice.Transform, "Hint", MenuTexts.Get("detail_mastered"), 0f, -160f, 440f, 50f, 34f, UiBuilder.Ink);
        selector.notify = notice.GameObject;
        notice.GameObject.SetActive(false);
        // A child of the detail card, so it disappears with the card whatever its own state. It is
        // off until the selector shows it.
        var extra = UiBuilder.Image(card.Transform, "ExtraJob", MenuSprites.ExtraJob, 170f, 300f, 90f, 90f);
        selector.extraJob = extra.GameObject;
        extra.GameObject.SetActive(false);
        selector.tapParticle = MenuTemplates.UnlockEffect;
        return selector;
    }

    private static SubLevelBtnController DetailStar(Transform parent, int index)
    {
        // Centres three slots on the card: indexes 0, 1 and 2 give x -120, 0 and 120, and the
        // names count from Star1.
        var slot = UiBuilder.Image(parent, "Star" + LevelTags.Text(index + 1), MenuSprites.StarSlot, (index - 1) * 120f, 190f, 110f, 110f);
        var star = slot.AddComponent<SubLevelBtnController>();
        star.level = slot;
        // Both entries are the same picture, so the slot looks alike whichever is chosen; the gold
        // star on top shows the difference.
        star.levelBtnSprites = [MenuSprites.StarSlot, MenuSprites.StarSlot];
        var gold = UiBuilder.Image(slot.Transform, "Gold", MenuSprites.Star, 0f, 0f, 96f, 96f);
        // The controller takes an array of stars; a slot in the detail card has just one.
        star.stars = [gold.GameObject];
        var key = UiBuilder.Image(slot.Transform, "Key", MenuSprites.Key, 56f, -36f, 44f, 44f);
        star.key = key.GameObject;
        return star;
    }
}
