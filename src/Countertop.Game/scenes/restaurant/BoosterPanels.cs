/*
 * Assembles the booster interface of a level in code and connects its buttons to the components
 * that act on them. Build runs once per level scene's controller: it attaches the end-game offer
 * to the popup canvas and puts the pudding and ice-cream buttons on a separate canvas beside it.
 * The popups are templates whose Build... methods each fill an empty root, sharing Popup,
 * RubyCounter and RubyPack for the repeated parts. PauseBoosterRow and ItemButton are called
 * separately, by whoever lays out the pause panel. Labels and icons set here are mostly starting
 * values that the components receive references to.
 */
using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Level.Panels;

namespace Countertop.Game.Scenes;

/// <summary>
/// The boosters of a level scene: the end-game offer with its free, use and buy-or-watch popups, the booster
/// purchase and ruby popups, the pudding and ice-cream buttons beside the HUD, and the booster buttons the
/// pause panel lays out. Popups are templates made on demand under the level's popup canvas.
/// </summary>
public static class BoosterPanels
{
    /// <summary>
    /// Name of the canvas Build creates for the pudding and ice-cream buttons.
    /// </summary>
    public const string HudCanvasName = "BoosterCanvas";

    /// <summary>Above the HUD, below every popup.</summary>
    public const int HudSortOrder = 12;

    /// <summary>The rewarded-video placement of the end-game offer: the general one, with its quota per player class.</summary>
    public const string EndGameAdsName = "default";

    /// <summary>Seconds of real time a pudding freezes the customers and the clock.</summary>
    public const float PuddingSeconds = 10f;

    /// <summary>
    /// Side of a square pause-panel button in reference pixels. ItemButton derives the picture size
    /// and the corner positions from it, but the badge, plus and tick keep fixed sizes.
    /// </summary>
    public const float ButtonSize = 150f;

