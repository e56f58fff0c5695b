/*
 * Follows the sign-in route by taps alone, from the login screen to the prompt and on to the
 * account panel, stepping frames after each tap because the next panel needs them to appear.
 */
using Countertop.Game.Online;

namespace Countertop.Cloud.Tests;

public sealed class LoginFlowTests
{
    [Fact]
    public async Task The_sign_in_button_opens_the_prompt_and_its_button_the_account_panel()
    {
        await using var server = await TestServer.StartAsync();
        using var game = new CloudGame(server.BaseAddress);
        game.ToLogin();

        Assert.True(game.Host.Tap(game.Host.Named("BtnFacebook")!));
        game.Host.Step(20);
        Assert.NotNull(game.Host.Find<LoginPanelController>());
        Assert.True(game.Host.Tap(game.Host.Named("BtnSignInAccount")!));
        game.Host.Step(5);
        Assert.NotNull(game.Host.Find<AccountSignInPanel>());
    }
}
