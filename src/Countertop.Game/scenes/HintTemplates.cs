/*
 * Holds the templates for the one-time hints and the methods that build them. Each builder makes a
 * canvas, adds the panel controller, gives it its own template and popup sound, then uses
 * HintBuilder for the veil, hand, bubble and tap area. Hints about fixed HUD icons place their
 * light from the constants, while the others start it at the centre and hand the panel its
 * transform so it can be moved. A tap ends in the panel's OnClick.
 */
using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>
/// The templates of the one-time hints of the levels and the level map. Each lights up what it is about,
/// points at it and says a line; the level hints stop the game until tapped.
/// </summary>
public static class HintTemplates
{
    // Where the HUD shows the level's goal, limit and condition (reference pixels).
    private const float HudY = 480f;
    /// <summary>
    /// These x positions repeat where the HUD draws its icons, so moving an icon there means
    /// changing the number here as well.
    /// </summary>
    private const float ObjectiveIconX = -872f;
    private const float LimitIconX = -382f;
    private const float ConditionIconX = -130f;

    /// <summary>
    /// The lambda reads the static fields only when the template is built, by which time they are
    /// all assigned; that is why RuleCard can refer back to ConditionCard and LimitCard.
    /// </summary>
    public static readonly Template ConditionCard = new("ConditionTutorialPanel", root => RuleCard(root, ConditionIconX));

    public static readonly Template LimitCard = new("TimeLimitTutorialPanel", root => RuleCard(root, LimitIconX));

    public static readonly Template ConditionViolate = new("ConditionViolatePanel", BuildViolate);

    /// <summary>
    /// The panel type is chosen by the type argument, and p =&gt; p.OnClick picks its tap handler
    /// once the panel exists. The English text is used when the key has no translation.
    /// </summary>
    public static readonly Template CommonFood = new("CommonFoodTutorialPanel", root => BuildFood<CommonFoodTutorialPanel>(root, p => p.OnClick, "tut_food_new", "A new dish on the menu! Look at the order to see how it is made."));

    public static readonly Template WaterFood = new("WaterFoodTutorialPanel", root => BuildFood<WaterFoodTutorialPanel>(root, p => p.OnClick, "tut_food_drink", "A drink order! Tap and the dispenser pours it straight for the customer."));

    public static readonly Template FoodToss = new("FoodTossTutorialPanel", BuildToss);

    public static readonly Template Heart = new("HeartTutorialPanel", BuildHeart);

    public static readonly Template PlayButton = new("PlayBtnTutorialPanel", BuildPlayButton);

