/*
 * Builds the truck button, the controller behind it and the two popup views, and wires them
 * together. Build creates the controller first, because ClaimView and UpgradeView write their
 * labels, buttons and effect straight into its fields and attach its methods as click handlers.
 * The views themselves hold little more than an animator; they are returned to Build, which stores
 * them as Panel0 and Panel1. Both views are made up front and left inactive, while the two
 * tutorial overlays are passed on as templates.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The ice-cream truck parked on the zone map, with its claim view and its upgrade view.</summary>
internal static class IceCreamTruckBuilder
{
    /// <summary>
    /// One sprite key for the truck on the map and for the picture in both views, so they stay the
    /// same.
    /// </summary>
    public const string Truck = "menu.truck";
    public const string Dot = "ui.dot";
    /// <summary>
    /// Derived from the truck's item id when the type is initialised, so the icons in both views
    /// follow that id if it changes.
    /// </summary>
    private static readonly string IceCream = LevelSprites.Item(IceCreamTruck.ItemId);

    /// <summary>
    /// Creates new objects on every call, so it should run once per menu.
    /// </summary>
    public static IceCreamController Build(MenuSceneContext context)
    {
        var truck = UiBuilder.Button(context.MenuCanvas, "IceCreamTruck", Truck, string.Empty, -640f, -300f, 300f, 240f);
        var dot = UiBuilder.Image(truck.Transform, "Notification", Dot, 110f, 90f, 56f, 56f);
        // The controller lives on an object of its own, so switching the truck button off doesn't
        // switch the controller off with it.
        var host = new GameObject("IceCreamController", context.CameraCanvas);
        var controller = host.AddComponent<IceCreamController>();
        controller.iceCreamCar = truck.GameObject;
        controller.notification = dot.GameObject;
        controller.overlayParent = context.CameraCanvas;
        truck.OnClick.AddListener(controller.OnBtnIceCreamCarClick);
        // Until both calls have run, the controller's text and button fields are unset, so nothing
        // should drive it before Build returns.
        controller.Panel0 = ClaimView(context.CameraCanvas, controller);
        controller.Panel1 = UpgradeView(context.CameraCanvas, controller);
        controller.iceCreamClaimTemplate = MenuTemplates.PointingOverlay("IceCreamClaimTutorial", "icecream_tut_claim");
        controller.iceCreamUpgradeTemplate = MenuTemplates.PointingOverlay("IceCreamUpgradeTutorial", "icecream_tut_upgrade");
        return controller;
    }

    /// <summary>
    /// Builds the view in which ice cream is collected. The count label goes to the controller and
    /// not to the view, because the controller keeps one such label for each place that shows a
    /// count.
    /// </summary>
    private static IceCreamPanelController ClaimView(Transform parent, IceCreamController controller)
    {
        var root = new GameObject("IceCreamClaimView", parent);
        var view = root.AddComponent<IceCreamPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 980f, 760f, out var animator);
        view.animator = animator;
        Ribbon(card.Transform, MenuTexts.Get("icecream_title"), 330f);
        UiBuilder.Image(card.Transform, "Truck", Truck, -180f, 90f, 400f, 320f);
        var owned = UiBuilder.Image(card.Transform, "Owned", LevelSprites.HudFrame, 230f, 150f, 300f, 100f);
        UiBuilder.Image(owned.Transform, "Icon", IceCream, -110f, 0f, 90f, 90f);
        controller.txtIceCream1 = UiBuilder.Label(owned.Transform, "Count", "0/15", 30f, 0f, 200f, 70f, 48f, UiBuilder.Cream);
        UiBuilder.Label(card.Transform, "Info", MenuTexts.Get("icecream_info"), 230f, 40f, 380f, 100f, 30f, UiBuilder.Ink);

        // BtnClaimOn, BtnClaimOff and BtnFull occupy the same place and size, -200, -200 and 380
        // by 130. They are alternatives, and the controller holds all three objects so that it can
        // show one and hide the others.
        var claimOn = UiBuilder.Button(card.Transform, "BtnClaimOn", LevelSprites.ButtonGreen, string.Empty, -200f, -200f, 380f, 130f);
        UiBuilder.Label(claimOn.Transform, "Caption", MenuTexts.Get("icecream_claim"), -40f, 4f, 220f, 90f, 48f, UiBuilder.Cream);
        UiBuilder.Image(claimOn.Transform, "Icon", IceCream, 110f, 4f, 70f, 70f);
        controller.txtClaim = UiBuilder.Label(claimOn.Transform, "Amount", "+3", 150f, -40f, 100f, 50f, 36f, UiBuilder.Cream);
        claimOn.OnClick.AddListener(controller.OnBtnClaimClick);
        controller.BtnClaimOn = claimOn.GameObject;

        // This is a plain image and not a button, so the waiting state shows the countdown and has
        // no click handler.
        var claimOff = UiBuilder.Image(card.Transform, "BtnClaimOff", LevelSprites.HudFrame, -200f, -200f, 380f, 130f);
        UiBuilder.Label(claimOff.Transform, "Next", MenuTexts.Get("icecream_next"), 0f, 34f, 360f, 40f, 26f, UiBuilder.Cream);
        controller.txtTimeDisPlay = UiBuilder.Label(claimOff.Transform, "Time", "00:00", 0f, -18f, 340f, 60f, 50f, UiBuilder.Cream);
        controller.BtnClaimOff = claimOff.GameObject;

        var full = UiBuilder.Image(card.Transform, "BtnFull", LevelSprites.ButtonOrange, -200f, -200f, 380f, 130f);
        UiBuilder.Label(full.Transform, "Caption", MenuTexts.Get("icecream_full"), 0f, 4f, 340f, 90f, 44f, UiBuilder.Cream);
        controller.BtnFull = full.GameObject;
        full.GameObject.SetActive(false);

        var upgrade = UiBuilder.Button(card.Transform, "BtnUpgrade", LevelSprites.ButtonBlue, MenuTexts.Get("icecream_upgrade"), 220f, -200f, 360f, 130f);
        upgrade.OnClick.AddListener(controller.OnSHowPanel1);
        controller.btnUpgrade = upgrade.GameObject;
        MenuTemplates.Close(card.Transform, 450f, 340f).OnClick.AddListener(controller.OnHidePanel0);
        // Hidden last, so the whole view is in place before the controller first shows it.
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds the view in which the truck is upgraded. It is laid out like the claim view but on a
    /// smaller card, and has its own count label, since both views exist at the same time.
    /// </summary>
    private static IceCreamPanelController UpgradeView(Transform parent, IceCreamController controller)
    {
        var root = new GameObject("IceCreamUpgradeView", parent);
        var view = root.AddComponent<IceCreamPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 900f, 700f, out var animator);
        view.animator = animator;
        Ribbon(card.Transform, MenuTexts.Get("icecream_upgrade_title"), 300f);
        UiBuilder.Image(card.Transform, "Truck", Truck, 0f, 110f, 300f, 240f);
        var owned = UiBuilder.Image(card.Transform, "Owned", LevelSprites.HudFrame, 300f, 170f, 220f, 80f);
        UiBuilder.Image(owned.Transform, "Icon", IceCream, -75f, 0f, 70f, 70f);
        controller.txtIceCream2 = UiBuilder.Label(owned.Transform, "Count", "0/15", 25f, 0f, 140f, 60f, 38f, UiBuilder.Cream);
        UiBuilder.Image(card.Transform, "BarBack", LevelSprites.BarBack, 0f, -50f, 600f, 50f);
        // The fill has exactly the position and size of its background, so a full bar covers it. A
        // change to one must be made to the other.
        controller.imgProgressBar = UiBuilder.Image(card.Transform, "BarFill", LevelSprites.BarFill, 0f, -50f, 600f, 50f);
        controller.txtLevel = UiBuilder.Label(card.Transform, "Level", "1 / 5", 0f, -50f, 300f, 46f, 34f, UiBuilder.Cream);
        controller.txtIceCream3 = UiBuilder.Label(card.Transform, "Batch", string.Empty, 0f, -110f, 600f, 46f, 30f, UiBuilder.Ink);
        controller.txtIceCream3.GameObject.SetActive(false);

        // The button, ruby and price hang under one node, so the controller can hide the whole
        // offer with a single switch. Panel1Max below sits at the same height, -210, and takes its
        // place; it starts hidden.
        var priced = UiBuilder.Node(card.Transform, "Panel1Upgrade", 0f, -210f);
        var buy = UiBuilder.Button(priced.Transform, "BtnBuy", LevelSprites.ButtonGreen, string.Empty, 0f, 0f, 380f, 130f);
        UiBuilder.Label(buy.Transform, "Caption", MenuTexts.Get("icecream_upgrade"), -60f, 4f, 220f, 90f, 40f, UiBuilder.Cream);
        UiBuilder.Image(buy.Transform, "Ruby", MenuSprites.Ruby, 90f, 4f, 60f, 60f);
        controller.txtUpgradeCost = UiBuilder.Label(buy.Transform, "Cost", "50", 150f, 4f, 100f, 70f, 40f, UiBuilder.Cream);
        buy.OnClick.AddListener(controller.OnBtnUpgradeClick);
        controller.Panel1Upgrade = priced;
        var max = UiBuilder.Label(card.Transform, "Panel1Max", MenuTexts.Get("icecream_max"), 0f, -210f, 700f, 80f, 46f, UiBuilder.Ink);
        controller.Panel1Max = max.GameObject;
        max.GameObject.SetActive(false);

        // The glow is centred on the truck picture at 0, 110 and is larger than it, reaching 110
        // past its sides and 100 past its top and bottom. It starts hidden and is kept by the
        // controller.
        var effect = UiBuilder.Image(card.Transform, "EffectUpgradeIceCream", MenuSprites.Glow, 0f, 110f, 520f, 440f);
        controller.EffectUpgradeIceCream = effect.GameObject;
        effect.GameObject.SetActive(false);
        MenuTemplates.Close(card.Transform, 410f, 310f).OnClick.AddListener(controller.OnHidePanel1);
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Draws a heading on any card. The text sits 8 above the ribbon's centre, so a y of 330 puts
    /// the title at 338.
    /// </summary>
    internal static void Ribbon(Transform card, string title, float y)
    {
        UiBuilder.Image(card, "Ribbon", "quest.ribbon", 0f, y, 760f, 130f);
        UiBuilder.Label(card, "Title", title, 0f, y + 8f, 640f, 90f, 54f, UiBuilder.Cream);
    }
}
