/*
 * Supplies the two templates from which the level map is assembled: a row of three level buttons
 * and a key box. BuildRow calls Button three times, then gives the row controller the buttons
 * together with the KeyBox template, so the row can create a box itself. Each builder creates the
 * parts for every state a button or box can be in, and the controllers choose what to show.
 */
using Countertop.Engine.Core;
using Countertop.Engine.UI;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>One row of the level map (three level buttons on a stretch of trail) and the key box.</summary>
internal static class LevelMapTemplates
{
    /// <summary>
    /// Measured between centres, so buttons stand at -300, 0 and 300, with 130 free between faces
    /// of 170.
    /// </summary>
    public const float ButtonGap = 300f;
    public const float ButtonSize = 170f;

    /// <summary>
    /// Declared above Row because static fields are initialised in text order and the row's builder
    /// reads this one.
    /// </summary>
    public static readonly Template KeyBox = new("KeyBox", BuildKeyBox);
    public static readonly Template Row = new("LevelRow", BuildRow);

    private static void BuildRow(GameObject root)
    {
        var row = root.AddComponent<LevelBtnContainer>();
        // The trail is 10 taller than the row spacing, so the trails of neighbouring rows overlap
        // slightly and leave no gap.
        row.path = UiBuilder.Image(root.Transform, "Path", MenuSprites.LevelPath, 0f, -20f, 900f, LevelMapLayout.RowSpacing + 10f);
        var buttons = new LevelBtnController[3];
        for (var i = 0; i < 3; i++)
        {
            buttons[i] = Button(root.Transform, (i - 1) * ButtonGap);
        }

        row.levelBtns = buttons;
        row.keyBoxTemplate = KeyBox;
    }

    /// <summary>
    /// Builds one level button with its picture, number, padlock, stars, key and extra-job mark,
    /// and returns the controller that owns them.
    /// </summary>
    private static LevelBtnController Button(Transform parent, float x)
    {
        var node = UiBuilder.Node(parent, "Level", x, 0f);
        var focus = UiBuilder.Image(node.Transform, "Focus", MenuSprites.LevelFocus, 0f, 0f, ButtonSize + 50f, ButtonSize + 50f);
        var face = UiBuilder.Button(node.Transform, "Face", MenuSprites.LevelCurrent, string.Empty, 0f, 0f, ButtonSize, ButtonSize);
        var level = node.AddComponent<LevelBtnController>();
        level.button = face;
        level.cakeBackground = face.GetComponent<Engine.Rendering.UIImage>();
        level.cakeSprites = [MenuSprites.LevelPassed, MenuSprites.LevelCurrent, MenuSprites.LevelLocked];
        level.focusFrame = focus.GameObject;
        level.levelIndex = UiBuilder.Label(face.Transform, "Number", "1", 0f, 10f, 140f, 80f, 64f, UiBuilder.Cream);
        level.padlock = UiBuilder.Image(face.Transform, "Lock", MenuSprites.Padlock, 0f, -48f, 50f, 58f).GameObject;
        var stars = new GameObject[3];
        var slots = new GameObject[3];
        for (var s = 0; s < 3; s++)
        {
            var sx = (s - 1) * 52f;
            // The middle star hangs 10 lower than the outer two, which gives a shallow arc: -52,
            // -86, then 0, -96, then 52, -86.
            var sy = s == 1 ? -96f : -86f;
            slots[s] = UiBuilder.Image(node.Transform, "Slot" + LevelTags.Text(s + 1), MenuSprites.StarSlot, sx, sy, 54f, 54f).GameObject;
            // The star is a child of its slot, so it moves with it, and hiding the slot hides the
            // star too.
            stars[s] = UiBuilder.Image(slots[s].Transform, "Star", MenuSprites.Star, 0f, 0f, 48f, 48f).GameObject;
        }

        level.stars = stars;
        level.starsBackground = slots;
        level.key = UiBuilder.Image(node.Transform, "Key", MenuSprites.Key, 62f, 62f, 64f, 64f).GameObject;
        // This mark lies over the middle of the star row, so the two compete for the same space.
        level.extraJobslevel = UiBuilder.Image(node.Transform, "ExtraJob", MenuSprites.ExtraJob, 0f, -90f, 70f, 70f).GameObject;
        return level;
    }

    private static void BuildKeyBox(GameObject root)
    {
        var box = root.AddComponent<KeyBoxBtnController>();
        var glow = UiBuilder.Image(root.Transform, "Glow", MenuSprites.Glow, 0f, 0f, 280f, 260f);
        box.readyGlow = glow.GameObject;
        var button = UiBuilder.Button(root.Transform, "Box", MenuSprites.KeyBox, string.Empty, 0f, 0f, 190f, 170f);
        box.button = button;
        box.boxImage = button.GetComponent<Engine.Rendering.UIImage>();
        box.openSprite = MenuSprites.KeyBoxOpen;
        var count = UiBuilder.Image(root.Transform, "Count", MenuSprites.KeyBanner, 10f, -100f, 190f, 64f);
        // The controller gets the icon's transform, which gives it a position and scale to work
        // with, unlike the glow and hand, passed as objects to switch on and off.
        box.keyIcon = UiBuilder.Image(count.Transform, "Key", MenuSprites.Key, -60f, 0f, 54f, 54f).Transform;
        box.keyCountText = UiBuilder.Label(count.Transform, "Keys", "0/0", 22f, 2f, 130f, 54f, 34f, UiBuilder.Cream);
        box.keyPanelTemplate = MenuTemplates.KeyPanel;
        box.mysteryBoxTutorial = MenuHintTemplates.MysteryBox;
        box.hand = HintBuilder.Hand(root.Transform, 20f, -20f).GameObject;
        // The hand is hidden from the start, so a box shows no hint until the hand is switched on.
        box.hand.SetActive(false);
        box.flyingKeyTemplate = MenuTemplates.FlyingKey;
        box.keyReceivedAudio = LevelSounds.PopUp;
    }
}
