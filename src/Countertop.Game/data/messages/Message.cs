namespace Countertop.Game.Data;

/// <summary>
/// One bus message: a kind and its values (integers, a world position as a Vector3, or a scene object),
/// laid out per kind as the senders document. Made by the sender for one dispatch; handlers only read it.
/// </summary>
public sealed class Message
{
    private static readonly object[] NoValues = [];

    public Message(VarloMessageType type)
        : this(type, NoValues)
    {
    }

    public Message(VarloMessageType type, params object[] data)
    {
        this.type = type;
        this.data = data ?? NoValues;
    }

    public readonly VarloMessageType type;
    public readonly object[] data;
}
