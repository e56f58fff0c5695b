using Countertop.Engine.Core;
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Online;

/// <summary>
/// The cloud copy of the player record. After a save that asks for it, the record of a signed-in player is
/// written to the player's node of the cloud database; guests upload nothing.
/// </summary>
public sealed class DatabaseController : Component
{
    /// <summary>Key of the stored sign-in state: 1 or 3 signed in, 2 guest or signed out.</summary>
    public const string LOGIN_TYPE = "LOGIN_TYPE";

    /// <summary>The stored sign-in state of a guest or a signed-out player.</summary>
    public const int GuestLogin = 2;

    /// <summary>The last record downloaded from the cloud; empty (client "null") until one is.</summary>
    public DatabaseClient data = new();

    public static DatabaseController? Instance => GameRuntime.CurrentOrNull?.Instances.Get<DatabaseController>();

    protected override void OnStart()
    {
        if (Instance is null)
        {
            Runtime.Instances.Set(this);
            GameObject.DontDestroyOnLoad(GameObject);
        }
    }

    /// <summary>
    /// Uploads the current player record as one document to the node named by its user id, without waiting
    /// for the answer. A player who never signed in counts as a guest, so nothing is uploaded before a sign-in
    /// has stored its state; a record without a user id is never uploaded either.
    /// </summary>
    public void PostData()
    {
        if (Runtime.Services.Settings.GetInt(LOGIN_TYPE, GuestLogin) == GuestLogin)
        {
            return;
        }

        if (DataController.Instance is not { HasGameData: true } player)
        {
            return;
        }

        var record = player.GetGameData();
        if (string.IsNullOrEmpty(record.userID))
        {
            return;
        }

        var cloud = Runtime.Services.Find<ICloudDatabase>();
        if (cloud is null)
        {
            return;
        }

        var document = new DatabaseClient { ClientID = record.userID, DateTime = record.SaveTime, GameData = record };
        cloud.SetRawJson(record.userID, JsonRecord.ToJson(document));
    }
}
