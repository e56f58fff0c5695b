/*
 * Creates the objects the game starts with: one game object or more for each group of services,
 * with its controllers added as components, and then two canvases. Build runs from top to bottom
 * and hands over data only where a controller needs it: audio sources, event and quest lists, and
 * sign-in templates. The splash canvas is made after the data, shop and account controllers, and
 * the Firebase object comes last.
 */
using Countertop.Engine.Audio;
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Game.Online;
using Countertop.Game.Shop;

namespace Countertop.Game.Scenes;

/// <summary>The first scene: the long-lived objects of the game, which survive every scene change.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        var manager = new GameObject("GameManager");
        manager.AddComponent<MessageManager>();
        manager.AddComponent<UIController>();
        manager.AddComponent<SceneController>();

        var audio = new GameObject("AudioController");
        var player = audio.AddComponent<AudioController>();
        // Effects and music each get their own AudioSource on the same object, so one can play or
        // change volume without touching the other.
        player.sfxSource = audio.AddComponent<AudioSource>();
        player.musicSource = audio.AddComponent<AudioSource>();

        var data = new GameObject("DataController");
        data.AddComponent<DataController>();
        data.AddComponent<PushNotification>();
        new GameObject("EventDataController").AddComponent<EventDataController>();
        new GameObject("LevelDataController").AddComponent<LevelDataController>();
        new GameObject("PlayerClassifyController").AddComponent<PlayerClassifyController>();
        new GameObject("IronsourceAdsController").AddComponent<IronsourceAdsController>();
        new GameObject("AppFlyerController").AddComponent<AppFlyerController>();
        new GameObject("AdsController").AddComponent<AdsController>();
        new GameObject("PurchaseController").AddComponent<PurchaseController>();
        // The catalog is assigned after AddComponent returns, so EventManager cannot read
        // registerEvents while it is being added; QuestController below gets its list the same
        // way.
        new GameObject("EventManager").AddComponent<EventManager>().registerEvents = TutorialEventCatalog.Create();
        new GameObject("AchivementController").AddComponent<AchivementController>();
        new GameObject("QuestController").AddComponent<QuestController>().registerQuests = QuestCatalog.Create();
        var cloud = new GameObject("DatabaseController");
        cloud.AddComponent<AppleSignInController>();
        // Shares one object with AppleSignInController, which is added first, and opens its
        // overlays from the three templates set below.
        var database = cloud.AddComponent<DatabaseController>();
        database.loadingOverlayTemplate = SignInTemplates.LoadingOverlay;
        database.accountAlertTemplate = SignInTemplates.AccountChoice;
        database.accountKitPanelTemplate = SignInTemplates.AccountKitPanel;
        new GameObject("APIController").AddComponent<APIController>();

        var canvas = UiBuilder.Canvas("SplashCanvas", 0);
        UiBuilder.Image(canvas.Transform, "Background", "ui.loading.background", 0f, 0f, 1920f, 1080f);
        UiBuilder.Image(canvas.Transform, "Logo", "ui.logo", 0f, 120f, 900f, 360f);

        UiBuilder.Canvas("SaveProblemNotice", SaveProblemNotice.SortOrder).AddComponent<SaveProblemNotice>();

        // Comes last, so the controllers created above already exist when this component is added.
        new GameObject("FirebaseService").AddComponent<FirebaseServiceController>();
    }
}
