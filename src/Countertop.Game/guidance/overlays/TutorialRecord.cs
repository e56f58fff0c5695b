using Countertop.Engine.Platform;
using Countertop.Game.Data;

namespace Countertop.Game.Guidance;

/// <summary>
/// The one list of shown tutorials. Some of them were once kept as an int flag of their own; a flag of 1 counts
/// as shown and is carried into the list the first time the tutorial is asked about.
/// </summary>
public static class TutorialRecord
{
    /// <summary>Whether <paramref name="id"/> was shown, after carrying over its old flag.</summary>
    public static bool IsDone(DataController data, ISettingsStore settings, int id, string legacyFlag)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(settings);
        var list = data.GetTutorialData();
        if (!list.Contains(id) && settings.GetInt(legacyFlag, 0) == 1)
        {
            list.Add(id);
        }

        return list.Contains(id);
    }

    /// <summary>True once only: records <paramref name="id"/> unless it (or its old flag) says it was shown.</summary>
    public static bool TryRecord(DataController data, ISettingsStore settings, int id, string legacyFlag)
    {
        if (IsDone(data, settings, id, legacyFlag))
        {
            return false;
        }

        data.GetTutorialData().Add(id);
        return true;
    }
}
