using System.Collections;
using Countertop.Engine.Core;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// The tracking server client: one long-lived sender that posts JSON bodies fire-and-forget. When it becomes
/// the shared instance it also takes over the tracking of scene changes.
/// </summary>
public sealed class APIController : Component
{
    private TrackingScreenTracker? screenTracker;

    /// <summary>Seconds after which a post that has had no answer is given up and logged as an error.</summary>
    public float requestTimeoutSeconds = (float)TrackingPoster.Timeout.TotalSeconds;

    public static APIController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<APIController>();

    protected override void OnStart()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
        if (SceneController.Instance is { } scenes)
        {
            screenTracker = new TrackingScreenTracker(this);
            scenes.ScreenTracker = screenTracker;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        Runtime.Instances.Set<APIController>(null);
        if (SceneController.Instance is { } scenes && scenes.ScreenTracker == screenTracker)
        {
            scenes.ScreenTracker = null;
        }
    }

    /// <summary>
    /// Posts <paramref name="request"/> (JSON, sent as UTF-8) to <paramref name="url"/> and returns at once;
    /// the outcome is only logged. An empty address means tracking is off; anything but an http or https
    /// address is refused. Callers post only while the device is online.
    /// </summary>
    public void PostData(string request, string url)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        if (!TrackingSettings.IsPostable(url, out var address))
        {
            Runtime.Services.Log.Warning("Tracking post skipped: only http and https addresses are posted to.");
            return;
        }

        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(Post(address, request));
    }

    private IEnumerator Post(Uri address, string request)
    {
        var post = TrackingPoster.PostAsync(address, request, TimeSpan.FromSeconds(Math.Max(0.1f, requestTimeoutSeconds)));
        yield return post;

        // The post catches its own failures; anything else that ended it is reported the same way.
        var error = post.IsCompletedSuccessfully
            ? post.Result
            : post.Exception?.GetBaseException().Message ?? "The request failed.";
        // Both outcomes are information: a lost tracking post changes nothing for the player.
        var log = Runtime.Services.Log;
        if (error is null)
        {
            log.Info("Form upload complete!");
        }
        else
        {
            log.Info("Error : " + error);
        }
    }
}
