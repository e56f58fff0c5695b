/*
 * Follows a purchase in the menu's shop from the moment it is credited until its flying images
 * have landed. Each test buys, looks at the game while images are still in the air, then runs it
 * on and looks again. The player record must hold the full amount at both points, while the
 * visible counters lag behind and catch up on landing.
 */
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Shop;
using Countertop.Game.Tests.Hub;
using Countertop.Game.Tests.Level;

namespace Countertop.Game.Tests.Shop;

/// <summary>What a purchase flies in the menu's shop: credited once, counted in as it lands.</summary>
public sealed class ShopFlyInTests
{
    /// <summary>
    /// An image counts if it or its direct parent bears the name, so a flyer built as a named
    /// holder with an image inside is found as well.
    /// </summary>
    private static int Flying(CafeGame game, string name) =>
        game.Host.Runtime.Registry.FindObjectsOfType<UIImage>().Count(i => i.GameObject.Name == name || i.Transform.Parent?.GameObject.Name == name);

    [Fact]
    public void A_package_flies_its_rubies_into_the_counter_and_its_boosters_to_their_tab_and_credits_them_once()
    {
        using var game = new CafeGame();
        var menu = MenuGame.Open(game);
        var data = CafeGame.Data;
        var rubies = data.Ruby;
        var shop = game.Host.Find<ShopController>(includeInactive: true)!;
        shop.OpenShopPanel(ShopController.PackagesTab);
        var pack = game.Host.Runtime.Registry.FindObjectsOfType<ShopPackController>().Single(p => p.productId == ShopProducts.StarterBox);

        pack.OnClickBuyPack();
        game.Host.Store!.Complete();
        game.Host.RunFor(0.3f);

        Assert.Equal(rubies + pack.rubyAmount, data.Ruby);
        // The record already has the new rubies, but the counter still shows the old total because
        // no gem has landed after 0.3 seconds.
        Assert.Equal(LevelTags.Text(rubies), menu.rubyText!.Text);
        // Gems are capped at MaxGems however many rubies were bought, whereas boosters fly one
        // image per unit.
        Assert.Equal(FlyInShares.MaxGems, Flying(game, "FlyingGem"));
        Assert.Equal(pack.itemCounts.Sum(), Flying(game, "FlyingBooster"));

        game.Host.RunFor(2.5f);
        // Checked again after landing: the arrival may only move the text, never credit the record
        // a second time.
        Assert.Equal(rubies + pack.rubyAmount, data.Ruby);
        Assert.Equal(LevelTags.Text(data.Ruby), menu.rubyText.Text);
        Assert.Equal(0, Flying(game, "FlyingGem") + Flying(game, "FlyingBooster"));
        Assert.All(pack.itemIds.Zip(pack.itemCounts), p => Assert.Equal(p.Second, data.GetItemQuantity(p.First)));
    }

    [Fact]
    public void A_booster_card_counts_its_three_boosters_as_they_land()
    {
        using var game = new CafeGame();
        MenuGame.Open(game);
        var data = CafeGame.Data;
        var shop = game.Host.Find<ShopController>(includeInactive: true)!;
        shop.OpenShopPanel(ShopController.BoostersTab);
        // A card with a free claim is chosen so the purchase does not depend on the player's
        // rubies.
        var card = game.Host.Runtime.Registry.FindObjectsOfType<ShopItemBtnController>().First(c => c.canClaimFree);

        card.OnClickBuy();
        game.Host.Step();
        Assert.Equal(ShopItemBtnController.BuyAmount, data.GetItemQuantity(card.itemId));
        Assert.Equal("0", card.itemCount!.Text);
        Assert.Equal(ShopItemBtnController.BuyAmount, Flying(game, "FlyingBooster"));

        game.Host.RunFor(1.5f);
        Assert.Equal(LevelTags.Text(ShopItemBtnController.BuyAmount), card.itemCount.Text);
        Assert.Equal(ShopItemBtnController.BuyAmount, data.GetItemQuantity(card.itemId));
        Assert.Equal(0, Flying(game, "FlyingBooster"));
    }
}
