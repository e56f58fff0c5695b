using Countertop.Engine.Core;

namespace Countertop.Game.Data;

/// <summary>
/// The synchronous message bus. Handlers of a kind run at once, inside the sender's call, newest subscriber
/// first. The bus catches nothing: a handler that throws ends the dispatch and the failure reaches the sender.
/// </summary>
public sealed class MessageManager : Component
{
    private readonly Dictionary<VarloMessageType, List<IMessageHandle>> subcribers = [];

    public static MessageManager? Instance => GameRuntime.CurrentOrNull?.Instances.Get<MessageManager>();

    protected override void OnEnable()
    {
        if (Instance is null)
        {
            Runtime.Instances.Set(this);
            GameObject.DontDestroyOnLoad(GameObject);
        }
        else if (Instance != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>Subscribes a handler to a kind; one already subscribed is not added again.</summary>
    public void AddSubcriber(VarloMessageType type, IMessageHandle handle)
    {
        if (!subcribers.TryGetValue(type, out var list))
        {
            list = [];
            subcribers[type] = list;
        }

        if (!list.Contains(handle))
        {
            list.Add(handle);
        }
    }

    /// <summary>Removes a handler from a kind; the kind keeps its (maybe empty) list.</summary>
    public void RemoveSubcriber(VarloMessageType type, IMessageHandle handle)
    {
        if (subcribers.TryGetValue(type, out var list))
        {
            list.Remove(handle);
        }
    }

    public void SendMessage(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!subcribers.TryGetValue(message.type, out var list))
        {
            return;
        }

        // The count is taken once: a handler may remove itself, and one added now waits for the next message.
        for (var index = list.Count - 1; index >= 0; index--)
        {
            if (index < list.Count)
            {
                list[index].Handle(message);
            }
        }
    }

    /// <summary>Whether <paramref name="handle"/> listens to <paramref name="type"/>.</summary>
    public bool HasSubcriber(VarloMessageType type, IMessageHandle handle) =>
        subcribers.TryGetValue(type, out var list) && list.Contains(handle);

    /// <summary>Number of handlers of a kind (0 when nobody ever subscribed).</summary>
    public int SubscriberCount(VarloMessageType type) => subcribers.TryGetValue(type, out var list) ? list.Count : 0;
}
