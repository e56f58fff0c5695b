namespace Countertop.Game.Online;

/// <summary>
/// A level event for the tracking server: the device facts, the level tag (chapter, "_", level id, "_",
/// stars) and what happened ("start", "win", "lose" or "quit").
/// </summary>
public sealed class LevelTracking : DeviceInfoTracking
{
    public string name = string.Empty;
    public string value = string.Empty;

    public LevelTracking()
    {
    }

    public LevelTracking(string name, string value)
    {
        this.name = name;
        this.value = value;
        FillAccount();
    }
}
