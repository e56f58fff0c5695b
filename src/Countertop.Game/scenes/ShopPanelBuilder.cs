/*
 * Builds the menu's shop, its top-bar button and the free-rubies button, and hands the finished
 * pieces to their controllers. AddToMenu creates a separate canvas and calls Build, which makes
 * the packages and boosters tabs at once and leaves them hidden; the ruby panels stay templates
 * that ShopController receives together with the node to hold them. Amounts and product ids are
 * written once in this class and passed both to the labels and to the controllers, so a card shows
 * the numbers its controller holds. Button clicks go to controller methods, and no purchase logic
 * is found here.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Menu;
using Countertop.Game.Shop;

namespace Countertop.Game.Scenes;

/// <summary>
/// The shop of the main menu: its button beside the counters, and the panel with the packages, boosters and
/// rubies tabs. The ruby panel of each player class is a template, built when the rubies tab opens.
/// </summary>
public static class ShopPanelBuilder
{
    public const int SortOrder = 30;

    /// <summary>The boosters of the boosters tab, and which of them give their first three free.</summary>
    public static readonly (ItemType Item, bool FirstFree)[] Boosters =
    [
        (ItemType.Double_Coin, true),
        (ItemType.Anti_OverCook, true),
        (ItemType.Instant_Cook, false),
        (ItemType.AutoServe, false),
        (ItemType.Pudding, false),
        (ItemType.IceCream, false),
    ];

    /// <summary>Rubies of the four packs of each class's ruby panel; spenders see bigger packs.</summary>
    private static readonly int[][] RubyPacks =
    [
        [80, 450, 1000, 2200],
        [80, 450, 1000, 2200],
        [90, 500, 1100, 2400],
        [100, 550, 1200, 2600],
        [120, 600, 1300, 2800],
    ];

    /// <summary>
    /// Parallel to each row of RubyPacks: entry i is the product sold for the amount in column i. A
    /// row with more than four amounts would run past the end of this array when its panel is
    /// built.
    /// </summary>
    private static readonly string[] RubyProducts = [ShopProducts.RubiesSmall, ShopProducts.RubiesMedium, ShopProducts.RubiesLarge, ShopProducts.RubiesHuge];

    /// <summary>
    /// One template per player class, with the class as the index. The count of 5 has to match the
    /// rows of RubyPacks, since RubyPanel uses c to pick its row. The lambda parameter c is
    /// separate for each template, and the row is read only when the panel is built.
    /// </summary>
    public static readonly Template?[] RubyPanels = [.. Enumerable.Range(0, 5).Select(c => new Template("RubyPanel" + c, root => RubyPanel(root, c)))];

    /// <summary>Adds the shop and its button to the main menu.</summary>
    public static ShopController AddToMenu(MenuSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var canvas = UiBuilder.Canvas("ShopCanvas", SortOrder);
        // The message panel comes from the level selector, so it is null when the menu has no
        // selector.
        var shop = Build(canvas.Transform, context.Menu.levelSelectorController?.messagePanel);
        // SaleOfferBuilder finds this button by the name BtnShop among the children of the same
        // bar. Renaming or moving it makes that lookup fall back to the bar itself.
        var button = UiBuilder.Button(context.TopBar, "BtnShop", ShopSprites.MenuButton, string.Empty, 330f, 0f, 130f, 120f);
        button.OnClick.AddListener(() => shop.OpenShopPanel(ShopController.PackagesTab));
        // The button goes to x = 480, between the shop button at 330 and the sale icons at 650.
        FreeRubiesButton(context.TopBar);
        new GameObject("NoAdsFollowUp", context.MenuCanvas).AddComponent<NoAdsFollowUp>();
        return shop;
    }

    /// <summary>The menu's free-rubies button: a ruby pile with the cooldown under it, or a ready badge.</summary>
    private static void FreeRubiesButton(Transform bar)
    {
        var holder = UiBuilder.Node(bar, "FreeRubies", 480f, 0f);
        var rewards = holder.AddComponent<FreeRubyVideoRewards>();
        var button = UiBuilder.Button(holder.Transform, "BtnFreeRubies", ShopSprites.Rubies(2), string.Empty, 0f, 0f, 120f, 110f);
        button.OnClick.AddListener(rewards.OnClickClaim);
        rewards.menuVideoRewardBtn = button;
        rewards.animator = button.AddComponent<StateAnimator>();
        rewards.animator.UseRealTime = true;
        // The idle state is registered as a one-off and the loop state as repeating, both one
        // second long.
        rewards.animator.WithState(FreeRubyVideoRewards.IdleAnimation, 1f).WithState(FreeRubyVideoRewards.LoopAnimation, 1f, loop: true);
        var badge = UiBuilder.Image(button.Transform, "ClaimBadge", PanelSprites.VideoIcon, 40f, -40f, 60f, 48f);
        // The controller gets the badge and the countdown plate as whole objects, so either can be
        // switched on or off with its contents. The plate is hidden at the end of this method
        // while the badge stays visible.
        rewards.RubyClaimPanel = badge.GameObject;
        var time = UiBuilder.Image(button.Transform, "RewardTime", LevelSprites.HudFrame, 0f, -70f, 170f, 50f);
        rewards.rewardTime = time.GameObject;
        rewards.rewardTimeText = UiBuilder.Label(time.Transform, "Text", string.Empty, 0f, 0f, 160f, 44f, 30f, UiBuilder.Cream);
        time.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the panel under the given parent and returns its controller with the panel closed.
    /// The message panel may be null and is passed on as it is.
    /// </summary>
    public static ShopController Build(Transform parent, ItemMessagePanel? messages)
    {
        var root = new GameObject("Shop", parent);
        var shop = root.AddComponent<ShopController>();
        shop.popUpClip = LevelSounds.PopUp;
        shop.messagePanel = messages;
        shop.rubyPanelTemplates = RubyPanels;

        var body = UiBuilder.Node(root.Transform, "ShopPanel", 0f, 0f);
        // The controller sits on the root and the visible part on this child, so hiding the body
        // leaves the controller's own object active and able to open it again.
        shop.shopPanel = body;
        PanelBuilder.Dim(body.Transform);
        var card = PanelBuilder.Card(body.Transform, "Card", 1640f, 920f, out var animator);
        shop.shopAnimator = animator;
        card.Transform.LocalPosition = UiUnits.ToWorld(0f, -40f);
        PanelBuilder.Title(card.Transform, Text(ShopTexts.Title), 400f);
        var close = UiBuilder.Button(card.Transform, "BtnClose", MenuSprites.Close, string.Empty, 770f, 410f, 110f, 110f);
        close.OnClick.AddListener(shop.OnHide);

        // Tab images run in the order packages, boosters, rubies, which is also their order from
        // left to right. Each call pairs an image with the handler of the same tab, so move the
        // whole line if the order changes.
        shop.tabImages =
        [
            Tab(card.Transform, "TabPackages", ShopTexts.TabPackages, -420f, shop.OnClickPackagePanel),
            Tab(card.Transform, "TabBoosters", ShopTexts.TabBoosters, 0f, shop.OnClickItemPanel),
            Tab(card.Transform, "TabRubies", ShopTexts.TabRubies, 420f, shop.OnClickRubyPanel),
        ];
        // Index 0 is the resting sprite, the one Tab gives to a new button, and index 1 the active
        // one.
        shop.tabSprites = [MenuSprites.Tab, MenuSprites.TabActive];

        var content = UiBuilder.Node(card.Transform, "Content", 0f, -60f);
        shop.packagePanel = Packages(content.Transform, shop);
        shop.itemPanel = BoosterTab(content.Transform, shop);
        // The ruby tab has no panel yet, only this parent. It is the same node that holds the
        // other two panels, so a ruby panel placed here at zero offset shares their centre.
        shop.rubyContent = content.Transform;
        // Both tabs and the body are hidden last, once their parts are in place. ShopController
        // then has to show the body and one tab when the shop opens.
        shop.packagePanel.SetActive(false);
        shop.itemPanel.SetActive(false);
        body.SetActive(false);
        return shop;
    }

    private static UIImage Tab(Transform parent, string name, string textKey, float x, Action onClick)
    {
        var tab = UiBuilder.Button(parent, name, MenuSprites.Tab, Text(textKey), x, 290f, 380f, 100f);
        tab.OnClick.AddListener(onClick);
        // Returns the image on the button's own object so the controller can swap its sprite. The
        // null-forgiving mark relies on UiBuilder.Button putting a UIImage there.
        return tab.GetComponent<UIImage>()!;
    }

    /// <summary>
    /// Places three cards at x = -500, 0 and 500. Cards are 460 wide, which leaves gaps of 40. The
    /// first two are built by Pack from the amounts given here; the third sells ad removal and has
    /// its own controller.
    /// </summary>
    private static GameObject Packages(Transform parent, ShopController shop)
    {
        var panel = UiBuilder.Node(parent, "PackagePanel", 0f, 0f);
        Pack(panel.Transform, shop, ShopProducts.StarterBox, -500f, 300, [(ItemType.Double_Coin, 3), (ItemType.Anti_OverCook, 3)]);
        Pack(panel.Transform, shop, ShopProducts.ChefBox, 0f, 1500, [(ItemType.Double_Coin, 5), (ItemType.Instant_Cook, 5), (ItemType.AutoServe, 5)]);

        var removeAds = Card(panel.Transform, "RemoveAds", 500f);
        var offer = removeAds.AddComponent<ShopRemoveAds>();
        offer.shop = shop;
        UiBuilder.Image(removeAds.Transform, "Icon", ShopSprites.NoAds, 0f, 110f, 220f, 180f);
        UiBuilder.Label(removeAds.Transform, "Title", Text(ShopTexts.ProductKey(ShopProducts.RemoveAds)), 0f, -30f, 400f, 70f, 44f, UiBuilder.Ink);
        PriceButton(removeAds.Transform, ShopProducts.RemoveAds, offer.OnClickBuyRemoveAds);
        return panel;
    }

    private static void Pack(Transform parent, ShopController shop, string productId, float x, int rubies, (ItemType Item, int Count)[] items)
    {
        var card = Card(parent, "Pack_" + productId, x);
        var pack = card.AddComponent<ShopPackController>();
        pack.shop = shop;
        pack.productId = productId;
        pack.rubyAmount = rubies;
        // Ids and counts are both projected from items, so they have the same length and order and
        // position i in one belongs to position i in the other.
        pack.itemIds = [.. items.Select(i => (int)i.Item)];
        pack.itemCounts = [.. items.Select(i => i.Count)];
        UiBuilder.Image(card.Transform, "Box", ShopSprites.PackBox, 0f, 130f, 200f, 170f);
        UiBuilder.Label(card.Transform, "Title", Text(ShopTexts.ProductKey(productId)), 0f, 20f, 400f, 60f, 44f, UiBuilder.Ink);
        UiBuilder.Image(card.Transform, "RubyIcon", MenuSprites.Ruby, -90f, -45f, 64f, 64f);
        UiBuilder.Label(card.Transform, "Rubies", LevelTags.Text(rubies), 30f, -45f, 200f, 60f, 44f, UiBuilder.Ink);
        for (var i = 0; i < items.Length; i++)
        {
            // Centres the icons at a spacing of 135, then moves them 18 to the left to make room
            // for the count beside each. Three items give -153, -18 and 117; two give -85.5 and
            // 49.5. The count follows 58 to the right of its icon.
            var ix = ((i - ((items.Length - 1) / 2f)) * 135f) - 18f;
            UiBuilder.Image(card.Transform, "Item" + i, LevelSprites.Item((int)items[i].Item), ix, -115f, 70f, 70f);
            UiBuilder.Label(card.Transform, "ItemCount" + i, "x" + LevelTags.Text(items[i].Count), ix + 58f, -118f, 60f, 40f, 30f, UiBuilder.Ink);
        }

        PriceButton(card.Transform, productId, pack.OnClickBuyPack);
    }

    private static GameObject BoosterTab(Transform parent, ShopController shop)
    {
        var panel = UiBuilder.Node(parent, "ItemPanel", 0f, 0f);
        for (var i = 0; i < Boosters.Length; i++)
        {
            var (item, firstFree) = Boosters[i];
            // The remainder picks the column and the comparison below picks one of two rows. Entry
            // 4 has remainder 1, so it lands at x = 0 in the lower row. The grid holds six: a
            // seventh entry would get column 0 of the lower row again and cover entry 3.
            var x = ((i % 3) - 1) * 480f;
            var y = i < 3 ? 110f : -170f;
            var card = UiBuilder.Image(panel.Transform, "Booster_" + (int)item, ShopSprites.Card, x, y, 440f, 260f).GameObject;
            var booster = card.AddComponent<ShopItemBtnController>();
            booster.shop = shop;
            booster.itemId = (int)item;
            booster.canClaimFree = firstFree;
            booster.freeItemTutorial = MenuHintTemplates.FreeBooster;
            // Index 0 is the locked picture, named by adding ".locked" to the normal sprite's id,
            // and index 1 the normal one.
            booster.itemSprites = [LevelSprites.Item((int)item) + ".locked", LevelSprites.Item((int)item)];
            // The icon becomes a button of its own on the next line, so it is made a raycast
            // target to receive the clicks that open the booster's information.
            var icon = UiBuilder.Image(card.Transform, "Icon", LevelSprites.Item((int)item), -120f, 20f, 150f, 150f, raycastTarget: true);
            var info = icon.AddComponent<Engine.UI.UIButton>();
            info.OnClick.AddListener(booster.OnClickInfo);
            booster.itemIcon = icon;
            booster.itemCount = UiBuilder.Label(card.Transform, "Count", "0", -60f, -70f, 120f, 50f, 40f, UiBuilder.Ink);
            booster.buyBtn = UiBuilder.Button(card.Transform, "BtnBuy", LevelSprites.ButtonGreen, string.Empty, 100f, -10f, 200f, 110f);
            booster.buyBtn.OnClick.AddListener(booster.OnClickBuy);
            booster.rubyIcon = UiBuilder.Image(booster.buyBtn.Transform, "RubyIcon", MenuSprites.Ruby, -55f, 4f, 56f, 56f).GameObject;
            booster.costText = UiBuilder.Label(booster.buyBtn.Transform, "Cost", "0", 25f, 4f, 110f, 60f, 46f, UiBuilder.Cream);
            // The label takes its number from the controller's BuyAmount, so it follows when that
            // constant changes.
            UiBuilder.Label(card.Transform, "Three", "x" + LevelTags.Text(ShopItemBtnController.BuyAmount), 100f, 75f, 160f, 50f, 38f, UiBuilder.Ink);
        }

        return panel;
    }

    /// <summary>
    /// Lays out the four packs of one class and a video card as a row of five. The class is used
    /// directly as an index, so it must be from 0 to 4.
    /// </summary>
    private static void RubyPanel(GameObject root, int playerClass)
    {
        var packs = RubyPacks[playerClass];
        for (var i = 0; i < packs.Length; i++)
        {
            // Packs stand at -640, -320, 0 and 320, and the video card below takes 640. With cards
            // 290 wide that leaves gaps of 30, and a fifth pack would land on the video card.
            var x = -640f + (i * 320f);
            var card = UiBuilder.Image(root.Transform, "RubyPack" + i, ShopSprites.Card, x, 0f, 290f, 460f).GameObject;
            var pack = card.AddComponent<ShopRubyBtnController>();
            // Set before the buy button is made, because the button's price is looked up from this
            // field.
            pack.productId = RubyProducts[i];
            pack.rubyAmount = packs[i];
            // Sprite numbers start at 1 while the loop starts at 0, so the first pack uses
            // Rubies(1) and the fourth Rubies(4).
            pack.rubyIcon = UiBuilder.Image(card.Transform, "Rubies", ShopSprites.Rubies(i + 1), 0f, 90f, 220f, 190f);
            UiBuilder.Label(card.Transform, "Amount", LevelTags.Text(packs[i]), 0f, -40f, 260f, 70f, 56f, UiBuilder.Ink);
            var buy = UiBuilder.Button(card.Transform, "BtnBuy", LevelSprites.ButtonGreen, ShopProducts.PriceText(pack.productId), 0f, -160f, 240f, 100f);
            buy.OnClick.AddListener(pack.OnClickBuyRubyPack);
        }

        var video = UiBuilder.Image(root.Transform, "FreeRubies", ShopSprites.Card, 640f, 0f, 290f, 460f).GameObject;
        var card2 = video.AddComponent<ShopVideoController>();
        UiBuilder.Image(video.Transform, "Rubies", ShopSprites.Rubies(1), 0f, 120f, 160f, 140f);
        UiBuilder.Label(video.Transform, "Title", Text(ShopTexts.FreeRubies), 0f, 10f, 280f, 60f, 40f, UiBuilder.Ink);
        card2.watchBtn = UiBuilder.Button(video.Transform, "BtnWatch", PanelSprites.VideoButton, string.Empty, 0f, -140f, 260f, 110f);
        card2.watchBtn.OnClick.AddListener(card2.OnClickClaim);
        UiBuilder.Image(card2.watchBtn.Transform, "VideoIcon", PanelSprites.VideoIcon, -80f, 4f, 70f, 56f);
        card2.statusText = UiBuilder.Label(card2.watchBtn.Transform, "Status", string.Empty, 30f, 4f, 170f, 60f, 36f, UiBuilder.Cream);
    }

    private static GameObject Card(Transform parent, string name, float x) =>
        UiBuilder.Image(parent, name, ShopSprites.Card, x, 0f, 460f, 560f).GameObject;

    /// <summary>
    /// Shows the price of the same product id that the card sells; the handler comes from the
    /// card's controller, which holds the id for the purchase itself.
    /// </summary>
    private static void PriceButton(Transform card, string productId, Action onClick)
    {
        var buy = UiBuilder.Button(card, "BtnBuy", LevelSprites.ButtonGreen, ShopProducts.PriceText(productId), 0f, -215f, 300f, 100f);
        buy.OnClick.AddListener(onClick);
    }

    private static string Text(string key) => GameRuntime.Current.Services.Localization.Get(key);
}
