/*
 * Checks what DataController holds after LoadLocalData, depending on the configuration texts, the
 * remote values and the save file it starts from. Most tests call Loaded, which puts its own two
 * restaurant texts in place, runs the test's callback over them and then loads the record. Texts
 * and remote values must therefore be given through Loaded's arguments, since anything set
 * afterwards comes too late for that load. The last test plants a save first and so performs the
 * load steps itself.
 */
using Countertop.Game.Data;
using Countertop.Testing.Fakes;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

public sealed class LoadingTests
{
    /// <summary>
    /// The object is 8 characters long and the spaces bring it to 11 here and 12 below. Both are
    /// valid JSON for the same restaurant, so length alone decides whether the list goes on.
    /// </summary>
    private const string Eleven = "{\"id\":2}   ";
    private const string Twelve = "{\"id\":2}    ";
    private const string Valid = "{\"id\":3,\"levelProgressLock\":[10]}";

    [Theory]
    [InlineData(Valid, Valid, null, 3)]
    [InlineData(Eleven, Valid, Valid, 1)] // a short text ends the list; what follows is never read
    [InlineData(Twelve, Valid, null, 3)]
    [InlineData("", Valid, null, 1)]
    [InlineData(null, Valid, null, 1)]
    public void Restaurant_texts_are_read_in_order_until_one_is_absent_or_shorter_than_12(
        string? second, string? third, string? fourth, int expected)
    {
        var (host, data) = Loaded(texts: h =>
        {
            // This replaces the second restaurant that Loaded has just set. Restaurant 1 stays, so
            // two further readable texts make three, and a null here leaves one even though text 3
            // is valid.
            h.Texts.Set("RestaurantsData/res_config_2", second);
            h.Texts.Set("RestaurantsData/res_config_3", third);
            h.Texts.Set("RestaurantsData/res_config_4", fourth);
        });
        using var _ = host;

        Assert.Equal(expected, data.restaurantDatas.Length);
        Assert.Equal(1, data.restaurantDatas[0].id);
    }

    [Fact]
    public void A_remote_text_that_cannot_be_parsed_is_logged_by_key_and_the_app_text_is_used()
    {
        var remote = new FakeRemoteConfig();
        remote.Active["item_config"] = "{\"items\": [ broken";
        var (host, data) = Loaded(remoteConfig: remote);
        using var _ = host;

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("cant parse config item_config", StringComparison.Ordinal));
        Assert.Equal(9, data.itemsData.items!.Length);
    }

    [Fact]
    public void A_text_that_cannot_be_parsed_anywhere_leaves_the_records_defaults()
    {
        var (host, data) = Loaded(texts: h =>
        {
            h.Texts.Set("deviceid_data", "{\"deviceId\": 12");
            h.Texts.Set("version_data", "not json");
        });
        using var _ = host;

        // The broken text leaves no device list to match, so nobody counts as a developer.
        Assert.False(data.IsDeveloper());
        Assert.Equal(string.Empty, data.version.androidVersion);
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith("cant parse config deviceid_data", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith("cant parse config version_data", StringComparison.Ordinal));
    }

    [Fact]
    public void The_remote_test_group_is_kept_in_the_settings()
    {
        var remote = new FakeRemoteConfig();
        remote.Active[DataController.ABTestingKey] = "3";
        var (host, _) = Loaded(remoteConfig: remote);
        using var __ = host;

        Assert.Equal("3", host.Settings.GetString(DataController.ABTestingKey));
    }

    [Fact]
    public void A_loaded_record_keeps_its_progress_and_gains_what_the_configuration_added()
    {
        // Loaded would load a record before a save could be planted, so the host is built by hand
        // and the file written before LoadLocalData reads it.
        using var host = NewHost(texts: h => h.Texts.Set("RestaurantsData/res_config_1", TenLevelRestaurant));
        var record = new GameData { gold = 42, itemStates = [new ItemState(100000, 3)] };
        record.SetLevelState(1, 2, 1, host.Log);
        PlantSave(host, record);
        host.Load(GameSetup.FirstScene);
        host.Step();

        var data = DataController.Instance!;
        data.LoadLocalData();

        Assert.Equal(42, data.Gold);
        Assert.Equal(3, data.GetItemQuantity(100000));
        // The save held one item state; the other eight are added on loading, while the saved
        // quantity of 3 is kept.
        Assert.Equal(9, data.GetGameData().itemStates!.Count);
        Assert.Equal(1, data.GetLevelState(1, 2));
        // The planted record named no machine, so this state comes from restaurant 1's
        // configuration, where the machine starts at level 1.
        Assert.Equal(1, data.GetMachineLevel(1001));
        Assert.Contains(data.GetGameData().machineStates!, m => m.id == 1001);
    }
}
