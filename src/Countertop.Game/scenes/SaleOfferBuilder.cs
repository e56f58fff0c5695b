/*
 * Puts the sale-offer icons on the menu's top bar and prepares the pack panels they can open.
 * AddToMenu wires one PacksLogicController with two icon buttons, three arrays of panel templates
 * and the shop button, and both icons call back into it when clicked. The arrays are filled once,
 * when the class is initialised, but BuildPanel runs only when a template is built, so prices,
 * texts and pack contents are read at that moment. In BuildPanel a single Pack object feeds both
 * the panel controller and the tiles drawn by Contents, which keeps what is shown and what is
 * handed over in step.
 */
using System.Globalization;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;
using Countertop.Game.Menu;
using Countertop.Game.Shop;

namespace Countertop.Game.Scenes;

/// <summary>
/// The sale offers of the main menu: the offer icon beside the shop button with its countdown, the follow-up
/// that opens an offer after a level, and one panel template per pack of every slot. A panel grants what the
/// pack table lists for its pack, and shows exactly that.
/// </summary>
public static class SaleOfferBuilder
{
    public const float IconX = 650f;
    public const float EffectSeconds = 0.9f;

    private const float TileWidth = 170f;
    private const float TileGap = 20f;

    public static readonly Template ItemProp = new("PackItemProp", root =>
    {
        var image = root.AddComponent<UIImage>();
        image.SpriteId = LevelSprites.Item(100000);
        image.SizePx = new System.Numerics.Vector2(90f, 90f);
    });

    /// <summary>
    /// The index in these three arrays is the slot number, and slots correspond across them: a sale
    /// panel works out its discount against the origin pack of the same index.
    /// </summary>
    public static readonly Template[] OriginPanels = Panels(SaleOfferIds.Origin);
    public static readonly Template[] FirstSalePanels = Panels(SaleOfferIds.FirstSale);
    public static readonly Template[] SecondSalePanels = Panels(SaleOfferIds.SecondSale);

    /// <summary>Adds the offer icon and the after-level opening to the menu; call after the shop is added.</summary>
    public static PacksLogicController AddToMenu(MenuSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var holder = UiBuilder.Node(context.TopBar, "SaleOffers", IconX, -28f);
        var animator = holder.AddComponent<StateAnimator>();
        animator.WithState(PacksLogicController.EffectState, EffectSeconds);
        holder.AddComponent<OfferIconWiggle>().animator = animator;

        var packs = holder.AddComponent<PacksLogicController>();
        // The sale button is the holder node, the parent of both icons, and not one of the two
        // buttons below.
        packs.saleBtn = holder;
        packs.cameraCanvas = context.CameraCanvas;
        // Child finds the button by its name among the bar's direct children. If the shop has not
        // been added yet the lookup returns null and the whole bar is used instead, with no error
        // to show the wrong order of calls.
        packs.shopBtn = Child(context.TopBar, "BtnShop") ?? context.TopBar;
        packs.originPacks = OriginPanels;
        packs.salePacksLevel1 = FirstSalePanels;
        packs.salePacksLevel2 = SecondSalePanels;
        // The origin icon is at index 0 and the sale icon at index 1, and the controller tells
        // them apart only by what it is given here, so keep the order. The icons come after the
        // controller is created because their click listeners bind to it.
        packs.packIcons =
        [
            Icon(holder.Transform, "BtnOffer", PackSprites.IconOrigin, PackTexts.IconOffer, packs),
            Icon(holder.Transform, "BtnSale", PackSprites.IconSale, PackTexts.IconSale, packs),
        ];

        new GameObject("SaleOfferFollowUp", context.MenuCanvas).AddComponent<SaleOfferFollowUp>().packs = packs;
        return packs;
    }

