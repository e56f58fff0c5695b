using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// One node of the cloud database: whose record it is, when that record was saved (local-clock ticks, as in
/// <see cref="GameData.SaveTime"/>) and the whole record. The keys of its JSON are the field names, in this
/// order. "null" (the four-letter text) marks a client never filled from the cloud.
/// </summary>
public sealed class DatabaseClient
{
    public const string NoClient = "null";

    public string ClientID = NoClient;
    public long DateTime;
    public GameData? GameData;
}
