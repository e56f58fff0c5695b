using Countertop.Engine.Core;
using Countertop.Game.Guidance;
using Countertop.Game.Level;

namespace Countertop.Game.Scenes;

/// <summary>
/// The main menu's one-time overlays, in the look of every hint: the veil with a window of light over the one
/// thing to tap, the pointing hand on it, and a speech bubble. Where the light goes is set when the overlay
/// shows, from where the thing it is about really is.
/// </summary>
public static class MenuHintTemplates
{
    // The level map fills the board's left half and the level's detail its right half (reference pixels).
    private const float DetailX = 520f;

    public static readonly Template MysteryBox = new("MysteryBoxTutorialPanel", BuildMysteryBox);

    public static readonly Template ReplayLevel = new("Level6_2TutorialPanel", BuildReplayLevel);

    public static readonly Template BoosterBuy = new("ItemBuyTutorialPanel", root => BuildBooster(root, "tut_booster_buy", "A new booster! Tap it to get some."));

    public static readonly Template BoosterEquip = new("ItemEquipTutorialPanel", root => BuildBooster(root, "tut_booster_equip", "Tap the booster to take it into this level!"));

    public static readonly Template FreeBooster = new("FreeItemTutorialPanel", BuildFreeBooster);

    public static readonly Template MachineTab = new("ToolPanelTutorial", BuildMachineTab);

    /// <summary>The idle hand of the menu, hidden until the player leaves the screen untouched.</summary>
    public static InstructionCanvasController IdleHand(Transform parent)
    {
        var node = UiBuilder.Node(parent, "InstructionCanvas", 0f, 0f);
        var hand = node.AddComponent<InstructionCanvasController>();
        hand.Hand = HintBuilder.Hand(node.Transform, 0f, 0f).GameObject;
        return hand;
    }

    /// <summary>
    /// The overlay's shown part: the light with the hand at (x, y) and the tap area over it. It is the overlay's
    /// one child, which the overlay keeps hidden until its short wait is over.
    /// </summary>
    private static GameObject LitSpot(GameObject root, MenuOverlay panel, float x, float y, float radius, string tap, float width, float height, Action onTap, out Transform focus)
    {
        var shown = UiBuilder.Node(root.Transform, "Shown", 0f, 0f);
        focus = HintBuilder.Spotlight(shown.Transform, x, y, radius);
        HintBuilder.TapArea(focus, tap, 0f, 0f, width, height, onTap);
        panel.children = [shown];
        return shown;
    }

    private static void BuildMysteryBox(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<MysteryBoxTutorialPanel>();
        panel.popUpClip = LevelSounds.PopUp;
        var shown = UiBuilder.Node(root.Transform, "Shown", 0f, 0f);
        panel.mask = HintBuilder.Spotlight(shown.Transform, 0f, 0f, 150f, hand: false);
        HintBuilder.TapArea(panel.mask, "TapBox", 0f, 0f, 260f, 260f, panel.OnClick);
        panel.hand = HintBuilder.Hand(shown.Transform, 0f, 0f).Transform;
        HintBuilder.Bubble(shown.Transform, DetailX, 60f, 640f, 260f, "tut_mystery_box", "Every key is in: your box is full! Tap it to open it.", tapHint: true);
        shown.SetActive(false);
        panel.children = [shown];
    }

    private static void BuildReplayLevel(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<Level6_2TutorialPanel>();
        panel.popUpClip = LevelSounds.PopUp;

        var level = UiBuilder.Node(root.Transform, "LevelStep", 0f, 0f);
        panel.levelFocus = HintBuilder.Spotlight(level.Transform, -340f, 0f, 110f);
        HintBuilder.TapArea(panel.levelFocus, "TapLevel", 0f, 0f, 200f, 200f, panel.OnClickLevelBtnTut);
        HintBuilder.Bubble(level.Transform, DetailX, 60f, 640f, 260f, "tut_replay_level", "Only one star here? Play a level again to win more stars!", tapHint: true);

        var play = UiBuilder.Node(root.Transform, "PlayStep", 0f, 0f);
        panel.playFocus = HintBuilder.Spotlight(play.Transform, DetailX, -320f, 175f);
        HintBuilder.TapArea(panel.playFocus, "TapPlay", 0f, 0f, 340f, 150f, panel.OnClickPlay);
        var text = UiBuilder.Node(root.Transform, "PlayText", 0f, 0f);
        HintBuilder.Bubble(text.Transform, DetailX, 60f, 640f, 220f, "tut_replay_play", "Tap Play and go for three stars!");

        level.SetActive(false);
        play.SetActive(false);
        text.SetActive(false);
        panel.children = [level, play, text];
    }

    private static void BuildBooster(GameObject root, string key, string text)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<ItemSelectTutorialPanel>();
        panel.popUpClip = LevelSounds.PopUp;
        var shown = LitSpot(root, panel, DetailX, -195f, 70f, "TapBooster", 120f, 120f, panel.OnClick, out panel.focus);
        HintBuilder.Bubble(shown.Transform, -200f, -120f, 760f, 220f, key, text, tapHint: true);
    }

    private static void BuildFreeBooster(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<FreeItemTutorialPanel>();
        panel.popUpClip = LevelSounds.PopUp;
        var shown = LitSpot(root, panel, 0f, 0f, 120f, "TapFree", 220f, 130f, panel.OnClick, out panel.focus);
        panel.bubble = HintBuilder.Bubble(shown.Transform, 0f, 0f, 760f, 200f, "tut_booster_free", "Your first boosters are on the house! Tap to take three.", tapHint: true).Transform.Parent;
    }

    private static void BuildMachineTab(GameObject root)
    {
        HintBuilder.MakeCanvas(root);
        var panel = root.AddComponent<ToolPanelTutorial>();
        panel.popUpClip = LevelSounds.PopUp;
        var shown = LitSpot(root, panel, -120f, 350f, 110f, "TapMachines", 260f, 100f, panel.OnClick, out panel.focus);
        HintBuilder.Bubble(shown.Transform, 0f, 80f, 800f, 220f, "tut_machine_tab", "Better machines cook faster and hold more. Tap here to upgrade them!", tapHint: true);
    }
}
