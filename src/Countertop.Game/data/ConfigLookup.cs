using Countertop.Engine.Core;

namespace Countertop.Game.Data;

/// <summary>
/// Reaches the remote configuration from the long-lived data objects. Some of them read configuration in their
/// first frame, before <see cref="FirebaseServiceController"/> has published itself, so the controller is also
/// looked for in the scene; without one at all the app's own resource texts answer.
/// </summary>
internal static class ConfigLookup
{
    public static FirebaseServiceController? Remote(GameRuntime runtime) =>
        FirebaseServiceController.Instance ?? runtime.FindObjectOfType<FirebaseServiceController>();

    /// <summary>The text of <paramref name="key"/> through <paramref name="getter"/>, or the resource text at
    /// <paramref name="resourcePath"/> when there is no configuration controller.</summary>
    public static string? Text(GameRuntime runtime, Func<FirebaseServiceController, string?> getter, string resourcePath)
    {
        var remote = Remote(runtime);
        return remote is not null ? getter(remote) : runtime.Services.Texts.Load(resourcePath);
    }
}
