/*
 * Defines two templates: the calendar panel and the single day card it is filled with. BuildPanel
 * creates empty, named places for the days and gives them to DailyRewardController together with
 * the DayCard template; it makes no cards itself. BuildCard gives a DailyBtnController both the
 * ordinary and the special pictures, so one template can serve any of the seven days.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The daily reward calendar: six day cards in two rows and the big seventh day beside them.</summary>
internal static class DailyRewardBuilder
{
    public const string Card = "daily.card";
    public const string CardDue = "daily.card.due";
    public const string SpecialCard = "daily.card.special";
    public const string SpecialCardDue = "daily.card.special.due";
    public const string Tick = "daily.tick";
    public const string RubyHeap = "daily.rubies";

    /// <summary>
    /// DayCard is declared after this field, which works because it is read inside BuildPanel and
    /// not while the fields are being set.
    /// </summary>
    public static readonly Template Panel = new("DailyRewardPanel", BuildPanel);
    public static readonly Template DayCard = new("DailyCard", BuildCard);

    /// <summary>
    /// Centres of the days, with index 0 for day 1. Columns are 320 apart; the seventh is at x 330,
    /// between the third and fourth columns, to leave room for the bigger card.
    /// </summary>
    private static readonly (float X, float Y)[] Places =
        [(-480f, 120f), (-160f, 120f), (160f, 120f), (480f, 120f), (-480f, -200f), (-160f, -200f), (330f, -200f)];

    private static void BuildPanel(GameObject root)
    {
        var panel = root.AddComponent<DailyRewardController>();
        panel.popUpClip = LevelSounds.PopUp;
        panel.dailyRewardBtnTemplate = DayCard;
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 1420f, 860f, out var animator);
        panel.animator = animator;
        UiBuilder.Image(card.Transform, "Ribbon", "quest.ribbon", 0f, 380f, 820f, 130f);
        UiBuilder.Label(card.Transform, "Title", MenuTexts.Get("daily_reward_title"), 0f, 388f, 700f, 90f, 58f, UiBuilder.Cream);
        // Sized from Places, so adding a position there adds a spawn point here. Names count from
        // 1: Day1 to Day7.
        var spawns = new Transform[Places.Length];
        for (var i = 0; i < Places.Length; i++)
        {
            spawns[i] = UiBuilder.Node(card.Transform, "Day" + (i + 1), Places[i].X, Places[i].Y).Transform;
        }

        panel.spawnsPos = spawns;
        UiBuilder.Label(card.Transform, "Hint", MenuTexts.Get("daily_reward_hint"), 0f, -385f, 1200f, 50f, 34f, UiBuilder.Ink);
        MenuTemplates.Close(card.Transform, 660f, 380f).OnClick.AddListener(panel.OnHide);
    }

    private static void BuildCard(GameObject root)
    {
        // At 380 x 340 the glow reaches 45 pixels past the card's sides and 25 past its top and
        // bottom. It is a sibling of the card, so it can be toggled without touching it.
        var glow = UiBuilder.Image(root.Transform, "Highlight", MenuSprites.Glow, 0f, 0f, 380f, 340f);
        var back = UiBuilder.Button(root.Transform, "Back", Card, string.Empty, 0f, 0f, 290f, 290f);
        var day = back.AddComponent<DailyBtnController>();
        back.OnClick.AddListener(day.OnClick);
        day.highlightSprite = glow;
        // The image the button itself is drawn with, so changing its sprite changes the card's
        // background.
        day.panelSprite = back.GameObject.GetComponent<UIImage>();
        // Both arrays hold the due picture at index 0 and the plain one at index 1. Keep them in
        // step.
        day.currentDate = [CardDue, Card];
        day.specialDate = [SpecialCardDue, SpecialCard];
        day.dayLabelText = UiBuilder.Label(back.Transform, "Day", string.Empty, 0f, 112f, 260f, 54f, 38f, UiBuilder.Cream);
        day.itemSprite = UiBuilder.Image(back.Transform, "Gift", LevelSprites.Coin, 0f, 0f, 140f, 140f);
        day.quantityLabelText = UiBuilder.Label(back.Transform, "Quantity", string.Empty, 0f, -105f, 260f, 60f, 46f, UiBuilder.Ink);
        day.tickIconSprite = UiBuilder.Image(back.Transform, "Tick", Tick, 80f, 70f, 110f, 110f);
        // The list carries no ids, so a gift can be picked only by its position, from the coin at
        // 0 to the ruby heap at 12. Inserting an entry in the middle shifts those after it.
        day.itemSprites =
        [
            LevelSprites.Coin, MenuSprites.Ruby, MenuSprites.UnlimitedEnergy,
            LevelSprites.Item(102000), LevelSprites.Item(101000), LevelSprites.Item(100000), LevelSprites.Item(110000),
            LevelSprites.Item(120000), LevelSprites.Item(130000), LevelSprites.Item(100100), LevelSprites.Item(100200),
            LevelSprites.Item(100300), RubyHeap,
        ];
    }
}
