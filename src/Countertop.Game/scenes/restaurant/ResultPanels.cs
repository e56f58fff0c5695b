/*
 * Builds the four end-of-level panels in code: win, lose, event win and event lose. The builders
 * for them follow one path: create a root with its controller, dim the background, add a card,
 * fill it with widgets, store the ones the controller needs in its fields, hide the root and
 * return the controller. Nothing here decides who won or what numbers to show; texts such as "0"
 * and "0/0" are starting values. The private helpers hold the pieces that panels share, so a
 * change in one of them reaches each panel that calls it.
 */
using System.Numerics;
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Level;
using Countertop.Game.Level.Combo;
using Countertop.Game.Level.Panels;

namespace Countertop.Game.Scenes;

/// <summary>
/// The win and lose panels of a level scene, and their event-restaurant variants. Each lives in the scene
/// hidden until the level controller opens it.
/// </summary>
public static class ResultPanels
{
    private static readonly Color Tomato = new(200, 60, 40);

    /// <summary>The win's cards: the gold card, joined by the key card when the win earns the level's key.</summary>
    public static readonly SkeletonData WinCards = new SkeletonData(PanelSprites.WinCards)
        .WithAnimation(PanelSprites.StartOneCard, 0.6f)
        .WithAnimation(PanelSprites.StartTwoCards, 0.9f)
        .WithAnimation(PanelSprites.LoopOneCard, 2f)
        .WithAnimation(PanelSprites.LoopTwoCards, 2f);

    /// <summary>The loss's sad teacup: it drops in, then sighs.</summary>
    public static readonly SkeletonData LoseBanner = new SkeletonData(PanelSprites.LoseBanner)
        .WithAnimation(PanelSprites.LoseStart, 0.7f)
        .WithAnimation(PanelSprites.LoseLoop, 2.4f);

