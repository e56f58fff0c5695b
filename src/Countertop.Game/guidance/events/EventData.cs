using System.Numerics;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Reads the values of a bus message by position, refusing what is missing or of another kind.</summary>
internal static class EventData
{
    public static bool Int(Message message, int index, out int value)
    {
        if (index < message.data.Length && message.data[index] is int number)
        {
            value = number;
            return true;
        }

        value = 0;
        return false;
    }

    public static bool Position(Message message, int index, out Vector3 value)
    {
        if (index < message.data.Length && message.data[index] is Vector3 position)
        {
            value = position;
            return true;
        }

        value = default;
        return false;
    }
}
