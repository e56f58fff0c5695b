/*
 * Builds the menu's settings area: the side strip, the settings, language, rating and feedback
 * panels, and the templates for the reset confirmation and the level-up popup. Build is the entry
 * point and creates the panels in dependency order, passing the rating dialog to the settings
 * panel and that panel to the side menu. The private builders share one pattern: create a
 * controller, fill its fields with the objects it drives, and connect buttons to its methods.
 * Texts are looked up while building, so a panel keeps the language it was built in.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Game.Data;
using Countertop.Game.Level;
using Countertop.Game.Menu;
using Countertop.Game.Online;

namespace Countertop.Game.Scenes;

/// <summary>
/// The side menu with the settings panel, the language list, the rating dialog with its feedback popup, the
/// reset confirmation, the level-up popup and the version label.
/// </summary>
internal static class SettingsBuilder
{
    public const string Gear = "menu.icon.settings";
    public const string Sandwich = "menu.icon.sandwich";
    public const string Calendar = "menu.icon.calendar";
    public const string SwitchOn = "ui.switch.on";
    public const string SwitchOff = "ui.switch.off";
    public const string Row = "ui.row";

    /// <summary>
    /// The two popups below are handed over as build methods that fill a root object they are
    /// given, unlike the panels that Build creates directly in the scene.
    /// </summary>
    public static readonly Template ResetConfirm = new("ResetConfirmPanel", BuildResetConfirm);
    public static readonly Template LevelUp = new("LevelUpPanel", BuildLevelUp);

    /// <summary>Each language's own name, as its row shows it.</summary>
    public static readonly IReadOnlyDictionary<string, string> NativeNames = new Dictionary<string, string>
    {
        ["English"] = "English",
        ["French"] = "Français",
        ["Indonesia"] = "Bahasa Indonesia",
        ["Deutsch"] = "Deutsch",
        ["Spanish"] = "Español",
        ["Italian"] = "Italiano",
        ["Chinese"] = "中文",
        ["Korean"] = "한국어",
        ["Japanese"] = "日本語",
        ["Russian"] = "Русский",
        ["Portuguese"] = "Português",
    };

    /// <summary>
    /// The order matters: the rating dialog must exist before the settings panel and the follow-up
    /// that refer to it, and the settings panel before the side menu that opens it.
    /// </summary>
    public static void Build(MenuSceneContext context)
    {
        var camera = context.CameraCanvas;
        var rate = RateDialog(camera);
        var settings = SettingsPanel(camera, rate);
        SideMenu(context, settings);
        // The follow-ups are bare nodes that carry a component and the reference it needs; they
        // draw nothing themselves here.
        var follow = new GameObject("RatingFollowUp", context.MenuCanvas);
        follow.AddComponent<RatingFollowUp>().rateUs = rate;
        var levelUp = new GameObject("LevelUpFollowUp", context.MenuCanvas);
        levelUp.AddComponent<LevelUpFollowUp>().levelUpTemplate = LevelUp;
        // The label starts empty and carries the component that holds it as its text target.
        var version = UiBuilder.Label(context.MenuCanvas, "Version", string.Empty, -800f, -515f, 320f, 40f, 26f, UiBuilder.Cream);
        version.AddComponent<EnableVersionApp>().txtVersion = version;
    }

    /// <summary>
    /// Builds the sandwich button and the strip below it. The strip image serves as both the
    /// controller's mask and the carrier of its animator, and the daily and settings buttons are
    /// its children, so they are shown and hidden with it.
    /// </summary>
    private static void SideMenu(MenuSceneContext context, SettingPanelController settings)
    {
        var node = UiBuilder.Node(context.MenuCanvas, "SideMenu", 820f, 270f);
        var side = node.AddComponent<SandwichPanelController>();
        var button = UiBuilder.Button(node.Transform, "BtnSandwich", Sandwich, string.Empty, 0f, 0f, 130f, 130f);
        button.OnClick.AddListener(side.OnClickSandwichBtn);
        side.sandwichNoti = UiBuilder.Image(button.Transform, "Dot", "ui.dot", 45f, 45f, 40f, 40f).GameObject;
        var strip = UiBuilder.Image(node.Transform, "Mask", "ui.panel", 0f, -250f, 170f, 330f);
        side.mask = strip.GameObject;
        side.anim = strip.AddComponent<Engine.Animation.StateAnimator>();
        // The controller is given this animator, so the state names registered here must match the
        // ones it plays.
        side.anim.WithState("Appear_0", 0.2f).WithState("Disappear_0", 0.2f).WithState("Appear_1", 0.2f).WithState("Disappear_1", 0.2f);
        var daily = UiBuilder.Button(strip.Transform, "BtnDaily", Calendar, string.Empty, 0f, 75f, 120f, 120f);
        daily.OnClick.AddListener(side.OnClickDailyRewardBtn);
        side.dailyRewardBtn = daily.GameObject;
        side.dailyRewardTemplate = DailyRewardBuilder.Panel;
        var gear = UiBuilder.Button(strip.Transform, "BtnSettings", Gear, string.Empty, 0f, -80f, 120f, 120f);
        gear.OnClick.AddListener(side.OnClickSettingBtn);
        side.settingNoti = UiBuilder.Image(gear.Transform, "Dot", "ui.dot", 42f, 42f, 36f, 36f).GameObject;
        side.settingPanel = settings;
        side.cameraCanvas = context.CameraCanvas;
        // The layout component receives the same two button objects, top one first, so a button
        // added to the strip must be added to this list too.
        var layout = strip.AddComponent<SideStripLayout>();
        layout.buttons = [daily.GameObject, gear.GameObject];
        layout.topPx = -85f;
    }

    /// <summary>
    /// Builds the settings card with its body hidden. The controller sits on the host, which stays
    /// active, and the language list is created beside the body rather than inside it, so hiding
    /// the settings body does not hide the list.
    /// </summary>
    private static SettingPanelController SettingsPanel(Transform parent, RateUsController rate)
    {
        var host = new GameObject("SettingPanel", parent);
        var panel = host.AddComponent<SettingPanelController>();
        var body = new GameObject("Body", host.Transform);
        panel.settingPanel = body;
        panel.panelParent = parent;
        panel.popUpClip = LevelSounds.PopUp;
        panel.rateUsView = rate;
        panel.noInternetPanel = SignInTemplates.NoInternet;
        panel.saveProcessPanelTemplate = SignInTemplates.SaveProgress;
        panel.clearDataConfirmTemplate = ResetConfirm;
        // True on macOS, as the check decides, whatever the field's name suggests.
        panel.isIOS = OperatingSystem.IsMacOS();
        PanelBuilder.Dim(body.Transform);
        var card = PanelBuilder.Card(body.Transform, "Card", 1000f, 900f, out var animator);
        panel.animator = animator;
        IceCreamTruckBuilder.Ribbon(card.Transform, MenuTexts.Get("settings_title"), 390f);

        panel.musicSlider = Switch(card.Transform, "Music", MenuTexts.Get("settings_music"), 240f, panel.OnClickMusic);
        panel.sfxSlider = Switch(card.Transform, "Sound", MenuTexts.Get("settings_sound"), 120f, panel.OnClickSfx);

        var language = UiBuilder.Button(card.Transform, "BtnLanguage", LevelSprites.ButtonBlue, string.Empty, -210f, -10f, 380f, 110f);
        var current = GameRuntime.Current.Services.Localization.CurrentLanguage;
        // Shows the language's own name, or the raw language key if the table has no entry for it,
        // so an unlisted language does not fail here.
        UiBuilder.Label(language.Transform, "Caption", NativeNames.TryGetValue(current, out var name) ? name : current, 0f, 4f, 340f, 80f, 42f, UiBuilder.Cream);
        language.OnClick.AddListener(panel.OnClickLanguageBtn);
        panel.btnLanguage = language.GameObject;
        UiBuilder.Button(card.Transform, "BtnRate", LevelSprites.ButtonOrange, MenuTexts.Get("settings_rate"), 210f, -10f, 380f, 110f).OnClick.AddListener(panel.OnClickRateUs);
        UiBuilder.Button(card.Transform, "BtnContact", LevelSprites.ButtonOrange, MenuTexts.Get("settings_contact"), -210f, -140f, 380f, 110f).OnClick.AddListener(panel.OnClickContactUs);
        var newer = UiBuilder.Button(card.Transform, "BtnNewVersion", LevelSprites.ButtonGreen, MenuTexts.Get("settings_update"), 210f, -140f, 380f, 110f);
        newer.OnClick.AddListener(panel.OnClickNewVersion);
        panel.newVersionNotification = UiBuilder.Image(newer.Transform, "Dot", "ui.dot", 175f, 45f, 40f, 40f).GameObject;

        // The sign-in button and the two sign-out buttons occupy the same spot, x -210 and y -270.
        // The controller gets all three objects because just one of them can sensibly be visible
        // at a time.
        var signIn = UiBuilder.Button(card.Transform, "BtnSignIn", LevelSprites.ButtonBlue, MenuTexts.Get("settings_sign_in"), -210f, -270f, 380f, 110f);
        signIn.OnClick.AddListener(panel.OnLoginClick);
        panel.SignInBtn = signIn.GameObject;
        var signOut = UiBuilder.Button(card.Transform, "BtnSignOut", LevelSprites.ButtonOrange, MenuTexts.Get("settings_sign_out"), -210f, -270f, 380f, 110f);
        signOut.OnClick.AddListener(panel.OnClickLogOut);
        panel.SignOutBtn = signOut.GameObject;
        var apple = UiBuilder.Button(card.Transform, "BtnSignOutApple", LevelSprites.ButtonOrange, MenuTexts.Get("settings_sign_out"), -210f, -270f, 380f, 110f);
        // Both sign-out buttons lead to the same handler; they differ in the controller field that
        // refers to them.
        apple.OnClick.AddListener(panel.OnClickLogOut);
        panel.SignOutAppleIDBtn = apple.GameObject;
        UiBuilder.Button(card.Transform, "BtnSave", LevelSprites.ButtonGreen, MenuTexts.Get("settings_save"), 210f, -270f, 380f, 110f).OnClick.AddListener(panel.OnClickSaveProcess);

        var clear = UiBuilder.Button(card.Transform, "BtnClearData", LevelSprites.ButtonOrange, MenuTexts.Get("settings_reset"), -210f, -380f, 300f, 80f);
        clear.OnClick.AddListener(panel.OnClickClearAllData);
        panel.ClearData = clear.GameObject;
        var cheat = UiBuilder.Button(card.Transform, "BtnCheatRuby", LevelSprites.ButtonGreen, "+200", 210f, -380f, 300f, 80f);
        cheat.OnClick.AddListener(panel.CheatRuby1);
        panel.CheatRuby = cheat.GameObject;
        // These two buttons start hidden, and the controller holds their objects, which it needs
        // in order to show them.
        clear.GameObject.SetActive(false);
        cheat.GameObject.SetActive(false);
        MenuTemplates.Close(card.Transform, 470f, 400f).OnClick.AddListener(panel.OnHide);
        panel.languagePanelView = LanguageList(parent);
        body.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one on/off row and returns its controller. The click goes to the handler passed in,
    /// not to the slider, so that handler has to bring the slider's look up to date.
    /// </summary>
    private static SliderController Switch(Transform card, string name, string caption, float y, Action onClick)
    {
        var row = UiBuilder.Image(card, name + "Row", Row, 0f, y, 800f, 100f);
        UiBuilder.Label(row.Transform, "Caption", caption, -170f, 0f, 400f, 70f, 46f, UiBuilder.Ink);
        var button = UiBuilder.Button(row.Transform, "Switch", SwitchOn, string.Empty, 250f, 0f, 170f, 80f);
        button.OnClick.AddListener(onClick);
        var slider = button.AddComponent<SliderController>();
        // The handle is the button's own image, so changing its sprite changes the whole switch.
        slider.handle = button.GameObject.GetComponent<UIImage>();
        // Index 0 is off and index 1 is on, both here and in the status texts below; the two
        // arrays must keep the same order.
        slider.handleSprites = [SwitchOff, SwitchOn];
        // The off and on labels lie on the same spot, so they are meant to be shown one at a time.
        var off = UiBuilder.Label(row.Transform, "Off", MenuTexts.Get("settings_off"), 90f, 0f, 140f, 60f, 34f, UiBuilder.Ink);
        var on = UiBuilder.Label(row.Transform, "On", MenuTexts.Get("settings_on"), 90f, 0f, 140f, 60f, 34f, UiBuilder.Ink);
        slider.statusTexts = [off.GameObject, on.GameObject];
        return slider;
    }

    /// <summary>
    /// Builds the hidden language list with one row per entry of GameTexts.Languages. Three things
    /// must agree: that list, the handlers below and the NativeNames keys.
    /// </summary>
    private static LanguagesPanel LanguageList(Transform parent)
    {
        var host = new GameObject("LanguagePanel", parent);
        var panel = host.AddComponent<LanguagesPanel>();
        var body = new GameObject("Body", host.Transform);
        panel.uiLanguagePanel = body;
        PanelBuilder.Dim(body.Transform);
        var card = PanelBuilder.Card(body.Transform, "Card", 900f, 900f, out var animator);
        panel.animator = animator;
        IceCreamTruckBuilder.Ribbon(card.Transform, MenuTexts.Get("settings_language"), 390f);
        // Eleven rows fit the card in two columns, so the list has nothing to scroll here.
        var content = UiBuilder.Node(card.Transform, "Content", 0f, 0f);
        var languages = GameTexts.Languages;
        var rows = new GameObject[languages.Count];
        // Matched to the languages by position. A different order would select the wrong language,
        // and a twelfth language without a handler would end in an index error while the menu is
        // being built.
        Action<bool>[] handlers =
        [
            panel.OnClickEnglishToggle, panel.OnClickFrenchToggle, panel.OnClickIndonesiaToggle, panel.OnClickDeutschToggle,
            panel.OnClickEspanolToggle, panel.OnClickItalianToggle, panel.OnClickChineseToggle, panel.OnClickKoreanToggle,
            panel.OnClickJapaneseToggle, panel.OnClickRussiaToggle, panel.OnClickPortugalToggle,
        ];
        for (var i = 0; i < languages.Count; i++)
        {
            // The local copy gives each row's click its own handler. A lambda using handlers[i]
            // directly would read i after the loop has ended, when it is past the last row.
            var handler = handlers[i];
            // Rows 0 to 5 fill the left column and the rest the right one, 115 apart. Row 5 lands
            // at y 260 - 5 * 115 = -315, row 6 starts again at 260 on the right, and row 10 ends
            // at -200. A row 12 would fall on top of row 6.
            var row = UiBuilder.Button(content.Transform, languages[i], Row, string.Empty, i < 6 ? -205f : 205f, 260f - ((i % 6) * 115f), 390f, 100f);
            // The indexer throws for a language missing from NativeNames, unlike the caption on
            // the settings card, so a new language needs an entry there.
            UiBuilder.Label(row.Transform, "Name", NativeNames[languages[i]], -30f, 0f, 300f, 70f, 38f, UiBuilder.Ink);
            row.OnClick.AddListener(() => handler(true));
            rows[i] = row.GameObject;
        }

        panel.toggles = rows;
        // The chosen language is ignored because the reaction is the same for all of them: labels
        // took their text when they were built, so the menu is reopened instead of being
        // relabelled.
        panel.languageChanged = _ => MainMenuController.Reopen();
        MenuTemplates.Close(card.Transform, 430f, 400f).OnClick.AddListener(panel.OnHide);
        body.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the hidden rating dialog and, beside it, the feedback popup it refers to.
    /// </summary>
    private static RateUsController RateDialog(Transform parent)
    {
        var host = new GameObject("RateUs", parent);
        var rate = host.AddComponent<RateUsController>();
        rate.popUpClip = LevelSounds.PopUp;
        var body = new GameObject("Body", host.Transform);
        rate.RateusPanel = body;
        PanelBuilder.Dim(body.Transform);
        var card = PanelBuilder.Card(body.Transform, "Card", 920f, 620f, out var animator);
        // Adds three states to the animator that came with the card, for the controller to play.
        animator.WithState("Appear1", 0.25f).WithState("Disappear1", 0.2f).WithState("BtnAppear", 0.2f);
        rate.animator = animator;
        IceCreamTruckBuilder.Ribbon(card.Transform, MenuTexts.Get("rate_title"), 270f);
        UiBuilder.Label(card.Transform, "Question", MenuTexts.Get("rate_question"), 0f, 130f, 820f, 70f, 40f, UiBuilder.Ink);
        var lit = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // Stars are reported as 1 to 5 while the lit images are indexed 0 to 4, so star 3
            // belongs to lit[2]. The local also keeps the click from reading the loop variable
            // after it has moved on.
            var star = i + 1;
            // The stars are 160 apart from x -320, which puts the third at 0 and the fifth at 320,
            // centred on the card.
            var slot = UiBuilder.Button(card.Transform, "Star" + star, MenuSprites.StarSlot, string.Empty, -320f + (i * 160f), 10f, 140f, 140f);
            slot.OnClick.AddListener(() => rate.OnClickStar(star));
            // The lit star is a child of the slot, so it can be switched off while the empty slot
            // stays visible and clickable.
            lit[i] = UiBuilder.Image(slot.Transform, "Lit", LevelSprites.Star, 0f, 0f, 130f, 130f).GameObject;
        }

        rate.stars = lit;
        var go = UiBuilder.Button(card.Transform, "BtnContinue", LevelSprites.ButtonGreen, MenuTexts.Get("rate_continue"), 190f, -190f, 340f, 110f);
        go.OnClick.AddListener(rate.OnClickContinue);
        rate.continueBtn = go.GameObject;
        UiBuilder.Button(card.Transform, "BtnLater", LevelSprites.ButtonBlue, MenuTexts.Get("rate_later"), -190f, -190f, 340f, 110f).OnClick.AddListener(rate.OnClickLater);
        rate.feedBackPanel = Feedback(parent);
        body.SetActive(false);
        return rate;
    }

    /// <summary>
    /// Here the controller sits on the same object that is hidden, with no separate body. The root
    /// is what the caller receives, and switching it on shows the popup and activates the
    /// controller together.
    /// </summary>
    private static GameObject Feedback(Transform parent)
    {
        var root = new GameObject("FeedbackPanel", parent);
        var feedback = root.AddComponent<FeedbackController>();
        feedback.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 900f, 560f, out var animator);
        feedback.animator = animator;
        IceCreamTruckBuilder.Ribbon(card.Transform, MenuTexts.Get("feedback_title"), 240f);
        UiBuilder.Label(card.Transform, "Message", MenuTexts.Get("feedback_message"), 0f, 40f, 800f, 160f, 38f, UiBuilder.Ink);
        UiBuilder.Button(card.Transform, "BtnSend", LevelSprites.ButtonGreen, MenuTexts.Get("feedback_send"), 0f, -170f, 380f, 110f).OnClick.AddListener(feedback.OnClickSendEmail);
        MenuTemplates.Close(card.Transform, 420f, 250f).OnClick.AddListener(feedback.OnHide);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Fills the template's root and leaves its active state alone. The green button keeps the data
    /// by just closing the popup; the orange one passes the confirmation to the controller.
    /// </summary>
    private static void BuildResetConfirm(GameObject root)
    {
        var panel = root.AddComponent<ConfirmPanel>();
        panel.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 860f, 480f, out var animator);
        panel.animator = animator;
        PanelBuilder.Title(card.Transform, MenuTexts.Get("reset_title"), 150f);
        UiBuilder.Label(card.Transform, "Message", MenuTexts.Get("reset_message"), 0f, 20f, 760f, 90f, 36f, UiBuilder.Ink);
        UiBuilder.Button(card.Transform, "BtnNo", LevelSprites.ButtonGreen, MenuTexts.Get("reset_no"), -190f, -140f, 320f, 110f).OnClick.AddListener(panel.OnHide);
        UiBuilder.Button(card.Transform, "BtnYes", LevelSprites.ButtonOrange, MenuTexts.Get("reset_yes"), 190f, -140f, 320f, 110f).OnClick.AddListener(panel.OnClickYes);
    }

    private static void BuildLevelUp(GameObject root)
    {
        var panel = root.AddComponent<LevelUpPanelController>();
        panel.popUpClip = LevelSounds.PopUp;
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 820f, 640f, out var animator);
        panel.anim = animator;
        // A template's build method receives nothing but its root, so the rating dialog is looked
        // up in the scene. Inactive objects are included so that a hidden dialog is found as well.
        panel.rateUsView = GameRuntime.Current.FindObjectOfType<RateUsController>(includeInactive: true);
        IceCreamTruckBuilder.Ribbon(card.Transform, MenuTexts.Get("level_up_title"), 270f);
        UiBuilder.Image(card.Transform, "Star", LevelSprites.Star, 0f, 90f, 220f, 220f);
        panel.levelText = UiBuilder.Label(card.Transform, "Level", "2", 0f, 80f, 160f, 100f, 72f, UiBuilder.Cream);
        UiBuilder.Image(card.Transform, "Gem", MenuSprites.Ruby, -60f, -80f, 80f, 80f);
        panel.rewardText = UiBuilder.Label(card.Transform, "Reward", "10", 50f, -80f, 160f, 80f, 56f, UiBuilder.Ink);
        panel.tapEffect = MenuTemplates.GemProp;
        UiBuilder.Button(card.Transform, "BtnClaim", LevelSprites.ButtonGreen, MenuTexts.Get("level_up_claim"), 0f, -220f, 340f, 110f).OnClick.AddListener(panel.OnClickClaim);
    }
}
