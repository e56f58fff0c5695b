namespace Countertop.Game.Online;

/// <summary>
/// The cloud database of player records: one node per user id, each holding the raw JSON of a
/// <see cref="DatabaseClient"/>. Writes are fire-and-forget: the last write to a node wins and nothing is
/// reported back to the game.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>Replaces the value of the node <paramref name="userId"/> with the JSON text.</summary>
    void SetRawJson(string userId, string json);
}
