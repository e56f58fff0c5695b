using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Tutorials;

/// <summary>
/// A game on the Login screen with the player record loaded, for the one-time hints. A second game on the
/// first one's data folder is the player's next run; <paramref name="beforeEvents"/> runs before the hints
/// take their completion from the record (to place older per-event files, say).
/// </summary>
internal sealed class TutorialGame : IDisposable
{
    public TutorialGame(TutorialGame? previousRun = null, Action<TutorialGame>? beforeEvents = null, bool initiate = true)
    {
        Host = new GameHost(configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()), dataFolder: previousRun?.Host.DataFolder);
        Host.Load(GameSetup.FirstScene);
        Online.OnlineHost.RunToLogin(Host);
        Data.LoadLocalData();
        beforeEvents?.Invoke(this);
        if (initiate)
        {
            Events.InitiateGameEvent();
        }
    }

    public GameHost Host { get; }

    public DataController Data => DataController.Instance!;

    public EventManager Events => Host.Find<EventManager>()!;

    public GameEvent Asset(string name) => Events.registerEvents.Single(e => e.assetName == name);

    public string LegacyFile(string assetName) => Asset(assetName).LegacyPath(Host.DataFolder);

    public void Send(VarloMessageType kind, params object[] data) => MessageManager.Instance!.SendMessage(new Message(kind, data));

    public bool IsListening(GameEvent tutorial) => MessageManager.Instance!.HasSubcriber(tutorial.messageType, tutorial);

    public float TimeScale => Host.Runtime.Time.TimeScale;

    public bool CanBack => UIController.Instance!.CanBack;

    /// <summary>The player record as it is on disk after the delayed save of the last change.</summary>
    public GameData SavedRecord()
    {
        Host.RunFor(0.3f);
        var bytes = File.ReadAllBytes(Path.Combine(Host.DataFolder, DataController.SaveFileName));
        Assert.True(SaveFileCodec.TryDecode(bytes, out var json, out var error), error);
        return Engine.Json.JsonRecord.FromJson<GameData>(json);
    }

    public GameObject Tap(GameObject hint, string area)
    {
        var target = Under(hint, area) ?? throw new InvalidOperationException("No tap area " + area);
        Assert.True(Host.Tap(target), "the tap reached " + area);
        return target;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The first object named <paramref name="name"/> under <paramref name="root"/>, at any depth.</summary>
    public static GameObject? Under(GameObject root, string name)
    {
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).GameObject;
            if (child.Name == name)
            {
                return child;
            }

            if (Under(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
