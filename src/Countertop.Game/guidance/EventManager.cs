using Countertop.Engine.Core;

namespace Countertop.Game.Guidance;

/// <summary>
/// Holds the tutorial events. On the very first launch on a device every event is reset; once per run,
/// after the player record is loaded, each event takes its completion from the record (or an older per-event
/// file) and those still open start listening on the bus.
/// </summary>
public sealed class EventManager : Component
{
    /// <summary>Stored as 1 once the first-launch reset has been done on this device.</summary>
    public const string FirstTimeInitKey = "FirstTimeInitGameEvent";

    /// <summary>The tutorial events, in the order they are set up.</summary>
    public List<GameEvent> registerEvents = [];

    /// <summary>True once <see cref="InitiateGameEvent"/> has run in this run.</summary>
    public bool hasInit;

    public static EventManager? Instance => GameRuntime.CurrentOrNull?.Instances.Get<EventManager>();

    protected override void OnStart()
    {
        var settings = Runtime.Services.Settings;
        if (settings.GetInt(FirstTimeInitKey, 0) == 0)
        {
            for (var i = 0; i < registerEvents.Count; i++)
            {
                registerEvents[i].Reset();
            }

            settings.SetInt(FirstTimeInitKey, 1);
        }

        if (Instance is null)
        {
            Runtime.Instances.Set(this);
        }

        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// Acts once per run: a second call (after a cloud record replaced the local one, say) keeps the
    /// subscriptions the first one decided.
    /// </summary>
    public void InitiateGameEvent()
    {
        if (hasInit)
        {
            return;
        }

        hasInit = true;
        UnRegisterGameEvent();
        LoadFromJson();
        RegisterGameEvent();
    }

    public void UnRegisterGameEvent()
    {
        for (var i = 0; i < registerEvents.Count; i++)
        {
            registerEvents[i].UnRegister();
        }
    }

    public void LoadFromJson()
    {
        for (var i = 0; i < registerEvents.Count; i++)
        {
            registerEvents[i].LoadFromJson();
        }
    }

    public void RegisterGameEvent()
    {
        for (var i = 0; i < registerEvents.Count; i++)
        {
            if (!registerEvents[i].isCompleted)
            {
                registerEvents[i].Register();
            }
        }
    }

    /// <summary>Records every completed event that is not in the player record yet; kept for completeness.</summary>
    public void SaveToJson()
    {
        for (var i = 0; i < registerEvents.Count; i++)
        {
            registerEvents[i].SaveToJson();
        }
    }
}
