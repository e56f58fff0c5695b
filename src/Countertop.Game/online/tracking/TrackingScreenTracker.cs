/*
 * Wraps the scene name in a ScreenDataTracking record and passes its JSON to the APIController.
 */
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>Posts each finished scene switch to the tracking server's screen path.</summary>
public sealed class TrackingScreenTracker(APIController sender) : IScreenTracker
{
    public APIController Sender { get; } = sender ?? throw new ArgumentNullException(nameof(sender));

    public void TrackScreen(string sceneName)
    {
        // Read anew for each switch, so a changed host setting takes effect without a restart.
        var url = Url.ScreenTracking;
        if (url.Length == 0)
        {
            return;
        }

        Sender.PostData(JsonRecord.ToJson(new ScreenDataTracking(sceneName)), url);
    }
}
