using Countertop.Engine.Json;
using Countertop.Game.Online;

namespace Countertop.Game.Data;

/// <summary>Writing the save file, the cloud upload, and the developer buttons that rebuild the record.</summary>
public sealed partial class DataController
{
    /// <summary>Real seconds between a <see cref="SaveData(bool)"/> call and its write.</summary>
    public const float SaveDelaySeconds = 0.1f;

    private SaveFileStore? store;
    private Action? delayedWrite;
    private Action? delayedWriteAndUpload;

    /// <summary>
    /// Writes the record 0.1 s of real time later (so also while a popup holds the game clock at 0), as it stands
    /// then, and uploads it when <paramref name="postData"/> is true. Every call writes once of its own; calls are
    /// never merged. A write failure is logged and nothing is uploaded after it.
    /// </summary>
    public void SaveData(bool postData)
    {
        var write = postData
            ? delayedWriteAndUpload ??= () => WriteDelayed(true)
            : delayedWrite ??= () => WriteDelayed(false);
        Runtime.Tweens.Delay(SaveDelaySeconds, write, realTime: true);
    }

    /// <summary>
    /// Writes the record at once, and uploads it when <paramref name="postData"/> is true: for a change that
    /// must reach the disk in the same moment as a file of its own (a quest's claim with its coins).
    /// </summary>
    public void SaveDataNow(bool postData) => WriteDelayed(postData);

    /// <summary>
    /// Makes <paramref name="gameData2"/> the record and writes it at once: no save-time stamp, no upload. Used
    /// when the cloud copy replaces the local record.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; the previous save is still in place.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public void SaveData(GameData gameData2)
    {
        ArgumentNullException.ThrowIfNull(gameData2);
        gameData = gameData2;

        // The store reports a failed write (once while it keeps failing) before it reaches the caller.
        try
        {
            Store().Write(dataPath, JsonRecord.ToJson(gameData2));
        }
        catch (Exception ex) when (ex is ArgumentException or JsonRecordException)
        {
            Runtime.Services.Log.Error("Could not write the save file: " + ex.Message);
            throw;
        }
    }

    /// <summary>
    /// The developer reset. A guest starts over from a new record and lands in the main menu; a signed-in
    /// player keeps the account id, and the game starts again from the reset record (the tutorial level).
    /// </summary>
    public void ResetAllData()
    {
        if (Runtime.Services.Settings.GetInt(LOGIN_TYPE, GuestLoginType) == GuestLoginType)
        {
            // The engine keeps no cache of downloaded content, so there is nothing else to clear.
            gameData = NewRecord();
            SaveData(true);
            SceneController.Instance?.LoadScene(MainMenuScene, true);
            return;
        }

        var userId = Record.userID;
        gameData = NewRecord();
        gameData.userID = userId;
        if (WriteNow(stampSaveTime: true))
        {
            DatabaseController.Instance?.PostData();
        }

        LoadLocalData();
        PrepareGameData();
    }

    /// <summary>The developer gift: 200 rubies, saved with upload.</summary>
    public void CheatRuby()
    {
        Ruby += 200;
        SaveData(true);
    }

    private void WriteDelayed(bool postData)
    {
        if (WriteNow(stampSaveTime: true) && postData)
        {
            DatabaseController.Instance?.PostData();
        }
    }

    /// <summary>Writes the record as it stands now; false (logged) when there is none or the write failed.</summary>
    private bool WriteNow(bool stampSaveTime)
    {
        if (gameData is null)
        {
            // Never replace a save on disk with nothing.
            Runtime.Services.Log.Warning("There is no player record to save yet.");
            return false;
        }

        if (stampSaveTime)
        {
            gameData.SaveTime = Runtime.Services.Clock.Now.Ticks;
        }

        try
        {
            Store().Write(dataPath, JsonRecord.ToJson(gameData));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Reported by the store; the record stays in memory and the next save tries again.
            return false;
        }
        catch (Exception ex) when (ex is ArgumentException or JsonRecordException)
        {
            Runtime.Services.Log.Error("Could not write the save file: " + ex.Message);
            return false;
        }
    }

    private SaveFileStore Store() =>
        store ??= new SaveFileStore(Runtime.Services.Clock, Runtime.Services.Log, Runtime.Services.Writes);
}
