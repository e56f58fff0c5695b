using Countertop.Engine.Core;
using Countertop.Game.Online;

namespace Countertop.Game.Scenes;

/// <summary>The sign-in screen: for now the title and the guest play button.</summary>
public static class LoginScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("LoginCanvas", 0);
        UiBuilder.Image(canvas.Transform, "Background", "ui.loading.background", 0f, 0f, 1920f, 1080f);
        UiBuilder.Image(canvas.Transform, "Logo", "ui.logo", 0f, 180f, 900f, 360f);
        var login = canvas.AddComponent<LoginController>();
        var play = UiBuilder.Button(canvas.Transform, "BtnPlay", "ui.button.green", "PLAY", 0f, -200f, 420f, 130f);
        play.OnClick.AddListener(login.OnBtnPlayClick);
        UiBuilder.Label(canvas.Transform, "GuestHint", "Play as a guest", 0f, -300f, 600f, 50f, 34f, UiBuilder.Cream);
    }
}
