/*
 * Checks what the play button on the Login scene stores and where it leads. Each test starts a
 * game with OnlineHost and runs it until the loading screen is gone, because that screen takes
 * every tap. The button is then pressed on screen or through OnBtnPlayClick, and the login type in
 * the settings and the user id in the record are compared.
 */
using Countertop.Game.Data;
using Countertop.Game.Online;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Online;

public sealed class LoginControllerTests
{
    [Fact]
    public void The_play_button_makes_a_first_time_player_a_guest_with_the_device_id_and_enters_the_first_level()
    {
        using var host = OnlineHost.Start();
        OnlineHost.RunToLogin(host);

        Assert.True(host.Tap(host.Named("BtnPlay")!));

        // The default of -1 makes a missing key fail here instead of passing for a stored value.
        Assert.Equal(DatabaseController.GuestLogin, host.Settings.GetInt(DatabaseController.LOGIN_TYPE, -1));
        Assert.Equal(host.Device.UniqueId, DataController.Instance!.GetGameData().userID);
        host.RunUntil(() => OnlineHost.IsSettledOn(host, "Restaurant1_1"), 5f, "the first level");
    }

    [Fact]
    public void Only_the_first_tap_loads_the_save()
    {
        using var host = OnlineHost.Start();
        OnlineHost.RunToLogin(host);
        var login = host.Find<LoginController>()!;

        login.OnBtnPlayClick();
        // Comes in the same frame as the first call, before the scene switch has had a step to
        // proceed.
        login.OnBtnPlayClick();

        // A second load would read the record anew (losing the id set after the first) and switch again.
        Assert.Equal(host.Device.UniqueId, DataController.Instance!.GetGameData().userID);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Ignored the switch", StringComparison.Ordinal));
        host.RunUntil(() => OnlineHost.IsSettledOn(host, "Restaurant1_1"), 5f, "the first level");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_who_already_chose_keeps_the_stored_state_and_user_id(int stored)
    {
        using var host = OnlineHost.Start();
        // Stored before the Login scene is reached, so the controller meets a player whose choice
        // is already made.
        host.Settings.SetInt(DatabaseController.LOGIN_TYPE, stored);
        OnlineHost.RunToLogin(host);

        host.Find<LoginController>()!.OnBtnPlayClick();

        Assert.Equal(stored, host.Settings.GetInt(DatabaseController.LOGIN_TYPE));
        Assert.NotEqual(host.Device.UniqueId, DataController.Instance!.GetGameData().userID);
    }
}
