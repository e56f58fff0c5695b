/*
 * Checks when and how the player record reaches the disk and the cloud. SaveData(bool) schedules a
 * write a tenth of a second later and uploads only if asked and if the player is signed in,
 * whereas SaveData(GameData) swaps the record and writes at once. Tests of the delayed form
 * therefore run the host for 0.2 s before reading the file or counting uploads. Two more tests
 * follow the developer reset, which ends differently for a signed-in player and a guest.
 */
using Countertop.Game.Data;
using Countertop.Testing;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

public sealed class SaveDataTests
{
    [Fact]
    public void A_save_lands_a_tenth_of_a_real_second_later_even_with_the_game_clock_stopped()
    {
        var (host, data) = Loaded();
        using var _ = host;
        // Loaded has already let a first save land, so that file must go before its presence can
        // show anything about the new one.
        File.Delete(SavePath(host));
        host.Runtime.Time.TimeScale = 0f;

        data.SaveData(false);
        // One step is 1/64 s, so six fall just short of the 0.1 s delay and the seventh passes it.
        host.Step(6); // 0.09375 s
        Assert.False(File.Exists(SavePath(host)));

        // The record is taken as it stands when the write runs, not as it was at the call.
        data.Gold = 4321;
        host.Step(1); // 0.109375 s
        var saved = ReadSave(host);
        Assert.Equal(4321, saved.gold);
        Assert.Equal(host.Clock.Now.Ticks, saved.SaveTime);
    }

    /// <summary>
    /// Two calls within the same delay are not merged: two that ask give two uploads. A call that
    /// does not ask neither cancels nor adds to the one that does.
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, 0)]
    [InlineData(new[] { true }, 1)]
    [InlineData(new[] { true, true }, 2)]
    [InlineData(new[] { false, true, false }, 1)]
    public void Every_call_writes_once_of_its_own_and_only_calls_that_ask_upload(bool[] calls, int uploads)
    {
        var cloud = new RecordingCloud();
        var (host, data) = Loaded(cloud);
        using var _ = host;
        SignIn(host, data);

        foreach (var postData in calls)
        {
            data.SaveData(postData);
        }

        host.RunFor(0.2f);
        Assert.Equal(uploads, cloud.Uploads.Count);
        Assert.All(cloud.Uploads, json => Assert.Contains("\"account-1\"", json, StringComparison.Ordinal));
    }

    [Fact]
    public void A_guest_uploads_nothing()
    {
        var cloud = new RecordingCloud();
        var (host, data) = Loaded(cloud);
        using var _ = host;
        // A user id equal to the device id is what a guest has, so the upload asked for below must
        // be dropped.
        data.SaveUserID(host.Device.UniqueId);

        data.SaveData(true);
        host.RunFor(0.2f);

        Assert.Empty(cloud.Uploads);
    }

    [Fact]
    public void Saving_a_given_record_replaces_the_current_one_and_writes_at_once_unstamped_without_upload()
    {
        var cloud = new RecordingCloud();
        var (host, data) = Loaded(cloud);
        using var _ = host;
        SignIn(host, data);
        var downloaded = new GameData { gold = 77, SaveTime = 1234, userID = "account-1" };

        data.SaveData(downloaded);

        Assert.Same(downloaded, data.GetGameData());
        // The host is not run between the call and this read, so the file must have been written
        // inside SaveData itself. The stamp stays 1234, where the delayed form would put the
        // current time.
        var saved = ReadSave(host);
        Assert.Equal(77, saved.gold);
        Assert.Equal(1234, saved.SaveTime);
        Assert.Empty(cloud.Uploads);
    }

    [Fact]
    public void A_scene_switch_that_asks_for_saving_writes_the_record()
    {
        var (host, data) = Loaded();
        using var _ = host;
        host.RunUntil(() => IsSettledOn(host, "Login"), 5f);
        File.Delete(SavePath(host));
        data.Ruby = 9;

        // Setting Ruby does not go through SaveData here, and the old file is gone, so the save
        // can only come from the second argument of this call.
        SceneController.Instance!.LoadScene(DataController.MainMenuScene, true);
        host.RunFor(0.2f);

        Assert.Equal(9, ReadSave(host).ruby);
    }

    [Fact]
    public void The_developer_reset_of_a_signed_in_player_keeps_the_account_and_starts_the_tutorial_again()
    {
        var cloud = new RecordingCloud();
        var (host, data) = Loaded(cloud);
        using var _ = host;
        host.RunUntil(() => IsSettledOn(host, "Login"), 5f);
        SignIn(host, data, "account-7");
        data.SetLevelState(1, 1, 2);
        data.Gold = 900;

        data.ResetAllData();
        // The reset clears the two stars on level 1 and the tutorial mark, so the way leads into
        // the tutorial level and not the main menu.
        host.RunUntil(() => IsSettledOn(host, DataController.FirstTutorialScene), 10f, "the tutorial level");

        var saved = ReadSave(host);
        Assert.Equal("account-7", saved.userID);
        Assert.Equal(0, saved.gold);
        Assert.Equal(0, saved.GetLevelState(1, 1));
        Assert.NotEmpty(cloud.Uploads);
        Assert.Equal(0, data.Gold);
    }

    [Fact]
    public void The_developer_reset_of_a_guest_starts_a_new_record_in_the_main_menu()
    {
        var (host, data) = Loaded();
        using var _ = host;
        host.RunUntil(() => IsSettledOn(host, "Login"), 5f);
        data.Gold = 900;
        data.SaveUserID(host.Device.UniqueId);

        data.ResetAllData();
        host.RunUntil(() => IsSettledOn(host, DataController.MainMenuScene), 10f, "the main menu");

        Assert.Equal(0, ReadSave(host).gold);
        // Unlike the signed-in reset, this one drops the user id along with the gold.
        Assert.Null(data.GetGameData().userID);
    }

    [Fact]
    public void The_ruby_gift_adds_200_and_uploads()
    {
        var cloud = new RecordingCloud();
        var (host, data) = Loaded(cloud);
        using var _ = host;
        SignIn(host, data);
        data.Ruby = 5;

        data.CheatRuby();
        host.RunFor(0.2f);

        Assert.Equal(205, ReadSave(host).ruby);
        Assert.Single(cloud.Uploads);
    }
}
