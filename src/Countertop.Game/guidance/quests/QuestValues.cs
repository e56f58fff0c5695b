using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>Reads the integer values of a bus message, as the quests expect them.</summary>
internal static class QuestValues
{
    /// <summary>The value at <paramref name="index"/> when it is an integer; null when missing or of another type.</summary>
    public static int? Int(Message message, int index) =>
        index < message.data.Length && message.data[index] is int value ? value : null;
}
