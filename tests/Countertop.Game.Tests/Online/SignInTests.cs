/*
 * Covers signing in from end to end: comparing a cloud save with the local one, the nonce sent to
 * Apple, the buttons on the Login scene, and the follow-ups that offer a sign-in or its reward in
 * the main menu. Pure calculations are called directly, while the rest runs in a game from
 * OnlineHost. FakeApple and AcceptingAuth take the place of the outside services and keep what
 * they were given, so a test can match the two ends. Login type, network state and record are set
 * before the scene or button that reads them.
 */
using System.Text;
using Countertop.Game.Data;
using Countertop.Game.Menu;
using Countertop.Game.Online;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Online;

public sealed class SignInTests
{
    /// <summary>
    /// Builds a record with one entry in each list, so each of the seven counts can be moved alone.
    /// The defaults serve as the local copy in the comparisons.
    /// </summary>
    private static GameData Record(int xp = 10, int gold = 10, int ruby = 10, int items = 10, int stars = 2, int ingredients = 2, int machines = 2) => new()
    {
        xp = xp,
        gold = gold,
        ruby = ruby,
        itemStates = [new ItemState(100000, items)],
        levelStates = [new LevelState(1, 1) { Level = stars }],
        ingredientStates = [new IngredientState(2001, ingredients)],
        machineStates = [new MachineState(1001, machines)],
    };

