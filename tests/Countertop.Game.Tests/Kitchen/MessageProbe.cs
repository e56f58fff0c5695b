using Countertop.Game.Data;

namespace Countertop.Game.Tests.Kitchen;

/// <summary>Records the bus messages of the kinds it listens to.</summary>
internal sealed class MessageProbe : IMessageHandle
{
    public MessageProbe(params VarloMessageType[] kinds)
    {
        foreach (var kind in kinds)
        {
            MessageManager.Instance!.AddSubcriber(kind, this);
        }
    }

    public List<Message> Received { get; } = [];

    public void Handle(Message message) => Received.Add(message);
}