    /// <summary>The boosters chosen on the pause panel, in the order of their buttons.</summary>
    public static readonly int[] PauseBoosterIds =
    [
        (int)ItemType.Anti_OverCook,
        (int)ItemType.Double_Coin,
        (int)ItemType.Instant_Cook,
        (int)ItemType.AutoServe,
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so the templates are created before the icon
    /// and ruby arrays further down. That works because they are given the build methods to run on
    /// demand; building one during initialisation would find those arrays still null.
    /// </summary>
    public static readonly Template FreeItem = new("FreeItemPanel", BuildFreeItem);
    public static readonly Template UseItem = new("UseItemPanel", BuildUseItem);
    public static readonly Template BuyOrWatchItem = new("BuyOrWatchAdsItemPanel", BuildBuyOrWatch);

    /// <summary>The booster purchase popup, opened by the pudding button and the pause panel's booster buttons.</summary>
    public static readonly Template BuyItem = new("GamePlayBuyItemPanel", BuildBuyItem);

    /// <summary>The ruby offers, opened over the purchase popup, the end-game offer and the energy panel.</summary>
    public static readonly Template BuyRuby = new("GamePlayBuyRuby", BuildBuyRuby);

    /// <summary>
    /// The object handed to the ice-cream button as its prop; unlike the popups it is a plain
    /// sprite with no card or buttons.
    /// </summary>
    public static readonly Template IceCreamProp = new("IceCreamProp", BuildIceCreamProp);

    // Ruby amounts of the two offers of each player class, as the offer views show them.
    private static readonly int[] FirstPackRubies = [60, 80, 100, 150, 200];
    /// <summary>
    /// Must have as many entries as FirstPackRubies: BuildBuyRuby walks both with one index taken
    /// from the first array, so a shorter list here would throw and a longer one would leave null
    /// packs at the end.
    /// </summary>
    private static readonly int[] SecondPackRubies = [300, 400, 550, 800, 1200];

    /// <summary>
    /// The popups receive this array without any item ids, so the order carries meaning and must
    /// not be changed alone. Index 1, the extra seconds, is also the icon each popup starts with.
    /// </summary>
    private static readonly string[] EndGameIcons =
    [
        LevelSprites.Item((int)ItemType.Add_Customers),
        LevelSprites.Item((int)ItemType.Add_Seconds),
        LevelSprites.Item((int)ItemType.Second_Chance),
    ];

    /// <summary>
    /// A separate list from EndGameIcons, for the purchase popup. It too is passed on without ids,
    /// so inserting or reordering entries shifts which picture an index means.
    /// </summary>
    private static readonly string[] PurchaseIcons =
    [
        LevelSprites.Item((int)ItemType.Anti_OverCook),
        LevelSprites.Item((int)ItemType.Double_Coin),
        LevelSprites.Item((int)ItemType.Instant_Cook),
        LevelSprites.Item((int)ItemType.Pudding),
        LevelSprites.Item((int)ItemType.AutoServe),
    ];

    /// <summary>
    /// Builds the end-game offer under <paramref name="panelCanvas"/> (the level's popup canvas) as the
    /// controller's <see cref="GameController.itemPanel"/>, and the pudding and ice-cream buttons beside the HUD.
    /// </summary>
    public static void Build(GameController controller, Transform panelCanvas)
    {
        // Both checks come before anything is created, so a null argument leaves no half-built
        // objects in the scene.
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(panelCanvas);
        // The offer keeps templates for its three popups and a reference to the controller, and
        // the controller gets the offer in return, so each can reach the other.
        var offer = new GameObject("EndGameItemPanel", panelCanvas).AddComponent<EndGameItemPanel>();
        offer.freeItemPrefab = FreeItem;
        offer.useItemPanelPrefab = UseItem;
        offer.buyOrWatchPanelPrefab = BuyOrWatchItem;
        offer.gameController = controller;
        controller.itemPanel = offer;

        // Made as a sibling of the popup canvas, not a child, so that it can have its own sort
        // order beneath the popups.
        var canvas = new GameObject(HudCanvasName, panelCanvas.Parent);
        canvas.AddComponent<Canvas>().SortOrder = HudSortOrder;
        // Pudding also takes the popup canvas, because its purchase popup has to open there and
        // not on the small HUD canvas.
        Pudding(canvas.Transform, panelCanvas);
        IceCream(canvas.Transform);
    }

    /// <summary>
    /// The pause panel's row of booster buttons centred on <paramref name="y"/>; <paramref name="openBuyPanel"/>
    /// opens the purchase popup for a booster with none left (the pause panel's OnClickOpenBuyItemPanel).
    /// </summary>
    public static GamePlayItemBtn[] PauseBoosterRow(Transform parent, float y, Action<int>? openBuyPanel)
    {
        var buttons = new GamePlayItemBtn[PauseBoosterIds.Length];
        // The step from one button centre to the next: 150 plus a gap of 30 makes 180.
        var gap = ButtonSize + 30f;
        for (var i = 0; i < PauseBoosterIds.Length; i++)
        {
            // Centres the row on x 0 for any number of buttons. With four, the middle index is
            // 1.5, giving -270, -90, 90 and 270; the division by 2f matters, as whole numbers
            // would round 1.5 down to 1 and push the row off centre.
            var x = (i - ((PauseBoosterIds.Length - 1) / 2f)) * gap;
            buttons[i] = ItemButton(parent, PauseBoosterIds[i], x, y, openBuyPanel);
        }

        return buttons;
    }

    /// <summary>One booster button: the picture on its slot, the count badge, the plus, the tick and the tag.</summary>
    public static GamePlayItemBtn ItemButton(Transform parent, int itemId, float x, float y, Action<int>? openBuyPanel)
    {
        // Only the parent is checked; a null openBuyPanel is allowed and leaves the button without
        // a purchase action.
        ArgumentNullException.ThrowIfNull(parent);
        var slot = UiBuilder.Button(parent, "BtnBooster" + LevelTags.Text(itemId), BoosterSprites.Slot, string.Empty, x, y, ButtonSize, ButtonSize);
        var item = slot.AddComponent<GamePlayItemBtn>();
        item.itemId = itemId;
        // Index 0 is the locked picture and index 1 the normal one.
        item.boostSprites = [BoosterSprites.Locked(itemId), LevelSprites.Item(itemId)];
        item.boosterImage = UiBuilder.Image(slot.Transform, "Booster", LevelSprites.Item(itemId), 0f, 4f, ButtonSize * 0.78f, ButtonSize * 0.78f);
        var half = ButtonSize / 2f;
        // Bottom right corner, drawn in by 14: with a size of 150 the centre is at 61, -61.
        var badge = UiBuilder.Image(slot.Transform, "CountBadge", BoosterSprites.Badge, half - 14f, -half + 14f, 58f, 58f);
        item.countBadge = badge.GameObject;
        item.quantityText = UiBuilder.Label(badge.Transform, "Quantity", "0", 0f, 2f, 56f, 46f, 34f, UiBuilder.Cream);
        // The plus takes the same spot and size as the count badge, so the two are meant to
        // alternate. It starts hidden below, while the badge starts visible.
        item.plusIcon = UiBuilder.Image(slot.Transform, "Plus", BoosterSprites.Plus, half - 14f, -half + 14f, 58f, 58f).GameObject;
        item.tick = UiBuilder.Image(slot.Transform, "Tick", BoosterSprites.Tick, half - 16f, half - 16f, 64f, 64f).GameObject;
        item.recommendTag = UiBuilder.Image(slot.Transform, "RecommendTag", BoosterSprites.RecommendTag, 0f, half + 8f, 150f, 46f).GameObject;
        item.tick.SetActive(false);
        item.recommendTag.SetActive(false);
        item.plusIcon.SetActive(false);
        slot.OnClick.AddListener(item.OnClick);
        if (openBuyPanel is not null)
        {
            // The event carries no item, so the lambda captures itemId and passes it on; each
            // button therefore opens the popup for its own booster.
            item.onClickBuy.AddListener(() => openBuyPanel(itemId));
        }

        return item;
    }

    /// <summary>
    /// Places the pudding button at x 307. The ice-cream button stands at 410 on the same line, and
    /// as both are 100 wide only 3 pixels separate them, so widening one means moving the other.
    /// </summary>
    private static void Pudding(Transform canvas, Transform overlay)
    {
        var button = UiBuilder.Button(canvas, "BtnPudding", BoosterSprites.Slot, string.Empty, 307f, 472f, 100f, 100f);
        var pudding = button.AddComponent<PuddingItemController>();
        UiBuilder.Image(button.Transform, "Icon", LevelSprites.Item((int)ItemType.Pudding), 0f, 2f, 84f, 84f);
        // The quantity label goes straight into the component's field, while the plus passes
        // through a local before it is assigned.
        Counter(button.Transform, out pudding.itemQuantity, out var plus);
        pudding.plusSign = plus;
        pudding.itemDurationEffect = PuddingSeconds;
        // Despite the field's name this is the BuyItem template, not a live controller; the popup
        // made from it belongs under overlayCanvas.
        pudding.buyItemPanelController = BuyItem;
        pudding.overlayCanvas = overlay;
        button.OnClick.AddListener(pudding.OnClickPudding);
    }

    private static void IceCream(Transform canvas)
    {
        var button = UiBuilder.Button(canvas, "BtnIceCream", BoosterSprites.Slot, string.Empty, 410f, 472f, 100f, 100f);
        var iceCream = button.AddComponent<IceCreamItem>();
        UiBuilder.Image(button.Transform, "Icon", LevelSprites.Item((int)ItemType.IceCream), 0f, 2f, 84f, 84f);
        Counter(button.Transform, out iceCream.itemQuantity, out var plus);
        // No reference to the plus is given to IceCreamItem, so it is switched off here and the
        // count badge is what remains.
        plus.SetActive(false);
        iceCream.iceCreamProp = IceCreamProp;
        button.OnClick.AddListener(iceCream.OnClickIceCream);
    }

    /// <summary>
    /// Badge and plus share one position and both come back active, so the caller has to decide
    /// which of them shows: Pudding hands the plus to its component, IceCream turns it off.
    /// </summary>
    private static void Counter(Transform button, out Label? quantity, out GameObject plus)
    {
        var badge = UiBuilder.Image(button, "CountBadge", BoosterSprites.Badge, 36f, -36f, 46f, 46f);
        quantity = UiBuilder.Label(badge.Transform, "Quantity", "0", 0f, 2f, 44f, 38f, 28f, UiBuilder.Cream);
        plus = UiBuilder.Image(button, "Plus", BoosterSprites.Plus, 36f, -36f, 46f, 46f).GameObject;
    }

    private static void BuildFreeItem(GameObject root)
    {
        var panel = root.AddComponent<FreeItemPanel>();
        var card = Popup(root, panel, 860f, 640f);
        PanelBuilder.Title(card, BoosterTexts.Get(BoosterTexts.GiftTitle), 230f);
        panel.itemIcon = UiBuilder.Image(card, "ItemIcon", EndGameIcons[1], 0f, 60f, 210f, 210f);
        UiBuilder.Label(card, "Amount", "x" + LevelTags.Text(EndGameItems.FreeClaimAmount), 175f, -20f, 140f, 70f, 56f, UiBuilder.Ink);
        panel.description = UiBuilder.Label(card, "Description", string.Empty, 0f, -100f, 760f, 70f, 40f, UiBuilder.Ink);
        UiBuilder.Button(card, "BtnClaim", LevelSprites.ButtonGreen, BoosterTexts.Get(BoosterTexts.Claim), 0f, -220f, 340f, 110f).OnClick.AddListener(panel.OnClickClaimFreeItem);
    }

    /// <summary>
    /// Title, icon and owned count are exposed to the panel because they depend on the item; the
    /// caption and the two buttons are the same for each item and stay unreferenced.
    /// </summary>
    private static void BuildUseItem(GameObject root)
    {
        var panel = root.AddComponent<UseItemPanel>();
        var card = Popup(root, panel, 860f, 640f);
        panel.tittle = UiBuilder.Label(card, "Title", string.Empty, 0f, 205f, 760f, 120f, 46f, UiBuilder.Ink);
        panel.itemIcon = UiBuilder.Image(card, "ItemIcon", EndGameIcons[1], -80f, 40f, 200f, 200f);
        UiBuilder.Label(card, "Owned", BoosterTexts.Get(BoosterTexts.YouHave), 120f, 90f, 220f, 50f, 34f, UiBuilder.Ink);
        panel.itemQuantity = UiBuilder.Label(card, "ItemQuantity", "0", 120f, 25f, 200f, 90f, 70f, UiBuilder.Ink);
        UiBuilder.Button(card, "BtnUse", LevelSprites.ButtonGreen, BoosterTexts.Get(BoosterTexts.Use), 170f, -200f, 300f, 110f).OnClick.AddListener(panel.OnClickUseItem);
        UiBuilder.Button(card, "BtnClose", LevelSprites.ButtonOrange, BoosterTexts.Get(BoosterTexts.No), -170f, -200f, 300f, 110f).OnClick.AddListener(panel.OnClickClose);
    }

    /// <summary>
    /// Offers the same item two ways, for rubies or for a video. Both buttons are stored on the
    /// panel as well as wired, so it can show, hide or disable either one.
    /// </summary>
    private static void BuildBuyOrWatch(GameObject root)
    {
        var panel = root.AddComponent<BuyOrWatchAdsItemPanel>();
        var card = Popup(root, panel, 900f, 660f);
        panel.adsName = EndGameAdsName;
        panel.endgameRubyPanelPrefab = BuyRuby;
        panel.rubyText = RubyCounter(card, -320f, 275f);
        panel.descriptionText = UiBuilder.Label(card, "Description", string.Empty, 0f, 170f, 740f, 110f, 44f, UiBuilder.Ink);
        panel.itemIcon = UiBuilder.Image(card, "ItemIcon", EndGameIcons[1], 0f, 25f, 170f, 170f);

        // Buy and video mirror each other at x 180 and -180; at 320 wide they leave 40 between
        // them. Their y of -133.87 puts the lower edge at -193.87, about 31 above the top of the
        // close button at -225.
        panel.buyItemBtn = UiBuilder.Button(card, "BtnBuy", LevelSprites.ButtonGreen, string.Empty, 180f, -133.87f, 320f, 120f);
        UiBuilder.Image(panel.buyItemBtn.Transform, "Ruby", BoosterSprites.Ruby, -60f, 4f, 70f, 70f);
        // Written once from the constant price and not kept in a field, so the label does not
        // follow a price that changes while the popup is open.
        UiBuilder.Label(panel.buyItemBtn.Transform, "Price", LevelTags.Text(EndGameItems.RubyPrice), 40f, 4f, 140f, 80f, 56f, UiBuilder.Cream);
        panel.buyItemBtn.OnClick.AddListener(panel.OnClickBuyAndUseItem);

        panel.videoRewardBtn = UiBuilder.Button(card, "BtnVideo", PanelSprites.VideoButton, string.Empty, -180f, -133.87f, 320f, 120f);
        UiBuilder.Image(panel.videoRewardBtn.Transform, "Film", PanelSprites.VideoIcon, -70f, 4f, 80f, 80f);
        UiBuilder.Label(panel.videoRewardBtn.Transform, "Caption", BoosterTexts.Get(BoosterTexts.Free), 40f, 4f, 160f, 70f, 48f, UiBuilder.Cream);
        panel.videoRewardBtn.OnClick.AddListener(panel.OnClickWatchAds);

        UiBuilder.Button(card, "BtnClose", LevelSprites.ButtonOrange, BoosterTexts.Get(BoosterTexts.NoThanks), 0f, -265f, 300f, 80f).OnClick.AddListener(panel.OnClickClose);
    }

    /// <summary>
    /// Does for itself what Popup does for the end-game popups (dim, card, sound and motion), but
    /// with PurchaseIcons as the icon list.
    /// </summary>
    private static void BuildBuyItem(GameObject root)
    {
        var panel = root.AddComponent<GamePlayBuyItemPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 860f, 640f, out var anim);
        panel.anim = anim;
        panel.popUpClip = LevelSounds.PopUp;
        panel.endgameRubyPanelPrefab = BuyRuby;
        panel.itemSprites = PurchaseIcons;
        panel.rubyText = RubyCounter(card.Transform, -290f, 255f);
        // Stands just right of the ruby counter: the counter ends at -190 and this button begins
        // at -185.
        var more = UiBuilder.Button(card.Transform, "BtnBuyRuby", BoosterSprites.Plus, string.Empty, -155f, 255f, 60f, 60f);
        more.OnClick.AddListener(panel.OnClickBuyRuby);
        panel.tittle = PanelBuilder.Title(card.Transform, string.Empty, 165f);
        panel.itemIcon = UiBuilder.Image(card.Transform, "ItemIcon", PurchaseIcons[0], 0f, 10f, 190f, 190f);
        // Read from the controller's own constant, so the amount shown cannot drift from
        // UnitsPerPurchase.
        UiBuilder.Label(card.Transform, "Amount", "x" + LevelTags.Text(GamePlayBuyItemPanelController.UnitsPerPurchase), 150f, -60f, 140f, 70f, 56f, UiBuilder.Ink);

        var buy = UiBuilder.Button(card.Transform, "BtnBuy", LevelSprites.ButtonGreen, string.Empty, 0f, -200f, 340f, 120f);
        UiBuilder.Image(buy.Transform, "Ruby", BoosterSprites.Ruby, -70f, 4f, 70f, 70f);
        panel.costText = UiBuilder.Label(buy.Transform, "Cost", "0", 40f, 4f, 160f, 80f, 56f, UiBuilder.Cream);
        buy.OnClick.AddListener(panel.OnClickBuy);
        // The panel takes an array of buy buttons; this layout has a single one.
        panel.buyButtons = [buy];

        UiBuilder.Button(card.Transform, "BtnClose", BoosterSprites.Close, string.Empty, 380f, 270f, 80f, 80f).OnClick.AddListener(panel.OnHide);
    }

