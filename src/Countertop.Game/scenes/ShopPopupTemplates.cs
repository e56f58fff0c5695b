/*
 * Defines two video popups as templates whose builders run when a popup is created. Both builders
 * follow one pattern: add the controller to the root, dim the background, build a card, give its
 * animator to the controller, then connect the video and close buttons. VideoButton is their
 * common part and leaves the click to the caller, because the two controllers have different
 * handlers.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Level.Panels;
using Countertop.Game.Shop;

namespace Countertop.Game.Scenes;

/// <summary>
/// The popups that pay for a video outside the shop, made on demand under the canvas that opens them: the
/// free-coins offer after a level and the no-interstitial offer of the menu's follow-ups.
/// </summary>
public static class ShopPopupTemplates
{
    public static readonly Template FreeCoins = new("FreeCoinPanel", BuildFreeCoins);

    public static readonly Template NoAds = new("NoAdsPanel", BuildNoAds);

    private static void BuildFreeCoins(GameObject root)
    {
        var panel = root.AddComponent<FreeCoinPanelController>();
        panel.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 560f, out var animator);
        panel.animator = animator;
        PanelBuilder.Title(card.Transform, Text(ShopTexts.FreeCoins), 190f);
        UiBuilder.Image(card.Transform, "Coins", LevelSprites.Coin, -100f, 40f, 150f, 150f);
        // The label is handed to the controller because the number of coins is not known to this
        // builder.
        panel.amountText = UiBuilder.Label(card.Transform, "Amount", "0", 80f, 40f, 240f, 110f, 80f, UiBuilder.Ink);
        panel.videoRewardBtn = VideoButton(card.Transform, Text(ShopTexts.WatchVideo));
        panel.videoRewardBtn.OnClick.AddListener(panel.OnClickClaim);
        // At (380, 250) on a card of 820 by 560, whose corner is at (410, 280), the button
        // overlaps the upper right corner.
        UiBuilder.Button(card.Transform, "BtnClose", Menu.MenuSprites.Close, string.Empty, 380f, 250f, 100f, 100f).OnClick.AddListener(panel.OnHide);
    }

    private static void BuildNoAds(GameObject root)
    {
        var panel = root.AddComponent<NoAdsPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 560f, out var animator);
        panel.animator = animator;
        PanelBuilder.Title(card.Transform, Text(ShopTexts.NoInterstitialTitle), 190f);
        UiBuilder.Image(card.Transform, "Icon", ShopSprites.NoAds, 0f, 40f, 200f, 170f);
        panel.videoAdsBtn = VideoButton(card.Transform, Text(ShopTexts.WatchVideo));
        panel.videoAdsBtn.OnClick.AddListener(panel.OnClickVideoAds);
        UiBuilder.Button(card.Transform, "BtnClose", Menu.MenuSprites.Close, string.Empty, 380f, 250f, 100f, 100f).OnClick.AddListener(panel.OnClickClose);
    }

    /// <summary>
    /// The button's own text stays empty. A separate caption at x = 40 leaves the left side free
    /// for the video icon at -100.
    /// </summary>
    private static Engine.UI.UIButton VideoButton(Transform card, string caption)
    {
        var button = UiBuilder.Button(card, "BtnVideo", PanelSprites.VideoButton, string.Empty, 0f, -170f, 340f, 120f);
        UiBuilder.Image(button.Transform, "VideoIcon", PanelSprites.VideoIcon, -100f, 4f, 80f, 64f);
        UiBuilder.Label(button.Transform, "Caption", caption, 40f, 4f, 200f, 70f, 46f, UiBuilder.Cream);
        return button;
    }

    /// <summary>
    /// Reads the text when a popup is built, so a new popup uses what the localization service
    /// returns at that time.
    /// </summary>
    private static string Text(string key) => GameRuntime.Current.Services.Localization.Get(key);
}
