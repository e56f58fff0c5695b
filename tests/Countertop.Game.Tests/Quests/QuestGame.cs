using Countertop.Game.Data;
using Countertop.Game.Guidance;
using Countertop.Testing;
using Countertop.Testing.Fakes;

namespace Countertop.Game.Tests.Quests;

/// <summary>
/// A game started from its first scene up to the Login screen, with the player record loaded, for the daily
/// quests. A second game on
/// the first one's data folder is the player's next run.
/// </summary>
internal sealed class QuestGame : IDisposable
{
    public const string Folder = "GameEvent/Quests";

    public QuestGame(QuestGame? previousRun = null, bool unlocked = true, int seed = 12345)
    {
        Host = new GameHost(
            seed: seed,
            configure: s => s.Set<IRemoteConfigService>(new FakeRemoteConfig()),
            dataFolder: previousRun?.Host.DataFolder);
        if (previousRun is not null)
        {
            Host.Clock.UtcNow = previousRun.Host.Clock.UtcNow;
        }

        Host.Load(GameSetup.FirstScene);
        Online.OnlineHost.RunToLogin(Host);
        Data.LoadLocalData();
        if (unlocked)
        {
            Data.SetLevelState(2, 1, 1);
        }

        Host.RunFor(0.2f);
    }

    public GameHost Host { get; }

    public DataController Data => DataController.Instance!;

    public QuestController Quests => QuestController.Instance!;

    /// <summary>Runs the once-per-run rotation to its end.</summary>
    public void Rotate()
    {
        Quests.InitiateQuest();
        Host.RunFor(1f);
    }

    public Quest Asset(string name) => Quests.registerQuests.Single(q => q.assetName == name);

    public string FilePath(string fileName) => Path.Combine(Host.DataFolder, Folder, fileName);

    public void Send(VarloMessageType kind, params object[] data) => MessageManager.Instance!.SendMessage(new Message(kind, data));

    /// <summary>The player record as it is on disk now.</summary>
    public GameData SavedRecord()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Host.DataFolder, DataController.SaveFileName));
        Assert.True(SaveFileCodec.TryDecode(bytes, out var json, out var error), error);
        return Engine.Json.JsonRecord.FromJson<GameData>(json);
    }

    /// <summary>The player record on disk once the delayed save of the last change has run.</summary>
    public GameData SavedRecordAfterSave()
    {
        Host.RunFor(0.2f);
        return SavedRecord();
    }

    public void Dispose() => Host.Dispose();
}
