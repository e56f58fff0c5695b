/*
 * Defines the sign-in popups as templates, each with a builder that runs when the popup is
 * created. Apart from the loading overlay, a builder dims the background, makes a card, adds a
 * controller, gives it the card's animator and connects the buttons to its methods. What happens
 * after a click is decided in those controllers; this class only sets up layout, texts and input
 * rules. Field, CloseButton, Column and Choice make the repeated parts and return them, so that
 * the caller can connect them to its own controller.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.UI;
using Countertop.Game.Level;
using Countertop.Game.Online;

namespace Countertop.Game.Scenes;

/// <summary>
/// The sign-in screens made on demand: the loading overlay, the account kit's panel, the account-choice dialog,
/// the three variants of the sign-in panel, the no-internet panel and the sign-out confirmation.
/// </summary>
public static class SignInTemplates
{
    public static readonly Color Soft = new(112, 72, 46);

    public static readonly Template LoadingOverlay = new("LoadingOverlay", BuildOverlay);
    public static readonly Template AccountKitPanel = new("AccountKitPanel", BuildAccountKit);
    public static readonly Template AccountChoice = new("AccountAlert", BuildAccountAlert);
    /// <summary>
    /// These three templates share one builder and differ only in the kind passed to it, so a
    /// change to BuildLoginPanel before its first branch affects all of them.
    /// </summary>
    public static readonly Template SignInPrompt = new("LoginPanel", root => BuildLoginPanel(root, LoginPanelKind.Prompt));
    public static readonly Template SaveProgress = new("SaveProgressPanel", root => BuildLoginPanel(root, LoginPanelKind.SaveProgress));
    public static readonly Template ClaimReward = new("LoginRewardPanel", root => BuildLoginPanel(root, LoginPanelKind.ClaimReward));
    public static readonly Template NoInternet = new("InternetWaringPanel", BuildNoInternet);
    public static readonly Template LogOut = new("LogOutPanel", BuildLogOut);

    /// <summary>
    /// ClaimReward selects a separate layout in BuildLoginPanel, while Prompt and SaveProgress
    /// share one and differ only in title and hint.
    /// </summary>
    private enum LoginPanelKind
    {
        Prompt,
        SaveProgress,
        ClaimReward,
    }

    /// <summary>
    /// Adds no controller, animator or button, so the overlay cannot close itself: whoever creates
    /// it must also remove it.
    /// </summary>
    private static void BuildOverlay(GameObject root)
    {
        // A deeper dim than a popup's: the overlay says "wait", and the dialog that often follows it keeps its own.
        var dim = PanelBuilder.Dim(root.Transform);
        dim.Color = new Color(24, 14, 8, 170);
        UiBuilder.Image(root.Transform, "Spinner", SignInSprites.Spinner, 0f, 40f, 150f, 150f);
        UiBuilder.Label(root.Transform, "Message", MenuTexts.Get("signin_talking"), 0f, -90f, 900f, 70f, 46f, UiBuilder.Cream);
    }

    private static void BuildAccountKit(GameObject root)
    {
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 980f, 820f, out var animator);
        // This controller sits on the card, while the other panels of this class have theirs on
        // the root. Code that looks for it must search below the root.
        var panel = card.AddComponent<AccountSignInPanel>();
        panel.animator = animator;
        var t = card.Transform;
        UiBuilder.Image(t, "AccountIcon", SignInSprites.AccountIcon, 0f, 345f, 160f, 160f);
        PanelBuilder.Title(t, MenuTexts.Get("signin_account_title"), 200f, 860f);
        UiBuilder.Label(t, "Hint", MenuTexts.Get("signin_account_hint"), 0f, 130f, 860f, 50f, 32f, Soft);

        panel.nameField = Field(t, "NameField", MenuTexts.Get("signin_name"), 40f, isPassword: false);
        panel.nameField.MaxLength = 24;
        // Letters and digits of any script pass, along with space, dot, hyphen and underscore:
        // "Anna-2" is accepted in full, while '@' is not. The test sees one char at a time, so
        // characters stored as surrogate pairs, such as emoji, are refused as well.
        panel.nameField.CharacterFilter = c => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_';
        panel.passwordField = Field(t, "PasswordField", MenuTexts.Get("signin_password"), -90f, isPassword: true);
        // The password has a length limit but no character filter, so nothing here restricts which
        // characters may be used.
        panel.passwordField.MaxLength = 64;
        panel.nameField.OnTab.AddListener(panel.OnNameTab);
        // Enter in the name field does the same as Tab, since the form still needs a password.
        // Enter in the password field has its own handler, and Tab there returns the focus to the
        // name.
        panel.nameField.OnSubmit.AddListener(panel.OnNameTab);
        panel.passwordField.OnTab.AddListener(() => panel.nameField.Focus());
        panel.passwordField.OnSubmit.AddListener(panel.OnPasswordSubmit);

        // Starts empty and already in the error colour, so the controller has only to set the text
        // to report a problem.
        panel.messageLabel = UiBuilder.Label(t, "Message", "", 0f, -180f, 860f, 56f, 34f, AccountSignInPanel.ErrorColor);
        panel.signInButton = UiBuilder.Button(t, "BtnSignIn", LevelSprites.ButtonGreen, MenuTexts.Get("signin_sign_in"), -215f, -300f, 380f, 120f);
        panel.signInButton.OnClick.AddListener(panel.OnClickSignIn);
        panel.createButton = UiBuilder.Button(t, "BtnCreateAccount", LevelSprites.ButtonOrange, MenuTexts.Get("signin_sign_up"), 215f, -300f, 380f, 120f);
        panel.createButton.OnClick.AddListener(panel.OnClickCreateAccount);
        CloseButton(t, 440f, 360f).OnClick.AddListener(panel.OnClickClose);
    }

    /// <summary>
    /// Makes an input from a background image, a text field component and a label. The image is a
    /// raycast target so that the field can be clicked. The label starts with the placeholder and
    /// is then handed to the field as the place where its text is shown.
    /// </summary>
    private static UITextField Field(Transform parent, string name, string placeholder, float y, bool isPassword)
    {
        var well = UiBuilder.Image(parent, name, SignInSprites.Field, 0f, y, 700f, 100f, raycastTarget: true);
        var field = well.AddComponent<UITextField>();
        field.Placeholder = placeholder;
        field.IsPassword = isPassword;
        var label = UiBuilder.Label(well.Transform, "Text", placeholder, 0f, 2f, 640f, 80f, 44f, UiBuilder.Ink);
        label.Align = TextAlign.Left;
        field.TextLabel = label;
        return field;
    }

    /// <summary>
    /// Returns the button without a listener; the caller supplies the handler and a position that
    /// suits the size of its card.
    /// </summary>
    private static UIButton CloseButton(Transform parent, float x, float y) =>
        UiBuilder.Button(parent, "BtnClose", SignInSprites.CloseButton, "", x, y, 100f, 100f);

    /// <summary>
    /// Shows local and cloud progress side by side and lets the player choose one. Index 0 means
    /// this computer and index 1 the cloud, both in the toggles and checkmarks arrays and in the
    /// number passed to OnToggleChanged, so the three must change together.
    /// </summary>
    private static void BuildAccountAlert(GameObject root)
    {
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 1240f, 800f, out var animator);
        var alert = root.AddComponent<AccountAlert>();
        alert.animator = animator;
        var t = card.Transform;
        PanelBuilder.Title(t, MenuTexts.Get("signin_choice_title"), 320f, 1100f);
        UiBuilder.Label(t, "Hint", MenuTexts.Get("signin_choice_hint"), 0f, 250f, 1100f, 50f, 32f, Soft);

        // The gold and ruby labels are written straight into the alert through out arguments,
        // which works only while those members are fields and not properties. The local heading is
        // discarded because its text is fixed here.
        var local = Column(t, "LocalColumn", -300f, SignInSprites.DeviceIcon, MenuTexts.Get("signin_this_computer"), out alert.localGold, out alert.localRuby, out _);
        var remote = Column(t, "RemoteColumn", 300f, SignInSprites.CloudIcon, MenuTexts.Get("signin_cloud_progress"), out alert.remoteGold, out alert.remoteRuby, out var remoteTitle);
        // Only the cloud column's heading is kept, so the alert can replace its text later.
        alert.remoteTitle = remoteTitle;
        alert.toogles = [Choice(local, alert, 0, out var localTick), Choice(remote, alert, 1, out var remoteTick)];
        alert.checkmarks = [localTick, remoteTick];

        alert.continueBtn = UiBuilder.Button(t, "BtnContinue", LevelSprites.ButtonGreen, MenuTexts.Get("panel_continue"), 0f, -320f, 420f, 120f);
        alert.continueBtn.OnClick.AddListener(alert.OnClickContinue);
        // Finds the button's label by the name Caption, which depends on how UiBuilder.Button
        // names it. If no such child exists the field becomes null and no exception is thrown.
        alert.continueLabel = alert.continueBtn.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<Label>();
        alert.continueAnimator = alert.continueBtn.AddComponent<StateAnimator>();
        alert.continueAnimator.UseRealTime = true;
        // Registers a repeating state of 0.8 seconds under the name Pulse; whatever plays it must
        // use exactly that name.
        alert.continueAnimator.WithState("Pulse", 0.8f, loop: true);
        CloseButton(t, 570f, 350f).OnClick.AddListener(alert.OnClickClose);
    }

    /// <summary>
    /// Builds one side of the choice and returns its transform, so that Choice can attach the
    /// toggle to the same column. The three labels go out separately because callers need different
    /// ones.
    /// </summary>
    private static Transform Column(Transform parent, string name, float x, string icon, string title, out Label? gold, out Label? ruby, out Label heading)
    {
        // A tinted dim sprite serves as the column's background; the last colour value, 160 of
        // 255, lets the card show through.
        var column = UiBuilder.Image(parent, name, LevelSprites.Dim, x, 10f, 500f, 400f);
        column.Color = new Color(244, 224, 192, 160);
        var t = column.Transform;
        UiBuilder.Image(t, "Icon", icon, 0f, 130f, 150f, 120f);
        heading = UiBuilder.Label(t, "Title", title, 0f, 40f, 480f, 60f, 44f, UiBuilder.Ink);
        UiBuilder.Image(t, "CoinIcon", LevelSprites.Coin, -110f, -45f, 70f, 70f);
        gold = UiBuilder.Label(t, "Gold", "0", 40f, -45f, 260f, 64f, 46f, UiBuilder.Ink);
        UiBuilder.Image(t, "RubyIcon", "ui.icon.ruby", -110f, -125f, 70f, 70f);
        ruby = UiBuilder.Label(t, "Ruby", "0", 40f, -125f, 260f, 64f, 46f, UiBuilder.Ink);
        return t;
    }

    /// <summary>
    /// Adds the toggle at y = -215, across the lower edge of a column that ends at -200. The tick
    /// starts hidden and goes back to the caller, and nothing in this method links the toggle to
    /// its opposite number.
    /// </summary>
    private static UIToggle Choice(Transform column, AccountAlert alert, int index, out UIImage tick)
    {
        var box = UiBuilder.Image(column, "Toggle", SignInSprites.ToggleBox, -150f, -215f, 76f, 76f, raycastTarget: true);
        var toggle = box.AddComponent<UIToggle>();
        tick = UiBuilder.Image(box.Transform, "Tick", SignInSprites.ToggleTick, 4f, 6f, 70f, 70f);
        tick.GameObject.SetActive(false);
        var caption = UiBuilder.Label(column, "ToggleCaption", MenuTexts.Get("signin_keep_this"), 50f, -215f, 300f, 60f, 40f, UiBuilder.Ink);
        caption.Align = TextAlign.Left;
        // The listener adds the column's index to the new value, which is how the alert knows
        // which of the two toggles changed.
        toggle.OnValueChanged.AddListener(isOn => alert.OnToggleChanged(index, isOn));
        return toggle;
    }

    private static void BuildLoginPanel(GameObject root, LoginPanelKind kind)
    {
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 1000f, 760f, out var animator);
        var panel = root.AddComponent<LoginPanelController>();
        panel.animator = animator;
        var t = card.Transform;
        // Connected before the branch on kind, so all three variants can be closed.
        CloseButton(t, 450f, 330f).OnClick.AddListener(panel.OnHide);
        if (kind == LoginPanelKind.ClaimReward)
        {
            PanelBuilder.Title(t, MenuTexts.Get("signin_thanks_title"), 260f, 900f);
            UiBuilder.Label(t, "Hint", MenuTexts.Get("signin_thanks_hint"), 0f, 180f, 900f, 50f, 36f, Soft);
            UiBuilder.Image(t, "RubyIcon", "ui.icon.ruby", -220f, 30f, 150f, 150f);
            // Both reward labels are made from the controller's constants, so the amounts on the
            // card follow any change to them.
            UiBuilder.Label(t, "Rubies", "x" + LoginPanelController.RewardRubies, -220f, -80f, 260f, 70f, 56f, UiBuilder.Ink);
            UiBuilder.Image(t, "EnergyIcon", LevelSprites.Energy, 220f, 30f, 150f, 150f);
            UiBuilder.Label(t, "Energy", MenuTexts.Format("signin_minutes", LoginPanelController.RewardUnlimitedEnergyMinutes), 220f, -80f, 300f, 70f, 56f, UiBuilder.Ink);
            UiBuilder.Button(t, "BtnClaim", LevelSprites.ButtonGreen, MenuTexts.Get("booster_claim"), 0f, -250f, 420f, 130f).OnClick.AddListener(panel.OnClickClaim);
            // Ends here so that the claim panel gets no sign-in buttons. The two button fields
            // assigned further down are therefore left unset for this kind, and the controller has
            // to allow for that.
            return;
        }

        // Only Prompt and SaveProgress reach this point. The test names Prompt alone, so a new
        // kind without a branch of its own would get the save texts.
        var (title, hint) = kind == LoginPanelKind.Prompt
            ? (MenuTexts.Get("signin_prompt_title"), MenuTexts.Get("signin_prompt_hint"))
            : (MenuTexts.Get("signin_save_title"), MenuTexts.Get("signin_save_hint"));
        PanelBuilder.Title(t, title, 260f, 900f);
        UiBuilder.Image(t, "CloudIcon", SignInSprites.CloudIcon, 0f, 90f, 260f, 200f);
        UiBuilder.Label(t, "Hint", hint, 0f, -50f, 880f, 60f, 34f, Soft);
        var facebook = UiBuilder.Button(t, "BtnSignInAccount", LevelSprites.ButtonBlue, MenuTexts.Get("signin_sign_in"), 0f, -150f, 520f, 120f);
        facebook.OnClick.AddListener(panel.OnClickLogIn);
        // Despite the field's name, this is the general account button with the plain sign-in
        // caption, and its click goes to OnClickLogIn. The fields hold whole objects, so the
        // controller can hide either button completely.
        panel.signinFacebookBtn = facebook.GameObject;
        var apple = UiBuilder.Button(t, "BtnSignInApple", SignInSprites.DarkButton, MenuTexts.Get("signin_apple"), 0f, -290f, 520f, 110f);
        apple.OnClick.AddListener(panel.OnClickSignInWithAppleId);
        panel.signinAppleIdBtn = apple.GameObject;
    }

    /// <summary>
    /// The one button is captioned OK but named BtnClose, and it only closes the panel; no retry is
    /// started from here.
    /// </summary>
    private static void BuildNoInternet(GameObject root)
    {
        var panel = root.AddComponent<InternetWaringPanel>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 860f, 600f, out var animator);
        panel.animator = animator;
        var t = card.Transform;
        UiBuilder.Image(t, "Icon", SignInSprites.NoCloudIcon, 0f, 150f, 240f, 180f);
        PanelBuilder.Title(t, MenuTexts.Get("signin_no_connection"), 20f);
        UiBuilder.Label(t, "Hint", MenuTexts.Get("signin_no_connection_hint"), 0f, -70f, 760f, 60f, 32f, Soft);
        UiBuilder.Button(t, "BtnClose", LevelSprites.ButtonOrange, MenuTexts.Get("ui_ok"), 0f, -200f, 300f, 110f).OnClick.AddListener(panel.OnClickClose);
    }

    /// <summary>
    /// Asks before signing out. Only the orange button on the left leads to OnClickLogOut; the
    /// green one goes to the close handler and leaves the account alone.
    /// </summary>
    private static void BuildLogOut(GameObject root)
    {
        var panel = root.AddComponent<LogOutController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 900f, 560f, out var animator);
        panel.animator = animator;
        var t = card.Transform;
        PanelBuilder.Title(t, MenuTexts.Get("signin_sign_out_title"), 170f);
        UiBuilder.Label(t, "Hint", MenuTexts.Get("signin_sign_out_hint"), 0f, 50f, 800f, 60f, 34f, Soft);
        UiBuilder.Button(t, "BtnLogOut", LevelSprites.ButtonOrange, MenuTexts.Get("signin_sign_out"), -200f, -140f, 340f, 120f).OnClick.AddListener(panel.OnClickLogOut);
        UiBuilder.Button(t, "BtnStay", LevelSprites.ButtonGreen, MenuTexts.Get("panel_stay"), 200f, -140f, 340f, 120f).OnClick.AddListener(panel.OnClickClose);
    }
}