    /// <summary>One offer icon: the hamper, its little tag, and the countdown pill under it (its first label).</summary>
    private static Engine.UI.UIButton Icon(Transform parent, string name, string sprite, string tagKey, PacksLogicController packs)
    {
        var button = UiBuilder.Button(parent, name, sprite, string.Empty, 0f, 0f, 140f, 130f);
        // The pill is added before the tag so that the countdown label precedes the tag's caption
        // in child order; swapping them would make the caption the first label found.
        var pill = UiBuilder.Image(button.Transform, "CountdownPill", LevelSprites.HudFrame, 0f, -78f, 210f, 52f);
        UiBuilder.Label(pill.Transform, "Countdown", string.Empty, 0f, 0f, 200f, 46f, 30f, UiBuilder.Cream);
        var tag = UiBuilder.Image(button.Transform, "Tag", PackSprites.Tag, 50f, 46f, 110f, 48f);
        tag.Transform.LocalRotation = -12f;
        UiBuilder.Label(tag.Transform, "Caption", Text(tagKey), 9f, 0f, 90f, 40f, 28f, UiBuilder.Cream);
        button.OnClick.AddListener(packs.OnClickOpenPackPanel);
        // Both icons start hidden. Nothing in this class shows them again; the controller holds
        // them through packIcons.
        button.GameObject.SetActive(false);
        return button;
    }

    private static Template[] Panels(int kind)
    {
        var templates = new Template[SaleOfferIds.SlotCount];
        for (var slot = 0; slot < templates.Length; slot++)
        {
            // These two locals are declared inside the loop so that each template's lambda
            // captures its own pair of ids. The builder runs long after the loop has ended, so
            // capturing slot itself would give it the final value.
            var packId = SaleOfferIds.Id(kind, slot);
            var origin = SaleOfferIds.Id(SaleOfferIds.Origin, slot);
            templates[slot] = new Template("PackPanel_" + packId, root => BuildPanel(root, packId, kind, origin));
        }

        return templates;
    }

    private static void BuildPanel(GameObject root, string packId, int kind, string originId)
    {
        var panel = root.AddComponent<PackPanelController>();
        panel.packId = packId;
        panel.popUpClip = LevelSounds.PopUp;
        panel.itemPropTemplate = ItemProp;
        // An id missing from the pack table gets a new Pack that carries only the id, so the panel
        // can still be built, with the default contents of Pack.
        var pack = IAPPackHelper.GetPack(packId) ?? new Pack { id = packId };
        panel.rubyAmount = pack.rubyAmount;
        panel.unlimitedEnergyTime = pack.unlimitedEnergyTime;
        panel.itemIds = pack.itemIds;
        panel.itemAmounts = pack.itemAmounts;

        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 1240f, 780f, out var animator);
        panel.animator = animator;
        var pop = card.AddComponent<AnimatorPop>();
        pop.animator = animator;
        // The card pops with the same animator that the panel controller drives: it grows during
        // the appear state and shrinks during the disappear state.
        pop.growStates = [MenuPopup.AppearState];
        pop.shrinkStates = [MenuPopup.DisappearState];

        UiBuilder.Image(card.Transform, "Rays", PackSprites.Rays, 0f, 150f, 560f, 420f);
        UiBuilder.Image(card.Transform, "Hamper", PackSprites.Hamper, 0f, 140f, 360f, 300f);
        var ribbon = UiBuilder.Image(card.Transform, "Ribbon", PackSprites.Ribbon, 0f, 392f, 940f, 170f);
        UiBuilder.Label(ribbon.Transform, "Title", Text(PackTexts.Title(kind)), 0f, 14f, 660f, 90f, 62f, UiBuilder.Cream);
        var close = UiBuilder.Button(card.Transform, "BtnClose", MenuSprites.Close, string.Empty, 580f, 350f, 110f, 110f);
        close.OnClick.AddListener(panel.OnHide);

        Contents(card.Transform, pack);

        panel.countDownText = UiBuilder.Label(card.Transform, "Countdown", string.Empty, 0f, -248f, 1000f, 60f, 42f, UiBuilder.Ink);
        var buy = UiBuilder.Button(card.Transform, "BtnBuy", LevelSprites.ButtonGreen, string.Empty, 0f, -338f, 400f, 120f);
        buy.OnClick.AddListener(panel.OnClickBuyBtn);
        panel.buyBtn = buy;
        panel.priceText = UiBuilder.Label(buy.Transform, "Price", ShopProducts.PriceText(packId), 0f, 4f, 360f, 100f, 56f, UiBuilder.Cream);

