/*
 * Builds the achievement screens in code and wires them to their components. AddToMenu makes the
 * menu button, has Panel build the hidden list, and links the two: the button's component holds
 * the panel, and the panel calls back to the button through seen. Panel passes on the Row
 * template, and BuildRow lays out one row and fills the fields of its ItemAchivement. The
 * components work through those fields, so a node added here is out of their reach until it is
 * assigned to one.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Guidance;
using Countertop.Game.Level;
using Countertop.Game.Level.Customers;

namespace Countertop.Game.Scenes;

/// <summary>The achievements on the main menu: the medal button with its dot, and the list panel with a row per achievement.</summary>
public static class AchievementTemplates
{
    public const string ButtonSprite = "achievement.button";
    public const string ClaimOffSprite = "achievement.button.off";
    public const string StarOnSprite = "ui.icon.star";
    public const string StarOffSprite = "menu.star.slot";
    /// <summary>
    /// Each row gets the whole array, and entry 0 is the medal it is built with, so the array must
    /// not be empty.
    /// </summary>
    public static readonly string[] Medals = ["achievement.medal.0", "achievement.medal.1", "achievement.medal.2", "achievement.medal.3"];

    /// <summary>
    /// The window image, its mask, the content's start offset and the panel's viewHeight share
    /// these sizes, which keeps clipping and scrolling in step.
    /// </summary>
    private const float ViewWidth = 1180f;
    private const float ViewHeight = 720f;
    /// <summary>
    /// The row pitch given to the panel: 12 more than the 172 height of a row's background, which
    /// leaves a gap between neighbours.
    /// </summary>
    private const float RowHeight = 184f;

    public static readonly Template Row = new("ItemAchivement", BuildRow);

    public static AchivementMenuButton AddToMenu(MenuSceneContext context, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = UiBuilder.Node(context.MenuCanvas, "AchivementMenu", 0f, 0f);
        var hook = root.AddComponent<AchivementMenuButton>();
        var button = UiBuilder.Button(root.Transform, "BtnAchivement", ButtonSprite, string.Empty, x, y, 150f, 150f);
        UiBuilder.Label(button.Transform, "Caption", MenuTexts.Get("menu_trophies"), 0f, -70f, 190f, 46f, 34f, UiBuilder.Cream);
        hook.notification = UiBuilder.Image(button.Transform, "Notification", QuestTemplates.BadgeClaimSprite, 56f, 56f, 58f, 58f).GameObject;
        hook.panel = Panel(context.CameraCanvas);
        // The panel knows only this callback, not the button, so this is its way to the
        // notification dot.
        hook.panel.seen = () => hook.OnHideAchivementNotification(false);
        button.OnClick.AddListener(hook.OnClickAchivement);
        hook.achivementBtn = button.GameObject;
        return hook;
    }

    private static AchivementPanel Panel(Transform parent)
    {
        var root = UiBuilder.Node(parent, "AchivementPanel", 0f, 0f);
        var panel = root.AddComponent<AchivementPanel>();
        PanelBuilder.Dim(root.Transform);
        var card = UiBuilder.Image(root.Transform, "Card", LevelSprites.Panel, 0f, -20f, 1300f, 960f, raycastTarget: true);
        var animator = card.AddComponent<StateAnimator>();
        // Disappear lasts HideSeconds, the panel's own constant, so a change there alters this
        // animation too.
        animator.WithState(AchivementPanel.Appear, 0.25f).WithState(AchivementPanel.Disappear, AchivementPanel.HideSeconds);
        var pop = card.AddComponent<AnimatorPop>();
        pop.animator = animator;
        // These names have to match the states given to the animator above, or the pop has nothing
        // to react to.
        pop.growStates = [AchivementPanel.Appear];
        pop.shrinkStates = [AchivementPanel.Disappear];
        panel.Anim = animator;

        var ribbon = UiBuilder.Image(card.Transform, "Ribbon", QuestTemplates.RibbonSprite, 0f, 450f, 820f, 150f);
        UiBuilder.Label(ribbon.Transform, "Title", MenuTexts.Get("achi_title"), 0f, 4f, 640f, 80f, 58f, UiBuilder.Cream);
        UiBuilder.Button(card.Transform, "BtnClose", QuestTemplates.CloseSprite, string.Empty, 590f, 420f, 110f, 110f).OnClick.AddListener(panel.OnHide);

        var window = UiBuilder.Image(card.Transform, "Window", "ui.white", 0f, -30f, ViewWidth, ViewHeight, raycastTarget: true);
        // Alpha 0 hides the image, which is here as a raycast target and to carry the mask and the
        // scroll view.
        window.Color = new Color(255, 255, 255, 0);
        window.AddComponent<RectMask>().SizePx = new System.Numerics.Vector2(ViewWidth, ViewHeight);
        var scroll = window.AddComponent<UIScrollView>();
        scroll.Vertical = true;
        scroll.WheelStep = 1.7f;
        // Puts the content's origin at the centre of the first row: 720 / 2 - 184 / 2 = 268, so
        // that row's top edge lies at 360, the top of the window.
        var content = UiBuilder.Node(window.Transform, "Conten", 0f, (ViewHeight / 2f) - (RowHeight / 2f));
        scroll.Content = content.Transform;
        panel.scroll = scroll;
        panel.Conten = content.Transform;
        panel.pfEtemAchivement = Row;
        panel.rowHeight = RowHeight;
        panel.viewHeight = ViewHeight;
        // Hidden last, once everything is wired; the panel starts closed.
        root.SetActive(false);
        return panel;
    }

    private static void BuildRow(GameObject root)
    {
        var back = UiBuilder.Image(root.Transform, "Back", QuestTemplates.RowSprite, 0f, 0f, 1140f, 172f);
        var row = root.AddComponent<ItemAchivement>();
        row.sprMedals = Medals;
        row.imgMedal = UiBuilder.Image(back.Transform, "Medal", Medals[0], -480f, 8f, 130f, 130f);
        row.sprStarBackGround = StarOffSprite;
        row.sprStarEnable = StarOnSprite;
        row.imgStars = new UIImage?[AchivementController.TierCount];
        for (var i = 0; i < row.imgStars.Length; i++)
        {
            // Stars step 40 to the right from -520, so star 0 is at -520 and star 1 at -480,
            // directly below the medal's centre.
            row.imgStars[i] = UiBuilder.Image(back.Transform, "Star" + LevelTags.Text(i), StarOffSprite, -520f + (i * 40f), -62f, 40f, 40f);
        }

        // Name, description and bar share the centre -130 and the width 560, so left-aligned text
        // begins at the bar's left edge, -130 - 280 = -410, just right of the medal, which ends at
        // -415.
        row.txtName = Left(UiBuilder.Label(back.Transform, "Name", string.Empty, -130f, 46f, 560f, 50f, 40f, UiBuilder.Ink));
        row.txtDes = Left(UiBuilder.Label(back.Transform, "Description", string.Empty, -130f, 4f, 560f, 36f, 28f, UiBuilder.Ink));
        UiBuilder.Image(back.Transform, "BarBack", LevelSprites.BarBack, -130f, -46f, 560f, 42f);
        // Has the same rectangle as BarBack so that the fill lines up with its track; the row gets
        // only the fill.
        row.progressBar = UiBuilder.Image(back.Transform, "Bar", LevelSprites.BarFill, -130f, -46f, 560f, 42f);
        row.txtComplete = UiBuilder.Label(back.Transform, "Progress", "0/0", -130f, -44f, 540f, 38f, 30f, UiBuilder.Cream);

        // Ruby and amount sit under one node, so the row can handle them together through Reward.
        var reward = UiBuilder.Node(back.Transform, "Reward", 225f, 0f);
        row.Reward = reward;
        var ruby = UiBuilder.Image(reward.Transform, "Ruby", QuestTemplates.RubySprite, 0f, 0f, 64f, 64f);
        row.imgRuby = ruby.Transform;
        row.txtRuby = Left(UiBuilder.Label(reward.Transform, "Amount", "0", 100f, 0f, 120f, 56f, 44f, UiBuilder.Ink));

        var claim = UiBuilder.Button(back.Transform, "BtnClaim", LevelSprites.ButtonGreen, MenuTexts.Get("booster_claim"), 455f, 4f, 200f, 100f);
        claim.OnClick.AddListener(row.OnBtnClaimClick);
        row.BtnClaim = claim.GameObject;
        // Same place and size as the claim button, but a plain image without a click handler; the
        // row holds both objects and can show one in place of the other.
        var off = UiBuilder.Image(back.Transform, "BtnClaimDisable", ClaimOffSprite, 455f, 4f, 200f, 100f);
        UiBuilder.Label(off.Transform, "Caption", MenuTexts.Get("booster_claim"), 0f, 2f, 180f, 60f, 40f, UiBuilder.Cream);
        row.BtnClaimDisable = off.GameObject;
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so a new one can be aligned and
    /// assigned in one expression.
    /// </summary>
    private static Label Left(Label label)
    {
        label.Align = TextAlign.Left;
        return label;
    }
}
