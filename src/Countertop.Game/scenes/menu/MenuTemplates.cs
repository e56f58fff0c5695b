/*
 * Gathers the builders for the menu's popups, pointing overlays, zone titles and small flying
 * pictures. Most are exposed as templates, whose lambdas or Build methods fill a root object
 * passed to them. QuitPanel and MessagePanel work differently: they create their objects at once
 * under a given parent and return a hidden panel. The popups follow one pattern of backdrop, card
 * with animator, sound, texts and buttons, where the click handlers are methods of the panel's own
 * controller. Text left empty here is for that controller to fill.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Level;
using Countertop.Game.Menu;

namespace Countertop.Game.Scenes;

/// <summary>The main menu's popups and overlays, made on demand.</summary>
internal static class MenuTemplates
{
    /// <summary>
    /// This template and the next share one builder, and so do the two zone templates; the flag
    /// alone decides the title, picture or buttons that differ.
    /// </summary>
    public static readonly Template LockedRestaurant = new("LockedRestaurantPanel", root => UnlockPanel(root, comingSoon: false));
    public static readonly Template ComingSoon = new("ComingSoonPanel", root => UnlockPanel(root, comingSoon: true));
    public static readonly Template LockedZone = new("LockedZonePanel", root => ZonePanel(root, next: false));
    public static readonly Template NextZone = new("NextZonePanel", root => ZonePanel(root, next: true));
    public static readonly Template KeyPanel = new("KeyPanel", BuildKeyPanel);
    public static readonly Template FirstVisit = PointingOverlay("RestaurantTutorial", "menu_first_visit");
    public static readonly Template CoinProp = new("FlyingCoin", root => Prop(root, LevelSprites.Coin, 70f));
    public static readonly Template GemProp = new("FlyingGem", root => Prop(root, MenuSprites.Ruby, 64f));
    public static readonly Template FlyingKey = new("FlyingKey", root => Prop(root, MenuSprites.Key, 90f));
    public static readonly Template EnergyProp = new("FlyingEnergy", root => Prop(root, LevelSprites.Energy, 70f));
    public static readonly Template UnlimitedProp = new("FlyingUnlimitedEnergy", root => Prop(root, MenuSprites.UnlimitedEnergy, 90f));
    public static readonly Template UnlockEffect = new("RestaurantUnlockEffect", root => Prop(root, MenuSprites.Glow, 620f));

    /// <summary>
    /// Built once when the type is initialised, with the array index equal to the zone number.
    /// </summary>
    private static readonly Template[] Introductions = [ZoneIntro(0), ZoneIntro(1), ZoneIntro(2)];

    /// <summary>
    /// The zone is clamped, so a number outside the list still gives a template: -1 yields the one
    /// for zone 0, and 5 the one for zone 2.
    /// </summary>
    public static Template ZoneIntroduction(int zone) => Introductions[Math.Clamp(zone, 0, Introductions.Length - 1)];

    /// <summary>A one-time overlay: the screen dims and a hand points at the one thing to tap.</summary>
    public static Template PointingOverlay(string name, string captionKey) => new(name, root =>
    {
        var overlay = root.AddComponent<RestaurantTutorialOverlay>();
        PanelBuilder.Dim(root.Transform);
        var bubble = UiBuilder.Image(root.Transform, "Bubble", LevelSprites.Panel, 0f, 320f, 1000f, 130f);
        // The caption is looked up when the overlay is built, not when PointingOverlay is called,
        // so a template kept in a static field doesn't fix its text early.
        UiBuilder.Label(bubble.Transform, "Caption", MenuTexts.Get(captionKey), 0f, 0f, 940f, 100f, 44f, UiBuilder.Ink);
        // The target and the hand both start in the centre, and the overlay holds references to
        // both so that they can be placed over the thing to tap.
        var target = UiBuilder.Button(root.Transform, "Target", MenuSprites.Glow, string.Empty, 0f, 0f, 460f, 440f);
        overlay.button = target;
        overlay.hand = UiBuilder.Image(root.Transform, "Hand", MenuSprites.Hand, 0f, 0f, 150f, 150f).Transform;
    });

    /// <summary>
    /// Made straight away and returned inactive, so the caller can keep the one panel and show it
    /// again. Here the root itself is switched off, controller included.
    /// </summary>
    public static QuitPanelController QuitPanel(Transform parent)
    {
        var root = new GameObject("QuitPanel", parent);
        var panel = root.AddComponent<QuitPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 480f, out var animator);
        panel.animator = animator;
        panel.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Title(card.Transform, MenuTexts.Get("menu_quit_title"), 150f);
        UiBuilder.Label(card.Transform, "Message", MenuTexts.Get("menu_quit_message"), 0f, 30f, 700f, 60f, 38f, UiBuilder.Ink);
        var stay = UiBuilder.Button(card.Transform, "BtnStay", LevelSprites.ButtonGreen, MenuTexts.Get("menu_quit_stay"), -180f, -140f, 300f, 110f);
        stay.OnClick.AddListener(panel.OnHide);
        var quit = UiBuilder.Button(card.Transform, "BtnQuit", LevelSprites.ButtonOrange, MenuTexts.Get("menu_quit_quit"), 180f, -140f, 300f, 110f);
        quit.OnClick.AddListener(panel.OnClickQuit);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Keeps the controller on a root that stays active and hides only the child view, unlike
    /// QuitPanel. The controller can therefore go on running while no message is shown.
    /// </summary>
    public static ItemMessagePanel MessagePanel(Transform parent)
    {
        var root = new GameObject("MessagePanel", parent);
        var panel = root.AddComponent<ItemMessagePanel>();
        var view = new GameObject("View", root.Transform);
        PanelBuilder.Dim(view.Transform);
        var card = PanelBuilder.Card(view.Transform, "Card", 900f, 380f, out var animator);
        panel.anim = animator;
        panel.popUpClip = LevelSounds.PopUp;
        UiBuilder.Image(card.Transform, "Lock", MenuSprites.Padlock, 0f, 110f, 90f, 104f);
        panel.messageText = UiBuilder.Label(card.Transform, "Message", string.Empty, 0f, -10f, 820f, 110f, 40f, UiBuilder.Ink);
        var ok = UiBuilder.Button(card.Transform, "BtnOk", LevelSprites.ButtonGreen, MenuTexts.Get("ui_ok"), 0f, -120f, 260f, 100f);
        ok.OnClick.AddListener(panel.OnHide);
        panel.messageView = view;
        view.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the panel for a restaurant that can't be entered. The name and condition start empty,
    /// because one template serves different restaurants.
    /// </summary>
    private static void UnlockPanel(GameObject root, bool comingSoon)
    {
        var panel = root.AddComponent<RestaurantUnlockPanel>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 900f, 700f, out var animator);
        panel.animator = animator;
        panel.popUpClip = LevelSounds.PopUp;
        panel.resName = PanelBuilder.Title(card.Transform, string.Empty, 270f, 820f);
        panel.resImage = UiBuilder.Image(card.Transform, "Picture", comingSoon ? MenuSprites.Building(12) : MenuSprites.Building(2), 0f, 50f, 360f, 320f);
        panel.resImage.Tint = RestaurantButton.LockedLook;
        // The padlock is a child of the picture, so it stays on it if the picture is moved.
        UiBuilder.Image(panel.resImage.Transform, "Lock", MenuSprites.Padlock, 0f, 10f, 110f, 128f);
        var sprites = new string[9];
        for (var i = 0; i < sprites.Length; i++)
        {
            // The array starts at building 2, so index 0 holds building 2 and index 8 holds
            // building 10. Code that picks a sprite must subtract 2 from the building number.
            sprites[i] = MenuSprites.Building(i + 2);
        }

        panel.resSprites = sprites;
        panel.unlockCondition = UiBuilder.Label(card.Transform, "Condition", string.Empty, 40f, -160f, 760f, 70f, 42f, UiBuilder.Ink);
        // Only a locked restaurant gets the key icon and the button for finding more keys. The
        // coming-soon panel offers nothing but the close button.
        if (!comingSoon)
        {
            UiBuilder.Image(card.Transform, "Key", MenuSprites.Key, -330f, -160f, 70f, 70f);
            var find = UiBuilder.Button(card.Transform, "BtnFind", LevelSprites.ButtonGreen, MenuTexts.Get("unlock_more_keys"), 0f, -270f, 440f, 110f);
            find.OnClick.AddListener(panel.OnClickFind);
        }

        Close(card.Transform, 400f, 300f).OnClick.AddListener(panel.OnClickClose);
    }

    /// <summary>
    /// Builds the locked-zone and the new-zone popup. The flag picks the title and the one action
    /// button, which sits at the same height in both.
    /// </summary>
    private static void ZonePanel(GameObject root, bool next)
    {
        var panel = root.AddComponent<ZoneUnlockPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 900f, 620f, out var animator);
        panel.animator = animator;
        panel.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Title(card.Transform, MenuTexts.Get(next ? "zone_new_title" : "zone_locked_title"), 230f);
        UiBuilder.Image(card.Transform, "Sign", MenuSprites.Signpost, 0f, 50f, 200f, 230f);
        panel.message = UiBuilder.Label(card.Transform, "Message", string.Empty, 0f, -110f, 820f, 70f, 38f, UiBuilder.Ink);
        if (next)
        {
            var go = UiBuilder.Button(card.Transform, "BtnGo", LevelSprites.ButtonGreen, MenuTexts.Get("zone_go"), 0f, -220f, 400f, 110f);
            go.OnClick.AddListener(panel.OnClickGo);
        }
        else
        {
            var find = UiBuilder.Button(card.Transform, "BtnFind", LevelSprites.ButtonGreen, MenuTexts.Get("unlock_more_keys"), 0f, -220f, 440f, 110f);
            find.OnClick.AddListener(panel.OnClickFind);
        }

        Close(card.Transform, 400f, 260f).OnClick.AddListener(panel.OnHide);
    }

    /// <summary>
    /// Explains a key box that still needs keys. Continue and close go to different controller
    /// methods, so moving on and dismissing can behave differently.
    /// </summary>
    private static void BuildKeyPanel(GameObject root)
    {
        var panel = root.AddComponent<KeyPanelController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 600f, out var animator);
        panel.animator = animator;
        panel.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Title(card.Transform, MenuTexts.Get("keybox_title"), 220f);
        UiBuilder.Image(card.Transform, "Box", MenuSprites.KeyBox, -120f, 40f, 220f, 200f);
        UiBuilder.Image(card.Transform, "Key", MenuSprites.Key, 90f, 40f, 90f, 90f);
        panel.keyCount = UiBuilder.Label(card.Transform, "Count", "0/0", 220f, 40f, 200f, 90f, 60f, UiBuilder.Ink);
        UiBuilder.Label(card.Transform, "Hint", MenuTexts.Get("keybox_hint"), 0f, -100f, 760f, 60f, 34f, UiBuilder.Ink);
        var go = UiBuilder.Button(card.Transform, "BtnContinue", LevelSprites.ButtonGreen, MenuTexts.Get("keybox_find"), 0f, -210f, 400f, 110f);
        go.OnClick.AddListener(panel.OnClickContinue);
        Close(card.Transform, 360f, 250f).OnClick.AddListener(panel.OnHide);
    }

    /// <summary>
    /// A title board for one zone, with no buttons or backdrop. The zone number forms both the
    /// template's name and the text key, so zone 1 reads zone_name_1 and a new zone needs a
    /// matching text.
    /// </summary>
    private static Template ZoneIntro(int zone) => new("ZoneIntroduction" + LevelTags.Text(zone), root =>
    {
        var card = UiBuilder.Image(root.Transform, "Card", MenuSprites.Board, 0f, 250f, 900f, 180f);
        // The animator sits on the card and not on the root, so code that plays these states has
        // to look among the root's children. The state names come from MenuPopup constants, so
        // they match the ones used there.
        var animator = card.AddComponent<StateAnimator>();
        animator.UseRealTime = true;
        animator.WithState(MenuPopup.AppearState, 0.25f).WithState(MenuPopup.DisappearState, 0.2f);
        UiBuilder.Label(card.Transform, "Title", MenuTexts.Get("zone_name_" + LevelTags.Text(zone)), 0f, 6f, 820f, 120f, 72f, UiBuilder.Cream);
    });

    /// <summary>
    /// Gives the root a single square image at its centre and no controller, so whatever spawns the
    /// prop must move it and remove it.
    /// </summary>
    private static void Prop(GameObject root, string sprite, float size) =>
        UiBuilder.Image(root.Transform, "Image", sprite, 0f, 0f, size, size);

    /// <summary>
    /// Returns the button with no click handler attached. The caller has to add one, because panels
    /// close through different methods.
    /// </summary>
    public static UIButton Close(Transform parent, float x, float y)
    {
        return UiBuilder.Button(parent, "BtnClose", MenuSprites.Close, string.Empty, x, y, 100f, 100f);
    }
}