        var originPrice = IAPPackHelper.GetPackPrice(originId);
        // The discount is a whole percentage of the origin pack's price in the same slot: 7
        // against 10 gives (1 - 0.7) * 100 = 30. It is 0 for origin panels and when the origin
        // price is not positive, which also avoids a division by zero. A dearer pack gives a
        // negative number, so the check below leaves out both the badge and the struck-out old
        // price.
        var off = originPrice > 0f && kind != SaleOfferIds.Origin ? (int)MathF.Round((1f - (pack.price / originPrice)) * 100f) : 0;
        if (off > 0)
        {
            var badge = UiBuilder.Image(card.Transform, "SaleBadge", PackSprites.Badge, -520f, 320f, 240f, 240f);
            badge.Transform.LocalRotation = 12f;
            UiBuilder.Label(badge.Transform, "Discount", string.Format(CultureInfo.InvariantCulture, Text(PackTexts.Discount), off), 0f, 0f, 200f, 80f, 58f, UiBuilder.Cream);
            var was = UiBuilder.Label(card.Transform, "OldPrice", ShopProducts.PriceText(originId), -330f, -338f, 200f, 60f, 44f, new Color(150, 110, 90));
            var strike = UiBuilder.Image(was.Transform, "Strike", LevelSprites.Dim, 0f, 0f, 130f, 7f);
            strike.Color = new Color(228, 40, 3);
            strike.Transform.LocalRotation = -10f;
        }
    }

    /// <summary>A row of tiles: the rubies, the unlimited energy, then each booster with its count.</summary>
    private static void Contents(Transform card, Pack pack)
    {
        var tiles = new List<(string Sprite, string Amount)>();
        if (pack.rubyAmount > 0)
        {
            tiles.Add((ShopSprites.Rubies(2), LevelTags.Text(pack.rubyAmount)));
        }

        if (pack.unlimitedEnergyTime > 0)
        {
            tiles.Add((MenuSprites.UnlimitedEnergy, string.Format(CultureInfo.InvariantCulture, Text(PackTexts.Minutes), pack.unlimitedEnergyTime)));
        }

        // Ids and amounts are parallel arrays, and the shorter one sets the count: three ids with
        // two amounts draw two tiles.
        for (var n = 0; n < pack.itemIds.Length && n < pack.itemAmounts.Length; n++)
        {
            tiles.Add((LevelSprites.Item(pack.itemIds[n]), "x" + LevelTags.Text(pack.itemAmounts[n])));
        }

        var row = UiBuilder.Node(card, "Contents", 0f, -105f);
        // Centres the row on x = 0. Three tiles span 3 * 170 + 2 * 20 = 550, so left is -275 and
        // the tile centres fall at -190, 0 and 190. With no tiles the value is unused because the
        // loop does not run. Six tiles span 1120 of the card's 1240; a seventh would need 1310.
        var left = -((tiles.Count * TileWidth) + ((tiles.Count - 1) * TileGap)) / 2f;
        for (var i = 0; i < tiles.Count; i++)
        {
            var x = left + (TileWidth / 2f) + (i * (TileWidth + TileGap));
            var tile = UiBuilder.Image(row.Transform, "Tile" + LevelTags.Text(i), PackSprites.Tile, x, 0f, TileWidth, 190f);
            UiBuilder.Image(tile.Transform, "Icon", tiles[i].Sprite, 0f, 20f, 112f, 112f);
            UiBuilder.Label(tile.Transform, "Amount", tiles[i].Amount, 0f, -62f, TileWidth - 10f, 50f, 40f, UiBuilder.Ink);
        }
    }

    /// <summary>
    /// Looks at direct children only and returns the first with that name, or null when there is
    /// none.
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

    /// <summary>
    /// Needs GameRuntime.Current to be set, so it is called from the build methods and not from the
    /// static field initialisers above.
    /// </summary>
    private static string Text(string key) => GameRuntime.Current.Services.Localization.Get(key);
}
