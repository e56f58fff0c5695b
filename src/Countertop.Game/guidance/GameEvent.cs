using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// A one-time tutorial hint that listens to one kind of bus message. Once it has fired, its id is in the
/// player record's completed-tutorial list and it never listens again.
/// </summary>
public abstract class GameEvent : IMessageHandle
{
    /// <summary>The tutorial id recorded in the player record when the event completes.</summary>
    public int id;

    public VarloMessageType messageType;

    /// <summary>Completion in this run; only the id list is saved.</summary>
    public bool isCompleted;

    /// <summary>The event's own test and hint; a successful one sets <see cref="isCompleted"/> and calls <see cref="UnRegister"/>.</summary>
    public abstract void Handle(Message message);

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

    /// <summary>Takes the event's completion from the player record's completed-tutorial list.</summary>
    public virtual void LoadFromJson()
    {
        if (DataController.Instance is { HasGameData: true } data && data.GetTutorialData().Contains(id))
        {
            isCompleted = true;
        }
    }
}
