/*
 * Builds the booster row and the template of the advice popup. Build places one button per id in
 * Boosters, and Button gives each an ItemBtnController with its pictures, count, tick and hint
 * templates. Buying goes through the replaceable OpenBoosterShop delegate, whose default opens the
 * shop's booster tab or, with no shop, shows a message. BuildAdvice is separate from the row and
 * wires its two buttons to an ItemHelperController.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Level.Boosters;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The row of boosters under the level detail, and the advice popup that recommends one.</summary>
internal static class BoosterRowBuilder
{
    /// <summary>
    /// Order here is the order on screen, from left to right.
    /// </summary>
    public static readonly int[] Boosters =
    [
        (int)ItemType.Anti_OverCook,
        (int)ItemType.Double_Coin,
        (int)ItemType.Instant_Cook,
        (int)ItemType.AutoServe,
    ];

    /// <summary>Where a booster the player owns none of is bought; until a shop fills it, the player is told where they come from.</summary>
    public static Action<ItemBtnController> OpenBoosterShop { get; set; } = ShowWhereBoostersComeFrom;

    public static readonly Template Advice = new("ItemHelper", BuildAdvice);

    public static void Build(Transform parent, float x, float y)
    {
        var row = UiBuilder.Node(parent, "Boosters", x, y);
        for (var i = 0; i < Boosters.Length; i++)
        {
            // Centres four slots on the row: x is -168, -56, 56 and 168. The 1.5 is half of the
            // last index, so it must change if the number of boosters does. At 100 wide, the slots
            // are 12 apart.
            Button(row.Transform, Boosters[i], (i - 1.5f) * 112f);
        }
    }

    private static void Button(Transform row, int id, float x)
    {
        var face = UiBuilder.Button(row, "Booster" + LevelTags.Text(id), BoosterSprites.Slot, string.Empty, x, 0f, 100f, 100f);
        var item = face.AddComponent<ItemBtnController>();
        item.itemId = id;
        item.button = face;
        item.boosterImage = UiBuilder.Image(face.Transform, "Picture", LevelSprites.Item(id), 0f, 0f, 80f, 80f);
        // Locked picture first, unlocked second; the controller gets them by position.
        item.boostSprites = [BoosterSprites.Locked(id), LevelSprites.Item(id)];
        item.recommendTag = UiBuilder.Image(face.Transform, "Best", BoosterSprites.RecommendTag, 0f, 56f, 96f, 36f).GameObject;
        item.plusIcon = UiBuilder.Image(face.Transform, "Plus", BoosterSprites.Plus, 34f, -34f, 40f, 40f).GameObject;
        var badge = UiBuilder.Image(face.Transform, "Badge", BoosterSprites.Badge, 36f, -36f, 44f, 44f);
        item.itemCount = UiBuilder.Label(badge.Transform, "Count", "0", 0f, 1f, 40f, 36f, 26f, UiBuilder.Cream);
        item.tick = UiBuilder.Image(face.Transform, "Tick", BoosterSprites.Tick, 30f, -30f, 56f, 56f).GameObject;
        // The tick starts hidden, so a new row shows no booster as chosen.
        item.tick.SetActive(false);
        // The lambda reads OpenBoosterShop at click time, so a handler set after the row was built
        // still takes effect. Passing the delegate itself would fix the old one in place.
        item.onClickBuy = b => OpenBoosterShop(b);
        item.itemBuyTutorial = MenuHintTemplates.BoosterBuy;
        item.itemEquipTutorial = MenuHintTemplates.BoosterEquip;
    }

    /// <summary>The shop's booster cards where the menu has a shop; elsewhere the player is told where boosters come from.</summary>
    private static void ShowWhereBoostersComeFrom(ItemBtnController button)
    {
        // Inactive objects are searched too, because a closed shop panel may be switched off and
        // would otherwise be missed.
        if (button.Runtime.FindObjectOfType<Shop.ShopController>(includeInactive: true) is { } shop)
        {
            shop.OpenShopPanel(Shop.ShopController.BoostersTab);
            return;
        }

        // With neither a shop nor a message panel, the click does nothing.
        GameRuntime.Current.FindObjectOfType<ItemMessagePanel>(includeInactive: true)?.Show(MenuTexts.Get("booster_none_left"));
    }

    private static void BuildAdvice(GameObject root)
    {
        var helper = root.AddComponent<ItemHelperController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 560f, out var animator);
        helper.animator = animator;
        PanelBuilder.Title(card.Transform, MenuTexts.Get("booster_advice_title"), 200f);
        // Starts with the double coin picture; the helper holds the image so it can show another
        // booster.
        helper.itemImage = UiBuilder.Image(card.Transform, "Booster", LevelSprites.Item((int)ItemType.Double_Coin), 0f, 30f, 170f, 170f);
        var use = UiBuilder.Button(card.Transform, "BtnEquip", LevelSprites.ButtonGreen, MenuTexts.Get("booster_advice_use"), -180f, -180f, 300f, 110f);
        use.OnClick.AddListener(helper.OnClickEquipAndContinue);
        var skip = UiBuilder.Button(card.Transform, "BtnContinue", LevelSprites.ButtonOrange, MenuTexts.Get("ui_play_on"), 180f, -180f, 300f, 110f);
        skip.OnClick.AddListener(helper.OnClickContinue);
    }
}