    /// <summary>
    /// Builds every pack of both offers in advance, one pair for each player class, stacked at the
    /// same two places. All start hidden, so the popup shows no pack until an entry of firstPacks
    /// or secondPacks is activated.
    /// </summary>
    private static void BuildBuyRuby(GameObject root)
    {
        var panel = root.AddComponent<GamePlayBuyRuby>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 1000f, 640f, out _);
        PanelBuilder.Title(card.Transform, BoosterTexts.Get(BoosterTexts.GetRubies), 240f);
        panel.firstPacks = new GameObject?[FirstPackRubies.Length];
        panel.secondPacks = new GameObject?[SecondPackRubies.Length];
        // One index serves both sides: i = 2 makes FirstPack2 with 100 rubies on the left and
        // SecondPack2 with 550 on the right.
        for (var i = 0; i < FirstPackRubies.Length; i++)
        {
            panel.firstPacks[i] = RubyPack(card.Transform, "FirstPack" + LevelTags.Text(i), BoosterSprites.RubyPouch, FirstPackRubies[i], -230f);
            panel.secondPacks[i] = RubyPack(card.Transform, "SecondPack" + LevelTags.Text(i), BoosterSprites.RubyChest, SecondPackRubies[i], 230f);
        }

        UiBuilder.Label(card.Transform, "Note", BoosterTexts.Get(BoosterTexts.RubyNote), 0f, -250f, 800f, 50f, 32f, UiBuilder.Ink);
        UiBuilder.Button(card.Transform, "BtnClose", BoosterSprites.Close, string.Empty, 460f, 280f, 80f, 80f).OnClick.AddListener(panel.OnHide);
    }

    /// <summary>
    /// Returns the pack inactive. Packs on one side share x, so leaving two active would draw them
    /// over each other.
    /// </summary>
    private static GameObject RubyPack(Transform card, string name, string sprite, int rubies, float x)
    {
        var view = UiBuilder.Image(card, name, LevelSprites.Panel, x, -10f, 400f, 360f);
        view.Color = new Color(255, 236, 214);
        UiBuilder.Image(view.Transform, "Rubies", sprite, 0f, 40f, 220f, 200f);
        UiBuilder.Label(view.Transform, "Amount", LevelTags.Text(rubies), 0f, -120f, 300f, 70f, 56f, UiBuilder.Ink);
        view.GameObject.SetActive(false);
        return view.GameObject;
    }

    /// <summary>
    /// Uses a SpriteRenderer instead of a UI image, so its size of 0.8 by 1.1 is not in the
    /// reference pixels used by the popups. The high sorting order puts it in front of sprites with
    /// lower ones.
    /// </summary>
    private static void BuildIceCreamProp(GameObject root)
    {
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.SpriteId = BoosterSprites.IceCreamFlying;
        sprite.Size = new Vector2(0.8f, 1.1f);
        sprite.SortingOrder = 900;
    }

    /// <summary>The dim and the card of an end-game popup, with its sound, motion and icons set.</summary>
    private static Transform Popup(GameObject root, EndGameItemPopup panel, float width, float height)
    {
        // The dim is created before the card, so it lies behind the card and not over it.
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", width, height, out var anim);
        panel.anim = anim;
        panel.popUpClip = LevelSounds.PopUp;
        // Returning the card's transform lets callers place their parts from the card's centre.
        // The caller must already have added its panel component to the root, since that is what
        // gets filled in here.
        panel.itemSprites = EndGameIcons;
        return card.Transform;
    }

    /// <summary>
    /// Returns just the number label, which the caller stores as its rubyText; the frame and ruby
    /// icon are fixed decoration. The label starts at 0 and has to be filled with the player's
    /// balance.
    /// </summary>
    private static Label RubyCounter(Transform card, float x, float y)
    {
        var back = UiBuilder.Image(card, "RubyCounter", LevelSprites.HudFrame, x, y, 200f, 70f);
        UiBuilder.Image(back.Transform, "Ruby", BoosterSprites.Ruby, -62f, 0f, 56f, 56f);
        return UiBuilder.Label(back.Transform, "RubyText", "0", 22f, 0f, 120f, 56f, 40f, UiBuilder.Cream);
    }
}
