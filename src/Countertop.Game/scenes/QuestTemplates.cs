/*
 * Creates the quest objects of the main menu and connects them to the controllers that drive them;
 * no quest logic runs here. AddToMenu builds the button, badges and banner at once and passes the
 * Panel and Hint templates to the QuestMenuController, so those two trees are made only when a
 * template is built. BuildPanel then makes one row per active quest and the chest strip, and gives
 * each row a callback into the panel. Several parts share one spot or start with empty text, and
 * depend on their controllers to choose and fill them.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Guidance;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Scenes;

/// <summary>
/// The daily quests on the main menu: the quest button with its badges, the float-up banner, and the quest
/// panel with its three rows and the chest.
/// </summary>
public static class QuestTemplates
{
    public const string ButtonSprite = "quest.button";
    public const string BadgeNewSprite = "quest.badge.new";
    public const string BadgeClaimSprite = "quest.badge.claim";
    public const string RibbonSprite = "quest.ribbon";
    public const string RowSprite = "quest.row";
    public const string BannerSprite = "quest.banner";
    public const string TickSprite = "booster.tick";
    public const string RefreshSprite = "quest.refresh";
    public const string IconBackSprite = "quest.icon.back";
    public const string CloseSprite = "booster.button.close";
    public const string VideoSprite = "panel.icon.video";
    public const string RubySprite = "ui.icon.ruby";
    public const string ClockSprite = "hud.limit.seconds";

    public static readonly Color Tomato = new(200, 60, 40);

    /// <summary>
    /// Only the method is handed over here. The tree, its texts and its number of rows are worked
    /// out when the template is built.
    /// </summary>
    public static readonly Template Panel = new("QuestPanel", BuildPanel);

    public static readonly Template Hint = new("QuestIconTutorial", BuildHint);

    /// <summary>
    /// Puts the quest button with its badges on the menu's canvas at (<paramref name="x"/>, <paramref name="y"/>),
    /// with the component that runs them; the banner and the panel open on <paramref name="popupCanvas"/>.
    /// </summary>
    public static QuestMenuController AddToMenu(Transform canvas, Transform popupCanvas, float x, float y)
    {
        // Both parents are checked before anything is created, so a null leaves no half-built
        // button on the canvas.
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(popupCanvas);
        // The root stays at the canvas origin and only the button moves to (x, y). The controller
        // sits on the root, so hiding questBtn does not deactivate it.
        var root = UiBuilder.Node(canvas, "QuestMenu", 0f, 0f);
        var menu = root.AddComponent<QuestMenuController>();
        var button = UiBuilder.Button(root.Transform, "QuestBtn", ButtonSprite, string.Empty, x, y, 150f, 150f);
        UiBuilder.Label(button.Transform, "Caption", MenuTexts.Get("menu_quests"), 0f, -70f, 170f, 46f, 34f, UiBuilder.Cream);
        button.OnClick.AddListener(menu.OnClickQuestBtn);
        menu.questBtn = button.GameObject;
        // The badges sit in opposite upper corners, so both can show at once: this one spans -96
        // to 0 and the claim badge 27 to 85. As children of the button they disappear with it.
        menu.newQuestNoti = UiBuilder.Image(button.Transform, "NewQuestNoti", BadgeNewSprite, -48f, 58f, 96f, 52f).GameObject;
        menu.questCompletedNoti = UiBuilder.Image(button.Transform, "QuestCompletedNoti", BadgeClaimSprite, 56f, 56f, 58f, 58f).GameObject;
        menu.questPanelTemplate = Panel;
        menu.questIconTutorialTemplate = Hint;
        menu.cameraCanvas = popupCanvas;
        // Unlike the panel and the hint, the banner is built now and kept, hidden, as one object.
        menu.floatUpNotification = Banner(popupCanvas);
        return menu;
    }

    /// <summary>
    /// Returns the component on the holder and not the card. Only the card is animated and switched
    /// off, so the holder stays active with its component and keeps the banner's place at y 300.
    /// </summary>
    private static QuestFloatUpNotification Banner(Transform parent)
    {
        var holder = UiBuilder.Node(parent, "QuestFloatUp", 0f, 300f);
        var banner = holder.AddComponent<QuestFloatUpNotification>();
        var card = UiBuilder.Image(holder.Transform, "Banner", BannerSprite, 0f, 0f, 820f, 170f);
        // The banner does not use real time, while the quest panel does and keeps moving during a
        // pause. The state names are constants of the component, so the animator knows the same
        // names the component uses.
        var (animator, _) = Pop(card.GameObject, QuestFloatUpNotification.Appear, 0.5f, QuestFloatUpNotification.Disappear, 0.25f, realTime: false);
        banner.animator = animator;
        banner.banner = card.GameObject;
        UiBuilder.Image(card.Transform, "IconBack", IconBackSprite, -320f, 0f, 120f, 120f);
        // The dishes icon, the empty texts and 0/0 are only what the card starts with. The
        // references stored here let the component replace them for the quest it announces.
        banner.icon = UiBuilder.Image(card.Transform, "Icon", LevelSprites.ObjectiveDishes, -320f, 0f, 84f, 84f);
        banner.tittle = Left(UiBuilder.Label(card.Transform, "Name", string.Empty, 20f, 44f, 420f, 50f, 40f, UiBuilder.Ink));
        banner.description = Left(UiBuilder.Label(card.Transform, "Description", string.Empty, 20f, 4f, 420f, 36f, 28f, UiBuilder.Ink));
        UiBuilder.Image(card.Transform, "BarBack", LevelSprites.BarBack, 10f, -44f, 400f, 40f);
        banner.progressBar = UiBuilder.Image(card.Transform, "Bar", LevelSprites.BarFill, 10f, -44f, 400f, 40f);
        // Repeats the 400 given to the bar just above as its full width. Once a bar has been
        // shortened its own size no longer tells the full width, so the two numbers have to change
        // together.
        banner.originProgressWidth = 400f;
        banner.progressText = UiBuilder.Label(card.Transform, "ProgressText", "0/0", 10f, -42f, 380f, 36f, 28f, UiBuilder.Cream);
        banner.tickImage = UiBuilder.Image(card.Transform, "Tick", TickSprite, 300f, 0f, 100f, 100f);
        card.GameObject.SetActive(false);
        return banner;
    }

    private static void BuildPanel(GameObject root)
    {
        var panel = root.AddComponent<QuestPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = UiBuilder.Image(root.Transform, "Card", LevelSprites.Panel, 0f, -20f, 1240f, 940f, raycastTarget: true);
        // The closing state lasts the controller's own CloseSeconds, so the animation and any wait
        // based on that constant stay in step when it is changed.
        var (animator, _) = Pop(card.GameObject, QuestPanelController.Appear, 0.25f, QuestPanelController.Disappear, QuestPanelController.CloseSeconds, realTime: true);
        panel.animator = animator;

        var ribbon = UiBuilder.Image(card.Transform, "Ribbon", RibbonSprite, 0f, 440f, 820f, 150f);
        UiBuilder.Label(ribbon.Transform, "Title", MenuTexts.Get("quest_title"), 0f, 4f, 600f, 80f, 58f, UiBuilder.Cream);
        UiBuilder.Button(card.Transform, "BtnClose", CloseSprite, string.Empty, 560f, 410f, 110f, 110f).OnClick.AddListener(panel.OnClickClose);

        var timer = UiBuilder.Image(card.Transform, "Timer", LevelSprites.HudFrame, 0f, 318f, 780f, 84f);
        UiBuilder.Image(timer.Transform, "Clock", ClockSprite, -335f, 0f, 64f, 64f);
        // Left alignment works inside the label's box. This box runs from -295 to 75 and the
        // countdown's from 80 to 350, so a title wider than 370 would run into the time.
        panel.questTittle = Left(UiBuilder.Label(timer.Transform, "Title", MenuTexts.Get(QuestPanelController.MissionEndKey), -110f, 0f, 370f, 60f, 34f, UiBuilder.Cream));
        panel.countDownText = Left(UiBuilder.Label(timer.Transform, "CountDown", string.Empty, 215f, 0f, 270f, 60f, 40f, new Color(255, 224, 120)));

        var rows = new QuestElementController[QuestController.ActiveCount];
        // Rows are 166 high and step down by 182, which leaves 16 between them: the first three
        // sit at 165, -17 and -199. A fourth would land at -381, on top of the chest strip at
        // -375.
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(card.Transform, i, 165f - (i * 182f));
            // Lets a row have the panel brought up to date after a change. It is a plain
            // assignment, so setting it again elsewhere would replace the panel's callback and not
            // add to it.
            rows[i].changed = panel.UpdatePanelDisplay;
        }

        Chest(card.Transform, panel);
    }

    /// <summary>
    /// The index counts from 0 for the quest and the ad placement, while the object name counts
    /// from 1: index 0 gives QuestRow1. AdsPlacements needs an entry for every row, or building the
    /// panel throws.
    /// </summary>
    private static QuestElementController Row(Transform parent, int index, float y)
    {
        var back = UiBuilder.Image(parent, "QuestRow" + LevelTags.Text(index + 1), RowSprite, 0f, y, 1130f, 166f);
        var row = back.AddComponent<QuestElementController>();
        row.questIndex = index;
        row.adsName = QuestController.AdsPlacements[index];
        UiBuilder.Image(back.Transform, "IconBack", IconBackSprite, -470f, 0f, 124f, 124f);
        row.icon = UiBuilder.Image(back.Transform, "Icon", LevelSprites.ObjectiveDishes, -470f, 0f, 88f, 88f);
        // Name, description and bar share the centre -145 and the width 500, so they line up from
        // -395 to 105, between the icon's edge at -408 and the coin's at 130. A change to one has
        // to be made to the others.
        row.tittle = Left(UiBuilder.Label(back.Transform, "Name", string.Empty, -145f, 46f, 500f, 50f, 40f, UiBuilder.Ink));
        row.description = Left(UiBuilder.Label(back.Transform, "Description", string.Empty, -145f, 6f, 500f, 36f, 28f, UiBuilder.Ink));
        UiBuilder.Image(back.Transform, "BarBack", LevelSprites.BarBack, -145f, -46f, 500f, 42f);
        row.progressBar = UiBuilder.Image(back.Transform, "Bar", LevelSprites.BarFill, -145f, -46f, 500f, 42f);
        row.progressText = UiBuilder.Label(back.Transform, "ProgressText", "0/0", -145f, -44f, 480f, 38f, 30f, UiBuilder.Cream);

        UiBuilder.Image(back.Transform, "CoinIcon", LevelSprites.Coin, 165f, 0f, 70f, 70f);
        row.rewardText = Left(UiBuilder.Label(back.Transform, "Reward", "0", 275f, 0f, 150f, 56f, 44f, UiBuilder.Ink));

        // The claim, video and ruby buttons have the same place and size, and the tick lies over
        // the same spot. None of them is switched off here, so the row's controller has to decide
        // which one shows.
        var claim = UiBuilder.Button(back.Transform, "BtnClaim", LevelSprites.ButtonGreen, MenuTexts.Get("booster_claim"), 445f, 4f, 210f, 100f);
        claim.OnClick.AddListener(row.OnClickClaim);
        row.claimBtn = claim.GameObject;

        var video = UiBuilder.Button(back.Transform, "BtnAdsRefresh", LevelSprites.ButtonBlue, string.Empty, 445f, 4f, 210f, 100f);
        UiBuilder.Image(video.Transform, "Refresh", RefreshSprite, -50f, 2f, 62f, 62f);
        UiBuilder.Image(video.Transform, "Video", VideoSprite, 38f, 2f, 72f, 60f);
        video.OnClick.AddListener(row.OnClickAdsRefresh);
        row.adsRefreshBtn = video.GameObject;

        var ruby = UiBuilder.Button(back.Transform, "BtnRubyRefresh", LevelSprites.ButtonOrange, string.Empty, 445f, 4f, 210f, 100f);
        UiBuilder.Image(ruby.Transform, "Refresh", RefreshSprite, -58f, 2f, 62f, 62f);
        UiBuilder.Image(ruby.Transform, "Ruby", RubySprite, 14f, 2f, 52f, 52f);
        // The price comes from the constant in QuestRewards, so the button follows a change there.
        // Its box is only 50 wide, which leaves little room for a longer number.
        UiBuilder.Label(ruby.Transform, "Cost", LevelTags.Text(QuestRewards.RefreshRubyCost), 62f, 2f, 50f, 56f, 44f, UiBuilder.Cream);
        ruby.OnClick.AddListener(row.OnClickRubyRefresh);
        row.rubyRefreshBtn = ruby.GameObject;

        row.tickIcon = UiBuilder.Image(back.Transform, "Tick", TickSprite, 445f, 0f, 110f, 110f).GameObject;
        // Fits below the buttons: they end at -46 and the note covers -81 to -47, just inside the
        // row's edge at -83. It starts empty and hidden, so the controller has to set the text and
        // also show it.
        row.note = UiBuilder.Label(back.Transform, "Note", string.Empty, 380f, -64f, 340f, 34f, 26f, Tomato);
        row.note.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Places everything relative to the strip, so moving the strip moves the whole chest line. The
    /// parts reach the panel through its fields, which is why nothing is returned.
    /// </summary>
    private static void Chest(Transform card, QuestPanelController panel)
    {
        var strip = UiBuilder.Node(card, "ChestStrip", 0f, -375f);
        UiBuilder.Image(strip.Transform, "BarBack", LevelSprites.BarBack, -170f, 10f, 640f, 56f);
        // Has the same place and size as BarBack, so at full width it covers the background
        // completely. The two have to be moved or resized together.
        panel.progressMask = UiBuilder.Image(strip.Transform, "ProgressMask", LevelSprites.BarFill, -170f, 10f, 640f, 56f);
        panel.questProgressText = UiBuilder.Label(strip.Transform, "Progress", MenuTexts.Get(Quest.CompletedKey) + " 0/3", -170f, 12f, 600f, 50f, 36f, UiBuilder.Cream);
        var guide = UiBuilder.Label(strip.Transform, "Guide", MenuTexts.Get("quest_guide"), -170f, -50f, 640f, 40f, 28f, UiBuilder.Ink);
        // Stored as an object and not as a label, because the text is already final here and the
        // panel only needs to show or hide the line.
        panel.guideText = guide.GameObject;

        var chestImage = UiBuilder.Image(strip.Transform, "GiftBox", QuestChest.ClosedSprite, 260f, 20f, 170f, 150f);
        // Sits on the image's own object and is also given the image, so QuestChest can change the
        // closed picture without looking it up.
        var chest = chestImage.AddComponent<QuestChest>();
        chest.image = chestImage;
        panel.giftBox = chest;

        var open = UiBuilder.Button(strip.Transform, "BtnClaimChest", LevelSprites.ButtonGreen, MenuTexts.Get("quest_open"), 450f, 10f, 190f, 96f);
        open.OnClick.AddListener(panel.OnClickClaim);
        panel.claimBtn = open.GameObject;
        // Shares its centre with the open button, and neither is switched off here, so the panel
        // has to choose between them.
        panel.tick = UiBuilder.Image(strip.Transform, "Tick", TickSprite, 450f, 10f, 100f, 100f).GameObject;
    }

    private static void BuildHint(GameObject root)
    {
        var dim = PanelBuilder.Dim(root.Transform);
        // Has the red, green and blue of DimColor but alpha 110 instead of 150, so the menu stays
        // easier to see behind the hint. Dim makes a new image on each call, so other popups keep
        // their shade.
        dim.Color = new Color(30, 18, 10, 110);
        var card = UiBuilder.Image(root.Transform, "Bubble", LevelSprites.Panel, 0f, 0f, 720f, 260f);
        UiBuilder.Label(card.Transform, "Text", MenuTexts.Get("quest_hint_text"), 0f, 50f, 640f, 100f, 34f, UiBuilder.Ink);
        UiBuilder.Button(card.Transform, "BtnOpen", LevelSprites.ButtonGreen, MenuTexts.Get("quest_hint_show"), 0f, -60f, 280f, 96f);
    }

    /// <summary>
    /// Returns the same label it was given, so the alignment can be set inside the assignment to a
    /// controller's field.
    /// </summary>
    private static Label Left(Label label)
    {
        label.Align = TextAlign.Left;
        return label;
    }

    /// <summary>
    /// Puts both components on one object and links them by state name: the animator gets the
    /// length of each state, and AnimatorPop learns which name grows and which shrinks. Both get
    /// the same two strings, so the names cannot drift apart. The callers here keep the animator
    /// and drop the AnimatorPop, which stays on the target.
    /// </summary>
    private static (StateAnimator Animator, AnimatorPop Pop) Pop(GameObject target, string grow, float growSeconds, string shrink, float shrinkSeconds, bool realTime)
    {
        var animator = target.AddComponent<StateAnimator>();
        animator.UseRealTime = realTime;
        animator.WithState(grow, growSeconds).WithState(shrink, shrinkSeconds);
        var pop = target.AddComponent<AnimatorPop>();
        pop.animator = animator;
        pop.growStates = [grow];
        pop.shrinkStates = [shrink];
        return (animator, pop);
    }
}
