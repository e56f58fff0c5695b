/*
 * Builds the sign-in screen on one canvas and connects it to a LoginController. The controller is
 * added before the buttons because their click listeners are its methods. It also receives the
 * logo's animator, two panel templates, and the transform of a second canvas on which those panels
 * open.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Core;
using Countertop.Game.Level;
using Countertop.Game.Online;

namespace Countertop.Game.Scenes;

/// <summary>The sign-in screen: the title, Play as a guest, and the two ways to sign in.</summary>
public static class LoginScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("LoginCanvas", 0);
        UiBuilder.Image(canvas.Transform, "Background", "ui.loading.background", 0f, 0f, 1920f, 1080f);
        var logo = UiBuilder.Image(canvas.Transform, "Logo", "ui.logo", 0f, 200f, 900f, 360f);
        var login = canvas.AddComponent<LoginController>();
        // The animator sits on the logo, so the LoginOn state, 0.6 long, moves the logo and not
        // the buttons.
        login.animator = logo.AddComponent<StateAnimator>();
        login.animator.WithState("LoginOn", 0.6f);
        login.loginPanelTemplate = SignInTemplates.SignInPrompt;
        login.noInternetPanel = SignInTemplates.NoInternet;

        var play = UiBuilder.Button(canvas.Transform, "BtnPlay", LevelSprites.ButtonGreen, MenuTexts.Get("ui_play_caps"), 0f, -110f, 420f, 130f);
        play.OnClick.AddListener(login.OnBtnPlayClick);
        UiBuilder.Label(canvas.Transform, "GuestHint", MenuTexts.Get("login_guest"), 0f, -205f, 600f, 50f, 34f, UiBuilder.Cream);

        // Despite the object's name, the caption is the general sign-in text and the icon a plain
        // account icon; the click goes to OnBtnFacebookClick.
        var signIn = UiBuilder.Button(canvas.Transform, "BtnFacebook", LevelSprites.ButtonBlue, MenuTexts.Get("signin_sign_in"), -230f, -320f, 420f, 110f);
        signIn.OnClick.AddListener(login.OnBtnFacebookClick);
        UiBuilder.Image(signIn.Transform, "AccountIcon", SignInSprites.AccountIcon, -160f, 4f, 78f, 78f);
        // Mirrors the other sign-in button: at x -230 and 230 with width 420, they leave a gap of
        // 40 pixels between them.
        var apple = UiBuilder.Button(canvas.Transform, "BtnApple", SignInSprites.DarkButton, "APPLE ID", 230f, -320f, 420f, 110f);
        apple.OnClick.AddListener(login.OnClickSignInWithApple);

        // Opened panels go on their own canvas above the buttons.
        login.overlayCanvas = UiBuilder.Canvas("OverlayCanvas", 10).Transform;
    }
}