    /// <summary>The card that explains the level's condition or limit, lighting up its HUD icon.</summary>
    private static void RuleCard(GameObject root, float iconX)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<ConditionTutorialPanelController>();
        // Exact comparison of floats works here because the same constant is passed through
        // unchanged: -382 selects LimitCard, and any other value selects ConditionCard.
        panel.template = iconX == LimitIconX ? LimitCard : ConditionCard;
        panel.popUpClip = LevelSounds.PopUp;
        HintBuilder.Spotlight(root.Transform, iconX, HudY, 90f, hand: false);
        // The hand is placed apart from the spotlight, down and to the right of the icon, so it
        // points at the icon without covering it. For the limit icon at (-382, 480) the fingertip
        // is at (-342, 410).
        HintBuilder.Hand(root.Transform, iconX + 40f, HudY - 70f);
        HintBuilder.Chef(root.Transform, -640f, -10f);
        // Starts empty, since one layout serves several rules and the panel supplies the wording.
        panel.tutorialMessage = HintBuilder.Bubble(root.Transform, 120f, 60f, 980f, 300f, string.Empty, tapHint: true);
        HintBuilder.TapArea(root.Transform, "TapAnywhere", 0f, 0f, 1920f, 1080f, panel.OnClick);
    }

    private static void BuildViolate(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<ConditionViolatePanelController>();
        panel.template = ConditionViolate;
        panel.popUpClip = LevelSounds.PopUp;
        // The light starts at the centre; the panel keeps this transform to move it onto the spot
        // that matters.
        panel.mask = HintBuilder.Spotlight(root.Transform, 0f, 0f, 130f, hand: false);
        panel.tutorialMessage = HintBuilder.Bubble(root.Transform, 0f, 60f, 980f, 260f, string.Empty, tapHint: true);
        HintBuilder.TapArea(root.Transform, "TapAnywhere", 0f, 0f, 1920f, 1080f, panel.OnClick);
    }

    private static void BuildFood<T>(GameObject root, Func<T, Action> onTap, string key, string text) where T : FoodTutorialPanel, new()
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<T>();
        // Both food hints share this builder, so the type decides which template the panel is told
        // it came from. A third panel type would fall through to CommonFood until it gets a case
        // here.
        panel.template = typeof(T) == typeof(WaterFoodTutorialPanel) ? WaterFood : CommonFood;
        panel.popUpClip = LevelSounds.PopUp;
        panel.mask = HintBuilder.Spotlight(root.Transform, 0f, 0f, 85f);
        HintBuilder.Bubble(root.Transform, 0f, -40f, 980f, 240f, key, text, tapHint: true);
        HintBuilder.TapArea(root.Transform, "TapAnywhere", 0f, 0f, 1920f, 1080f, onTap(panel));
    }

    private static void BuildToss(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<FoodTossTutorialPanel>();
        panel.template = FoodToss;
        panel.popUpClip = LevelSounds.PopUp;
        panel.mask = HintBuilder.Spotlight(root.Transform, 0f, 0f, 110f, hand: false);
        // The hand is a child of the mask, so it moves along with the light, and it plays the
        // burned-food animation instead of the usual tap.
        HintBuilder.Hand(panel.mask, 0f, 0f, GameController.HandClickBurned);
        HintBuilder.Bubble(root.Transform, 0f, 150f, 980f, 240f, "tut_food_toss", "Oh no, it burned! Double-tap the burned food to throw it in the bin.");
        // This hint has no full-screen tap area: only the 230 by 230 square, just wider than the
        // 220 pixel window of light, calls OnClick, and the veil takes the other taps. The square
        // hangs from the root, not from the mask, so it has to be moved together with the mask.
        panel.focusBtn = HintBuilder.TapArea(root.Transform, "FocusBtn", 0f, 0f, 230f, 230f, panel.OnClick).Transform;
    }

    private static void BuildHeart(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<HeartTutorialPanel>();
        panel.template = Heart;
        panel.popUpClip = LevelSounds.PopUp;
        // The goal icon has a fixed place, so the light is put there directly, with the hand at
        // its centre.
        panel.mask = HintBuilder.Spotlight(root.Transform, ObjectiveIconX, HudY, 90f);
        panel.tutorialMessage = HintBuilder.Bubble(root.Transform, 0f, -60f, 980f, 260f, string.Empty, tapHint: true);
        HintBuilder.TapArea(root.Transform, "TapAnywhere", 0f, 0f, 1920f, 1080f, panel.OnClick);
    }

    private static void BuildPlayButton(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<PlayBtnTutorialPanel>();
        panel.template = PlayButton;
        panel.popUpClip = LevelSounds.PopUp;
        // The visible parts sit under a child object so they can be hidden while the root, which
        // carries the panel, stays active.
        var shown = new GameObject("Shown", root.Transform);
        panel.focus = HintBuilder.Spotlight(shown.Transform, 0f, 0f, 175f);
        HintBuilder.Bubble(shown.Transform, 0f, 300f, 900f, 200f, "tut_play_button", "Level 2 is open! Tap Play to start it.");
        // Parented to the light, so the tap area stays over the Play button when the focus moves.
        HintBuilder.TapArea(panel.focus, "PlayTap", 0f, 0f, 340f, 150f, panel.OnClick);
        // The hint starts hidden, and the panel shows it through children.
        shown.SetActive(false);
        panel.children = [shown];
    }
}
