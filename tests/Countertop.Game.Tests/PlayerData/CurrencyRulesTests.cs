/*
 * Checks what a write to the player's coins, rubies, energy or timers stores, which notices it
 * raises and which time stamps it moves. Each test takes a host and its DataController from
 * Loaded, plants a starting state, writes through the controller and reads the outcome back. Time
 * comes from the host's clock, so the tests move that clock or shift a stamp instead of waiting.
 * The host is held in a using variable and is disposed when the test ends.
 */
using Countertop.Game.Data;
using static Countertop.Game.Tests.PlayerData.PlayerDataFixture;

namespace Countertop.Game.Tests.PlayerData;

public sealed class CurrencyRulesTests
{
    /// <summary>
    /// Reads data.Gold while the message is being handled, so each pair shows the change beside the
    /// amount stored at that moment. That is how a test can tell whether the message came before or
    /// after the store.
    /// </summary>
    private sealed class CoinSpy(DataController data) : IMessageHandle
    {
        public List<(int Change, int StoredThen)> Seen { get; } = [];

        public void Handle(Message message) => Seen.Add(((int)message.data[0], data.Gold));
    }

    [Fact]
    public void Spending_coins_tells_the_bus_the_change_before_storing_it_then_raises_the_data_change()
    {
        var (host, data) = Loaded();
        using var _ = host;
        // Set before the spy subscribes, so this first write leaves no entry in Seen.
        data.Gold = 100;
        var spy = new CoinSpy(data);
        MessageManager.Instance!.AddSubcriber(VarloMessageType.OnCoinChange, spy);
        var changes = new List<int>();
        data.onDataChange += () => changes.Add(data.Gold);

        data.Gold = 70;

        // 70 - 100 gives -30, and the store still held 100 during the message. The event handler
        // below already sees 70, so it runs after the store.
        Assert.Equal([(-30, 100)], spy.Seen);
        Assert.Equal([70], changes);
    }

    [Fact]
    public void Rubies_raise_the_data_change_without_a_bus_message()
    {
        var (host, data) = Loaded();
        using var _ = host;
        var spy = new CoinSpy(data);
        MessageManager.Instance!.AddSubcriber(VarloMessageType.OnCoinChange, spy);
        var raised = 0;
        data.onDataChange += () => raised++;

        data.Ruby = 12;

        Assert.Equal(12, data.Ruby);
        Assert.Equal(1, raised);
        Assert.Empty(spy.Seen);
    }

    /// <summary>
    /// Full is 5. Going from 5 to 4 starts the clock, while 4 to 3 leaves a running one alone.
    /// Writing 7 over 5 counts as a gain and restamps, although the stored value is capped at 5; -1
    /// is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4, true, 4)]
    [InlineData(4, 3, false, 3)]
    [InlineData(3, 4, true, 4)]
    [InlineData(5, 7, true, 5)]
    [InlineData(2, -1, false, 0)]
    [InlineData(5, 5, false, 5)]
    public void Energy_restarts_its_clock_on_a_gain_or_the_first_unit_spent_from_full_and_is_saved(
        int before, int written, bool restamped, int stored)
    {
        var (host, data) = Loaded();
        using var _ = host;
        var record = data.GetGameData();
        // Planted in the record itself, so the Energy setter first runs in the write under test.
        // The stamp of 1 must survive where no restart is due.
        record.energy = before;
        record.energyTimeStamp = 1;

        data.Energy = written;

        Assert.Equal(stored, data.Energy);
        Assert.Equal(restamped ? DataController.ConvertToUnixTime(host.Clock.UtcNow) : 1, data.EnergyTimeStamp);
        host.RunFor(0.2f);
        Assert.Equal(stored, ReadSave(host).energy);
    }

    [Fact]
    public void A_won_level_gives_back_one_energy_up_to_five_without_a_new_stamp()
    {
        var (host, data) = Loaded();
        using var _ = host;
        data.GetGameData().energy = 4;
        data.EnergyTimeStamp = 1;

        // The first call takes 4 to 5, the second meets the cap and stays at 5.
        data.IncreaseOneEnergy();
        data.IncreaseOneEnergy();

        Assert.Equal(5, data.Energy);
        Assert.Equal(1, data.EnergyTimeStamp);
    }

    [Fact]
    public void Unlimited_energy_stamps_a_new_period_and_extends_a_running_one()
    {
        var (host, data) = Loaded();
        using var _ = host;
        var start = DataController.ConvertToUnixTime(host.Clock.UtcNow);

        data.AddUnlimitedEnergy(30);
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        data.AddUnlimitedEnergy(30);

        // Two grants of 30 minutes make 3600 seconds, counted from the first stamp. The clock then
        // moves 10 + 50 minutes, which uses up exactly that period.
        Assert.Equal(3600, data.UnlimitedEnergyDuration);
        Assert.Equal(start, data.UnlimitedEnergyTimeStamp);
        Assert.True(data.IsUnlimitedEnergy());
        host.Clock.Advance(TimeSpan.FromMinutes(50));
        Assert.False(data.IsUnlimitedEnergy());
    }

    [Theory]
    [InlineData(1800, 0.0, true)]
    [InlineData(1800, 1799.9, true)] // 1799 whole seconds gone: one left
    [InlineData(1800, 1800.0, false)]
    [InlineData(1800, -500.0, true)] // a stamp in the future counts as no time gone
    [InlineData(0, 0.0, false)]
    public void Unlimited_energy_runs_while_whole_seconds_are_left(int granted, double elapsed, bool running)
    {
        var (host, data) = Loaded();
        using var _ = host;
        data.UnlimitedEnergyDuration = granted;
        // Shifting the stamp stands in for time passing: a positive elapsed puts it in the past,
        // -500 puts it ahead of the clock.
        data.UnlimitedEnergyTimeStamp = DataController.ConvertToUnixTime(host.Clock.UtcNow) - elapsed;

        Assert.Equal(running, data.IsUnlimitedEnergy());
    }

    [Fact]
    public void Reading_the_truck_timer_of_a_record_without_one_starts_a_batch_now()
    {
        var (host, data) = Loaded();
        using var _ = host;
        data.GetGameData().IceCreamTimeStamp = 0;
        data.GetGameData().IceCreamTimeDuration = 0;

        // The duration is read before the stamp, and that read alone has to fill in both zero
        // fields.
        Assert.Equal(1800, data.IceCreamDuration);
        Assert.Equal(DataController.ConvertToUnixTime(host.Clock.UtcNow), data.IceCreamTimeStamp);
    }

    [Fact]
    public void Durations_never_go_below_zero()
    {
        var (host, data) = Loaded();
        using var _ = host;

        data.IceCreamDuration = -5;
        data.VideoRewardDuration = -5;
        data.UnlimitedEnergyDuration = -5;

        Assert.Equal(0, data.IceCreamDuration);
        Assert.Equal(0, data.VideoRewardDuration);
        Assert.Equal(0, data.GetUnlimitedEnergyTime());
    }
}
