/*
 * Checks which registered game events listen for messages once a run has started. The tests load a
 * player record through OnlineHost, put Hint events into the manager's registerEvents and call
 * InitiateGameEvent, then ask the MessageManager bus who is subscribed. Completion travels both
 * ways: an id in the tutorial data completes its event, and an event already completed in memory
 * gets its id into the data and the save file, which ReadSave decodes from disk.
 */
using Countertop.Game.Data;
using Countertop.Game.Guidance;

namespace Countertop.Game.Tests.Online;

public sealed class EventManagerTests
{
    [Fact]
    public void Open_events_listen_completed_ones_do_not_and_a_completion_in_memory_is_saved()
    {
        var (host, data) = OnlineHost.Loaded();
        using var _ = host;
        // The id must be in the record before InitiateGameEvent, which is what turns the Hint with
        // id 5 completed although it starts out open.
        data.GetTutorialData().Add(5);
        var manager = host.Find<EventManager>()!;
        var done = new Hint(5);
        var open = new Hint(6);
        var finishedNow = new Hint(7) { isCompleted = true };
        manager.registerEvents.AddRange([done, open, finishedNow]);

        manager.InitiateGameEvent();
        // Gives the save time to reach the disk, since the last assertion reads the file and not
        // the record in memory.
        host.RunFor(0.2f);

        Assert.True(done.isCompleted);
        var bus = MessageManager.Instance!;
        Assert.Equal([false, true, false], [bus.HasSubcriber(VarloMessageType.OnGameStart, done), bus.HasSubcriber(VarloMessageType.OnGameStart, open), bus.HasSubcriber(VarloMessageType.OnGameStart, finishedNow)]);
        bus.SendMessage(new Message(VarloMessageType.OnGameStart));
        Assert.Equal([0, 1, 0], [done.Handled, open.Handled, finishedNow.Handled]);
        Assert.Equal([5, 7], data.GetTutorialData());
        Assert.Contains(7, ReadSave(host).completedTutorials!);
    }

    [Fact]
    public void Only_the_first_call_of_a_run_acts()
    {
        var (host, _) = OnlineHost.Loaded();
        using var _h = host;
        var manager = host.Find<EventManager>()!;

        manager.InitiateGameEvent();
        // Registered only after the first call, so a subscription could come from nothing but the
        // second one.
        var late = new Hint(8);
        manager.registerEvents.Add(late);
        manager.InitiateGameEvent();

        Assert.True(manager.hasInit);
        Assert.False(MessageManager.Instance!.HasSubcriber(VarloMessageType.OnGameStart, late));
    }

    private static GameData ReadSave(Testing.GameHost host)
    {
        var bytes = File.ReadAllBytes(Path.Combine(host.DataFolder, DataController.SaveFileName));
        Assert.True(SaveFileCodec.TryDecode(bytes, out var json, out var error), error);
        return Engine.Json.JsonRecord.FromJson<GameData>(json);
    }

    private sealed class Hint : GameEvent
    {
        public Hint(int id)
        {
            this.id = id;
            messageType = VarloMessageType.OnGameStart;
        }

        public int Handled { get; private set; }

        public override void Handle(Message message) => Handled++;

        public override void Reset() => isCompleted = false;

        public override void LoadFromJson() => RestoreCompletion();
    }
}
