/*
 * Checks the rules by which MessageManager delivers messages to its subscribers. Each test
 * subscribes Recorder handlers for one kind of message, sends it and compares the shared call
 * list, whose order is the order of delivery. A recorder can also run an action while it is being
 * called, which lets the tests change the subscriptions or throw in the middle of a dispatch. The
 * bus comes from the first scene of a host that is created anew for each test.
 */
using Countertop.Engine.Core;
using Countertop.Game.Data;
using Countertop.Testing;

namespace Countertop.Game.Tests.Framework;

public sealed class MessageBusTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly MessageManager bus;

    public MessageBusTests()
    {
        host.Load(Countertop.Game.GameSetup.FirstScene);
        bus = MessageManager.Instance!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Handlers_run_newest_first_and_once_each()
    {
        var calls = new List<string>();
        var a = new Recorder("A", calls);
        var b = new Recorder("B", calls);
        var c = new Recorder("C", calls);
        bus.AddSubcriber(VarloMessageType.OnFoodServed, a);
        bus.AddSubcriber(VarloMessageType.OnFoodServed, b);
        bus.AddSubcriber(VarloMessageType.OnFoodServed, c);
        // B is already subscribed, so this neither adds a second call nor moves B ahead of C.
        bus.AddSubcriber(VarloMessageType.OnFoodServed, b);

        bus.SendMessage(new Message(VarloMessageType.OnFoodServed));

        Assert.Equal(["C", "B", "A"], calls);
    }

    [Fact]
    public void A_handler_removing_itself_leaves_the_rest_of_the_dispatch_alone()
    {
        var calls = new List<string>();
        var a = new Recorder("A", calls);
        var c = new Recorder("C", calls);
        var self = new Recorder("B", calls);
        // The action is set after construction because it refers to the recorder itself.
        self.OnHandle = () => bus.RemoveSubcriber(VarloMessageType.OnGameEnd, self);
        bus.AddSubcriber(VarloMessageType.OnGameEnd, a);
        bus.AddSubcriber(VarloMessageType.OnGameEnd, self);
        bus.AddSubcriber(VarloMessageType.OnGameEnd, c);

        bus.SendMessage(new Message(VarloMessageType.OnGameEnd));
        bus.SendMessage(new Message(VarloMessageType.OnGameEnd));

        // The first message reaches all three although B leaves halfway through; the second finds
        // just C and A.
        Assert.Equal(["C", "B", "A", "C", "A"], calls);
    }

    [Fact]
    public void A_handler_added_during_a_dispatch_waits_for_the_next_message()
    {
        var calls = new List<string>();
        var late = new Recorder("late", calls);
        var first = new Recorder("first", calls);
        // The handler subscribes late again on the second message, which the duplicate rule turns
        // into nothing.
        first.OnHandle = () => bus.AddSubcriber(VarloMessageType.OnCombo3, late);
        bus.AddSubcriber(VarloMessageType.OnCombo3, first);

        bus.SendMessage(new Message(VarloMessageType.OnCombo3));
        Assert.Equal(["first"], calls);

        bus.SendMessage(new Message(VarloMessageType.OnCombo3));
        // On the second message late is the newest subscriber and so runs before first.
        Assert.Equal(["first", "late", "first"], calls);
    }

    [Fact]
    public void Subscribing_twice_then_removing_once_unsubscribes_and_unknown_kinds_do_nothing()
    {
        var calls = new List<string>();
        var a = new Recorder("A", calls);
        bus.AddSubcriber(VarloMessageType.OnUseItem, a);
        bus.AddSubcriber(VarloMessageType.OnUseItem, a);
        // The second subscription was not stored, so one removal is enough to silence the handler.
        bus.RemoveSubcriber(VarloMessageType.OnUseItem, a);
        // The handler was not subscribed to this kind, and removing it must pass without an
        // exception.
        bus.RemoveSubcriber(VarloMessageType.OnCoinChange, a);

        bus.SendMessage(new Message(VarloMessageType.OnUseItem, 100000));
        bus.SendMessage(new Message(VarloMessageType.OnHeartReceived));

        Assert.Empty(calls);
    }

    [Fact]
    public void A_failing_handler_skips_the_older_ones_and_reaches_the_sender()
    {
        var calls = new List<string>();
        bus.AddSubcriber(VarloMessageType.OnWinGame, new Recorder("old", calls));
        // Being newer, this handler runs first. Its exception ends the dispatch before the older
        // one is reached and arrives at the sender unwrapped.
        bus.AddSubcriber(VarloMessageType.OnWinGame, new Recorder("boom", calls) { OnHandle = () => throw new InvalidOperationException("boom") });

        Assert.Throws<InvalidOperationException>(() => bus.SendMessage(new Message(VarloMessageType.OnWinGame, 0, 0, 0, 0)));
        Assert.Equal(["boom"], calls);
    }

    [Fact]
    public void A_second_bus_destroys_its_own_object()
    {
        var second = new GameObject("SecondBus").AddComponent<MessageManager>();
        // A frame has to run before the extra bus's object is checked, while Instance must still
        // point to the first bus.
        host.Step();

        Assert.False(second.GameObject.IsAlive);
        Assert.Same(bus, MessageManager.Instance);
        Assert.True(bus.IsAlive);
    }

    /// <summary>
    /// The numbers are listed in ascending order, as Enum.GetValues returns them. Adding, removing
    /// or renumbering a kind makes this fail, so such a change has to be made here as well.
    /// </summary>
    [Fact]
    public void Kind_numbers_are_fixed()
    {
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 7, 11, 12, 13, 14, 15, 101, 151, 152, 153, 201, 301],
            Enum.GetValues<VarloMessageType>().Select(k => (int)k));
    }

    private sealed class Recorder(string name, List<string> calls) : IMessageHandle
    {
        public Action? OnHandle { get; set; }

        public void Handle(Message message)
        {
            // The name is recorded before the action runs, so a handler that throws still appears
            // in the list.
            calls.Add(name);
            OnHandle?.Invoke();
        }
    }
}
