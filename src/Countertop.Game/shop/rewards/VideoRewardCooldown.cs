using Countertop.Game.Data;

namespace Countertop.Game.Shop;

/// <summary>
/// The free-rubies cooldown shared by the shop card and the menu button, kept in the player record as the
/// seconds still to run and the UTC stamp of when they were last brought up to date.
/// </summary>
public static class VideoRewardCooldown
{
    /// <summary>Rubies of one free-rubies video: 2 to 4.</summary>
    public const int MinRubies = 2;
    public const int MaxRubies = 4;

    public static double Now(DataController data) => DataController.ConvertToUnixTime(data.Runtime.Services.Clock.UtcNow);

    /// <summary>"hh:mm:ss" of a number of seconds; hours may pass 99.</summary>
    public static string Text(int duration)
    {
        var hours = duration / 3600;
        var minutes = (duration / 60) - (hours * 60);
        var seconds = duration % 60;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds);
    }

    /// <summary>Restarts the cooldown at the placement's length and saves with upload; the new length.</summary>
    public static int Restart(DataController data, AdsSetting setting)
    {
        data.VideoRewardTimeStamp = Now(data);
        data.VideoRewardDuration = setting.adsCooldown;
        data.SaveData(true);
        return setting.adsCooldown;
    }
}
