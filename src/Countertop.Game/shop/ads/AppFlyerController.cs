/*
 * The first component to start claims the runtime's instance slot and starts the kit, if one is
 * installed; a later copy destroys its own object before reaching the kit.
 */
using Countertop.Engine.Core;

namespace Countertop.Game.Shop;

/// <summary>Starts the install-attribution kit once per run with the developer key of the build.</summary>
public sealed class AppFlyerController : Component
{
    public static AppFlyerController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<AppFlyerController>();

    protected override void OnStart()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Runtime.Instances.Set(this);
        if (Runtime.Services.Find<IAttributionKit>() is { } kit)
        {
            // Set before InitSDK because FileAttributionKit logs its start only when debug is
            // already on.
            kit.SetIsDebug(true);
            kit.InitSDK(AdKitSettings.DevKey(Runtime.Services.Settings), GameObject.Name);
        }

        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate fails this test, so its destruction leaves the first instance
        // registered.
        if (Instance == this)
        {
            Runtime.Instances.Set<AppFlyerController>(null);
        }
    }
}
