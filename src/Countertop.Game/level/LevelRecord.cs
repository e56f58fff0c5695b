using Countertop.Engine.Core;

namespace Countertop.Game.Level;

/// <summary>
/// Which player record the level scene plays against: the seasonal event record in an event restaurant, the
/// main record everywhere else. The scene says it once; the level controller, the dining room and every kitchen
/// object ask here, so no component can disagree with its scene about whose machines and stars it reads.
/// </summary>
public sealed class LevelRecord : Component
{
    public bool isEvent;


    /// <summary>True when the scene being played says it is an event level; a scene that says nothing plays the main record.</summary>
    public static bool PlaysEvent => GameRuntime.CurrentOrNull?.FindObjectOfType<LevelRecord>(includeInactive: true)?.isEvent ?? false;

    /// <summary>Adds the scene's say under <paramref name="parent"/>.</summary>
    public static LevelRecord Create(Transform? parent, bool isEvent)
    {
        var record = new GameObject("LevelRecord", parent).AddComponent<LevelRecord>();
        record.isEvent = isEvent;
        return record;
    }
}
