/*
 * Prepares a runtime to run the game by filling in missing services, then the texts, then
 * registering the scenes. Each service is looked up first and a local default is set only when
 * none is found, so a program that wants its own implementation must set it before calling
 * Install. Nothing here loads a scene.
 */
using Countertop.Engine.Core;
using Countertop.Engine.Platform.Local;
using Countertop.Game.Data;
using Countertop.Game.Online;
using Countertop.Game.Scenes;
using Countertop.Game.Shop;

namespace Countertop.Game;

/// <summary>Installs the game into a runtime: its scenes and the services it adds on top of the engine's.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in; it holds the long-lived objects.</summary>
    public const string FirstScene = "Boot";

    /// <summary>
    /// The defaults are built from the runtime's device, clock, log and similar services, so those
    /// must be in place first. On a second call the services already set are kept, but the scenes
    /// are registered again.
    /// </summary>
    public static void Install(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var services = runtime.Services;
        if (services.Find<IRemoteConfigService>() is null)
        {
            services.Set<IRemoteConfigService>(new LocalRemoteConfigService(services.Device.DataFolder));
        }

        if (services.Find<IAnalyticsLogger>() is null)
        {
            services.Set<IAnalyticsLogger>(new JsonLinesAnalytics(services.Device.DataFolder, services.Clock, services.Log, services.Writes));
        }

        // Without a cloud service set up by the program, sign-in and uploads end as unreachable.
        var cloud = services.Find<CloudService>() ?? CloudService.Offline();
        // One cloud object backs sign-in, database and account directory, yet each is checked
        // separately, so a program can replace one and leave the others on it.
        if (services.Find<ICloudAuth>() is null)
        {
            services.Set<ICloudAuth>(cloud);
        }

        if (services.Find<ICloudDatabase>() is null)
        {
            services.Set<ICloudDatabase>(cloud);
        }

        if (services.Find<IAccountDirectory>() is null)
        {
            services.Set<IAccountDirectory>(cloud);
        }

        if (services.Find<ILocalNotificationScheduler>() is null)
        {
            services.Set<ILocalNotificationScheduler>(new DesktopNotificationScheduler(services.Device.DataFolder, services.Clock, services.Log));
        }

        if (services.Find<IAdNetworkKit>() is null)
        {
            services.Set<IAdNetworkKit>(new StandInAdNetworkKit(runtime));
        }

        if (services.Find<IPurchaseStore>() is null)
        {
            services.Set<IPurchaseStore>(new TestStore(runtime));
        }

        if (services.Find<IAttributionKit>() is null)
        {
            services.Set<IAttributionKit>(new FileAttributionKit(services.Device.DataFolder, services.Clock, services.Log));
        }

        // Only a LocalizationTable with no languages is filled; one that already has languages, or
        // another localization type, is left as it is.
        if (services.Localization is LocalizationTable table && table.Languages.Count == 0)
        {
            GameTexts.Fill(table, services.Texts, services.Log);
        }

        GameScenes.Register(runtime.Scenes);
    }
}
