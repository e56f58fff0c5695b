namespace Countertop.Game.Shop;

/// <summary>
/// The handler lists every ad network kit keeps: subscribing twice leaves one entry, and raising an event
/// calls the handlers in the order they subscribed.
/// </summary>
public abstract class AdNetworkKitBase : IAdNetworkKit
{
    private readonly List<AdKitHandler>[] rewarded = NewLists(Enum.GetValues<RewardedVideoEvent>().Length);
    private readonly List<AdKitHandler>[] interstitial = NewLists(Enum.GetValues<InterstitialEvent>().Length);

    public void Subscribe(RewardedVideoEvent kind, AdKitHandler handler) => Add(rewarded[(int)kind], handler);

    public void Subscribe(InterstitialEvent kind, AdKitHandler handler) => Add(interstitial[(int)kind], handler);

    /// <summary>How many handlers listen to the event.</summary>
    public int HandlerCount(RewardedVideoEvent kind) => rewarded[(int)kind].Count;

    /// <summary>How many handlers listen to the event.</summary>
    public int HandlerCount(InterstitialEvent kind) => interstitial[(int)kind].Count;

    public abstract void Init(string appKey);

    public abstract void ValidateIntegration();

    public abstract void ShouldTrackNetworkState(bool track);

    public abstract bool IsRewardedVideoAvailable();

    public abstract void ShowRewardedVideo();

    public abstract void LoadInterstitial();

    public abstract bool IsInterstitialReady();

    public abstract void ShowInterstitial();

    public abstract void OnApplicationPause(bool paused);

    protected void Raise(RewardedVideoEvent kind, string detail = "") => Call(rewarded[(int)kind], detail);

    protected void Raise(InterstitialEvent kind, string detail = "") => Call(interstitial[(int)kind], detail);

    private static void Add(List<AdKitHandler> handlers, AdKitHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!handlers.Contains(handler))
        {
            handlers.Add(handler);
        }
    }

    private static void Call(List<AdKitHandler> handlers, string detail)
    {
        // A handler may subscribe another while the event is being delivered; that one hears the next event.
        var count = handlers.Count;
        for (var i = 0; i < count && i < handlers.Count; i++)
        {
            handlers[i](detail);
        }
    }

    private static List<AdKitHandler>[] NewLists(int count)
    {
        var lists = new List<AdKitHandler>[count];
        for (var i = 0; i < count; i++)
        {
            lists[i] = [];
        }

        return lists;
    }
}
