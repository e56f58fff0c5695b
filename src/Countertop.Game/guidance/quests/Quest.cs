using System.Globalization;
using Countertop.Engine.Core;
using Countertop.Engine.Json;
using Countertop.Game.Data;
using Countertop.Game.Online;

namespace Countertop.Game.Guidance;

/// <summary>
/// A daily quest: a counter on the message bus. It counts the messages of its kind that pass its own test and
/// is complete once the count reaches its threshold; the player then claims its coins. One instance per quest
/// lives for the whole run; its progress in the current period lives in a small file of its own.
/// </summary>
public abstract class Quest : IMessageHandle, IComparable<Quest>
{
    /// <summary>The folder of the quest files under the persistent data folder.</summary>
    public const string SaveFolder = "GameEvent/Quests";

    public const string FileExtension = ".quest";
    public const string CompletedKey = "achi_complete";
    public const string CompletedFallback = "Completed";

    public int id;

    /// <summary>The slot (1, 2 or 3) the quest can fill.</summary>
    public int tier = 1;

    public int coinReward;
    public int rewardThreshold;
    public int count;

    /// <summary>The progress the player has already seen replayed by the menu's float-up.</summary>
    public int tmpCount;

    public bool isClaimed;
    public bool isActivated;
    public string nameKey = string.Empty;
    public string defaultName = string.Empty;

    /// <summary>A format with one placeholder, {0}, for the threshold.</summary>
    public string descriptionKey = string.Empty;

    public string description = string.Empty;
    public VarloMessageType messageType;

    /// <summary>
    /// The asset's name; the file name is made from it. Not part of the file: a definition's name never
    /// changes on disk.
    /// </summary>
    [JsonSkip]
    public string assetName = string.Empty;

    // Set once the file was read (or found missing) in this run: only then may the file be replaced, so a
    // write can never put the definition's blank state over progress that was never loaded.
    private bool hasRead;

    public string Name => Text(nameKey, defaultName);

    public string Description
    {
        get
        {
            var format = Text(descriptionKey, description);
            try
            {
                return string.Format(CultureInfo.InvariantCulture, format, rewardThreshold);
            }
            catch (FormatException)
            {
                // A text with a stray brace is shown as written rather than breaking the panel.
                return format;
            }
        }
    }

    public string Progress => count >= rewardThreshold
        ? Text(CompletedKey, CompletedFallback)
        : Number(count) + "/" + Number(rewardThreshold);

    public int RewardThreshold => rewardThreshold;

    /// <summary>The quest's file name: the asset's name with spaces as underscores.</summary>
    public string FileName => assetName.Replace(' ', '_') + FileExtension;

    /// <summary>Whether this run has read the quest's file (or found there is none).</summary>
    public bool HasRead => hasRead;

    void IMessageHandle.Handle(Message message) => Handle(message);

    public virtual int CompareTo(Quest? other) => other is null ? 1 : id.CompareTo(other.id);

    /// <summary>Whether the quest may be offered now.</summary>
    public abstract bool MeetUnlockRequirement();

    /// <summary>The kind's counting rule for one message; it changes the count in memory only.</summary>
    public abstract void Handle(Message message);

    /// <summary>Restores the period's progress from the file; every kind does it by the same steps.</summary>
    public virtual void LoadFromJson() => LoadFrom(NewBlank());

    /// <summary>A quest of the same kind with every field at its default, to read a file into.</summary>
    protected abstract Quest NewBlank();

    public void Register() => MessageManager.Instance?.AddSubcriber(messageType, this);

    public void UnRegister() => MessageManager.Instance?.RemoveSubcriber(messageType, this);

    public void Active()
    {
        isActivated = true;
        SaveToJson();
    }

    public void Deactive()
    {
        UnRegister();
        Reset();
        SaveToJson();
    }

    public void Reset()
    {
        count = 0;
        isClaimed = false;
        isActivated = false;
    }

    public bool IsCompleted() => count >= rewardThreshold;

    /// <summary>
    /// Replaces the quest's file with its state. Skipped while the file has not been read in this run; a failed
    /// write is logged and the old file stays.
    /// </summary>
    public void SaveToJson()
    {
        if (GameRuntime.CurrentOrNull is not { } runtime)
        {
            return;
        }

        if (!hasRead)
        {
            // Nothing of this quest was loaded in this run (quests still locked, say): what is on disk stays.
            return;
        }

        try
        {
            AtomicTextFile.Write(PathIn(runtime), JsonRecord.ToJson(this));
            runtime.Services.Writes.Succeeded(FileName, "the quest progress");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Services.Writes.Failed(FileName, "the quest progress", ex);
        }
        catch (JsonRecordException ex)
        {
            runtime.Services.Log.Error("Could not write the quest file " + FileName + ": " + ex.Message);
        }
    }

    /// <summary>The quest's file in the data folder of a runtime.</summary>
    public string PathIn(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return System.IO.Path.Combine(runtime.Services.Device.DataFolder, SaveFolder, FileName);
    }

    private void LoadFrom(Quest blank)
    {
        if (GameRuntime.CurrentOrNull is not { } runtime)
        {
            return;
        }

        var path = PathIn(runtime);
        hasRead = true;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            JsonRecord.Overwrite(File.ReadAllText(path), blank);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonRecordException)
        {
            // A broken file must not stop the rotation. It is kept aside, not overwritten, and the quest goes on
            // from its state in memory (inactive), which the rotation then renews.
            runtime.Services.Log.Warning("The quest file " + FileName + " could not be read: " + ex.Message);
            new SaveFileStore(runtime.Services.Clock, runtime.Services.Log).KeepUnreadable(path);
            return;
        }

        isActivated = blank.isActivated;
        isClaimed = blank.isClaimed;
        count = blank.count;
        tmpCount = count;
    }

    private static string Text(string key, string fallback)
    {
        if (key.Length == 0 || GameRuntime.CurrentOrNull is not { } runtime)
        {
            return fallback;
        }

        return runtime.Services.Localization.Find(key) ?? fallback;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
