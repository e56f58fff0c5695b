/*
 * Builds the test store's purchase screen and opens it for one product. Build puts a canvas and a
 * TestStorePanel on a new root, hangs the visible parts on a central card, and wires buy, fail and
 * close to separate handlers of the panel. The caller's callback goes to Open as the last step,
 * after the fields are set, and the panel answers through it with a PurchaseResult.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Shop;

namespace Countertop.Game.Scenes;

/// <summary>The test store's purchase screen, built over everything when a purchase starts.</summary>
public static class TestStorePanelBuilder
{
    /// <summary>
    /// Alpha 200 of 255 is about 78 percent, lighter than the test advert's backdrop.
    /// </summary>
    private static readonly Color Backdrop = new(24, 14, 8, 200);

    internal static TestStorePanel Build(GameRuntime runtime, StoreProduct product, Action<PurchaseResult> onAnswer)
    {
        var texts = runtime.Services.Localization;
        var root = new GameObject(runtime, "TestStore");
        // Shares the advert's sort order, so both screens lie above the same things; change the
        // constant with both in mind.
        root.AddComponent<Canvas>().SortOrder = StandInAdPanelBuilder.SortOrder;
        var panel = root.AddComponent<TestStorePanel>();
        var dim = UiBuilder.Image(root.Transform, "Dim", LevelSprites.Dim, 0f, 0f, 1920f, 1080f, raycastTarget: true);
        dim.Color = Backdrop;
        var card = UiBuilder.Image(root.Transform, "Card", LevelSprites.Panel, 0f, 0f, 900f, 620f, raycastTarget: true);
        // The card is 620 high, so y 310 is its top edge and the badge straddles it.
        var badge = UiBuilder.Image(card.Transform, "Badge", StandInAdSprites.Badge, 0f, 310f, 420f, 96f);
        UiBuilder.Label(badge.Transform, "BadgeText", texts.Get(ShopTexts.TestStoreBadge), 0f, 2f, 380f, 70f, 46f, UiBuilder.Cream);
        UiBuilder.Label(card.Transform, "Note", texts.Get(ShopTexts.TestStoreNote), 0f, 190f, 800f, 60f, 36f, UiBuilder.Ink);
        panel.productText = UiBuilder.Label(card.Transform, "Product", texts.Get(ShopTexts.ProductKey(product.Id)), 0f, 80f, 800f, 90f, 60f, UiBuilder.Ink);
        panel.priceText = UiBuilder.Label(card.Transform, "Price", ShopProducts.PriceText(product.Id), 0f, -20f, 400f, 90f, 70f, UiBuilder.Ink);
        // Buy and fail mirror each other at -190 and 190; at 320 wide they leave a gap of 60
        // between them.
        panel.buyButton = UiBuilder.Button(card.Transform, "BtnBuy", LevelSprites.ButtonGreen, texts.Get(ShopTexts.TestStoreBuy), -190f, -200f, 320f, 120f);
        panel.buyButton.OnClick.AddListener(panel.OnClickBuy);
        panel.failButton = UiBuilder.Button(card.Transform, "BtnFail", LevelSprites.ButtonOrange, texts.Get(ShopTexts.TestStoreFail), 190f, -200f, 320f, 120f);
        panel.failButton.OnClick.AddListener(panel.OnClickFail);
        // Its right edge is at 410 + 55 = 465, past the card's 450, so the button overhangs the
        // corner slightly.
        panel.closeButton = UiBuilder.Button(card.Transform, "BtnClose", StandInAdSprites.Close, string.Empty, 410f, 270f, 110f, 110f);
        panel.closeButton.OnClick.AddListener(panel.OnClickClose);
        // Keeps the purchase screen alive if a scene loads before the player answers.
        GameObject.DontDestroyOnLoad(root);
        panel.Open(product, onAnswer);
        return panel;
    }
}
