/*
 * Builds the object trees of two main-menu offers and hands their parts to the controllers that
 * run them. AddToMenu is the way in, and it needs the menu, canvases and top bar of the context to
 * exist already. The offers differ in timing: the starter panels are templates whose trees are
 * made only when a template is built, while the seasonal panel is made at once and switched off.
 * Both menu buttons also end up inactive, so neither offer shows until other code turns it on.
 * Texts are looked up while a tree is being built, which requires a running GameRuntime.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Shop;

namespace Countertop.Game.Scenes;

/// <summary>
/// The starter offer and the year-end offer of the main menu: their buttons on the right of the map, the two
/// starter panels (80 % and 90 % off) and the festive panel of year-end ruby packs.
/// </summary>
public static class OfferPanelBuilder
{
    /// <summary>
    /// Orders only the canvas that holds the seasonal panel. The seasonal button sits on the menu
    /// canvas and follows that canvas's order instead.
    /// </summary>
    public const int SeasonalSortOrder = 25;

    private static readonly Color Gold = new(255, 214, 92);
    private static readonly Color Crimson = new(178, 34, 40);
    private static readonly Color Pine = new(30, 96, 56);

    // Snowflakes on the red around the pack cards: (x, y, size) on the card.
    private static readonly (float X, float Y, float Size)[] Snowflakes =
    [
        (-700f, 180f, 46f), (-695f, 20f, 36f), (-705f, -150f, 50f), (700f, 200f, 40f), (705f, 40f, 50f),
        (695f, -130f, 36f), (-520f, 290f, 44f), (480f, 300f, 38f), (-225f, 250f, 34f), (225f, -300f, 34f),
    ];

    /// <summary>
    /// Carries an image with a size but no sprite, so the code that builds one has to set the
    /// picture. The 80 by 80 size equals that of the booster icons in StarterPanel.
    /// </summary>
    public static readonly Template FlyingBooster = new("FlyingBooster", root =>
    {
        var image = root.AddComponent<UIImage>();
        image.SizePx = new Vector2(80f, 80f);
    });

    /// <summary>
    /// Each entry ties a product id to its discount tag; the rest of the two panels is the same.
    /// The lambdas put off the Text lookup until a panel is built, so this field can be initialised
    /// before the localization service is there.
    /// </summary>
    public static readonly Template[] StarterPanels =
    [
        new("StarterPackPanel80", root => StarterPanel(root, IAPPackHelper.STARTER_PACK_ID, Text(StarterPackController.Tag80))),
        new("StarterPackPanel90", root => StarterPanel(root, IAPPackHelper.STARTER_PACK_90_ID, Text(StarterPackController.Tag90))),
    ];

    public static void AddToMenu(MenuSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        AddStarterPack(context);
        AddSeasonalOffer(context);
    }

    /// <summary>
    /// Keeps the controller on the holder and hides only the button below it, so the controller's
    /// own object stays active while the offer is not shown.
    /// </summary>
    private static void AddStarterPack(MenuSceneContext context)
    {
        var holder = UiBuilder.Node(context.MenuCanvas, "StarterPack", -378f, 330f);
        var starter = holder.AddComponent<StarterPackController>();
        starter.popUpClip = LevelSounds.PopUp;
        starter.itemEffectTemplate = FlyingBooster;
        starter.starterPackPanels = StarterPanels;
        starter.cameraCanvas = context.CameraCanvas;
        // Falls back to the whole top bar when it has no direct child named BtnShop. Renaming that
        // button would therefore move the target without any error.
        starter.itemFlyTarget = Child(context.TopBar, "BtnShop") ?? context.TopBar;

        var button = UiBuilder.Button(holder.Transform, "BtnStarterPack", OfferSprites.StarterIcon, string.Empty, 0f, 0f, 150f, 150f);
        button.OnClick.AddListener(starter.OnClickOpenPanel);
        starter.starterPackBtn = button.GameObject;
        var tag = UiBuilder.Image(button.Transform, "SaleTag", OfferSprites.SaleTag, 52f, 48f, 84f, 84f);
        starter.saleTag = UiBuilder.Label(tag.Transform, "Text", Text(StarterPackController.Tag80), 0f, 0f, 80f, 70f, 22f, UiBuilder.Cream);
        var time = UiBuilder.Image(button.Transform, "Time", LevelSprites.HudFrame, 0f, -86f, 166f, 46f);
        starter.starterPackCountdown = UiBuilder.Label(time.Transform, "Countdown", string.Empty, 0f, 0f, 158f, 40f, 24f, UiBuilder.Cream);
        button.GameObject.SetActive(false);

        // Sits directly on the menu canvas and not under the holder, so hiding the holder would
        // not deactivate it.
        new GameObject("StarterPackFollowUp", context.MenuCanvas).AddComponent<StarterPackFollowUp>().starterPack = starter;
    }

    /// <summary>
    /// Fills the root of one starter template. The packId goes to the controller and also to
    /// ShopProducts.PriceText, so the product and the price on the button come from one id.
    /// </summary>
    private static void StarterPanel(GameObject root, string packId, string tagText)
    {
        var panel = root.AddComponent<StarterPackPanelController>();
        panel.packId = packId;
        PanelBuilder.Dim(root.Transform);
        var card = UiBuilder.Image(root.Transform, "Card", OfferSprites.StarterPanel, 0f, -20f, 1180f, 860f, raycastTarget: true);
        panel.animator = Animator(card.GameObject);

        var banner = UiBuilder.Image(card.Transform, "Banner", OfferSprites.Banner, 0f, 390f, 760f, 150f);
        UiBuilder.Label(banner.Transform, "Title", Text(OfferTexts.StarterTitle), 0f, 12f, 600f, 80f, 60f, UiBuilder.Cream);
        UiBuilder.Label(card.Transform, "Subtitle", Text(OfferTexts.StarterSubtitle), 0f, 270f, 1000f, 56f, 38f, UiBuilder.Cream);
        var close = UiBuilder.Button(card.Transform, "BtnClose", MenuSprites.Close, string.Empty, 540f, 380f, 110f, 110f);
        close.OnClick.AddListener(panel.OnHide);

        UiBuilder.Image(card.Transform, "Crate", OfferSprites.StarterCrate, -300f, 50f, 440f, 400f);
        var tag = UiBuilder.Image(card.Transform, "SaleTag", OfferSprites.SaleTag, -470f, 210f, 190f, 190f);
        UiBuilder.Label(tag.Transform, "Text", tagText, 0f, 0f, 170f, 140f, 46f, UiBuilder.Cream);

        var plate = UiBuilder.Image(card.Transform, "Contents", OfferSprites.ContentPlate, 250f, 50f, 560f, 400f);
        UiBuilder.Image(plate.Transform, "RubyIcon", ShopSprites.Rubies(2), -180f, 120f, 120f, 110f);
        // The amount is a literal and is not looked up by packId, so both starter panels show 200
        // rubies. A change to what the packs grant has to be repeated here.
        UiBuilder.Label(plate.Transform, "Rubies", "x" + LevelTags.Text(200), -20f, 120f, 200f, 70f, 52f, UiBuilder.Ink);
        UiBuilder.Image(plate.Transform, "EnergyIcon", MenuSprites.UnlimitedEnergy, -180f, 10f, 100f, 100f);
        UiBuilder.Label(plate.Transform, "Energy", Text(OfferTexts.StarterEnergy), 60f, 10f, 340f, 60f, 36f, UiBuilder.Ink);
        var boosters = ShopPanelBuilder.Boosters;
        // The row starts at -225 and steps by 90, which centres six icons: the sixth lands at -225
        // + 5 * 90 = 225. A seventh would land at 315, past the plate's edge at 280.
        for (var i = 0; i < boosters.Length; i++)
        {
            UiBuilder.Image(plate.Transform, "Booster" + i, LevelSprites.Item((int)boosters[i].Item), -225f + (i * 90f), -95f, 80f, 80f);
        }

        UiBuilder.Label(plate.Transform, "Boosters", Text(OfferTexts.StarterBoosters), 0f, -160f, 520f, 50f, 34f, UiBuilder.Ink);

        panel.countDownText = UiBuilder.Label(card.Transform, "Countdown", string.Empty, 0f, -215f, 900f, 60f, 40f, UiBuilder.Ink);
        var buy = UiBuilder.Button(card.Transform, "BtnBuy", LevelSprites.ButtonGreen, ShopProducts.PriceText(packId), 0f, -325f, 340f, 120f);
        buy.OnClick.AddListener(panel.OnClickBuyBtn);
        UiBuilder.Label(card.Transform, "Once", Text(OfferTexts.StarterOnce), 380f, -325f, 300f, 50f, 34f, Crimson);
        // Inactive objects are included because the message panel may be hidden at this moment.
        // The search runs once, while the panel is built, so the message panel must exist by then
        // to be found.
        panel.messagePanel = GameRuntime.Current.FindObjectOfType<ItemMessagePanel>(includeInactive: true);
    }

    /// <summary>
    /// The controller sits on the root, and only the child body is switched off at the end, so
    /// hiding the panel does not deactivate its controller.
    /// </summary>
    private static void AddSeasonalOffer(MenuSceneContext context)
    {
        var canvas = UiBuilder.Canvas("SeasonalOfferCanvas", SeasonalSortOrder);
        var root = new GameObject("SeasonalOffer", canvas.Transform);
        var offer = root.AddComponent<ChristmasEventController>();
        offer.mainMenu = context.Menu;

        var button = UiBuilder.Button(context.MenuCanvas, "BtnSeasonalOffer", OfferSprites.SeasonalButton, string.Empty, -200f, 330f, 150f, 150f);
        button.OnClick.AddListener(offer.OnClickOpenPanel);
        var time = UiBuilder.Image(button.Transform, "Time", LevelSprites.HudFrame, 0f, -86f, 166f, 46f);
        offer.eventBtnCountdown = UiBuilder.Label(time.Transform, "Countdown", string.Empty, 0f, 0f, 158f, 40f, 24f, UiBuilder.Cream);
        offer.eventBtn = button.GameObject;

        var body = UiBuilder.Node(root.Transform, "SeasonalPanel", 0f, 0f);
        offer.eventPanel = body;
        PanelBuilder.Dim(body.Transform);
        var card = UiBuilder.Image(body.Transform, "Card", OfferSprites.SeasonalPanel, 0f, -20f, 1500f, 880f, raycastTarget: true);
        offer.animator = Animator(card.GameObject);
        var banner = UiBuilder.Image(card.Transform, "Banner", OfferSprites.Banner, 0f, 400f, 820f, 150f);
        UiBuilder.Label(banner.Transform, "Title", Text(OfferTexts.SeasonalTitle), 0f, 12f, 680f, 80f, 58f, UiBuilder.Cream);
        var close = UiBuilder.Button(card.Transform, "BtnClose", MenuSprites.Close, string.Empty, 700f, 390f, 110f, 110f);
        close.OnClick.AddListener(offer.OnClickClose);
        var ends = UiBuilder.Node(card.Transform, "Ends", 0f, 275f);
        UiBuilder.Label(ends.Transform, "Label", Text(OfferTexts.SeasonalEnds), -120f, 0f, 360f, 56f, 40f, Gold);
        offer.eventPanelCountDown = UiBuilder.Label(ends.Transform, "Countdown", string.Empty, 140f, 0f, 300f, 56f, 44f, UiBuilder.Cream);

        for (var i = 0; i < Snowflakes.Length; i++)
        {
            // The flakes keep to the space the pack cards leave free: the cards end at 650 on a
            // panel that reaches 750. At x -225 a flake of size 34 spans -242 to -208, inside the
            // gap of 50 between the first two cards.
            var (x, y, size) = Snowflakes[i];
            UiBuilder.Image(card.Transform, "Snow" + i, OfferSprites.Snowflake, x, y, size, size);
        }

        // Null when the menu has no level selector or the selector has no message panel, and that
        // null is passed on to each card. The selector has to be set up before AddToMenu runs for
        // the cards to get one.
        var messages = context.Menu.levelSelectorController?.messagePanel;
        // The order of SeasonalPacks.All is the order of the cards from left to right. The
        // collection expression runs the Select at once, so the cards exist before the body is
        // switched off below.
        offer.packControllers = [.. SeasonalPacks.All.Select((p, i) => SeasonalCard(card.Transform, p.Sku, p.Rubies, i, messages))];
        UiBuilder.Label(card.Transform, "Once", Text(OfferTexts.SeasonalOnce), 0f, -385f, 1000f, 50f, 34f, Gold);
        body.SetActive(false);
        button.GameObject.SetActive(false);
    }

    /// <summary>
    /// Cards are centred at -450 + index * 450, so three of them stand at -450, 0 and 450 with 50
    /// between neighbours. A fourth would be centred at 900, beyond the panel's edge at 750.
    /// </summary>
    private static ChristmasPackController SeasonalCard(Transform parent, string sku, int rubies, int index, ItemMessagePanel? messages)
    {
        var card = UiBuilder.Image(parent, "SeasonalPack_" + sku, OfferSprites.SeasonalCard, -450f + (index * 450f), -40f, 400f, 560f);
        var pack = card.AddComponent<ChristmasPackController>();
        pack.packSku = sku;
        pack.rubyAmount = rubies;
        pack.messagePanel = messages;
        // The index is shifted by 2, so the first three cards get ruby pictures 2, 3 and 4. A
        // longer list of packs needs further pictures.
        var pile = UiBuilder.Image(card.Transform, "Rubies", ShopSprites.Rubies(index + 2), 0f, 110f, 240f, 210f);
        var name = UiBuilder.Label(card.Transform, "Name", Text(OfferTexts.SeasonalPackKey(sku)), 0f, -30f, 360f, 56f, 40f, Crimson);
        var amount = UiBuilder.Label(card.Transform, "Amount", LevelTags.Text(rubies), 0f, -95f, 360f, 70f, 60f, Pine);
        var buy = UiBuilder.Button(card.Transform, "BtnBuy", LevelSprites.ButtonGreen, ShopProducts.PriceText(sku), 0f, -205f, 280f, 100f);
        buy.OnClick.AddListener(pack.OnClickBuy);
        pack.buyBtn = buy;
        // Relies on UiBuilder.Button putting a UIImage on the button's own object. Without one, a
        // null would enter the list unnoticed.
        pack.packImageElements = [card, pile, buy.GetComponent<UIImage>()!];
        pack.packTextElements = [name, amount];
        return pack;
    }

    /// <summary>
    /// Takes the state names from MenuPopup, so they have to match what the controllers play.
    /// UseRealTime is not set here, unlike in PanelBuilder.Card, so the animator's default clock
    /// applies.
    /// </summary>
    private static StateAnimator Animator(GameObject card)
    {
        var animator = card.AddComponent<StateAnimator>();
        animator.WithState(MenuPopup.AppearState, 0.25f).WithState(MenuPopup.DisappearState, 0.2f);
        return animator;
    }

    /// <summary>
    /// Looks through the direct children in order and returns the first exact, case-sensitive
    /// match. A child nested deeper is not found and gives null.
    /// </summary>
    private static Transform? Child(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.Name == name)
            {
                return parent.GetChild(i);
            }
        }

        return null;
    }

    private static string Text(string key) => GameRuntime.Current.Services.Localization.Get(key);
}
