using Countertop.Engine.Json;
using Countertop.Engine.Platform;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Level;

/// <summary>
/// The level's reports: analytics events and user properties, and the start and result records of the
/// tracking server (posted only while the device is online).
/// </summary>
public sealed partial class GameController
{
    public const string TrackStart = "start";
    public const string TrackWin = "win";
    public const string TrackLose = "lose";

    private const float ReportDelay = 1f;

    private IAnalyticsLogger? Analytics => Runtime.Services.Find<IAnalyticsLogger>();

    private void ScheduleStartReport()
    {
        var level = levelData!;
        var tag = LevelTags.LevelTag(level.chapter, level.id, Stars);
        Runtime.Tweens.Delay(ReportDelay, () => ReportStart(level, tag), realTime: true);
    }

    private void ReportStart(LevelData level, string tagAtStart)
    {
        var stars = Stars;
        Analytics?.LogLevelStart(LevelTags.Text(level.chapter), LevelTags.LevelTag(level.chapter, level.id, stars), LevelTags.Text(stars));
        PostTracking(tagAtStart, TrackStart);
    }

    private void ReportWin(LevelData level, int stars)
    {
        var analytics = Analytics;
        if (analytics is null)
        {
            return;
        }

        analytics.SetUserProperty("Level", LevelTags.LevelProperty(level.id, stars));
        analytics.SetUserProperty("Store", LevelTags.Text(level.chapter));
        if (stars <= 2)
        {
            // Which attempt at this star step won: the losses counted for it, plus this one.
            var tries = Runtime.Services.Settings.GetInt(LevelTags.LoseKey(level.chapter, level.id, stars), 0) + 1;
            analytics.LogEvent(
                "first_win_stage",
                new AnalyticsParameter("store", LevelTags.Text(level.chapter)),
                new AnalyticsParameter("level", LevelTags.Text(level.id)),
                new AnalyticsParameter(LevelTags.StageParameter(stars), tries));
        }
    }

    private void ReportEnd(LevelData level, int stars, bool win)
    {
        var tag = LevelTags.LevelTag(level.chapter, level.id, stars);
        var star = LevelTags.Text(stars);
        var result = win ? TrackWin : TrackLose;

        // The end-game items are read when the report runs, a second after the result.
        Runtime.Tweens.Delay(
            ReportDelay,
            () => Analytics?.LogLevelEnd(LevelTags.Text(level.chapter), tag, star, result, itemUsed),
            realTime: true);
        PostTracking(tag, result);
    }

    private void PostTracking(string tag, string value)
    {
        if (Runtime.Services.Device.Reachability == NetworkReachability.NotReachable || APIController.Instance is not { } sender)
        {
            return;
        }

        var url = Url.LevelTracking;
        if (url.Length > 0)
        {
            sender.PostData(JsonRecord.ToJson(new LevelTracking(tag, value)), url);
        }
    }
}
