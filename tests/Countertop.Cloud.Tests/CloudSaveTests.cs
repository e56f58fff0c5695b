/*
 * Runs whole game instances (CloudGame) against a service started by the test and checks what ends
 * up in the device's save, its settings and the user's node on the server. FirstDevice leaves an
 * account with a node of 100 gold and 80 rubies; a second CloudGame then signs in to it with its
 * own progress, and the asserts show which copy won. Uploads finish outside the test's control, so
 * an expected one is polled for with WaitForNode, while an expected absence is checked after a
 * fixed wait. NodeOf reads the server directly, so the game's own view never counts as proof of an
 * upload.
 */
using System.Net.Http.Headers;
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Online;
using Countertop.Testing.Fakes;

namespace Countertop.Cloud.Tests;

/// <summary>Sign-up, sign-in, upload, download on a second device and the merge, against the real service.</summary>
public sealed class CloudSaveTests
{
    /// <summary>
    /// Reads the node with the user's own token, past the game. Each non-success status becomes
    /// null, so a caller cannot tell a node that does not exist yet from a refused token.
    /// </summary>
    private static async Task<DatabaseClient?> NodeOf(TestServer server, CloudUser user)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "api/nodes/" + user.UserId);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", user.Token);
        using var response = await server.Http.SendAsync(request);
        return response.IsSuccessStatusCode ? JsonRecord.FromJson<DatabaseClient>(await response.Content.ReadAsStringAsync()) : null;
    }

    /// <summary>
    /// Fetches the node again at each check until it exists and meets the condition; a missing node
    /// counts as not yet, so the condition never sees null.
    /// </summary>
    private static async Task<DatabaseClient> WaitForNode(TestServer server, CloudGame game, Func<DatabaseClient, bool> condition)
    {
        // Taken once before polling, so the same user's node is read throughout. Calling this
        // after a sign-out throws.
        var user = game.Cloud.CurrentUser ?? throw new InvalidOperationException("Nobody is signed in.");
        DatabaseClient? node = null;
        // Until takes a synchronous condition, so the request is blocked on here. The assignment
        // inside the lambda keeps the very node that passed, which saves a second fetch that might
        // return a newer one.
        game.Until(() => (node = NodeOf(server, user).GetAwaiter().GetResult()) is { } n && condition(n), "the node on the server");
        return node!;
    }

    /// <summary>Device A signs up with its progress of 100 gold and 80 rubies, uploaded.</summary>
    private static async Task<CloudUser> FirstDevice(TestServer server, string name = "Maya")
    {
        // Disposed on return, so only the node on the server and the returned user carry over to
        // the next device.
        using var a = new CloudGame(server.BaseAddress);
        a.PlantProgress(gold: 100, ruby: 80);
        a.SignIn(name, create: true);
        Assert.Equal(DatabaseController.SignedInLogin, a.Host.Settings.GetInt(DatabaseController.LOGIN_TYPE));
        var user = a.Cloud.CurrentUser!;
        Assert.Equal(user.UserId, a.Data.GetGameData().userID);
        // The upload must have arrived before device A is disposed; otherwise a second device
        // could sign in and find no node to merge with.
        var node = await WaitForNode(server, a, n => n.GameData?.gold == 100);
        Assert.Equal(user.UserId, node.ClientID);
        return user;
    }

    [Fact]
    public async Task A_first_sign_up_makes_the_local_progress_the_accounts_and_a_second_device_takes_it()
    {
        await using var server = await TestServer.StartAsync();
        var user = await FirstDevice(server);

        // Device B is a new player: the richer cloud copy replaces its record.
        using var b = new CloudGame(server.BaseAddress);
        // The account was created as "Maya"; signing in as "maya" also shows that the name's case
        // does not matter.
        b.SignIn("maya");

        var record = b.Data.GetGameData();
        Assert.Equal((100, 80, user.UserId), (record.gold, record.ruby, record.userID));
        Assert.Equal(DatabaseController.SignedInLogin, b.Host.Settings.GetInt(DatabaseController.LOGIN_TYPE));
        // Either scene counts as having reached the game.
        b.Until(() => b.IsSettledOn("MainMenu") || b.IsSettledOn("Restaurant1_1"), "the game");

        // Later saves of device B go to the same node.
        record.gold = 150;
        // The record edited above is the one GetGameData handed out, and this save takes no record
        // of its own, so the 150 gold arrives only if the two share it.
        b.Data.SaveData(true);
        await WaitForNode(server, b, n => n.GameData?.gold == 150);
    }

    /// <summary>
    /// This device has more gold (5000 against 100) and the cloud more rubies (80 against 0), so
    /// neither copy wins by itself and the player is asked. Toggle 1 ends with 100 and 80, toggle 0
    /// with 5000 and 0; in both cases the record then carries the account's user ID.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 80)] // keep the cloud's
    [InlineData(0, 5000, 0)] // keep this device's
    public async Task When_neither_copy_is_richer_the_account_choice_decides(int choice, int gold, int ruby)
    {
        await using var server = await TestServer.StartAsync();
        var user = await FirstDevice(server);
        using var b = new CloudGame(server.BaseAddress);
        b.PlantProgress(gold: 5000, ruby: 0);

        b.SignIn("Maya");
        var alert = b.Host.Find<AccountAlert>() ?? throw new InvalidOperationException("No account choice.");
        Assert.Equal(("5000", "0", "100", "80"), (alert.localGold!.Text, alert.localRuby!.Text, alert.remoteGold!.Text, alert.remoteRuby!.Text));
        Assert.Equal(DatabaseController.FacebookProgressTitle, alert.remoteTitle!.Text);
        // Nothing is chosen in advance: the button only becomes usable after a toggle is tapped,
        // so no copy can be dropped by a hasty tap.
        Assert.False(alert.continueBtn!.Interactable);

        Assert.True(b.Host.Tap(alert.toogles[choice]));
        Assert.True(alert.continueBtn.Interactable);
        Assert.True(b.Host.Tap(alert.continueBtn));
        // The choice is applied while the game runs on, so the record is read and the alert looked
        // for only after this half second.
        b.Host.RunFor(0.5f);

        var record = b.Data.GetGameData();
        Assert.Equal((gold, ruby, user.UserId), (record.gold, record.ruby, record.userID));
        Assert.Null(b.Host.Find<AccountAlert>());
        // Keeping the cloud's copy needs no new upload, so any node passes for choice 1. For
        // choice 0 the server still holds 100 gold until this device's 5000 replaces it.
        await WaitForNode(server, b, n => choice == 1 || n.GameData?.gold == 5000);
        // A backup is expected only where the cloud's copy replaced the local save; keeping the
        // local one overwrites nothing worth restoring.
        Assert.Equal(choice == 1, File.Exists(b.SavePath + DatabaseController.BackupSuffix));
    }

    [Fact]
    public async Task Closing_the_account_choice_signs_out_and_leaves_the_save_untouched()
    {
        await using var server = await TestServer.StartAsync();
        await FirstDevice(server);
        using var b = new CloudGame(server.BaseAddress);
        b.PlantProgress(gold: 5000, ruby: 0);
        // Runs the game a little before the snapshot, so that a write during start-up is part of
        // it and is not mistaken for a change by the sign-in.
        b.Host.RunFor(0.3f);
        // Whole bytes are compared, not only gold, so a rewrite that altered any stored value
        // would fail the test.
        var before = File.ReadAllBytes(b.SavePath);

        b.SignIn("Maya");
        var alert = b.Host.Find<AccountAlert>()!;
        // Closes the alert with no toggle chosen, which counts as declining the account: the login
        // type falls back to guest.
        alert.OnClickClose();
        b.Host.RunFor(0.5f);

        Assert.Equal(DatabaseController.GuestLogin, b.Host.Settings.GetInt(DatabaseController.LOGIN_TYPE));
        Assert.Equal(before, File.ReadAllBytes(b.SavePath));
        Assert.Null(b.Host.Find<AccountAlert>());
    }

    /// <summary>
    /// For a record that already belongs to the user, the save time decides and the amounts do not:
    /// 1 gold saved one tick later beats the cloud's 100, while at equal times the cloud's 100
    /// wins. The local save must be strictly later to stay.
    /// </summary>
    [Fact]
    public async Task The_same_user_keeps_a_later_local_save_and_takes_a_cloud_save_of_the_same_time()
    {
        await using var server = await TestServer.StartAsync();
        var user = await FirstDevice(server);
        // The node's own DateTime is needed to place the local saves exactly one tick after it and
        // exactly on it.
        var node = await NodeOf(server, user);

        // Device B's own save of the same user, one tick after the cloud's: it stays.
        using var b = new CloudGame(server.BaseAddress);
        var local = b.PlantProgress(gold: 1, ruby: 1);
        // The ID makes this the same-user case; the other merge tests plant progress that does not
        // carry it.
        local.userID = user.UserId;
        local.SaveTime = node!.DateTime + 1;
        b.Data.SaveData(local);
        b.SignIn("Maya");
        Assert.Equal(1, b.Data.GetGameData().gold);

        // The same time: the cloud's is taken.
        using var c = new CloudGame(server.BaseAddress);
        var same = c.PlantProgress(gold: 1, ruby: 1);
        same.userID = user.UserId;
        same.SaveTime = node.DateTime;
        c.Data.SaveData(same);
        c.SignIn("Maya");
        Assert.Equal(100, c.Data.GetGameData().gold);
    }

    /// <summary>
    /// The service accepts this upload, as EnsureSuccessStatusCode shows, so it is the game that
    /// has to reject the record after downloading it.
    /// </summary>
    [Fact]
    public async Task A_downloaded_record_out_of_range_is_not_used()
    {
        await using var server = await TestServer.StartAsync();
        var user = await FirstDevice(server);
        var node = (await NodeOf(server, user))!;
        node.GameData!.gold = 999_999;
        // Changed along with the gold, so the downloaded record is out of range in two places at
        // once.
        node.GameData.levelStates![0].level = 7;
        using (var put = new HttpRequestMessage(HttpMethod.Put, "api/nodes/" + user.UserId))
        {
            put.Headers.Authorization = new AuthenticationHeaderValue("Bearer", user.Token);
            put.Content = new StringContent(JsonRecord.ToJson(node));
            (await server.Http.SendAsync(put)).EnsureSuccessStatusCode();
        }

        using var b = new CloudGame(server.BaseAddress);
        b.PlantProgress(gold: 7, ruby: 7);
        b.SignIn("Maya");

        // All three traces of a rejected download are checked: the 7 gold stays, no backup appears
        // because nothing was replaced, and the failure is logged.
        Assert.Equal(7, b.Data.GetGameData().gold);
        Assert.False(File.Exists(b.SavePath + DatabaseController.BackupSuffix));
        Assert.Contains(b.Host.Log.Lines, l => l.Message == DatabaseController.DownloadFailed);
    }

    [Fact]
    public async Task Signing_out_stops_uploads_and_forgets_the_token()
    {
        await using var server = await TestServer.StartAsync();
        using var a = new CloudGame(server.BaseAddress);
        a.SignIn("Maya", create: true);
        var user = a.Cloud.CurrentUser!;
        // Waits for the first upload, so that it cannot arrive after the sign-out and the last
        // read of the node finds one.
        await WaitForNode(server, a, _ => true);
        var sessionFile = Path.Combine(a.Host.DataFolder, CloudSessionFile.FileName);
        Assert.True(File.Exists(sessionFile));
        // The tracking object is given no game, so its ID comes from state shared outside it.
        // Sign-in has to set that state and sign-out has to reset it to None.
        Assert.Equal(user.UserId, new ScreenDataTracking("MainMenu").firebaseId);

        a.Database.LogOutFacebook();
        a.Data.GetGameData().gold = 4321;
        a.Data.SaveData(true);
        a.Host.RunFor(0.5f);
        // The expected outcome is that nothing happens, so there is nothing to poll for. RunFor
        // lets the game start an upload and the sleep gives it real time to reach the server.
        Thread.Sleep(200);

        Assert.Equal(DatabaseController.GuestLogin, a.Host.Settings.GetInt(DatabaseController.LOGIN_TYPE));
        Assert.Null(a.Cloud.CurrentUser);
        Assert.False(File.Exists(sessionFile));
        // Uses the user captured before sign-out. The read still succeeds, so signing out drops
        // the token on the device but does not revoke it on the server.
        Assert.NotEqual(4321, (await NodeOf(server, user))!.GameData!.gold);
        Assert.Equal(DatabaseClient.NoClient, a.Database.data.ClientID);
        Assert.Equal(DeviceInfoTracking.None, new ScreenDataTracking("MainMenu").firebaseId);
    }

    /// <summary>
    /// The account stays signed in throughout and only the stored login type changes. Of these
    /// cases only 2 holds the upload back; a missing key, 1 and 3 let it through.
    /// </summary>
    [Theory]
    [InlineData(null, true)] // never chose: the signed-in user's saves go up
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public async Task Only_a_signed_in_player_is_uploaded(int? loginType, bool uploaded)
    {
        await using var server = await TestServer.StartAsync();
        using var a = new CloudGame(server.BaseAddress);
        a.SignIn("Maya", create: true);
        await WaitForNode(server, a, _ => true);
        if (loginType is { } stored)
        {
            a.Host.Settings.SetInt(DatabaseController.LOGIN_TYPE, stored);
        }
        else
        {
            // Null stands for a key that is absent, which is not the same case as a stored zero.
            a.Host.Settings.DeleteKey(DatabaseController.LOGIN_TYPE);
        }

        a.Data.GetGameData().gold = 777;
        a.Data.SaveData(true);
        a.Host.RunFor(0.3f);
        if (uploaded)
        {
            await WaitForNode(server, a, n => n.GameData?.gold == 777);
        }
        else
        {
            Thread.Sleep(300);
            Assert.NotEqual(777, (await NodeOf(server, a.Cloud.CurrentUser!))!.GameData!.gold);
        }
    }

    /// <summary>
    /// The empty, missing and foreign IDs all differ from the signed-in user's, and each must keep
    /// the record off the server.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("someone-else")]
    public async Task A_record_without_the_signed_in_users_id_is_never_uploaded(string? userId)
    {
        await using var server = await TestServer.StartAsync();
        using var a = new CloudGame(server.BaseAddress);
        a.SignIn("Maya", create: true);
        await WaitForNode(server, a, _ => true);

        a.Data.GetGameData().userID = userId;
        a.Data.GetGameData().gold = 555;
        // Called directly instead of through a save, so the upload step itself has to turn the
        // record away.
        a.Database.PostData();
        Thread.Sleep(300);
        a.Host.Step(2);

        Assert.NotEqual(555, (await NodeOf(server, a.Cloud.CurrentUser!))!.GameData!.gold);
    }

    [Fact]
    public async Task Wrong_passwords_and_taken_names_are_shown_in_the_panel_which_stays_open()
    {
        await using var server = await TestServer.StartAsync();
        await FirstDevice(server);
        using var b = new CloudGame(server.BaseAddress);
        // Both attempts use this one panel, so it must accept a new submission after a refusal.
        var panel = b.OpenAccountPanel();

        b.Submit(panel, "Maya", "not-the-one", create: false);
        // Waiting for IsBusy to clear as well as for the text ensures that the first request is
        // over before the second is submitted.
        b.Until(() => !panel.IsBusy && panel.messageLabel!.Text == SignInTexts.ForStatus(CloudStatus.WrongCredentials), "the wrong-password message");
        Assert.Equal("", panel.passwordField!.Text);

        panel.nameField!.Text = "";
        // The password is acceptable and the name differs from "Maya" only in case, so the name is
        // the sole reason for refusal.
        b.Submit(panel, "MAYA", "pepper12", create: true);
        b.Until(() => !panel.IsBusy && panel.messageLabel!.Text == SignInTexts.ForStatus(CloudStatus.NameTaken), "the name-taken message");
        Assert.True(panel.IsAlive);
    }

    [Fact]
    public void A_service_that_cannot_be_reached_is_said_so_and_closing_the_panel_plays_on_locally()
    {
        // Relies on nothing listening on this loopback port, so that connecting fails.
        using var game = new CloudGame(new Uri("http://127.0.0.1:9/"));
        var panel = game.OpenAccountPanel();

        game.Submit(panel, "Maya", "pepper12", create: false);
        game.Until(() => !panel.IsBusy && panel.messageLabel!.Text == SignInTexts.ForStatus(CloudStatus.Unreachable), "the unreachable message");
        game.Host.Back();
        game.Until(() => game.IsSettledOn("Restaurant1_1") || game.IsSettledOn("MainMenu"), "the game");

        // Backing out must leave no trace: no login type is stored, no loading panel remains and
        // time runs at normal speed.
        Assert.False(game.Host.Settings.HasKey(DatabaseController.LOGIN_TYPE));
        Assert.Null(game.Database.activeLoadingPanel);
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public async Task No_password_or_token_reaches_the_log()
    {
        await using var server = await TestServer.StartAsync();
        using var a = new CloudGame(server.BaseAddress);
        a.SignIn("Maya", "very-secret-pw", create: true);
        var token = a.Cloud.CurrentUser!.Token;

        Assert.DoesNotContain(a.Host.Log.Lines, l => l.Message.Contains("very-secret-pw", StringComparison.Ordinal) || l.Message.Contains(token, StringComparison.Ordinal));
        // The text form is checked too, since a user written into a log message would otherwise
        // bring the token with it.
        Assert.DoesNotContain(token, a.Cloud.CurrentUser.ToString(), StringComparison.Ordinal);
    }
}