    /// <summary>
    /// Builds the normal win panel. The card holds the ribbon, coins and buttons, while the reward
    /// cards and confetti hang from the root, so hiding or animating the card leaves them
    /// untouched. The caller gets the controller of an inactive object and must activate that
    /// object to show the panel.
    /// </summary>
    public static WinPanelController Win(Transform parent)
    {
        var root = new GameObject("WinPanel", parent);
        var panel = root.AddComponent<WinPanelController>();
        PanelBuilder.Dim(root.Transform);
        var frame = PanelBuilder.Card(root.Transform, "EndPanelFrame", 900f, 740f, out _);
        // Positions given to UiBuilder are in UI units, but a transform takes world units, so a
        // direct assignment has to go through UiUnits. The shift moves the whole card and its
        // children down by 40 UI units.
        frame.Transform.LocalPosition = UiUnits.ToWorld(0f, -40f);
        Ribbon(frame.Transform, LevelSprites.WinRibbon, PanelTexts.Get(PanelTexts.WinTitle), 350f);

        UiBuilder.Image(frame.Transform, "CoinIcon", LevelSprites.Coin, -100f, -80f, 120f, 120f);
        panel.goldText = UiBuilder.Label(frame.Transform, "GoldText", "0", 70f, -80f, 260f, 110f, 84f, UiBuilder.Ink);

        var buttons = UiBuilder.Node(frame.Transform, "Buttons", 0f, -270f);
        // The animator sits on the node that holds both buttons, so the Appear state covers the
        // pair together and not the card. It is set to real time so that its 0.3 s does not depend
        // on the game clock.
        panel.anim = buttons.AddComponent<StateAnimator>();
        panel.anim.UseRealTime = true;
        panel.anim.WithState(WinPanelController.Appear, 0.3f);
        panel.videoRewardBtn = UiBuilder.Button(buttons.Transform, "BtnVideo", PanelSprites.VideoButton, string.Empty, -200f, 0f, 360f, 120f);
        panel.videoRewardBtn.OnClick.AddListener(panel.OnClickShowRewardedVideo);
        // Icon, caption and bonus amount are children of the video button, so the single SetActive
        // call below hides them with it.
        UiBuilder.Image(panel.videoRewardBtn.Transform, "VideoIcon", PanelSprites.VideoIcon, -110f, 4f, 90f, 70f);
        UiBuilder.Label(panel.videoRewardBtn.Transform, "Caption", "x2", -10f, 4f, 100f, 80f, 52f, UiBuilder.Cream);
        panel.x2CoinText = UiBuilder.Label(panel.videoRewardBtn.Transform, "X2CoinText", "+0", 100f, 4f, 130f, 70f, 40f, UiBuilder.Cream);
        panel.videoRewardBtn.GameObject.SetActive(false);
        panel.continueBtn = UiBuilder.Button(buttons.Transform, "BtnContinue", LevelSprites.ButtonGreen, PanelTexts.Get(PanelTexts.Continue), 200f, 0f, 360f, 120f);
        panel.continueBtn.OnClick.AddListener(panel.OnClickContinue);
        panel.goldTextPrefab = LevelEffects.GoldBonusText.Read<ComboTextController>();

        // The cards sit over the frame, so they can play while the frame is still hidden.
        var cards = UiBuilder.Node(root.Transform, "Cards", 0f, 150f).AddComponent<SkeletonAnimation>();
        cards.Data = WinCards;
        // This size is in world units, unlike the UI units used for the card and its widgets.
        cards.Size = new Vector2(5.6f, 2.4f);
        panel.skeletonAnimation = cards;

        // The blast starts at the height of the reward cards, the drop at 580, above the card's
        // top edge, which lies at 330 (half of 740, less the shift of 40).
        panel.confettiBlast = Confetti(root.Transform, "ConfettiBlast", 150f, blast: true);
        panel.confettiDrop = Confetti(root.Transform, "ConfettiDrop", 580f, blast: false);
        panel.endPanelFrame = frame;
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the normal lose panel: the goal with its progress, the broken rule if there is one,
    /// and the menu and replay buttons. The teacup banner hangs from the root and not the card, so
    /// it can play independently of the card.
    /// </summary>
    public static LosePanelController Lose(Transform parent)
    {
        var root = new GameObject("LosePanel", parent);
        var panel = root.AddComponent<LosePanelController>();
        PanelBuilder.Dim(root.Transform);
        var frame = PanelBuilder.Card(root.Transform, "EndPanelFrame", 880f, 680f, out _);
        frame.Transform.LocalPosition = UiUnits.ToWorld(0f, -40f);
        Ribbon(frame.Transform, LevelSprites.LoseRibbon, PanelTexts.Get(PanelTexts.LoseTitle), 320f);

        UiBuilder.Label(frame.Transform, "GoalLabel", PanelTexts.Get(PanelTexts.Goal), -250f, 20f, 220f, 60f, 38f, UiBuilder.Ink);
        // The controller receives the whole icon set as well as the image, so it can swap the coin
        // icon set below for the one matching the level's goal.
        panel.objectiveSprites = LevelSprites.ObjectiveIcons;
        panel.objectiveIcon = UiBuilder.Image(frame.Transform, "ObjectiveIcon", LevelSprites.ObjectiveCoins, -60f, 20f, 110f, 110f);
        panel.objectiveProgressText = UiBuilder.Label(frame.Transform, "ObjectiveProgressText", "0/0", 130f, 20f, 260f, 90f, 64f, UiBuilder.Ink);

        // The rule's caption is a child of its icon, so both show only when the rule broke.
        panel.conditionSprites = LevelSprites.ConditionIcons;
        panel.conditionIcon = UiBuilder.Image(frame.Transform, "ConditionIcon", LevelSprites.ConditionNoBurned, 110f, -100f, 100f, 100f);
        // The offset is relative to the icon: -250 from an icon at 110 puts the caption's centre
        // at -140 on the card, left of the icon.
        UiBuilder.Label(panel.conditionIcon.Transform, "RuleLabel", PanelTexts.Get(PanelTexts.RuleBroken), -250f, 0f, 340f, 60f, 38f, Tomato);
        panel.conditionIcon.GameObject.SetActive(false);

        UiBuilder.Button(frame.Transform, "BtnUpgrade", LevelSprites.ButtonOrange, PanelTexts.Get(PanelTexts.Menu), -200f, -250f, 340f, 120f)
            .OnClick.AddListener(panel.OnClickUpgrade);
        ReplayButton(frame.Transform, panel.OnClickReplay, -250f);
        panel.energyPanelPrefab = EnergyPanelTemplate.Template;

        var banner = UiBuilder.Node(root.Transform, "Banner", 0f, 170f).AddComponent<SkeletonAnimation>();
        banner.Data = LoseBanner;
        banner.Size = new Vector2(2.6f, 2f);
        panel.skeletonAnimation = banner;
        panel.endPanelFrame = frame;
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the event win panel. Here the animator comes from the card itself, whereas the normal
    /// win panel discards it and animates its buttons instead.
    /// </summary>
    public static EventWinPanelController EventWin(Transform parent)
    {
        var root = new GameObject("EventWinPanel", parent);
        var panel = root.AddComponent<EventWinPanelController>();
        PanelBuilder.Dim(root.Transform);
        var frame = PanelBuilder.Card(root.Transform, "EndPanelFrame", 900f, 640f, out var anim);
        panel.anim = anim;
        Ribbon(frame.Transform, LevelSprites.WinRibbon, PanelTexts.Get(PanelTexts.WinTitle), 300f);
        // Strip writes into the controller's own arrays, so they must already exist with at least
        // EventLevelStrip.GroupSize places when this runs.
        Strip(frame.Transform, panel.levelsText, panel.levelsIcon, panel.ticks, panel.focusFrames);
        panel.countDownText = UiBuilder.Label(frame.Transform, "CountDownText", string.Empty, 0f, -110f, 600f, 60f, 36f, UiBuilder.Ink);
        panel.continueBtn = UiBuilder.Button(frame.Transform, "BtnContinue", LevelSprites.ButtonGreen, PanelTexts.Get(PanelTexts.Continue), 0f, -230f, 380f, 120f);
        panel.continueBtn.OnClick.AddListener(panel.OnClickContinue);
        panel.endPanelFrame = frame;
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the event lose panel, with the same strip and countdown as the event win panel but
    /// with menu and replay buttons in place of continue.
    /// </summary>
    public static EventLosePanel EventLose(Transform parent)
    {
        var root = new GameObject("EventLosePanel", parent);
        var panel = root.AddComponent<EventLosePanel>();
        PanelBuilder.Dim(root.Transform);
        var frame = PanelBuilder.Card(root.Transform, "EndPanelFrame", 900f, 640f, out var anim);
        panel.anim = anim;
        Ribbon(frame.Transform, LevelSprites.LoseRibbon, PanelTexts.Get(PanelTexts.LoseTitle), 300f);
        Strip(frame.Transform, panel.levelsText, panel.levelsIcon, panel.ticks, panel.focusFrames);
        panel.countDownText = UiBuilder.Label(frame.Transform, "CountDownText", string.Empty, 0f, -110f, 600f, 60f, 36f, UiBuilder.Ink);
        UiBuilder.Button(frame.Transform, "BtnUpgrade", LevelSprites.ButtonOrange, PanelTexts.Get(PanelTexts.Menu), -200f, -230f, 340f, 120f)
            .OnClick.AddListener(panel.OnClickUpgrade);
        ReplayButton(frame.Transform, panel.OnClickReplay, -230f);
        panel.energyPanelPrefab = EnergyPanelTemplate.Template;
        panel.endPanelFrame = frame;
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Callers pass y as half the card's height less 20, for example 740 / 2 - 20 = 350, so the
    /// 160-high ribbon rises 60 above the card's edge. Keep that relation when resizing a card.
    /// </summary>
    private static void Ribbon(Transform frame, string sprite, string title, float y)
    {
        UiBuilder.Image(frame, "Ribbon", sprite, 0f, y, 760f, 160f);
        UiBuilder.Label(frame, "Title", title, 0f, y + 8f, 620f, 80f, 60f, UiBuilder.Cream);
    }

    /// <summary>The replay button carries the energy it costs.</summary>
    private static void ReplayButton(Transform frame, Action onClick, float y)
    {
        // Sits at x 200 to pair with the menu button at -200; the caller passes the same y for
        // both. Any energy check belongs to the click handler, as only the icon is added here.
        var replay = UiBuilder.Button(frame, "BtnReplay", LevelSprites.ButtonGreen, PanelTexts.Get(PanelTexts.Replay), 200f, y, 340f, 120f);
        replay.OnClick.AddListener(onClick);
        UiBuilder.Image(replay.Transform, "EnergyIcon", LevelSprites.Energy, 150f, 50f, 70f, 70f);
    }

    /// <summary>Five level slots; each slot holds its focus frame, icon, number and tick, and is scaled as one.</summary>
    private static void Strip(Transform frame, Label?[] texts, UIImage?[] icons, UIImage?[] ticks, UIImage?[] focusFrames)
    {
        for (var i = 0; i < EventLevelStrip.GroupSize; i++)
        {
            // Slots are 160 apart and centred on the third: index 0 lands at -320, index 2 at 0
            // and index 4 at 320. The fixed 2 fits five slots only, so another group size needs a
            // new offset.
            var slot = UiBuilder.Node(frame, "Slot" + LevelTags.Text(i + 1), (i - 2) * 160f, 60f);
            var focus = UiBuilder.Image(slot.Transform, "Focus", PanelSprites.EventFocus, 0f, 0f, 170f, 170f);
            focus.GameObject.SetActive(false);
            focusFrames[i] = focus;
            // Each slot starts locked, without focus or tick; index i means the same slot in all
            // four arrays.
            icons[i] = UiBuilder.Image(slot.Transform, "Icon", PanelSprites.EventLevelLocked, 0f, 0f, 130f, 130f);
            texts[i] = UiBuilder.Label(slot.Transform, "LevelText", "0", 0f, -4f, 110f, 70f, 50f, UiBuilder.Cream);
            var tick = UiBuilder.Image(slot.Transform, "Tick", PanelSprites.EventTick, 45f, -45f, 70f, 70f);
            tick.GameObject.SetActive(false);
            ticks[i] = tick;
        }
    }

    /// <summary>
    /// Creates one confetti emitter with a shared picture and size, then gives it one of two
    /// motions.
    /// </summary>
    private static ParticleEmitter Confetti(Transform parent, string name, float y, bool blast)
    {
        var confetti = UiBuilder.Node(parent, name, 0f, y).AddComponent<ParticleEmitter>();
        confetti.SpriteId = PanelSprites.Confetti;
        confetti.StartSize = 0.3f;
        confetti.EndSize = 0.26f;
        if (blast)
        {
            // All 40 pieces come at once, since the rate is zero; the last are gone after about
            // 1.7 s.
            confetti.Burst = 40;
            confetti.Rate = 0f;
            confetti.Duration = 0.1f;
            confetti.Speed = 6f;
            confetti.Gravity = 5f;
            confetti.Lifetime = 1.6f;
        }
        else
        {
            // A steady fall: 16 a second for 2.5 s gives about 40 pieces, and the last fade about
            // 5.5 s after the start.
            confetti.Rate = 16f;
            confetti.Duration = 2.5f;
            confetti.Speed = 3f;
            confetti.Direction = 270f;
            confetti.Spread = 160f;
            confetti.Gravity = 1f;
            confetti.Lifetime = 3f;
        }

        return confetti;
    }
}
