/*
 * Assembles the main menu: map canvas, page arrows, top-bar counters, restaurant detail panel and
 * popup canvases, all tied to one MainMenuController. Build creates the controller first, then
 * passes it or its parts to the helpers that follow, so the order of steps matters. Once the
 * menu's own fields are filled, it wraps the main objects in a MenuSceneContext, runs the
 * registered Extensions, and then calls the fixed AddToMenu builders. Canvases are layered by sort
 * order: 0 for the map, 5 for details, 10 for overlays and 20 for popups.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// The main menu between levels: the zone map of restaurants (scrolling sideways, with page arrows), the gold,
/// ruby and energy counters, the restaurant panel with its level map, and the canvases popups open on.
/// Later parts of the menu (energy, offers, quests, sign-in) add their objects in <see cref="Extensions"/>.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The canvas popups of the menu open on, found by name.</summary>
    public const string CameraCanvasName = KeyBoxBtnController.CanvasCameraName;

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("MainMenuCanvas", 0);
        var menu = canvas.AddComponent<MainMenuController>();
        menu.backgroundAudio = GameSounds.MenuMusic;
        menu.rewardAudio = LevelSounds.PopUp;
        menu.coinIncreaseAudio = LevelSounds.ObjectiveUpdate;
        menu.restaurantCollections = ZoneMaps.Templates;
        menu.zoneCanvas = UiBuilder.Node(canvas.Transform, "ZoneCanvas", 0f, 0f).Transform;

        var arrows = UiBuilder.Node(canvas.Transform, "PageButtons", 0f, -20f);
        var pager = arrows.AddComponent<ScrollBtnController>();
        var left = UiBuilder.Button(arrows.Transform, "BtnLeft", MenuSprites.ArrowLeft, string.Empty, -870f, 0f, 110f, 130f);
        left.OnClick.AddListener(pager.OnLeftScroll);
        var right = UiBuilder.Button(arrows.Transform, "BtnRight", MenuSprites.ArrowRight, string.Empty, 870f, 0f, 110f, 130f);
        right.OnClick.AddListener(pager.OnRightScroll);
        // PagerBinding holds both the menu and the pager, which are otherwise not linked here.
        var pagerHook = arrows.AddComponent<PagerBinding>();
        pagerHook.menu = menu;
        pagerHook.pager = pager;

        var bar = UiBuilder.Node(canvas.Transform, "TopBar", 0f, 480f);
        menu.goldText = Counter(bar.Transform, "Gold", LevelSprites.Coin, -700f, out var coinIcon);
        menu.coinIcon = coinIcon;
        menu.rubyText = Counter(bar.Transform, "Ruby", MenuSprites.Ruby, -350f, out var rubyIcon);
        menu.rubyIcon = rubyIcon;
        var energyLabel = Counter(bar.Transform, "Energy", LevelSprites.Energy, 0f, out var energyIcon);
        // Counter returns only the text label, so its parent, the counter's frame, is fetched to
        // carry the EnergyController.
        var energy = energyLabel.Transform.Parent!.GameObject.AddComponent<EnergyController>();
        // Moved left to make room for the plus button. At x 30 the 200 wide label would reach 130
        // and run under the button, which starts at 85; at -40 it ends at 60.
        energyLabel.Transform.LocalPosition = UiUnits.ToWorld(-40f, 0f);
        energy.energyCount = energyLabel;
        // Counter hands out the icon as a transform, so the image component is looked up again for
        // the controller to change its sprite.
        energy.energyIcon = energyIcon.GameObject.GetComponent<UIImage>();
        // The order matters to code that picks by index: the normal icon is first, the unlimited
        // one second.
        energy.imageEneryIcons = [LevelSprites.Energy, MenuSprites.UnlimitedEnergy];
        // Placed 62 pixels below the frame's centre, so it sits at the frame's lower edge, which
        // is 48 below; it stays empty until there is a time to show.
        energy.timeCountDown = UiBuilder.Label(energyLabel.Transform.Parent, "Countdown", string.Empty, 50f, -62f, 200f, 44f, 32f, UiBuilder.Cream);
        energy.buyEnergyPanelTemplate = EnergyPanelTemplate.Template;
        energy.energyPropTemplate = MenuTemplates.EnergyProp;
        energy.unlimitedEnergyPropTemplate = MenuTemplates.UnlimitedProp;
        energy.mainMenuController = menu;
        var plus = UiBuilder.Button(energyLabel.Transform.Parent, "BtnEnergy", LevelSprites.ButtonGreen, "+", 120f, 0f, 70f, 70f);
        plus.OnClick.AddListener(energy.OpenBuyEnergyPanel);
        energy.buyEnergyBtn = plus;
        energy.keepBuyButton = true;

        var detailCanvas = UiBuilder.Canvas("DetailCanvas", 5);
        menu.detailPanel = DetailPanelBuilder.Build(detailCanvas.Transform, menu);
        var overlay = UiBuilder.Canvas("OverlayCanvas", 10);
        menu.overlayCanvas = overlay.Transform;
        // The name comes from a constant because other code finds this canvas by name; renaming it
        // here alone would break that lookup.
        var camera = UiBuilder.Canvas(CameraCanvasName, 20);
        menu.cameraCanvas = camera.Transform;
        energy.cameraCanvas = camera.Transform;
        // Nothing in this method assigns levelSelectorController, so it must have been set by the
        // time DetailPanelBuilder.Build returns; otherwise this line throws. Keep the detail panel
        // above it.
        menu.levelSelectorController!.messagePanel = MenuTemplates.MessagePanel(camera.Transform);
        menu.levelSelectorController.energyPanelPrefab = EnergyPanelTemplate.Template;
        menu.levelSelectorController.panelParent = camera.Transform;
        // The check runs when the selector asks, not now, and answers from the names added by
        // GameScenes.Register.
        menu.levelSelectorController.sceneExists = name => GameRuntime.Current.Scenes.IsRegistered(name);
        menu.uiQuitPanel = MenuTemplates.QuitPanel(camera.Transform);
        // Takes the coin icon of the gold counter, so the top bar has to exist already.
        RewardPanelBuilder.Build(camera.Transform, coinIcon);
        RubyPanelBuilder.Build(camera.Transform);
        var helper = camera.AddComponent<LevelSelectHelper>();
        helper.cameraCanvas = camera.Transform;
        helper.itemHelper = BoosterRowBuilder.Advice;
        helper.upgradeHelper = UpgradeAdviceBuilder.Advice;

        menu.lockedRestaurantPanel = MenuTemplates.LockedRestaurant;
        menu.comingSoonPanel = MenuTemplates.ComingSoon;
        menu.lockedZonePanel = MenuTemplates.LockedZone;
        menu.nextZonePanel = MenuTemplates.NextZone;
        menu.restaurantTutorial = MenuTemplates.FirstVisit;
        menu.restaurantUnlockEffect = MenuTemplates.UnlockEffect;
        menu.coinProp = MenuTemplates.CoinProp;
        menu.gemProp = MenuTemplates.GemProp;
        menu.instructionController = MenuHintTemplates.IdleHand(camera.Transform);

        // Created only after the menu's canvases and controller are in place, so a builder that
        // receives it can rely on all of them.
        var context = new MenuSceneContext(scene, menu, canvas.Transform, bar.Transform, overlay.Transform, camera.Transform);
        // An index loop reads Count anew on each turn, so an extension may add another while it
        // runs, where foreach would throw. The list is static and is not cleared, so its entries
        // run again on each Build, and one added twice builds its objects twice.
        for (var i = 0; i < Extensions.Count; i++)
        {
            Extensions[i](context);
        }

        // These builders run after the extensions, so what they add comes later in the canvases
        // than what the extensions added.
        MenuExtras.AddToMenu(context);
        QuestTemplates.AddToMenu(canvas.Transform, camera.Transform, 820f, 440f);
        AchievementTemplates.AddToMenu(context, -850f, 150f);
        Online.SignInFollowUps.AddToMenu(canvas.Transform);
        ShopPanelBuilder.AddToMenu(context);
        SaleOfferBuilder.AddToMenu(context);
        OfferPanelBuilder.AddToMenu(context);
        MenuEntries.AddToMenu(context);
    }

    /// <summary>
    /// Builders of later menu parts, run after the menu is built: each adds its own objects (a counter's button,
    /// a badge, a follow-up) to the menu scene.
    /// </summary>
    public static readonly List<Action<MenuSceneContext>> Extensions = [];

    /// <summary>
    /// Makes one top-bar counter: a 300 by 96 frame at x with an icon on its left and a label
    /// starting at "0". It returns the label for the text and gives out the icon's transform; the
    /// frame itself is reached as the label's parent.
    /// </summary>
    private static Label Counter(Transform parent, string name, string icon, float x, out Transform iconTransform)
    {
        var node = UiBuilder.Image(parent, name + "Counter", LevelSprites.HudFrame, x, 0f, 300f, 96f);
        iconTransform = UiBuilder.Image(node.Transform, name + "Icon", icon, -120f, 0f, 90f, 90f).Transform;
        return UiBuilder.Label(node.Transform, name + "Text", "0", 30f, 0f, 200f, 70f, 50f, UiBuilder.Cream);
    }
}

/// <summary>What a later part of the menu needs to add itself to the menu scene.</summary>
public sealed record MenuSceneContext(Scene Scene, MainMenuController Menu, Transform MenuCanvas, Transform TopBar, Transform OverlayCanvas, Transform CameraCanvas);
