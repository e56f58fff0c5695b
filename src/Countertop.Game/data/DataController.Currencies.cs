namespace Countertop.Game.Data;

/// <summary>Coins, rubies, energy and the long-running timers of the record. None of these save, except energy.</summary>
public sealed partial class DataController
{
    public const int MaxEnergy = GameData.NewPlayerEnergy;

    public int Gold
    {
        get => Record.gold;
        set
        {
            // Listeners (quests, achievements) see the change before it is stored.
            var record = Record;
            MessageManager.Instance?.SendMessage(new Message(VarloMessageType.OnCoinChange, value - record.gold));
            record.gold = value;
            RaiseDataChange();
        }
    }

    public int Ruby
    {
        get => Record.ruby;
        set
        {
            Record.ruby = value;
            RaiseDataChange();
        }
    }

    /// <summary>
    /// Energy, 0 to 5. Every gain, and spending the first unit from full, restarts the regeneration clock; the
    /// write is saved (without upload).
    /// </summary>
    public int Energy
    {
        get => Record.energy;
        set
        {
            var record = Record;
            if (value > record.energy || (value == MaxEnergy - 1 && record.energy == MaxEnergy))
            {
                record.energyTimeStamp = Now();
            }

            record.energy = Math.Clamp(value, 0, MaxEnergy);
            SaveData(false);
        }
    }

    /// <summary>Gives back one unit (a won level's); no new stamp, no save.</summary>
    public void IncreaseOneEnergy()
    {
        var record = Record;
        record.energy = Math.Clamp(record.energy + 1, 0, MaxEnergy);
    }

    /// <summary>Adds minutes of unlimited energy; a new period starts its clock now. No save.</summary>
    public void AddUnlimitedEnergy(int minutes)
    {
        var record = Record;
        if (record.unlimitedEnergyTime == 0)
        {
            record.unlimitedEnergyTimeStamp = Now();
        }

        record.unlimitedEnergyTime += minutes * 60;
    }

    /// <summary>Whether seconds of the current unlimited-energy period are left.</summary>
    public bool IsUnlimitedEnergy()
    {
        var record = Record;
        var elapsed = (long)(Now() - record.unlimitedEnergyTimeStamp);
        return record.unlimitedEnergyTime - Math.Max(0L, elapsed) > 0;
    }

    /// <summary>Seconds of unlimited energy granted for the current period.</summary>
    public int UnlimitedEnergyDuration
    {
        get => Record.unlimitedEnergyTime;
        set => Record.unlimitedEnergyTime = Math.Max(0, value);
    }

    public int GetUnlimitedEnergyTime() => Record.unlimitedEnergyTime;

    public double EnergyTimeStamp
    {
        get => Record.energyTimeStamp;
        set => Record.energyTimeStamp = value;
    }

    public double UnlimitedEnergyTimeStamp
    {
        get => Record.unlimitedEnergyTimeStamp;
        set => Record.unlimitedEnergyTimeStamp = value;
    }

    /// <summary>The ice-cream truck's reference time; a record without one starts its first batch now.</summary>
    public double IceCreamTimeStamp
    {
        get
        {
            EnsureIceCreamTimer();
            return Record.IceCreamTimeStamp;
        }

        set => Record.IceCreamTimeStamp = value;
    }

    /// <summary>Seconds the truck needs for its batch; a record without a stamp starts its first batch now.</summary>
    public int IceCreamDuration
    {
        get
        {
            EnsureIceCreamTimer();
            return Record.IceCreamTimeDuration;
        }

        set => Record.IceCreamTimeDuration = Math.Max(0, value);
    }

    public int IceCreamTimeLevel
    {
        get => Record.IceCreamLevel;
        set => Record.IceCreamLevel = value;
    }

    public double VideoRewardTimeStamp
    {
        get => Record.videoRewardTimeStamp;
        set => Record.videoRewardTimeStamp = value;
    }

    public int VideoRewardDuration
    {
        get => Record.videoRewardDuration;
        set => Record.videoRewardDuration = Math.Max(0, value);
    }

    /// <summary>1 once the player owns the removal of interstitial ads.</summary>
    public int RemoveAds
    {
        get => Record.RemoveAds;
        set => Record.RemoveAds = value;
    }

    /// <summary>The player level from the experience points.</summary>
    public int Level => Record.Level;

    private void EnsureIceCreamTimer()
    {
        var record = Record;
        if (record.IceCreamTimeStamp == 0)
        {
            record.IceCreamTimeStamp = Now();
            record.IceCreamTimeDuration = GameData.NewPlayerIceCreamDuration;
        }
    }

    /// <summary>Now in the time base of the saved stamps.</summary>
    private double Now() => ConvertToUnixTime(Runtime.Services.Clock.UtcNow);
}
