/*
 * Builds the object trees of both upgrade tabs in code and hands their parts to the controllers.
 * Machines and Ingredients each put a controller on a new root, let Common make the card shelf,
 * the detail panel, the price and the button, then add their own value rows with Row. Common has
 * to run first, because the rows hang under the detailPanel it assigns. Card makes a card for
 * either tab, its type argument choosing both the component and the picture lookup. Both tabs are
 * returned inactive, so a caller must activate the root before anything shows.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>
/// The restaurant panel's two upgrade tabs: a shelf of cards on the left (up to six machines or ingredients),
/// the chosen one's now-and-next values, its price and the Upgrade button on the right.
/// </summary>
internal static class UpgradeTabBuilder
{
    /// <summary>
    /// Common places the slots in three columns and two rows, so a seventh slot (i = 6) would land
    /// at x -300, y -170, exactly on top of the fourth.
    /// </summary>
    public const int CardSlots = 6;

    public static MachineUpgradeController Machines(Transform board)
    {
        var root = new GameObject("MachineTab", board);
        var tab = root.AddComponent<MachineUpgradeController>();
        Common(root, tab, machines: true);
        tab.breadMachineUpgradeTutorial = UpgradeHintTemplates.Bread;
        tab.plateUpgradeTutorial = UpgradeHintTemplates.Plate;
        var detail = tab.detailPanel!.Transform;
        tab.currentValue = Row(detail, MenuTexts.Get("upgrade_units"), 120f, out var next);
        tab.upgradedValue = next;
        tab.currentCookDuration = Row(detail, MenuTexts.Get("upgrade_time"), 30f, out var nextTime);
        tab.upgradedCookDuration = nextTime;
        root.SetActive(false);
        return tab;
    }

    public static IngredientUpgradeController Ingredients(Transform board)
    {
        var root = new GameObject("IngredientTab", board);
        var tab = root.AddComponent<IngredientUpgradeController>();
        Common(root, tab, machines: false);
        tab.currentValue = Row(tab.detailPanel!.Transform, MenuTexts.Get("upgrade_coins"), 90f, out var next);
        tab.upgradedValue = next;
        // The coin is a child of the value label, so its -52 is measured from that label and not
        // from the row: it ends up 82 left of the row's centre.
        UiBuilder.Image(tab.currentValue.Transform, "Coin", LevelSprites.Coin, -52f, 0f, 42f, 42f);
        root.SetActive(false);
        return tab;
    }

    private static void Common(GameObject root, UpgradeTabController tab, bool machines)
    {
        tab.view = root;
        tab.rewardAudio = LevelSounds.PopUp;
        var shelf = UiBuilder.Image(root.Transform, "Shelf", MenuSprites.DetailCard, -250f, -40f, DetailPanelBuilder.ViewWidth + 40f, DetailPanelBuilder.ViewHeight + 30f);
        var cards = new UpgradeCardController[CardSlots];
        for (var i = 0; i < CardSlots; i++)
        {
            // Column from i % 3, row from i < 3: i = 4 gives x 0 and y -170. With cards of 240 by
            // 290 this leaves gaps of 60 across and 40 down.
            var x = ((i % 3) - 1) * 300f;
            var y = i < 3 ? 160f : -170f;
            cards[i] = machines ? Card<MachineBtnController>(shelf.Transform, x, y, MenuSprites.MachineCard) : Card<IngredientBtnController>(shelf.Transform, x, y, MenuSprites.IngredientCard);
        }

        tab.cards = cards;
        var detail = UiBuilder.Image(root.Transform, "Detail", MenuSprites.DetailCard, 520f, -40f, 500f, DetailPanelBuilder.ViewHeight + 30f);
        tab.detailPanel = detail.GameObject;
        tab.itemName = UiBuilder.Label(detail.Transform, "Name", string.Empty, 0f, 290f, 460f, 70f, 46f, UiBuilder.Ink);
        UiBuilder.Label(detail.Transform, "Now", MenuTexts.Get("upgrade_now"), -30f, 200f, 140f, 50f, 32f, UiBuilder.Ink);
        UiBuilder.Label(detail.Transform, "Next", MenuTexts.Get("upgrade_next"), 140f, 200f, 140f, 50f, 32f, UiBuilder.Ink);
        // Coin and price share this node, so switching costPanel off hides both at once.
        var cost = UiBuilder.Node(detail.Transform, "Cost", 0f, -150f);
        tab.costPanel = cost;
        UiBuilder.Image(cost.Transform, "Coin", LevelSprites.Coin, -80f, 0f, 64f, 64f);
        tab.upgradePriceText = UiBuilder.Label(cost.Transform, "Price", "0", 40f, 0f, 200f, 64f, 48f, UiBuilder.Ink);
        // The button hangs under the root and not under the detail panel, so hiding detailPanel
        // alone leaves it visible; its x of 520 repeats the panel's to keep the two in line.
        tab.upgradeBtn = UiBuilder.Button(root.Transform, "BtnUpgrade", LevelSprites.ButtonGreen, MenuTexts.Get("ui_upgrade"), 520f, -320f, 340f, 120f);
        tab.upgradeBtn.OnClick.AddListener(tab.OnClickUpgrade);
    }

    /// <summary>
    /// The current value is returned and the next one comes back through the out parameter. They
    /// sit at x -30 and 140, the same as the Now and Next captions made in Common, so the columns
    /// have to be moved in both places.
    /// </summary>
    private static Label Row(Transform detail, string title, float y, out Label next)
    {
        var row = UiBuilder.Node(detail, title + "Row", 0f, y);
        UiBuilder.Label(row.Transform, "Title", title, -160f, 0f, 140f, 50f, 30f, UiBuilder.Ink);
        var now = UiBuilder.Label(row.Transform, "Now", "0", -30f, 0f, 140f, 56f, 42f, UiBuilder.Ink);
        // Arrow and next value share a node, which lets both be hidden together while the current
        // value stays.
        var nextRow = UiBuilder.Node(row.Transform, "NextRow", 0f, 0f);
        UiBuilder.Image(nextRow.Transform, "Arrow", MenuSprites.ArrowRight, 55f, 0f, 40f, 44f);
        next = UiBuilder.Label(nextRow.Transform, "Next", "0", 140f, 0f, 140f, 56f, 42f, new Color(60, 140, 50));
        return now;
    }

    private static T Card<T>(Transform shelf, float x, float y, string picture)
        where T : UpgradeCardController, new()
    {
        var face = UiBuilder.Button(shelf, "Card", MenuSprites.UpgradeCard, string.Empty, x, y, 240f, 290f);
        var card = face.AddComponent<T>();
        card.button = face;
        // Both lookups take chapter, id and level and return a picture or null, so either fits the
        // same delegate. A card type other than MachineBtnController gets the ingredient lookup.
        card.pictureOf = typeof(T) == typeof(MachineBtnController) ? UpgradePictures.Machine : UpgradePictures.Ingredient;
        card.focusFrame = UiBuilder.Image(face.Transform, "Focus", MenuSprites.LevelFocus, 0f, 20f, 260f, 260f).GameObject;
        card.focusFrame.SetActive(false);
        // The picture sits a little high and small so that a name on two lines ("Ice Cream Machine") still
        // clears the star row under it.
        card.picture = UiBuilder.Image(face.Transform, "Picture", picture, 0f, 42f, 140f, 140f);
        // Centred on the same point as the picture, to stand in its place; the question mark is
        // its child and is hidden along with it.
        card.mysteryBox = UiBuilder.Image(face.Transform, "MysteryBox", MenuSprites.KeyBox, 0f, 42f, 136f, 122f).GameObject;
        UiBuilder.Label(card.mysteryBox.Transform, "Question", "?", 0f, -10f, 80f, 80f, 64f, UiBuilder.Cream);
        card.nameLabel = UiBuilder.Label(face.Transform, "Name", string.Empty, 0f, -62f, 220f, 64f, 26f, UiBuilder.Ink);
        var pips = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The empty slot is not kept in a field, so it stays visible while the star over it is
            // switched through card.levels. The slot's 44 against the star's 40 leaves a thin rim.
            UiBuilder.Image(face.Transform, "PipSlot" + LevelTags.Text(i + 1), MenuSprites.StarSlot, (i - 1) * 48f, -120f, 44f, 44f);
            pips[i] = UiBuilder.Image(face.Transform, "Pip" + LevelTags.Text(i + 1), MenuSprites.Star, (i - 1) * 48f, -120f, 40f, 40f).GameObject;
        }

        card.levels = pips;
        card.recommendTag = UiBuilder.Image(face.Transform, "Best", Level.Boosters.BoosterSprites.RecommendTag, 0f, 130f, 110f, 40f).GameObject;
        return card;
    }
}
