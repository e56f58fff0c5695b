using Countertop.Engine.Core;
using Countertop.Engine.Json;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// A one-time tutorial hint that listens to one kind of bus message. When a message passes the kind's own
/// test, the hint opens, the event completes, its id goes into the player record's completed-tutorial list
/// and it stops listening. Only that list is saved; an older build kept one small file per event, which is
/// still read (never written) so nobody sees a hint twice.
/// </summary>
public abstract class GameEvent : IMessageHandle, IComparable<GameEvent>
{
    /// <summary>Where the older build kept one file per event, under the data folder.</summary>
    public const string SAVE_FOLDER = "/GameEvent/Tutorials/";

    public const string FileExtension = ".gev";

    /// <summary>The tutorial id recorded in the player record when the event completes.</summary>
    public int id;

    public VarloMessageType messageType;

    /// <summary>Completion in this run; only the id list is saved.</summary>
    public bool isCompleted;

    /// <summary>The event's name as content; the older per-event file was named after it, spaces kept.</summary>
    [JsonSkip]
    public string assetName = string.Empty;

    void IMessageHandle.Handle(Message message) => Handle(message);

    public virtual int CompareTo(GameEvent? other) => other is null ? 1 : id.CompareTo(other.id);

    /// <summary>Back to not completed; done once, on the first launch on a device.</summary>
    public abstract void Reset();

    /// <summary>The kind's test and hint; a successful one sets <see cref="isCompleted"/> and calls <see cref="UnRegister"/>.</summary>
    public abstract void Handle(Message message);

    /// <summary>Takes the event's completion from the player record, else from the older per-event file.</summary>
    public abstract void LoadFromJson();

    public void Register() => MessageManager.Instance?.AddSubcriber(messageType, this);

    /// <summary>Records a completion that is not saved yet, then stops listening.</summary>
    public void UnRegister()
    {
        SaveToJson();
        MessageManager.Instance?.RemoveSubcriber(messageType, this);
    }

    /// <summary>A completed event whose id is not in the record yet is added to it and saved with upload.</summary>
    public void SaveToJson()
    {
        if (!isCompleted || DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var completed = data.GetTutorialData();
        if (completed.Contains(id))
        {
            return;
        }

        completed.Add(id);
        data.SaveData(true);
    }

    /// <summary>The older per-event file of this event, under <paramref name="dataFolder"/>.</summary>
    public string LegacyPath(string dataFolder) => dataFolder + SAVE_FOLDER + assetName + FileExtension;

    /// <summary>
    /// The steps every kind restores its completion by. A listed id completes the event without looking at
    /// any file. Otherwise an older file that says the event was completed adds the id to the list (saved with
    /// the record's next save) and completes it; no file, or one that says otherwise, leaves the event as it is.
    /// </summary>
    protected void RestoreCompletion()
    {
        if (DataController.Instance is not { HasGameData: true } data)
        {
            return;
        }

        var completed = data.GetTutorialData();
        if (completed.Contains(id))
        {
            isCompleted = true;
            return;
        }

        var runtime = GameRuntime.Current;
        if (!LegacyEventFile.SaysCompleted(LegacyPath(runtime.Services.Device.DataFolder), runtime.Services.Log))
        {
            return;
        }

        completed.Add(id);
        isCompleted = true;
    }
}
