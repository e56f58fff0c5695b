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
    public static readonly Template SignInPrompt = new("LoginPanel", root => BuildLoginPanel(root, LoginPanelKind.Prompt));
    public static readonly Template SaveProgress = new("SaveProgressPanel", root => BuildLoginPanel(root, LoginPanelKind.SaveProgress));
    public static readonly Template ClaimReward = new("LoginRewardPanel", root => BuildLoginPanel(root, LoginPanelKind.ClaimReward));
    public static readonly Template NoInternet = new("InternetWaringPanel", BuildNoInternet);
    public static readonly Template LogOut = new("LogOutPanel", BuildLogOut);

    private enum LoginPanelKind
    {
        Prompt,
        SaveProgress,
        ClaimReward,
    }

    private static void BuildOverlay(GameObject root)
    {
        // A deeper dim than a popup's: the overlay says "wait", and the dialog that often follows it keeps its own.
        var dim = PanelBuilder.Dim(root.Transform);
        dim.Color = new Color(24, 14, 8, 170);
        UiBuilder.Image(root.Transform, "Spinner", SignInSprites.Spinner, 0f, 40f, 150f, 150f);
        UiBuilder.Label(root.Transform, "Message", "Talking to the cloud...", 0f, -90f, 900f, 70f, 46f, UiBuilder.Cream);
    }

    private static void BuildAccountKit(GameObject root)
    {
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 980f, 820f, out var animator);
        var panel = card.AddComponent<AccountSignInPanel>();
        panel.animator = animator;
        var t = card.Transform;
        UiBuilder.Image(t, "AccountIcon", SignInSprites.AccountIcon, 0f, 345f, 160f, 160f);
        PanelBuilder.Title(t, "Your Countertop account", 200f, 860f);
        UiBuilder.Label(t, "Hint", "Sign in to keep your kitchen in the cloud, or sign up as a new chef.", 0f, 130f, 860f, 50f, 32f, Soft);

        panel.nameField = Field(t, "NameField", "Chef name", 40f, isPassword: false);
        panel.nameField.MaxLength = 24;
        panel.nameField.CharacterFilter = c => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_';
        panel.passwordField = Field(t, "PasswordField", "Password", -90f, isPassword: true);
        panel.passwordField.MaxLength = 64;
        panel.nameField.OnTab.AddListener(panel.OnNameTab);
        panel.nameField.OnSubmit.AddListener(panel.OnNameTab);
        panel.passwordField.OnTab.AddListener(() => panel.nameField.Focus());
        panel.passwordField.OnSubmit.AddListener(panel.OnPasswordSubmit);

        panel.messageLabel = UiBuilder.Label(t, "Message", "", 0f, -180f, 860f, 56f, 34f, AccountSignInPanel.ErrorColor);
        panel.signInButton = UiBuilder.Button(t, "BtnSignIn", LevelSprites.ButtonGreen, "SIGN IN", -215f, -300f, 380f, 120f);
        panel.signInButton.OnClick.AddListener(panel.OnClickSignIn);
        panel.createButton = UiBuilder.Button(t, "BtnCreateAccount", LevelSprites.ButtonOrange, "SIGN UP", 215f, -300f, 380f, 120f);
        panel.createButton.OnClick.AddListener(panel.OnClickCreateAccount);
        CloseButton(t, 440f, 360f).OnClick.AddListener(panel.OnClickClose);
    }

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

    private static UIButton CloseButton(Transform parent, float x, float y) =>
        UiBuilder.Button(parent, "BtnClose", SignInSprites.CloseButton, "", x, y, 100f, 100f);

    private static void BuildAccountAlert(GameObject root)
    {
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 1240f, 800f, out var animator);
        var alert = root.AddComponent<AccountAlert>();
        alert.animator = animator;
        var t = card.Transform;
        PanelBuilder.Title(t, "Which progress do you keep?", 320f, 1100f);
        UiBuilder.Label(t, "Hint", "This computer and your cloud account each have progress the other lacks.", 0f, 250f, 1100f, 50f, 32f, Soft);

        var local = Column(t, "LocalColumn", -300f, SignInSprites.DeviceIcon, "This Computer", out alert.localGold, out alert.localRuby, out _);
        var remote = Column(t, "RemoteColumn", 300f, SignInSprites.CloudIcon, "Cloud Progress", out alert.remoteGold, out alert.remoteRuby, out var remoteTitle);
        alert.remoteTitle = remoteTitle;
        alert.toogles = [Choice(local, alert, 0, out var localTick), Choice(remote, alert, 1, out var remoteTick)];
        alert.checkmarks = [localTick, remoteTick];

        alert.continueBtn = UiBuilder.Button(t, "BtnContinue", LevelSprites.ButtonGreen, "CONTINUE", 0f, -320f, 420f, 120f);
        alert.continueBtn.OnClick.AddListener(alert.OnClickContinue);
        alert.continueLabel = alert.continueBtn.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<Label>();
        alert.continueAnimator = alert.continueBtn.AddComponent<StateAnimator>();
        alert.continueAnimator.UseRealTime = true;
        alert.continueAnimator.WithState("Pulse", 0.8f, loop: true);
        CloseButton(t, 570f, 350f).OnClick.AddListener(alert.OnClickClose);
    }

    private static Transform Column(Transform parent, string name, float x, string icon, string title, out Label? gold, out Label? ruby, out Label heading)
    {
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

    private static UIToggle Choice(Transform column, AccountAlert alert, int index, out UIImage tick)
    {
        var box = UiBuilder.Image(column, "Toggle", SignInSprites.ToggleBox, -150f, -215f, 76f, 76f, raycastTarget: true);
        var toggle = box.AddComponent<UIToggle>();
        tick = UiBuilder.Image(box.Transform, "Tick", SignInSprites.ToggleTick, 4f, 6f, 70f, 70f);
        tick.GameObject.SetActive(false);
        var caption = UiBuilder.Label(column, "ToggleCaption", "Keep this", 50f, -215f, 300f, 60f, 40f, UiBuilder.Ink);
        caption.Align = TextAlign.Left;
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
        CloseButton(t, 450f, 330f).OnClick.AddListener(panel.OnHide);
        if (kind == LoginPanelKind.ClaimReward)
        {
            PanelBuilder.Title(t, "Thanks for signing in!", 260f, 900f);
            UiBuilder.Label(t, "Hint", "Here is a welcome gift for your kitchen.", 0f, 180f, 900f, 50f, 36f, Soft);
            UiBuilder.Image(t, "RubyIcon", "ui.icon.ruby", -220f, 30f, 150f, 150f);
            UiBuilder.Label(t, "Rubies", "x" + LoginPanelController.RewardRubies, -220f, -80f, 260f, 70f, 56f, UiBuilder.Ink);
            UiBuilder.Image(t, "EnergyIcon", LevelSprites.Energy, 220f, 30f, 150f, 150f);
            UiBuilder.Label(t, "Energy", LoginPanelController.RewardUnlimitedEnergyMinutes + " min", 220f, -80f, 300f, 70f, 56f, UiBuilder.Ink);
            UiBuilder.Button(t, "BtnClaim", LevelSprites.ButtonGreen, "CLAIM", 0f, -250f, 420f, 130f).OnClick.AddListener(panel.OnClickClaim);
            return;
        }

        var (title, hint) = kind == LoginPanelKind.Prompt
            ? ("Keep your kitchen safe", "Sign in to keep your progress in the cloud and play on any computer.")
            : ("Save your progress", "Your stars, gold and upgrades are kept in the cloud while you are signed in.");
        PanelBuilder.Title(t, title, 260f, 900f);
        UiBuilder.Image(t, "CloudIcon", SignInSprites.CloudIcon, 0f, 90f, 260f, 200f);
        UiBuilder.Label(t, "Hint", hint, 0f, -50f, 880f, 60f, 34f, Soft);
        var facebook = UiBuilder.Button(t, "BtnSignInAccount", LevelSprites.ButtonBlue, "SIGN IN", 0f, -150f, 520f, 120f);
        facebook.OnClick.AddListener(panel.OnClickLogIn);
        panel.signinFacebookBtn = facebook.GameObject;
        var apple = UiBuilder.Button(t, "BtnSignInApple", SignInSprites.DarkButton, "SIGN IN WITH APPLE", 0f, -290f, 520f, 110f);
        apple.OnClick.AddListener(panel.OnClickSignInWithAppleId);
        panel.signinAppleIdBtn = apple.GameObject;
    }

    private static void BuildNoInternet(GameObject root)
    {
        var panel = root.AddComponent<InternetWaringPanel>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 860f, 600f, out var animator);
        panel.animator = animator;
        var t = card.Transform;
        UiBuilder.Image(t, "Icon", SignInSprites.NoCloudIcon, 0f, 150f, 240f, 180f);
        PanelBuilder.Title(t, "No connection", 20f);
        UiBuilder.Label(t, "Hint", "Connect to the internet to sign in. Your progress is safe on this computer.", 0f, -70f, 760f, 60f, 32f, Soft);
        UiBuilder.Button(t, "BtnClose", LevelSprites.ButtonOrange, "OK", 0f, -200f, 300f, 110f).OnClick.AddListener(panel.OnClickClose);
    }

    private static void BuildLogOut(GameObject root)
    {
        var panel = root.AddComponent<LogOutController>();
        PanelBuilder.Dim(root.Transform);
        var card = PanelBuilder.Card(root.Transform, "Card", 900f, 560f, out var animator);
        panel.animator = animator;
        var t = card.Transform;
        PanelBuilder.Title(t, "Sign out?", 170f);
        UiBuilder.Label(t, "Hint", "Your progress stays on this computer, and the cloud keeps its copy.", 0f, 50f, 800f, 60f, 34f, Soft);
        UiBuilder.Button(t, "BtnLogOut", LevelSprites.ButtonOrange, "SIGN OUT", -200f, -140f, 340f, 120f).OnClick.AddListener(panel.OnClickLogOut);
        UiBuilder.Button(t, "BtnStay", LevelSprites.ButtonGreen, "STAY", 200f, -140f, 340f, 120f).OnClick.AddListener(panel.OnClickClose);
    }
}