    /// <summary>
    /// The record is the cloud copy and the number is the expected verdict: 1 when it is richer on
    /// all seven counts, -1 when it is equal or poorer on all, 0 when the counts disagree. Six
    /// richer counts do not outweigh a poorer one: machines at 1 against 2 is enough for 0.
    /// </summary>
    public static TheoryData<GameData, int> Comparisons => new()
    {
        { Record(), -1 },                                              // all equal: the local copy stays
        { Record(xp: 9, gold: 9, ruby: 9, items: 9, stars: 1, ingredients: 1, machines: 1), -1 },
        { Record(xp: 11, gold: 11, ruby: 11, items: 11, stars: 3, ingredients: 3, machines: 3), 1 },
        { Record(xp: 11, gold: 11, ruby: 11, items: 11, stars: 3, ingredients: 3, machines: 1), 0 }, // richer on six, poorer on one
        { Record(gold: 11, machines: 1), 0 },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void The_cloud_copy_is_compared_with_the_local_one_on_seven_counts(GameData cloud, int expected)
    {
        var node = new DatabaseClient { ClientID = "cloud", GameData = cloud };

        // The direction matters: the node holds the cloud copy and the argument is the local one,
        // so swapping them would turn the sign.
        Assert.Equal(expected, node.CompareData(Record()));
    }

    [Fact]
    public void A_missing_level_entry_leaves_the_comparison_undecided_and_is_logged()
    {
        var (host, _) = OnlineHost.Loaded();
        using var _1 = host;
        var richer = Record(xp: 99, gold: 99, ruby: 99, items: 99, stars: 3, ingredients: 3, machines: 3);
        // Without this entry the copy would be richer on all seven counts and give 1; the null
        // alone brings the result down to 0.
        richer.levelStates!.Add(null!);

        Assert.Equal(0, new DatabaseClient { ClientID = "cloud", GameData = richer }.CompareData(Record()));
        // isNull is static, so it belongs to no single client and can be read after the temporary
        // one is gone.
        Assert.True(DatabaseClient.isNull);
        Assert.True(host.Log.Contains(LogLevel.Error, "Total star=null"));
    }

    /// <summary>
    /// The characters are random, so the test checks length and membership, never a fixed text.
    /// </summary>
    [Fact]
    public void A_raw_nonce_has_the_length_asked_and_only_characters_of_its_set()
    {
        var nonce = AppleSignInController.GenerateRandomString(32);

        Assert.Equal(32, nonce.Length);
        Assert.All(nonce, c => Assert.Contains(c, AppleSignInController.NonceCharacters));
        Assert.DoesNotContain('W', AppleSignInController.NonceCharacters);
        Assert.Equal(64, AppleSignInController.NonceCharacters.Length);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => AppleSignInController.GenerateRandomString(0));
        // Only the start is compared, because .NET appends the parameter's name to the message of
        // an argument exception.
        Assert.StartsWith("Expected nonce to have positive length", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected text is the published SHA-256 test value for "abc". Its 64 digits are 32 bytes
    /// at two lowercase digits each, so upper case or dropped leading zeros would fail.
    /// </summary>
    [Fact]
    public void The_hashed_nonce_is_the_sha256_of_the_raw_one_in_lowercase_hex() =>
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            AppleSignInController.GenerateSHA256NonceFromRawNonce("abc"));

    [Fact]
    public void Without_the_apple_service_the_apple_button_plays_on_with_the_local_save()
    {
        using var host = OnlineHost.Start();
        // Without a network the same tap opens the no-internet panel, as the next test shows, and
        // the missing service would never be reached.
        host.Device.Reachability = Engine.Platform.NetworkReachability.ViaLocalAreaNetwork;
        OnlineHost.RunToLogin(host);

        Assert.True(host.Tap(host.Named("BtnApple")!));
        host.RunUntil(() => OnlineHost.IsSettledOn(host, DataController.FirstTutorialScene), 5f, "the first level");

        // Playing on this way stores no login type, so the player still counts as one who has not
        // chosen.
        Assert.False(host.Settings.HasKey(DatabaseController.LOGIN_TYPE));
        Assert.Null(DatabaseController.Instance!.activeLoadingPanel);
        Assert.True(host.Log.Contains(LogLevel.Warning, AppleSignInController.Unsupported));
    }

    /// <summary>
    /// Leaves Reachability as the new host has it, which is offline; the other button tests have to
    /// switch the network on.
    /// </summary>
    [Fact]
    public void Offline_the_sign_in_buttons_open_the_no_internet_panel_which_closes()
    {
        using var host = OnlineHost.Start();
        OnlineHost.RunToLogin(host);

        Assert.True(host.Tap(host.Named("BtnApple")!));
        host.Step(2);
        Assert.NotNull(host.Find<InternetWaringPanel>());
        host.Back();
        // Closing takes some time, so the panel is looked for only after half a second.
        host.RunFor(0.5f);

        Assert.Null(host.Find<InternetWaringPanel>());
        Assert.True(OnlineHost.IsSettledOn(host, "Login"));
    }

    [Fact]
    public void An_apple_id_is_signed_in_with_the_raw_nonce_whose_hash_the_apple_service_got()
    {
        var apple = new FakeApple();
        var auth = new AcceptingAuth();
        using var host = OnlineHost.Start(configure: s =>
        {
            s.Set<IAppleSignInService>(apple);
            s.Set<ICloudAuth>(auth);
        });
        OnlineHost.RunToLogin(host);

        DatabaseController.Instance!.LoginWithAppleID();
        // AcceptingAuth sets Credential as soon as it is called, which makes it the sign that the
        // Apple result has been passed on.
        host.RunUntil(() => auth.Credential is not null, 5f, "the credential");
        host.Step(3);

        var credential = Assert.IsType<AppleCredential>(auth.Credential);
        // The raw nonce goes to the account service and its hash to Apple. Hashing the first must
        // give the second, or the identity token could not be tied to this request.
        Assert.Equal(apple.HashedNonce, AppleSignInController.GenerateSHA256NonceFromRawNonce(credential.RawNonce));
        Assert.Equal(("identity-token", "auth-code"), (credential.IdentityToken, credential.AuthorizationCode));
        Assert.Equal("apple-user-1", host.Settings.GetString(AppleSignInController.AppleUserIdKey));
    }

    /// <summary>
    /// null means that no login type is stored. A guest (2) may still sign in and sees the button;
    /// types 1 and 3 do not.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_sign_in_panel_shows_its_account_button_only_to_players_not_signed_in(int? loginType, bool shown)
    {
        using var host = OnlineHost.Start();
        if (loginType is { } stored)
        {
            host.Settings.SetInt(DatabaseController.LOGIN_TYPE, stored);
        }

        host.Device.Reachability = Engine.Platform.NetworkReachability.ViaLocalAreaNetwork;
        OnlineHost.RunToLogin(host);
        host.Find<LoginController>()!.OnBtnFacebookClick();
        host.Step(2);

        var panel = host.Find<LoginPanelController>()!;
        Assert.Equal(shown, panel.signinFacebookBtn!.ActiveSelf);
        // Holds in all four cases; this test registers no Apple service.
        Assert.False(panel.signinAppleIdBtn!.ActiveSelf);
    }

    [Fact]
    public void The_sign_in_reward_is_granted_once_per_panel_and_saved()
    {
        var (host, data) = OnlineHost.Loaded();
        using var _ = host;
        // The balance is noted first, so the check covers the gain and does not depend on what a
        // new player starts with.
        var rubies = data.Ruby;
        var panel = Scenes.SignInTemplates.ClaimReward.Instantiate().GetComponent<LoginPanelController>()!;
        host.Step();

        panel.OnClickClaim();
        // The second click comes before any step, so the claim must be marked at once and not when
        // the panel closes.
        panel.OnClickClaim();
        host.RunFor(0.3f);

        Assert.Equal(rubies + LoginPanelController.RewardRubies, data.Ruby);
        Assert.Equal(1, data.GetGameData().hasClaimLoginReward);
        Assert.Single(host.Analytics.Events, c => c.Name == "earn_ruby");
    }

    /// <summary>
    /// The first row meets all three conditions and each later row breaks just one, so a failure
    /// points to the condition concerned.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true)]   // signed in, level 1-2 won, not claimed
    [InlineData(2, 1, 0, false)]  // a guest
    [InlineData(1, 0, 0, false)]  // level 1-2 not won yet
    [InlineData(1, 1, 1, false)]  // claimed already
    public void The_reward_follow_up_opens_for_a_signed_in_player_past_level_1_2(int loginType, int stars, int claimed, bool opens)
    {
        var (host, data) = OnlineHost.Loaded();
        using var _ = host;
        host.Settings.SetInt(DatabaseController.LOGIN_TYPE, loginType);
        // Puts the stars for level 1-2 in the record before the menu loads. TryOpen then gets null
        // as its level, so the answer has to come from the record.
        data.GetGameData().SetLevelState(1, 2, stars, host.Log);
        data.GetGameData().hasClaimLoginReward = claimed;
        host.Load(MainMenuController.SceneName);
        host.Step(2);
        var menu = host.Find<MainMenuController>()!;

        Assert.Equal(opens, host.Find<SignInRewardFollowUp>()!.TryOpen(menu, null));
        Assert.Equal(opens, host.Find<LoginPanelController>() is not null);
    }

    [Theory]
    [InlineData(2, 8, true)]
    [InlineData(2, 7, false)]
    [InlineData(1, 8, false)]
    public void The_prompt_follow_up_asks_a_guest_who_passed_level_1_8(int loginType, int level, bool opens)
    {
        var (host, _) = OnlineHost.Loaded();
        using var _1 = host;
        host.Settings.SetInt(DatabaseController.LOGIN_TYPE, loginType);
        host.Load(MainMenuController.SceneName);
        host.Step(2);
        var menu = host.Find<MainMenuController>()!;

        // The level is handed in directly and the record is left alone, so chapter 1, id 8 opens
        // the prompt even though this player has won nothing.
        var opened = host.Find<SignInPromptFollowUp>()!.TryOpen(menu, new LevelData { chapter = 1, id = level });

        Assert.Equal(opens, opened);
        // Offline, TryOpen still returns true but no LoginPanelController appears, so the expected
        // panel depends on the network as well as on the answer.
        Assert.Equal(opens && host.Device.Reachability != Engine.Platform.NetworkReachability.NotReachable, host.Find<LoginPanelController>() is not null);
    }

    /// <summary>
    /// Acts as both the service and its manager, so the hash given to the manager can be read from
    /// the object the test holds.
    /// </summary>
    private sealed class FakeApple : IAppleSignInService, IAppleAuthManager
    {
        public string? HashedNonce { get; private set; }

        public bool IsCurrentPlatformSupported => true;

        public IAppleAuthManager CreateManager() => this;

        public void Update()
        {
        }

        public void LoginWithAppleId(string hashedNonce, Action<AppleCredentialResult> success, Action<AppleSignInError> error)
        {
            HashedNonce = hashedNonce;
            // Calls back before returning, with the token and code as UTF-8 bytes; the test later
            // expects them as text in the credential.
            success(new AppleIdCredential("apple-user-1", Encoding.UTF8.GetBytes("identity-token"), Encoding.UTF8.GetBytes("auth-code")));
        }

        /// <summary>
        /// A quick login fails each time, so only the full login can deliver a credential.
        /// </summary>
        public void QuickLogin(string hashedNonce, Action<AppleCredentialResult> success, Action<AppleSignInError> error) =>
            error(new AppleSignInError("Canceled", "no"));
    }

    /// <summary>
    /// Accepts any credential and returns a finished task. SignOut clears the user but keeps
    /// Credential, which stays readable for the assertions.
    /// </summary>
    private sealed class AcceptingAuth : ICloudAuth
    {
        public CloudCredential? Credential { get; private set; }

        public CloudUser? CurrentUser { get; private set; }

        public Task<CloudUser> SignInWithCredentialAsync(CloudCredential credential)
        {
            Credential = credential;
            CurrentUser = new CloudUser("apple-account", "t");
            return Task.FromResult(CurrentUser);
        }

        public void SignOut() => CurrentUser = null;
    }
}
