using Countertop.Engine.Animation;
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Shop;

namespace Countertop.Game.Menu;

/// <summary>
/// The daily reward calendar: the current week's seven day cards, the next one due highlighted. A claim goes
/// through the reward popup, which may double it for a rewarded video.
/// </summary>
public sealed class DailyRewardController : UIView
{
    public const string Placement = "x2Daily";

    public string adsName = Placement;
    public AudioClip? popUpClip;
    public Transform[] spawnsPos = [];
    public Template? dailyRewardBtnTemplate;
    public DailyRewardObjects dailyRewards = new();
    public int weeklyRewardProgress;
    public StateAnimator? animator;

    private bool closing;

    /// <summary>True when no gift was claimed yet on today's local calendar day.</summary>
    public static bool CanClaimReward() => DailyRewardProgress.CanClaim(GameRuntime.Current.Services.Settings, GameRuntime.Current.Services.Clock.Now);

    /// <summary>The gift table: the remote value, else the app's own text; a table that cannot be read is empty.</summary>
    public static DailyRewardObjects LoadTable()
    {
        var services = GameRuntime.Current.Services;
        var text = FirebaseServiceController.Instance?.GetDailyRewardData() ?? services.Texts.Load("daily_reward_data");
        if (ConfigText.TryParse<DailyRewardObjects>(text, out var table, out var error))
        {
            return table;
        }

        services.Log.Error("cant parse daily_reward_data: " + error);
        return new DailyRewardObjects();
    }

    protected override void OnStart()
    {
        var settings = Runtime.Services.Settings;
        weeklyRewardProgress = DailyRewardProgress.Weeks(settings);
        var week = LoadTable().Week(weeklyRewardProgress);
        dailyRewards = new DailyRewardObjects { DailyReward = week };
        var received = DailyRewardProgress.Received(settings);
        var claimableToday = CanClaimReward();
        var canDouble = AdsController.Instance?.CanShowAds(adsName) ?? false;
        for (var i = 0; i < week.Count && i < spawnsPos.Length && dailyRewardBtnTemplate is not null; i++)
        {
            var card = dailyRewardBtnTemplate.Instantiate(spawnsPos[i]).GetComponentInChildren<DailyBtnController>(includeInactive: true);
            card?.Init(week[i].ItemID, week[i].Quantity, i + 1, received, canDouble, OnHide, claimableToday);
        }

        AudioController.Instance?.PlaySfx(popUpClip);
        UIController.Instance?.PushUitoStack(this);
        animator?.Play("Appear");
    }

    public override void OnHide()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        UIController.Instance?.PopUiOutStack(this);
        animator?.Play("Disappear");
        GameObject.Destroy(GameObject, 0.2f);
        Runtime.FindObjectOfType<MainMenuController>()?.setIndexTab(MainMenuController.TabZoneMap);
    }
}
